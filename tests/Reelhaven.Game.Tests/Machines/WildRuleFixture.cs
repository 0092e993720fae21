using Reelhaven.Engine;
using Reelhaven.Game.Tests.Engine;
using Reelhaven.Machines;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Game.Tests.Machines;

/// <summary>A shipped machine with its feature's rule, on a grid the test writes.</summary>
internal sealed class WildRuleFixture<TRule>
    where TRule : RoundRule
{
    public WildRuleFixture(string machineName, int seed = 777)
    {
        Assert.True(MachineCatalog.Default.TryGet(machineName, out MachineDefinition d), machineName + " is missing");
        Machine = TestMachines.Start(d, seed: seed);
        Round = new SlotRound(Machine);
        Round.NewRound();
        Round.BeginRound();
        Rule = Machine.Rules.OfType<TRule>().Single();
    }

    public SlotMachine Machine { get; }

    public SlotRound Round { get; }

    public TRule Rule { get; }

    public ReelGrid Grid => Machine.grid;

    /// <summary>Writes the visible rows (top to bottom, "Kind,Kind,…/…"); hidden cells become blanks.</summary>
    public void SetGrid(string rows)
    {
        Array.Fill(Grid.kinds, CardType.DefCard);
        Grid.SetVisible(TestMachines.Grid(rows, Grid.CardsMaxGroup, Grid.CardsMaxRow));
    }

    /// <summary>The rule's part of a spin on the written grid: before the draw, the grid, after the draw.</summary>
    public void SpinOn(string rows, bool free = false, int freeSpinsLeftAfter = 0)
    {
        Round.SpinIsFree = free;
        Round.Round.FreeSpinTimes = freeSpinsLeftAfter;
        Rule.BeforeDraw(Round);
        SetGrid(rows);
        ApplyHeld();
        Rule.AfterDraw(Round);
    }

    /// <summary>A grid of normal kinds only, in the machine's size.</summary>
    public string PlainGrid()
    {
        var rows = new List<string>();
        for (int row = 1; row <= Grid.CardsMaxRow; row++)
        {
            var kinds = new List<string>();
            for (int reel = 1; reel <= Grid.CardsMaxGroup; reel++)
            {
                kinds.Add(((CardType)(1 + ((reel + row) % 8))).ToString());
            }

            rows.Add(string.Join(",", kinds));
        }

        return string.Join("/", rows);
    }

    /// <summary>What the draw would leave: cells kept for the next spin keep their kind.</summary>
    public Dictionary<int, CardType> Held { get; } = [];

    public string Reel(int reel)
    {
        var kinds = new List<string>();
        for (int row = 1; row <= Grid.CardsMaxRow; row++)
        {
            kinds.Add(Grid[reel, row].ToString());
        }

        return string.Join(",", kinds);
    }

    public int Fired => (int)Machine.features[typeof(TRule).Name.Replace("Rule", "CTL", StringComparison.Ordinal)];

    private void ApplyHeld()
    {
        foreach (KeyValuePair<int, CardType> kept in Held)
        {
            Grid.kinds[kept.Key] = kept.Value;
        }
    }

    /// <summary>Remembers the cells the grid keeps for the next spin, as the draw would.</summary>
    public void KeepHeldForNextSpin()
    {
        Held.Clear();
        for (int i = 0; i < Grid.kinds.Length; i++)
        {
            if (Grid.stayInNextSpin[i])
            {
                Held[i] = Grid.kinds[i];
            }
        }
    }
}
