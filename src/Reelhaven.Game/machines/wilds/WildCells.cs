using Reelhaven.Engine;
using Reelhaven.Platform;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Machines;

/// <summary>Small grid helpers the wild features share: ticket counts and whole-reel changes.</summary>
internal static class WildCells
{
    /// <summary>Sets how many cells of <paramref name="kind"/> the next draw may place (nothing when the machine lacks it).</summary>
    public static void SetTickets(SlotMachine machine, CardType kind, int count)
    {
        CardProb? prob = machine.cardDate.Find(kind);
        if (prob != null)
        {
            prob.cardMaxNum = count;
        }
    }

    /// <summary>The kind's ticket count as the machine file sets it (0 when the machine lacks it).</summary>
    public static int FileTickets(SlotMachine machine, CardType kind)
    {
        foreach (MachineDefinition.KindDefinition k in machine.Definition.Kinds)
        {
            if (Enum.TryParse(k.Kind, out CardType parsed) && parsed == kind)
            {
                return k.CardMaxNum;
            }
        }

        return 0;
    }

    /// <summary>The reel's cells from <paramref name="fromRow"/> to <paramref name="toRow"/> (those that exist) become wild.</summary>
    public static void FillReel(ReelGrid grid, int reel, int fromRow, int toRow, bool stay, RevealedCells? revealed = null)
    {
        for (int row = fromRow; row <= toRow && row <= grid.CardsMaxRow; row++)
        {
            int cell = grid.IndexOf(reel, row);
            if (!grid.exists[cell])
            {
                continue;
            }

            revealed?.Add(cell, grid.kinds[cell]);
            grid.kinds[cell] = CardType.Wild;
            if (stay)
            {
                grid.stayInNextSpin[cell] = true;
            }
        }
    }

    public static void ClearStay(ReelGrid grid) => Array.Clear(grid.stayInNextSpin);

    /// <summary>
    /// A picture on <paramref name="card"/> itself, drawn at <paramref name="order"/>, square and
    /// scaled so its side is <paramref name="cellShare"/> of the cell's smaller (or larger) side.
    /// </summary>
    public static SpriteRenderer CellOverlay(Card card, string name, string sprite, int order, float cellShare, bool coverLargerSide = false)
    {
        var o = new GameObject(name, card.Transform);
        SpriteRenderer renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = Scenes.MachineSceneAssets.SpriteOf(card.GameObject.Host, sprite);
        renderer.PixelsPerUnit = 1f;
        renderer.SortingOrder = order;
        Cards? reels = card.Owner;
        if (renderer.Sprite is { } s && reels != null && s.Width > 0)
        {
            float side = coverLargerSide ? Math.Max(reels.cellWidth, reels.cellHeight) : Math.Min(reels.cellWidth, reels.cellHeight);
            float scale = cellShare * side / s.Width;
            o.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1f);
        }

        return renderer;
    }
}

/// <summary>
/// Cells a feature turned wild after the draw, with the kind the reels drew there: the reels land
/// on the drawn kinds and the feature's presentation shows the change.
/// </summary>
public sealed class RevealedCells
{
    private readonly List<int> cells = new(32);
    private readonly List<CardType> drawn = new(32);

    public int Count => cells.Count;

    public int CellAt(int i) => cells[i];

    public CardType DrawnAt(int i) => drawn[i];

    public void Clear()
    {
        cells.Clear();
        drawn.Clear();
    }

    /// <summary>Notes a change; a cell drawn wild already shows it, and a cell is noted once.</summary>
    public void Add(int cell, CardType drawnKind)
    {
        if (drawnKind == CardType.Wild || cells.Contains(cell))
        {
            return;
        }

        cells.Add(cell);
        drawn.Add(drawnKind);
    }
}
