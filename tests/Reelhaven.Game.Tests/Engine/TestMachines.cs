/*
 * Builds the machines on which the engine tests run. Make assembles a definition from a few
 * options, Start turns a definition into a running machine with a seeded player, and Grid parses
 * text into cells for tests that need a known picture. Start uses the game that is current when it
 * is called, so a test that cares about the host enters it first.
 */
using Reelhaven.Platform;
using Reelhaven.Simulation;

namespace Reelhaven.Game.Tests.Engine;

/// <summary>Small machines built in code, so each test sees exactly the kinds and pays it needs.</summary>
internal static class TestMachines
{
    /// <summary>Normal kinds One to Eight paying n at index n (3, 4, 5), Wild 10/20/50, the scatters.</summary>
    public static MachineDefinition Make(
        string name = "Level02",
        int reels = 5,
        int rows = 3,
        string group = "Line_5_3_30",
        bool specials = true,
        bool jackpot = false,
        int typeBet = 10,
        int[]? freeSpinValues = null,
        int normalKinds = 8)
    {
        var d = new MachineDefinition
        {
            Name = name,
            Reels = reels,
            Rows = rows,
            PaylineGroup = group,
            TypeBet = typeBet,
        };
        d.Kinds.Add(new MachineDefinition.KindDefinition { Kind = "DefCard", IsSepcial = true });
        // The number is cast to the enum and its name becomes the kind, so normalKinds: 5 gives
        // One to Five.
        for (int k = 1; k <= normalKinds; k++)
        {
            d.Kinds.Add(new MachineDefinition.KindDefinition { Kind = ((CardProb.CardType)k).ToString(), CardValue = [0, 0, 0, 3, 4, 5, 6] });
        }

        if (specials)
        {
            d.Kinds.Add(new MachineDefinition.KindDefinition { Kind = "Wild", IsSepcial = true, CardMaxNum = 4, CardValue = [0, 0, 0, 10, 20, 50, 60] });
            d.Kinds.Add(new MachineDefinition.KindDefinition { Kind = "FreeSpin", IsSepcial = true, CardMaxNum = 3, CardValue = freeSpinValues ?? [0, 0, 0, 8, 12, 20] });
            d.Kinds.Add(new MachineDefinition.KindDefinition { Kind = "Bonus", IsSepcial = true, CardMaxNum = 2 });
            d.Kinds.Add(new MachineDefinition.KindDefinition { Kind = "Exp", IsSepcial = true, CardMaxNum = 0 });
        }

        if (jackpot)
        {
            d.Kinds.Add(new MachineDefinition.KindDefinition { Kind = "Jackpot", IsSepcial = true, CardMaxNum = 2 });
            // Jackpot stays unset unless asked for, so machines have no jackpot bets by default.
            d.Jackpot = new MachineDefinition.JackpotBets { MinorBet = 20, MajorBet = 50, SuperBet = 100 };
        }

        // The scene index follows from the name, so choosing a name such as Level01 sets more than
        // a label.
        d.SceneIndex = SlotScenes.FromName(name);
        return d;
    }

    public static MachineDefinition Level01 =>
        MachineCatalog.Default.TryGet("Level01", out MachineDefinition d) ? d : throw new InvalidOperationException("Level01 missing");

    /// <summary>A fresh player whose rules start from a fixed seed, on a new machine.</summary>
    public static SlotMachine Start(MachineDefinition d, LedgerPlayer? player = null, int seed = 12345)
    {
        SlotSimulator.ResetThreadState(GameHost.Current, seed);
        player ??= new LedgerPlayer();
        // A player passed in keeps its counters, but its rules are restarted here too. Tests
        // therefore change the rules after Start, not before.
        player.Rules.Restart(seed);
        return new SlotMachine(d, player, new ScratchPreferences());
    }

    public static CardProb.CardType[][] Grid(string text, int reels, int rows)
    {
        // Rows are separated by slashes and cells by commas. Text that does not parse fails the
        // test here with the parser's own message.
        Assert.True(GridEvaluator.TryParseGrid(text, reels, rows, out CardProb.CardType[][] grid, out string error), error);
        return grid;
    }
}
