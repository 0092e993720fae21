/*
 * Holds the shipped machine files to the rules that the engine's features, art, music and pay
 * design rely on. Most tests look a definition up in the shared Shipped catalogue through Get,
 * pick a symbol with Kind, and compare its settings with what a feature needs; some also build a
 * SlotMachine to inspect the result. The loading test instead parses the files one by one, and the
 * last test plays a seeded simulation. Names drives the per-machine theories, so a new machine has
 * to be added to its range to be covered.
 */
using Reelhaven.Art;
using Reelhaven.Simulation;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Game.Tests.Engine.Catalog;

/// <summary>The shipped machine files: every machine loads, fits its features and plays.</summary>
public class CatalogueTests
{
    /// <summary>
    /// A controller named in a machine file but absent from this list fails the controller test, so
    /// a new one must be added here too.
    /// </summary>
    private static readonly string[] Controllers =
    [
        "Level4CTL", "Level5CTL", "Level6CTL", "Level7CTL", "Level8CTL", "Level10CTL", "Level12CTL", "Level14CTL",
        "Level15CTL", "Level16CTL", "Level17CTL", "Level18CTL", "Level19CTL", "Level20CTL", "SceneAlineCTL",
    ];

    /// <summary>
    /// Loaded once and shared by the tests, which only read it; changing a definition here would
    /// leak into other cases.
    /// </summary>
    private static readonly MachineCatalog Shipped = MachineCatalog.Default;

    /// <summary>
    /// Two-digit padding turns 1 into "Level01", which also makes ordinal file order the same as
    /// number order.
    /// </summary>
    private static readonly string[] Names =
        [.. Enumerable.Range(1, 22).Select(n => "Level" + n.ToString("00", System.Globalization.CultureInfo.InvariantCulture))];

    public static TheoryData<string> AllMachines() => new(Names);

    /// <summary>
    /// Throws with the machine's name, so a missing entry is reported as such and not as a later
    /// null failure.
    /// </summary>
    private static MachineDefinition Get(string name) =>
        Shipped.TryGet(name, out MachineDefinition d) ? d : throw new Xunit.Sdk.XunitException(name + " is not in the catalogue");

    /// <summary>
    /// Kinds are stored as text, so each name is parsed before it is compared. The result is null
    /// when the machine has no such symbol, which several tests treat as a valid answer.
    /// </summary>
    private static MachineDefinition.KindDefinition? Kind(MachineDefinition d, CardType kind) =>
        d.Kinds.Find(k => MachineCatalog.TryParseKind(k.Kind, out CardType t) && t == kind);

    [Fact]
    public void Every_machine_file_loads_and_passes_the_checks()
    {
        // Checked file by file: a dropped file would only show as a missing name otherwise.
        string[] files = Directory.GetFiles(MachineCatalog.DefaultFolder, "*.json");
        // Directory.GetFiles promises no order, and the comparison with Names depends on it.
        Array.Sort(files, StringComparer.Ordinal);
        Assert.Equal(Names.Select(n => n + ".json"), files.Select(Path.GetFileName));
        foreach (string file in files)
        {
            MachineDefinition? d = MachineCatalog.Parse(File.ReadAllText(file), Path.GetFileName(file));
            Assert.True(d != null, Path.GetFileName(file) + " was left out");
            Assert.Empty(MachineCatalog.Validate(d!));
            Assert.Equal(Path.GetFileNameWithoutExtension(file), d!.Name);
            // The scene index is derived again from the name, so a file copied from another
            // machine with its old index is caught.
            Assert.Equal(SlotScenes.FromName(d.Name), d.SceneIndex);
        }

        Assert.Equal(Names, MachineCatalog.LoadFolder(MachineCatalog.DefaultFolder).Names);
    }

    [Theory]
    [MemberData(nameof(AllMachines))]
    public void Paylines_fit_the_layout_their_group_is_named_for(string name)
    {
        MachineDefinition d = Get(name);
        var machine = new SlotMachine(d, new LedgerPlayer());

        // "Line_5_4_42": five reels, four rows.
        string[] parts = d.PaylineGroup.Split('_');
        // "Line_5_4_42" splits into "Line", "5", "4" and "42", so parts 1 and 2 must equal the
        // machine's 5 reels and 4 rows.
        Assert.Equal((int.Parse(parts[1]), int.Parse(parts[2])), (d.Reels, d.Rows));
        Assert.NotEmpty(machine.winLines.levelWinLines);
        foreach (OneLine line in machine.winLines.levelWinLines)
        {
            // Reels and rows count from 1 in a line's order, so slot 0 is left out and a row of 0
            // is an error.
            for (int reel = 1; reel <= d.Reels; reel++)
            {
                Assert.InRange(line.order[reel], 1, d.Rows);
            }
        }
    }

    [Theory]
    [InlineData("Level05", 5, 3, 3)]   // the free-spin expansion writes rows 0 to 3 of reels 2 to 4
    [InlineData("Level17", 6, 5, 9)]   // big wilds grow in rows 2 to 5 of six reels
    [InlineData("Level20", 5, 4, 9)]   // planted free-spin symbols and wild reels use rows 1 to 4 of reels 1 to 5
    [InlineData("Level16", 4, 3, 9)]   // reel 3 or 4 turns wild in rows 1 to 3
    [InlineData("Level21", 4, 3, 9)]
    [InlineData("Level04", 3, 2, 9)]   // the fixed wild stands at reel 3, row 2
    public void Machines_are_as_large_as_their_features_reach(string name, int minReels, int minRows, int maxRows)
    {
        MachineDefinition d = Get(name);

        Assert.True(d.Reels >= minReels, name + " reels");
        // Rows are bounded both ways: Level05 must have exactly 3 because its limits are equal.
        // Reels only have a lower limit.
        Assert.InRange(d.Rows, minRows, maxRows);
    }

    [Fact]
    public void Controllers_are_known_and_sit_on_the_machines_they_were_written_for()
    {
        foreach (MachineDefinition d in Shipped.All)
        {
            Assert.Equal(d.Controllers.Distinct().Count(), d.Controllers.Count);
            foreach (string c in d.Controllers)
            {
                Assert.Contains(c, Controllers);
                // Level16CTL also serves Level20 and Level21, and SceneAlineCTL carries no machine
                // number, so neither can be matched to a machine by name.
                if (c != "Level16CTL" && c != "SceneAlineCTL")
                {
                    // The slice removes "Level" and "CTL": "Level4CTL" leaves "4", padded to "04",
                    // which must belong to Level04.
                    Assert.Equal("Level" + c[5..^3].PadLeft(2, '0'), d.Name);
                }
            }
        }

        Assert.Contains("Level15CTL", Get("Level15").Controllers);
        // This compares the whole list, so the order of the two controllers matters as well as
        // their presence.
        Assert.Equal(["Level16CTL", "Level20CTL"], Get("Level20").Controllers);
        Assert.Contains("Level16CTL", Get("Level16").Controllers);
        Assert.Contains("Level16CTL", Get("Level21").Controllers);
        Assert.True(Get("Level07").BufferColumn, "shifting columns need the hidden reel 0");
    }

    [Theory]
    [InlineData("Level4CTL", new[] { CardType.Wild })]
    [InlineData("Level5CTL", new[] { CardType.Wild, CardType.FreeSpin })]
    [InlineData("Level6CTL", new[] { CardType.Wild })]
    [InlineData("Level10CTL", new[] { CardType.Wild, CardType.FreeSpin })]
    [InlineData("Level12CTL", new[] { CardType.Six, CardType.Seven, CardType.Eight, CardType.Nine, CardType.Wild, CardType.Bonus, CardType.FreeSpin })]
    [InlineData("Level15CTL", new[] { CardType.FreeSpin })]
    [InlineData("Level16CTL", new[] { CardType.Wild })]
    [InlineData("Level17CTL", new[] { CardType.Eight, CardType.Nine, CardType.Wild })]
    [InlineData("Level18CTL", new[] { CardType.Five, CardType.Six, CardType.Seven, CardType.Eight, CardType.Wild, CardType.Bonus, CardType.FreeSpin })]
    [InlineData("Level19CTL", new[] { CardType.Six, CardType.Seven, CardType.Eight, CardType.Nine, CardType.Wild, CardType.Bonus, CardType.FreeSpin })]
    [InlineData("Level20CTL", new[] { CardType.Five, CardType.Six, CardType.Seven, CardType.Eight, CardType.Wild, CardType.FreeSpin })]
    public void A_controller_finds_the_kinds_it_sets_or_animates(string controller, CardType[] kinds)
    {
        // The machines come from the catalogue and not from the controller's name, so Level16CTL
        // is checked on each machine that lists it. A controller that no machine lists passes
        // without a check.
        foreach (MachineDefinition d in Shipped.All.Where(m => m.Controllers.Contains(controller)))
        {
            foreach (CardType kind in kinds)
            {
                Assert.True(Kind(d, kind) != null, d.Name + " lacks " + kind + " for " + controller);
            }
        }
    }

    [Fact]
    public void Controller_settings_agree_with_the_symbol_table()
    {
        // Level5CTL puts these counts back at every normal spin; Level17CTL draws the file's wilds
        // whenever no big wild stands, so it must have some.
        MachineDefinition five = Get("Level05");
        Assert.Equal(Kind(five, CardType.Wild)!.CardMaxNum, five.Settings["wildNum"].GetInt32());
        Assert.Equal(Kind(five, CardType.FreeSpin)!.CardMaxNum, five.Settings["freeSpinNum"].GetInt32());
        Assert.True(Kind(Get("Level17"), CardType.Wild)!.CardMaxNum > 0);

        // Past the fourth egg the pool boost stops: without tickets of its own the fifth egg never comes.
        Assert.True(Kind(Get("Level15"), CardType.FreeSpin)!.CardMaxNum >= 1);

        // Level20 shows wilds only on its wild-reel prize: registered, never drawn.
        Assert.Equal(0, Kind(Get("Level20"), CardType.Wild)!.CardMaxNum);
    }

    [Theory]
    [MemberData(nameof(AllMachines))]
    public void Jackpot_bets_come_with_a_jackpot_symbol_that_can_reach_every_pool(string name)
    {
        MachineDefinition d = Get(name);
        MachineDefinition.KindDefinition? jackpot = Kind(d, CardType.Jackpot);

        // Bets and symbol must be both present or both absent; this equality is what lets the
        // block below use the symbol without a null check.
        Assert.Equal(d.Jackpot != null, jackpot != null);
        if (d.Jackpot is { } bets)
        {
            Assert.True(jackpot!.IsSepcial && jackpot.CardMaxNum > 0, name + " jackpot symbol is never drawn");
            // The comparisons are strict, so two pools with equal bets fail just as reversed ones
            // do.
            Assert.True(0 < bets.MinorBet && bets.MinorBet < bets.MajorBet && bets.MajorBet < bets.SuperBet, name + " pools out of order");
            // Five symbols need five cells: 3 reels by 2 rows gives 6 and passes, 2 by 2 would
            // give 4 and fail.
            Assert.True(d.Reels * d.Rows >= 5, name + " cannot show five jackpot symbols");
            Assert.NotNull(new SlotMachine(d, new LedgerPlayer()).jackPot);
        }
    }

    [Fact]
    public void Level13_is_a_jackpot_machine()
    {
        Assert.NotNull(Get("Level13").Jackpot);
    }

    [Theory]
    [MemberData(nameof(AllMachines))]
    public void Pictures_and_music_come_from_the_machine_theme(string name)
    {
        MachineDefinition d = Get(name);
        var sprites = new HashSet<string>(ArtLibrary.AllSpriteNames, StringComparer.Ordinal);

        Assert.Equal(name, d.Theme);
        Assert.NotNull(ThemeCatalog.ByKey(d.Theme));
        Assert.Equal(SoundLibrary.MusicFor(name), d.Music);
        Assert.True(SoundLibrary.IsMusic(d.Music), d.Music);
        foreach (CardProb kind in MachineCatalog.BuildKinds(d))
        {
            // The art library's names are matched exactly, case included, against a path made of
            // the machine's name and the kind's sprite name.
            string sprite = "Symbols/" + d.Name + "/" + kind.cardSprite;
            Assert.True(sprites.Contains(sprite), sprite + " is not drawn by the art library");
        }
    }

    [Theory]
    [MemberData(nameof(AllMachines))]
    public void Pays_rise_with_the_count_and_with_the_symbol(string name)
    {
        MachineDefinition d = Get(name);
        // Carries the pays of the preceding normal symbol, so the file must list its normal
        // symbols from the lowest paying to the highest.
        int[]? previous = null;
        foreach (MachineDefinition.KindDefinition k in d.Kinds.Where(k => !k.IsSepcial))
        {
            int[] v = k.CardValue;
            // The pay table is indexed by symbol count, with slot 0 included, so a 5-reel machine
            // needs 6 entries. This is checked first because the reads below rely on that length.
            Assert.True(v.Length == d.Reels + 1, name + " " + k.Kind + " needs a pay for every count up to " + d.Reels);
            Assert.True(v[3] > 0, name + " " + k.Kind + " three in a row pays nothing");
            for (int n = 4; n <= d.Reels; n++)
            {
                // Within one symbol a longer run must pay strictly more, whereas two neighbouring
                // symbols may pay the same for the same count.
                Assert.True(v[n] > v[n - 1], name + " " + k.Kind + " pays no more for " + n);
            }

            if (d.Reels >= 5)
            {
                // If three in a row pays 10, five in a row must pay at least 50. Machines with
                // fewer than 5 reels have no slot 5 to read.
                Assert.True(v[5] >= 5 * v[3], name + " " + k.Kind + " five in a row barely beats three");
            }

            if (previous != null)
            {
                for (int n = 3; n <= d.Reels; n++)
                {
                    Assert.True(v[n] >= previous[n], name + " " + k.Kind + " pays less than the kind below it");
                }
            }

            previous = v;
        }
    }

    [Theory]
    [MemberData(nameof(AllMachines))]
    public void Free_spin_awards_grow_with_the_symbols_and_stay_modest(string name)
    {
        MachineDefinition.KindDefinition? free = Kind(Get(name), CardType.FreeSpin);
        if (free == null || name == "Level15")
        {
            // Level15's free-spin symbols collect eggs; its series comes from the fifth egg.
            return;
        }

        // For this symbol the slots hold numbers of spins, again indexed by symbol count; slots up
        // to 5 are read, so the table needs at least 6 entries.
        int[] v = free.CardValue;
        Assert.InRange(v[3], 5, 15);
        Assert.True(v[4] >= v[3] && v[5] >= v[4], name + " awards fewer spins for more symbols");
        // Awards of 8, 10 and 15 for three, four and five symbols pass; 8, 10 and 31 fail on the
        // upper limit.
        Assert.InRange(v[5], v[3], 30);
    }

    [Theory]
    [MemberData(nameof(AllMachines))]
    public void A_short_seeded_run_returns_a_sane_share_and_shows_its_features(string name)
    {
        MachineDefinition d = Get(name);
        const long rounds = 20_000;

        // The fixed seed and single thread keep chance and thread timing out of the result, so a
        // failure here points to changed rules or data.
        SimTally tally = SlotSimulator.RunToEnd(new SimOptions(d, rounds, Seed: 11, Threads: 1));

        Assert.Equal(rounds, tally.Rounds);
        // The cast avoids integer division, which would turn a return of 18,000 on a stake of
        // 20,000 into 0 instead of 0.9. The range is wide because 20,000 rounds still leave much
        // variance.
        Assert.InRange(tally.Returned / (double)tally.Staked, 0.6, 1.4);
        Assert.InRange(tally.Hits / (double)rounds, 0.05, 0.8);
        MachineDefinition.KindDefinition? free = Kind(d, CardType.FreeSpin);
        // A series is only demanded where the symbol can be drawn and three of them award spins.
        // The length test comes before the read of slot 3, so a short table is skipped without an
        // index error.
        if (free is { CardMaxNum: > 0 } && free.CardValue.Length > 3 && free.CardValue[3] > 0)
        {
            Assert.True(tally.FreeSpinSeries > 0, name + " never awarded free spins");
        }

        if (d.Jackpot != null)
        {
            Assert.True(tally.Jackpots > 0, name + " never paid a jackpot");
        }
    }
}
