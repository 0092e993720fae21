/*
 * Gathers the child slots into an array by reel and row on Start and hands each the cell at the
 * same place in the reel set. It then listens to the machine's GridFilled event, so every fill
 * makes the gathered slots copy their cells' kinds and win marks again.
 */
using Reelhaven.Platform;

namespace Reelhaven.Engine;

/// <summary>The parallel grid of slots: gathers its slots and ties each to the cell at the same place.</summary>
public sealed class Grids : Behaviour
{
    private static readonly HostSlot<Grids?> CurrentSlot = new();
    private static Grids? current { get => CurrentSlot.Value; set => CurrentSlot.Value = value; }

    public Grid.GridGroup maxGridGroup = Grid.GridGroup.Five;
    public Grid.GridRow maxGridRow = Grid.GridRow.Three;
    public Grid?[,] grids = new Grid?[1, 1];
    public List<Grid> allGrids = [];
    public List<Grid> allShowGrids = [];

    public static Grids? instance
    {
        get => current;
        set => current = value;
    }

    protected override void Awake() => current = this;

    protected override void OnDestroy()
    {
        // A newer set that has already replaced this one as current stays in place.
        if (ReferenceEquals(current, this))
        {
            current = null;
        }
    }

    protected override void Start() => Gather(Cards.instance);

    public void Gather(Cards? cards)
    {
        // Index 0 is the buffer, hence the extra one: Five and Three give 6 by 4, with 5 by 3
        // shown.
        grids = new Grid?[(int)maxGridGroup + 1, (int)maxGridRow + 1];
        allGrids.Clear();
        allShowGrids.Clear();
        foreach (Grid grid in GetComponentsInChildren<Grid>(true))
        {
            int column = (int)grid.myGridGroup, row = (int)grid.myGridRow;
            if (column > (int)maxGridGroup || row > (int)maxGridRow)
            {
                continue;
            }

            grids[column, row] = grid;
            allGrids.Add(grid);
            if (column > 0 && row > 0)
            {
                allShowGrids.Add(grid);
            }

            // The check uses the reel set's limits, not the array's size, so SetCardArry must have
            // filled cards.cards first.
            if (cards != null && column <= cards.CardsMaxGroup && row <= cards.CardsMaxRow)
            {
                grid.NowCard = cards.cards[column, row];
            }
        }

        if (cards?.machine != null)
        {
            // Removing first keeps a single subscription when Gather runs again for the same
            // machine.
            cards.machine.GridFilled -= RefreshAll;
            cards.machine.GridFilled += RefreshAll;
        }
    }

    /// <summary>Every slot reads its cell's kind again (after each fill of the grid).</summary>
    public void RefreshAll()
    {
        foreach (Grid grid in allGrids)
        {
            grid.SetGridType();
        }
    }
}
