/*
 * Starts the built program as a separate process through ProgramRun and judges it from outside, by
 * its exit code, its output and error text and, in places, what it left in its data folder. The
 * usual path is to start it with arguments and an environment, wait for it to end within a time
 * limit, and only then read the results. Tests that need a save give the program a temporary
 * folder and delete it afterwards, in a finally block or in Dispose. The last class keeps a first
 * game running in the background while further starts are tried on the same folder.
 */
using Reelhaven.EndToEnd.Tests.Harness;

namespace Reelhaven.EndToEnd.Tests;

/// <summary>The program's command line, run for real, without a display.</summary>
public sealed class CommandLineTests
{
    /// <summary>
    /// Shared by the tests of this class, so a test that needs other values copies it instead of
    /// changing it.
    /// </summary>
    private static readonly Dictionary<string, string?> NoDisplay = new()
    {
        ["DISPLAY"] = null,
        ["WAYLAND_DISPLAY"] = null,
    };

    /// <summary>
    /// The two cases fail at different points: with null no display is named at all, while ":9876"
    /// names one that only an attempt to connect can show to be missing.
    /// </summary>
    public static TheoryData<string?> MissingDisplays => new()
    {
        null,       // nothing set
        ":9876",    // set, but no X server there
    };

    [Theory]
    [MemberData(nameof(MissingDisplays))]
    public void Without_a_display_it_says_to_use_xvfb_run_and_fails(string? display)
    {
        // The copy starts from the shared values and replaces DISPLAY only, so WAYLAND_DISPLAY
        // stays null and cannot count as a display in its place.
        var env = new Dictionary<string, string?>(NoDisplay) { ["DISPLAY"] = display };

        using ProgramRun run = ProgramRun.Start(["--scene", "rendertest"], env);

        // A process has an exit code only once it has ended, so the wait comes first. The run is
        // passed as the message so that a failure shows what the program did.
        Assert.True(run.WaitForExit(TimeSpan.FromSeconds(60)), run.ToString());
        Assert.NotEqual(0, run.ExitCode);
        // Compared as a whole, not searched: one further line in the error text, such as a warning
        // from a library, fails the test.
        Assert.Equal("No display found. Run it under a virtual display: xvfb-run -a reelhaven", run.Errors.Trim());
        Assert.DoesNotContain("Exception", run.Output + run.Errors);
    }

    [Fact]
    public void Headless_runs_the_frames_without_a_display()
    {
        using ProgramRun run = ProgramRun.Start(["--headless", "--frames", "7", "--scene", "rendertest"], NoDisplay);

        Assert.True(run.WaitForExit(TimeSpan.FromSeconds(60)), run.ToString());
        // Written as a condition with a message because Assert.Equal would report only the two
        // numbers, without the run.
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("Ran 7 frames headless", run.Output);
    }

    /// <summary>
    /// Arguments, then a piece of the one error line expected. "expects" answers text that cannot
    /// be read as a value and "must be" a value out of range: 'NaN' gets the first, 1e9 the second.
    /// 99999999999 is too big for a 32-bit integer and must still get the range message. Some cases
    /// sit one past the limit, such as level 121 of 120 and bet 36000001 of 36,000,000. A text that
    /// breaks off after "to " leaves the upper limit unchecked.
    /// </summary>
    public static TheoryData<string[], string> BadCommandLines => new()
    {
        { ["--machine", "Level23", "--headless"], "--machine expects Level01 to Level22" },
        { ["--frames", "-3", "--headless"], "--frames must be from 0 to 10,000,000, not -3." },
        { ["--frames", "lots", "--headless"], "--frames expects a whole number from 0 to 10,000,000, not 'lots'." },
        { ["--after-frames", "99999999999", "--headless"], "--after-frames must be from 0 to 10,000,000" },
        { ["--time-scale", "0", "--headless"], "--time-scale must be from 0.1 to 20, not 0." },
        { ["--time-scale", "1e9", "--headless"], "--time-scale must be from 0.1 to 20, not 1e9." },
        { ["--time-scale", "NaN", "--headless"], "--time-scale expects a number from 0.1 to 20, not 'NaN'." },
        { ["--seed", "1.5", "--headless"], "--seed expects a whole number" },
        { ["--screenshot", "", "--headless"], "--screenshot needs a file name." },
        { ["--screenshot", "/no/such/folder/shot.png", "--headless"], "--screenshot cannot be written: the folder /no/such/folder does not exist." },
        { ["--screenshot", "/tmp", "--headless"], "--screenshot names a folder, not a file: /tmp" },
        { ["--data-dir", "", "--headless"], "--data-dir needs a folder name" },
        { ["prefs", "list", "--data-dir", " "], "--data-dir needs a folder name" },
        { ["--scene", "nowhere", "--headless"], "No scene named 'nowhere'" },
        { ["--frames"], "Required argument missing for option: '--frames'." },
        { ["--no-such-option"], "Unrecognized command or argument '--no-such-option'." },
        { ["sim", "--machine", "Level01", "--threads", "100000"], "--threads must be from 0 to " },
        { ["sim", "--machine", "Level01", "--spins", "0"], "--spins must be from 1 to " },
        { ["sim", "--machine", "Level01", "--level", "121"], "--level must be from 1 to 120, not 121." },
        { ["sim", "--machine", "Level01", "--bet", "36000001"], "--bet must be max, min or from 1 to 36,000,000, not 36000001." },
        { ["sim", "--machine", "Level99"], "Level99" },
        { ["sim", "--machine", "Level01", "--plot", "/nonexistent/x.png"], "--plot cannot be written: the folder /nonexistent does not exist." },
        { ["bonus-means", "--plays", "many"], "--plays expects a whole number from 1 to 10,000,000, not 'many'." },
        { ["bonus-means", "--bet", "0"], "--bet must be from 1 to 36,000,000, not 0." },
        { ["eval", "--machine", "Level01", "--bet", "-5", "--grid", "x"], "--bet must be from 1 to 36,000,000, not -5." },
        { ["play", "--headless", "--autoplay", "-1"], "--autoplay must be from 0 to 1,000,000, not -1." },
        { ["play", "--headless", "--time-scale", "500"], "--time-scale must be from 0.1 to 20, not 500." },
        { ["play", "--headless", "--bet", "most"], "--bet must be max, min or a number of credits above 0." },
        { ["play", "--headless", "--bet", "0"], "--bet must be max, min or a number of credits above 0." },
        { ["--now", "2026-12-24T10:00", "--headless"], "--now is a developer tool: add --dev to set the game's calendar." },
        { ["--dev", "--now", "24.12.2026", "--headless"], "--now expects a local date and time like 2026-12-24T10:00, not '24.12.2026'." },
        { ["play", "--headless", "--now", "2026-02-30T10:00"], "--now expects a local date and time like 2026-12-24T10:00, not '2026-02-30T10:00'." },
    };

    /// <summary>
    /// The game itself takes --now only together with --dev, while the play command takes it alone.
    /// Both must start the calendar in the same way.
    /// </summary>
    public static TheoryData<string[]> SetCalendars => new()
    {
        { ["--dev", "--now", "2026-12-24T10:00", "--headless", "--frames", "120"] },
        { ["play", "--headless", "--autoplay", "1", "--now", "2026-12-24T10:00"] },
    };

    [Theory]
    [MemberData(nameof(SetCalendars))]
    public void Now_starts_the_games_calendar_at_the_given_local_time(string[] args)
    {
        string data = Directory.CreateTempSubdirectory("reelhaven-now-").FullName;
        try
        {
            // A saved game that has already seen a later day: the set day still holds.
            using (ProgramRun before = ProgramRun.Start(["--headless", "--frames", "30", "--data-dir", data], NoDisplay))
            {
                // The first run has to be over before the second starts, because a save that is in
                // use refuses another game.
                Assert.True(before.WaitForExit(TimeSpan.FromSeconds(60)), before.ToString());
            }

            using ProgramRun run = ProgramRun.Start([.. args, "--data-dir", data], NoDisplay);
            Assert.True(run.WaitForExit(TimeSpan.FromSeconds(60)), run.ToString());
            Assert.True(run.ExitCode == 0, run.ToString());

            // The game noted the time it started at: the set local time, not the machine's.
            long ticks = long.Parse(Probe.PrefsGet(data, "GuardedClock_LatestSeen"), System.Globalization.CultureInfo.InvariantCulture);
            // The stored number is UTC ticks. DateTime comparisons ignore the kind and compare
            // bare ticks, so without ToLocalTime the check would be off by the machine's distance
            // from UTC.
            DateTime seen = new DateTime(ticks, DateTimeKind.Utc).ToLocalTime();
            DateTime set = new(2026, 12, 24, 10, 0, 0, DateTimeKind.Local);
            // The clock runs on from the set time, so the last time noted may be a little later
            // than 10:00 but not earlier. The minute is room for the run itself.
            Assert.InRange(seen, set, set.AddMinutes(1));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Fixed figures from the game's tables, read through --json. A deliberate change to levels,
    /// VIP ranks or shop products has to be made here too.
    /// </summary>
    [Fact]
    public void Economy_prints_every_level_with_its_reward_and_the_machine_it_opens_and_the_vip_and_shop_tables()
    {
        using ProgramRun run = ProgramRun.Start(["economy", "--json"], NoDisplay);
        Assert.True(run.WaitForExit(TimeSpan.FromSeconds(60)), run.ToString());
        Assert.True(run.ExitCode == 0, run.ToString());

        using var json = System.Text.Json.JsonDocument.Parse(run.Output);
        var levels = json.RootElement.GetProperty("levels").EnumerateArray().ToList();
        Assert.Equal(120, levels.Count);
        // The list starts at level 1, so index 40 holds level 41. The next line checks that before
        // the amounts are trusted.
        System.Text.Json.JsonElement level41 = levels[40];
        Assert.Equal(41, level41.GetProperty("level").GetInt32());
        // The reward is the base plus the bonus: 82000 + 9520 = 91520.
        Assert.Equal(91520, level41.GetProperty("levelUpCredits").GetInt32());
        Assert.Equal(82000, level41.GetProperty("levelUpBase").GetInt32());
        Assert.Equal(9520, level41.GetProperty("levelUpBonus").GetInt32());
        // Index 41, so this is the maximum bet of level 42, not of the level checked above.
        Assert.Equal(650000, levels[41].GetProperty("maxBet").GetInt32());
        // A value above 0 is the number of the machine a level opens. The first four in level
        // order are 5, 14, 6 and 16, so machines do not open in the order of their numbers.
        Assert.Equal(
            [5, 14, 6, 16],
            levels.Where(l => l.GetProperty("unlocks").GetInt32() > 0).Take(4).Select(l => l.GetProperty("unlocks").GetInt32()));

        var vip = json.RootElement.GetProperty("vip").EnumerateArray().ToList();
        // Ranks run from 0 to 15 in order, which is why vip[7] and vip[15] below can be read as
        // ranks 7 and 15.
        Assert.Equal(Enumerable.Range(0, 16), vip.Select(r => r.GetProperty("rank").GetInt32()));
        Assert.Equal(64641250, vip[15].GetProperty("pointsNeeded").GetInt32());
        Assert.Equal(6.5, vip[7].GetProperty("creditsMultiplier").GetDouble());
        Assert.Equal((130, 10000, 180), (vip[15].GetProperty("collectionMultiplier").GetInt32(), vip[15].GetProperty("dailySpinTop").GetInt32(), vip[15].GetProperty("levelUpPoints").GetInt32()));

        // ToDictionary throws on a repeated key, so this step also proves that no product is
        // listed twice for the same rank and sale.
        var shop = json.RootElement.GetProperty("shop").EnumerateArray()
            .ToDictionary(r => (r.GetProperty("product").GetString()!, r.GetProperty("rank").GetInt32(), r.GetProperty("sale").GetInt32()));
        // 12 products, 16 ranks and 3 sale states give 576 rows, so a product added to the shop
        // changes the first factor.
        Assert.Equal(12 * 16 * 3, shop.Count);
        Assert.Equal("the piggy bank's credits", shop[("piggi_bank", 3, 1)].GetProperty("grants").GetString());
        Assert.Equal("one more lucky card", shop[("one_more_lucky_card", 0, 0)].GetProperty("grants").GetString());
        Assert.Equal("credits", shop[("dollor1p9new", 0, 0)].GetProperty("grants").GetString());
        Assert.Equal(30000, shop[("dollor1p9new", 0, 0)].GetProperty("credits").GetInt64());
        // The same product and rank as the line above but in sale state 1: 90000 credits, three
        // times the 30000 of state 0.
        Assert.Equal(90000, shop[("dollor1p9new", 0, 1)].GetProperty("credits").GetInt64());
        Assert.Equal(123750, shop[("dollor4p9new", 2, 0)].GetProperty("credits").GetInt64());
        Assert.Equal(500, shop[("dollor4p9new", 2, 0)].GetProperty("vipPoints").GetInt32());
        Assert.Equal(50000000, shop[("tj_super", 15, 2)].GetProperty("credits").GetInt64());

        using ProgramRun text = ProgramRun.Start(["economy"], NoDisplay);
        // The same command without --json prints tables for people, so only a heading and one
        // product name are looked for.
        Assert.True(text.WaitForExit(TimeSpan.FromSeconds(60)), text.ToString());
        Assert.Contains("vip rank", text.Output, StringComparison.Ordinal);
        Assert.Contains("dollor99p9new", text.Output, StringComparison.Ordinal);
    }

    /// <summary>
    /// "max" depends on the level passed along: at level 10 it must come out as 5000. The random
    /// spins are only held to a loose lower bound, more than 100 counts of the feature in 3000
    /// spins.
    /// </summary>
    [Fact]
    public void Sim_at_the_maximum_bet_plays_the_levels_maximum_and_the_meter_that_needs_it()
    {
        using ProgramRun run = ProgramRun.Start(["sim", "--machine", "Level18", "--spins", "3000", "--bet", "max", "--level", "10", "--json"], NoDisplay);
        Assert.True(run.WaitForExit(TimeSpan.FromSeconds(60)), run.ToString());
        Assert.True(run.ExitCode == 0, run.ToString());

        using var json = System.Text.Json.JsonDocument.Parse(run.Output);
        Assert.Equal(5000, json.RootElement.GetProperty("bet").GetInt32());
        Assert.True(json.RootElement.GetProperty("features").GetProperty("Level18CTL").GetInt64() > 100);
    }

    [Fact]
    public void Bonus_means_plays_every_bonus_game_by_its_rules_and_reproduces_the_shipped_table()
    {
        // A few plays, as text: every game is played through, none gets stuck.
        using (ProgramRun few = ProgramRun.Start(["bonus-means", "--plays", "5"], NoDisplay))
        {
            Assert.True(few.WaitForExit(TimeSpan.FromSeconds(120)), few.ToString());
            Assert.True(few.ExitCode == 0, few.ToString());
            string[] lines = few.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            foreach (string game in new[] { "Chests", "FruitMachine", "CoinTapping", "Cups", "FlipCoin", "Ships" })
            {
                // A game that got stuck or was left out would have no line that begins with its
                // name and ends with the number of plays asked for.
                Assert.Contains(lines, l => l.StartsWith(game, StringComparison.Ordinal) && l.EndsWith("5 plays", StringComparison.Ordinal));
            }

            Assert.Contains(lines, l => l.StartsWith("one bonus game, as the robot chooses:", StringComparison.Ordinal));
        }

        // The shipped table says which command measured it; running that command gives it back.
        using ProgramRun run = ProgramRun.Start(["bonus-means", "--plays", "1000", "--json"], NoDisplay);
        Assert.True(run.WaitForExit(TimeSpan.FromSeconds(300)), run.ToString());
        Assert.True(run.ExitCode == 0, run.ToString());
        string shipped = File.ReadAllText(Path.Combine(Path.GetDirectoryName(ProgramRun.ProgramPath())!, "assets", "Info", "BonusGameMeans.json"));
        // The run above passes neither --bet nor --seed, yet its output must equal this file, so
        // the command has to fall back to bet 500 and seed 1 and report them.
        Assert.Contains("\"measuredWith\": \"reelhaven bonus-means --plays 1000 --bet 500 --seed 1 --json\"", shipped);
        // Only line endings and outer white space are evened out; the rest must match to the
        // character. A change to a bonus game's rules, or to the order in which it draws random
        // numbers, therefore means running the command again and shipping the new table.
        Assert.Equal(shipped.ReplaceLineEndings().Trim(), run.Output.ReplaceLineEndings().Trim());
    }

    [Theory]
    [MemberData(nameof(BadCommandLines))]
    public void Bad_command_lines_are_refused_in_one_line_with_exit_code_2(string[] args, string message)
    {
        using ProgramRun run = ProgramRun.Start(args, NoDisplay);

        Assert.True(run.WaitForExit(TimeSpan.FromSeconds(60)), run.ToString());
        // Exactly 2, not just any failure, so a crash with another exit code does not pass for a
        // refusal.
        Assert.True(run.ExitCode == 2, "exit code " + run.ExitCode + "\n" + run);
        string errors = run.Errors.Trim();
        Assert.Contains(message, errors);
        // The text is trimmed first, so a line break found here means a second line of message.
        Assert.DoesNotContain('\n', errors);
        Assert.DoesNotContain("Usage:", run.Output + errors);
        Assert.DoesNotContain("Exception", run.Output + errors);
        // This and the next check catch .NET type names such as System.Int32, which a parser's own
        // conversion message would show to the player.
        Assert.DoesNotContain("System.", run.Output + errors);
        Assert.DoesNotContain("Int32", run.Output + errors);
    }

    /// <summary>
    /// The first case names an outcome but lacks --dev, so the refusal must be about developer
    /// mode. The second has --dev, so the refusal must be about the outcome and name it.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--force", "bigwin" }, "--force is a developer tool: add --dev")]
    [InlineData(new[] { "--dev", "--force", "megawin" }, "megawin")]
    public void A_forced_spin_needs_developer_mode_and_a_known_outcome(string[] args, string message)
    {
        using ProgramRun run = ProgramRun.Start([.. args, "--headless", "--frames", "2"], NoDisplay);

        Assert.True(run.WaitForExit(TimeSpan.FromSeconds(60)), run.ToString());
        Assert.NotEqual(0, run.ExitCode);
        Assert.Contains(message, run.Errors);
    }

    [Fact]
    public void A_forced_spin_in_developer_mode_starts_the_game()
    {
        string data = Directory.CreateTempSubdirectory("reelhaven-force-").FullName;
        try
        {
            using ProgramRun run = ProgramRun.Start(["--dev", "--force", "jackpot", "--headless", "--frames", "5", "--data-dir", data], NoDisplay);

            Assert.True(run.WaitForExit(TimeSpan.FromSeconds(60)), run.ToString());
            Assert.True(run.ExitCode == 0, run.ToString());
            // The notice may go to the output, the error text or the log in the data folder, so
            // the three are searched as one. The log is read after the program has ended and
            // before the folder is deleted.
            Assert.Contains("the next spin is forced to jackpot", run.Output + run.Errors + File.ReadAllText(Path.Combine(data, "reelhaven.log")));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void Version_prints_the_version_the_build_was_given()
    {
        using ProgramRun run = ProgramRun.Start(["--version"], NoDisplay);

        Assert.True(run.WaitForExit(TimeSpan.FromSeconds(60)), run.ToString());
        Assert.Equal(0, run.ExitCode);
        // The expected text comes from the platform library this test project was built with, so
        // program and tests have to come from the same build.
        Assert.Equal(Reelhaven.Platform.GameVersion.Text, run.Output.Trim());
        Assert.Matches(@"^\d+\.\d+\.\d+$", run.Output.Trim());
        // 1.0.0 is what the .NET SDK uses when a build is given no version, so finding it means
        // the version never reached the build.
        Assert.NotEqual("1.0.0", run.Output.Trim());
    }

    [Fact]
    public void Help_lists_the_options()
    {
        using ProgramRun run = ProgramRun.Start(["--help"], NoDisplay);

        Assert.True(run.WaitForExit(TimeSpan.FromSeconds(60)), run.ToString());
        Assert.Equal(0, run.ExitCode);
        // A list kept by hand: a new option is not looked for in the help until it is added here.
        foreach (string option in new[] { "--data-dir", "--seed", "--screenshot", "--after-frames", "--headless", "--frames", "--scene", "--dev", "--machine", "--time-scale", "--force", "--now" })
        {
            Assert.Contains(option, run.Output);
        }
    }
}

/// <summary>One game to a save, run for real: a second start on it is refused while the looking tools still work.</summary>
public sealed class OneGamePerSaveTests : IDisposable
{
    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so a test gets a folder of its own
    /// and Dispose removes it.
    /// </summary>
    private readonly string data = Directory.CreateTempSubdirectory("reelhaven-save-").FullName;

    /// <summary>
    /// Runs after the test method has returned, when its using declarations have already disposed
    /// of the programs that had the folder open.
    /// </summary>
    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void A_second_game_on_the_same_save_says_so_and_exits_2_while_the_first_plays_on()
    {
        using ProgramRun first = ProgramRun.Start(["--headless", "--frames", "5000000", "--data-dir", data], NoDisplay);
        // Waits until the first game has created its preferences file. HasExited ends the wait
        // early if that game dies; the check further down that it is still running then fails.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(Path.Combine(data, "prefs.db")) || first.HasExited, TimeSpan.FromSeconds(60)), first.ToString());
        // The file's existence shows only that the first game has begun with its save, so it gets
        // another second before others try to open it.
        Thread.Sleep(1000);

        (int code, string output, string errors) Run(params string[] args)
        {
            using ProgramRun run = ProgramRun.Start(args, NoDisplay);
            Assert.True(run.WaitForExit(TimeSpan.FromSeconds(60)), run.ToString());
            return (run.ExitCode, run.Output, run.Errors);
        }

        (int code, _, string errors) = Run("--headless", "--frames", "5", "--data-dir", data);
        Assert.Equal(2, code);
        Assert.Equal("Reelhaven is already running with this save", errors.Trim());

        // The play command opens the save as a game does and is refused too, while listing the
        // preferences only looks and must work beside a running game.
        Assert.Equal(2, Run("play", "--headless", "--autoplay", "1", "--data-dir", data).code);
        Assert.Equal(0, Run("prefs", "list", "--data-dir", data).code);
        (int reset, _, string refused) = Run("prefs", "reset", "--yes", "--data-dir", data);
        // Reset would change the save under the running game, so even --yes does not get it
        // through.
        Assert.Equal(2, reset);
        Assert.StartsWith("Reelhaven is already running with this save; close it first", refused.Trim(), StringComparison.Ordinal);
        // Checked after the other starts, since none of them may bring down the game that holds
        // the save.
        Assert.False(first.HasExited, "the first game stopped\n" + first);

        // The first game is killed, not asked to quit, and the same save must then open again.
        // Whatever marks a save as in use must not outlive the process that set it, or a crash
        // would lock players out.
        first.KillHard();
        Assert.Equal(0, Run("--headless", "--frames", "5", "--data-dir", data).code);
    }
}
