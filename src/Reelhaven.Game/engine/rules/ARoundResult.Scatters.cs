using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Engine;

// The round's scatter count: which visible cells hold bonus, free-spin, point, jackpot and wild
// symbols, booked into the round's lists and counters.
public sealed partial class ARoundResult
{
    private readonly List<int> freeSpinCards = new(16);
    private readonly List<int> bonusCards = new(16);
    private readonly List<int> jackpotCards = new(16);
    private readonly List<int> wildCards = new(16);
    private readonly List<int> pointCards = new(16);

    // The last count's cells as one bit per slot (a grid of up to 64 slots). The lists are
    // written from them only when someone reads them: a spin's count is needed every pass, the
    // cells only by a presentation that shows them.
    private ulong freeSpinCells, bonusCells, jackpotCells, wildCells, pointCells;
    private bool listsPending;

    /// <summary>The counted free-spin cells of the last count, in visible order.</summary>
    public List<int> freeSpinCardList => Listed(freeSpinCards);

    /// <summary>The counted bonus cells.</summary>
    public List<int> bonusCardList => Listed(bonusCards);

    /// <summary>The counted jackpot cells.</summary>
    public List<int> jackpotCardList => Listed(jackpotCards);

    /// <summary>The counted wild cells.</summary>
    public List<int> wildCardList => Listed(wildCards);

    /// <summary>The counted point (experience) cells.</summary>
    public List<int> pointCardList => Listed(pointCards);

    /// <summary>Counts the scatter symbols of the visible grid (cells that may count) and awards free spins.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void CountSpecial()
    {
        Vector256<byte> packed = default;
        bool inVector = cards.InOneVector && cards.PackKinds(out packed);
        CountSpecial(inVector, packed);
    }

    // The same from the grid in one vector where it is (the line check may just have packed
    // it), else cell by cell.
    private void CountSpecial(bool inVector, Vector256<byte> packed)
    {
        bonusCardNum = 0;
        hasBonusGame = false;
        freeSpinCardNum = 0;
        jackPotCardNum = 0;
        int freeSpins = inVector ? CountScatterMasks(packed)
            : cards.InTwoVectors && cards.PackKinds() ? CountScatterWide()
            : CountScatterCells();
        hasBonusGame = bonusCardNum > 2;
        FreeSpinCardNum = freeSpins;
    }

    // No cells counted yet (a fresh round): the lists read empty.
    private void ForgetScatterCells()
    {
        freeSpinCells = bonusCells = jackpotCells = wildCells = pointCells = 0;
        listsPending = true;
    }

    private List<int> Listed(List<int> list)
    {
        if (listsPending)
        {
            listsPending = false;
            Book(freeSpinCards, freeSpinCells);
            Book(bonusCards, bonusCells);
            Book(jackpotCards, jackpotCells);
            Book(wildCards, wildCells);
            Book(pointCards, pointCells);
        }

        return list;
    }

    // Cell by cell, in visible order, straight into the lists; returns the free-spin symbols.
    private int CountScatterCells()
    {
        listsPending = false;
        freeSpinCards.Clear();
        bonusCards.Clear();
        jackpotCards.Clear();
        wildCards.Clear();
        pointCards.Clear();
        int[] visible = cards.visibleCells;
        int freeSpins = 0;
        for (int i = 0; i < visible.Length; i++)
        {
            int cell = visible[i];
            if (!cards.canCountSpecail[cell])
            {
                continue;
            }

            switch (cards.kinds[cell])
            {
                case CardType.Bonus:
                    bonusCards.Add(cell);
                    bonusCardNum++;
                    break;
                case CardType.FreeSpin:
                    freeSpinCards.Add(cell);
                    freeSpins++;
                    break;
                case CardType.Exp:
                    pointCards.Add(cell);
                    pointNum++;
                    break;
                case CardType.Jackpot:
                    jackpotCards.Add(cell);
                    jackPotCardNum++;
                    break;
                case CardType.Wild:
                    wildCards.Add(cell);
                    wildNum++;
                    break;
                default:
                    break;
            }
        }

        return freeSpins;
    }

    // The same from one bit mask per kind over the grid held in a vector (slot order is visible
    // order), without a branch on what the grid shows: the counts are the masks' bit counts.
    // Returns the free-spin symbols.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int CountScatterMasks(Vector256<byte> packed)
    {
        uint counted = cards.CountedMask();
        bonusCells = Cells(packed, CardType.Bonus) & counted;
        freeSpinCells = Cells(packed, CardType.FreeSpin) & counted;
        pointCells = Cells(packed, CardType.Exp) & counted;
        jackpotCells = Cells(packed, CardType.Jackpot) & counted;
        wildCells = Cells(packed, CardType.Wild) & counted;
        listsPending = true;

        bonusCardNum += BitOperations.PopCount(bonusCells);
        pointNum += BitOperations.PopCount(pointCells);
        jackPotCardNum += BitOperations.PopCount(jackpotCells);
        wildNum += BitOperations.PopCount(wildCells);
        return BitOperations.PopCount(freeSpinCells);
    }

    // The same for a grid of 33 to 64 slots, from its kinds as bytes in memory.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int CountScatterWide()
    {
        ulong counted = cards.CountedWide();
        bonusCells = cards.WideCells(CardType.Bonus) & counted;
        freeSpinCells = cards.WideCells(CardType.FreeSpin) & counted;
        pointCells = cards.WideCells(CardType.Exp) & counted;
        jackpotCells = cards.WideCells(CardType.Jackpot) & counted;
        wildCells = cards.WideCells(CardType.Wild) & counted;
        listsPending = true;

        bonusCardNum += BitOperations.PopCount(bonusCells);
        pointNum += BitOperations.PopCount(pointCells);
        jackPotCardNum += BitOperations.PopCount(jackpotCells);
        wildNum += BitOperations.PopCount(wildCells);
        return BitOperations.PopCount(freeSpinCells);
    }

    private static uint Cells(Vector256<byte> packed, CardType kind) =>
        Vector256.Equals(packed, Vector256.Create((byte)kind)).ExtractMostSignificantBits();

    // The list becomes the cells of the mask, in slot order.
    private static void Book(List<int> list, ulong cells)
    {
        list.Clear();
        for (; cells != 0; cells &= cells - 1)
        {
            list.Add(BitOperations.TrailingZeroCount(cells));
        }
    }
}
