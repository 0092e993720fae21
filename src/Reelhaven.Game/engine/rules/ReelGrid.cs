using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Engine;

/// <summary>
/// The symbol grid the rules work on: one slot per [reel, row] from 0 to the reel and row
/// counts, reel 0 and row 0 being the hidden buffer cells outside the window. The visual cells
/// show these slots; the simulator plays on them alone. Plain arrays, indexed by
/// <see cref="IndexOf"/>, so a spin reads and writes without allocating.
/// </summary>
public sealed partial class ReelGrid
{
    /// <summary>Kind of every slot.</summary>
    public readonly CardType[] kinds;

    /// <summary>Whether a slot holds a cell at all (buffer cells may be absent).</summary>
    public readonly bool[] exists;

    /// <summary>The slot keeps its kind through the next spin; the draw skips it.</summary>
    public readonly bool[] stayInNextSpin;

    /// <summary>The slot lies on a winning line.</summary>
    public readonly bool[] wined;

    /// <summary>The slot counts for the scatter counts.</summary>
    public readonly bool[] canCountSpecail;

    /// <summary>Cells the draw fills: every existing slot, buffers included, in reel-major order.</summary>
    public readonly int[] allCells;

    /// <summary>The visible slots (reel and row above 0), reel-major.</summary>
    public readonly int[] visibleCells;

    public ReelGrid(int maxGroup, int maxRow, bool bufferRow = true, bool bufferColumn = false)
    {
        if (maxGroup < 1 || maxRow < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(maxGroup), "a machine needs at least one reel and one row");
        }

        CardsMaxGroup = maxGroup;
        CardsMaxRow = maxRow;
        Stride = maxRow + 1;
        int size = (maxGroup + 1) * Stride;
        kinds = new CardType[size];
        exists = new bool[size];
        stayInNextSpin = new bool[size];
        wined = new bool[size];
        canCountSpecail = new bool[size];

        var all = new List<int>(size);
        var visible = new List<int>(maxGroup * maxRow);
        for (int reel = 0; reel <= maxGroup; reel++)
        {
            for (int row = 0; row <= maxRow; row++)
            {
                bool isVisible = reel > 0 && row > 0;
                bool present = isVisible
                    || (reel == 0 && row > 0 && bufferColumn)
                    || (row == 0 && reel > 0 && bufferRow)
                    || (reel == 0 && row == 0 && bufferRow && bufferColumn);
                int index = IndexOf(reel, row);
                exists[index] = present;
                canCountSpecail[index] = true;
                if (present)
                {
                    all.Add(index);
                }

                if (isVisible)
                {
                    visible.Add(index);
                }
            }
        }

        allCells = all.ToArray();
        visibleCells = visible.ToArray();
        FillStart = allCells.Length > 0 ? allCells[0] : 0;
        FillIsOneRun = allCells.Length > 0 && allCells[^1] - allCells[0] == allCells.Length - 1;
        kindBytes = new byte[size + 16];
        foreach (int cell in visibleCells)
        {
            visibleMask |= cell < 32 ? 1u << cell : 0;
            visibleWide |= cell < 64 ? 1UL << cell : 0;
        }
    }

    /// <summary>The first slot the draw fills.</summary>
    internal int FillStart { get; }

    /// <summary>The slots the draw fills follow one another (a buffer row and no buffer reel), so a fill writes one run.</summary>
    internal bool FillIsOneRun { get; }

    public int CardsMaxGroup { get; }

    public int CardsMaxRow { get; }

    /// <summary>Slots per reel (rows plus the buffer row).</summary>
    public int Stride { get; }

    public int IndexOf(int reel, int row) => (reel * Stride) + row;

    public int ReelOf(int index) => index / Stride;

    public int RowOf(int index) => index % Stride;

    public CardType this[int reel, int row]
    {
        get => kinds[IndexOf(reel, row)];
        set => kinds[IndexOf(reel, row)] = value;
    }

    /// <summary>Back to blanks: kinds to DefCard (unless kept for the next spin) and win marks off.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void ResetAll()
    {
        ClearWinMarks();
        if (!AnyKept())
        {
            kinds.AsSpan().Clear(); // DefCard is 0
            return;
        }

        for (int i = 0; i < kinds.Length; i++)
        {
            if (!stayInNextSpin[i])
            {
                kinds[i] = CardType.DefCard;
            }
        }
    }

    /// <summary>
    /// Whether any slot, shown or not, holds <paramref name="kind"/>: a quick look, many slots at
    /// a time, before a feature walks the cells for one (most grids have none).
    /// </summary>
    public bool AnySlotHolds(CardType kind) =>
        System.Runtime.InteropServices.MemoryMarshal.Cast<CardType, int>(kinds.AsSpan()).Contains((int)kind);

    /// <summary>Whether any slot holds <paramref name="a"/> or <paramref name="b"/>.</summary>
    public bool AnySlotHolds(CardType a, CardType b) =>
        System.Runtime.InteropServices.MemoryMarshal.Cast<CardType, int>(kinds.AsSpan()).IndexOfAny((int)a, (int)b) >= 0;

    public void ClearWinMarks()
    {
        // Eight marks at a time: a grid has two to six such words, less than a clear's call costs.
        // The length read once: a write through the reference could, for all the compiler knows, change the field.
        int n = wined.Length;
        ref byte marks = ref Unsafe.As<bool, byte>(ref MemoryMarshal.GetArrayDataReference(wined));
        int i = 0;
        for (; i + 8 <= n; i += 8)
        {
            Unsafe.WriteUnaligned(ref Unsafe.Add(ref marks, i), 0UL);
        }

        for (; i < n; i++)
        {
            Unsafe.Add(ref marks, i) = 0;
        }
    }

    /// <summary>Writes the visible rows from top to bottom; each row lists one kind per reel.</summary>
    public void SetVisible(CardType[][] rowsTopToBottom)
    {
        for (int row = 1; row <= CardsMaxRow; row++)
        {
            for (int reel = 1; reel <= CardsMaxGroup; reel++)
            {
                this[reel, row] = rowsTopToBottom[row - 1][reel - 1];
            }
        }
    }
}
