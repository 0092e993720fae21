using Reelhaven.Engine;
using Reelhaven.Game.Tests.Engine;
using Reelhaven.Machines;
using Reelhaven.Simulation;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Game.Tests.Machines.Respins;

/// <summary>Lays a grid the test wrote over every draw, so a whole round plays on it.</summary>
internal sealed class FixedGridRule : RoundRule
{
    public string rows = string.Empty;

    /// <summary>The hidden top row, one kind per reel (blank when empty).</summary>
    public string topRow = string.Empty;

    public override void AfterDraw(SlotRound round) => RespinFixture.Write(round.Grid, rows, topRow);
}

/// <summary>A machine with one re-spin feature, on grids the test writes.</summary>
internal sealed class RespinFixture<TRule>
    where TRule : RoundRule, new()
{
    /// <summary>A shipped machine with the game's own controllers.</summary>
    public RespinFixture(string machineName, int seed = 777)
    {
        Assert.True(MachineCatalog.Default.TryGet(machineName, out MachineDefinition d), machineName + " is missing");
        Machine = TestMachines.Start(d, seed: seed);
        Round = new SlotRound(Machine);
        Rule = Machine.Rules.OfType<TRule>().Single();
        Grid = null;
    }

    /// <summary>A machine built in code, whose every draw is replaced by <see cref="Grid"/>'s rows, then the feature.</summary>
    public RespinFixture(MachineDefinition d, int seed = 777)
    {
        var registry = new MachineControllers();
        registry.Add("GridCTL").Rule<FixedGridRule>();
        registry.Add("FeatureCTL").Rule<TRule>();
        d.Controllers = ["GridCTL", "FeatureCTL"];
        SlotSimulator.ResetThreadState(Reelhaven.Platform.GameHost.Current, seed);
        var player = new LedgerPlayer();
        player.Rules.Restart(seed);
        Machine = new SlotMachine(d, player, new ScratchPreferences(), registry) { Quiet = true };
        Round = new SlotRound(Machine);
        Rule = Machine.Rules.OfType<TRule>().Single();
        Grid = Machine.Rules.OfType<FixedGridRule>().Single();
    }

    public SlotMachine Machine { get; }

    public SlotRound Round { get; }

    public TRule Rule { get; }

    public FixedGridRule? Grid { get; }

    public ReelGrid Cells => Machine.grid;

    /// <summary>Writes the visible rows (top to bottom, "Kind,Kind,…/…") and the hidden top row, then evaluates as a spin would.</summary>
    public void EvaluateOn(string rows, string topRow = "", bool afterDraw = false)
    {
        Round.NewRound();
        Round.BeginRound();
        Rule.BeforeDraw(Round);
        RespinFixture.Write(Cells, rows, topRow);
        if (afterDraw)
        {
            Rule.AfterDraw(Round);
        }

        Round.Evaluate();
    }

    /// <summary>Steps of the re-spin loop until it ends, each change evaluated; returns how many changed the grid.</summary>
    public int StepUntilDone(List<long>? pays = null)
    {
        int passes = 0;
        while (Round.CombStep())
        {
            passes++;
            pays?.Add(Round.Round.ComboWinCredits);
        }

        return passes;
    }

    /// <summary>One visible reel top to bottom, kinds comma-separated.</summary>
    public string Reel(int reel, bool withTop = false)
    {
        var kinds = new List<string>();
        for (int row = withTop ? 0 : 1; row <= Cells.CardsMaxRow; row++)
        {
            kinds.Add(Cells[reel, row].ToString());
        }

        return string.Join(",", kinds);
    }

    public long Fired(string controller) => Machine.features[controller];
}

internal static class RespinFixture
{
    public static void Write(ReelGrid grid, string rows, string topRow)
    {
        Array.Fill(grid.kinds, CardType.DefCard);
        grid.SetVisible(TestMachines.Grid(rows, grid.CardsMaxGroup, grid.CardsMaxRow));
        string[] top = topRow.Length == 0 ? [] : topRow.Split(',');
        for (int reel = 1; reel <= top.Length && reel <= grid.CardsMaxGroup; reel++)
        {
            grid[reel, 0] = Enum.Parse<CardType>(top[reel - 1].Trim());
        }
    }

    /// <summary>Whether any visible cell holds a kind the machine counts as special (scatters, wild).</summary>
    public static bool IsNormal(SlotMachine machine, CardType kind) => machine.cardDate.Has(kind) && !machine.cardDate.IsSpecial(kind);
}
