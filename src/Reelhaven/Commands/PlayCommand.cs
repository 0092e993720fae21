using System.CommandLine;
using System.Globalization;
using System.Text.Json;
using Reelhaven.Platform;
using Reelhaven.Scenes;

namespace Reelhaven.App.Commands;

/// <summary>
/// <c>reelhaven play --headless --autoplay N [--machine LevelNN | --all-machines] [--time-scale X] [--json]</c>:
/// plays N rounds on a machine (or on every machine) through the real round and the real spin
/// button, with a robot player that answers every form through its buttons, and prints what
/// was staked and won. The player is a new one held in memory: the saved game is never touched.
/// The books are checked: the credits at the end must be the credits at the start less every
/// stake, plus every win paid and every pack bought when the credits ran out.
/// </summary>
public static class PlayCommand
{
    /// <summary>Longest frame the engine takes; faster play takes longer frames up to it.</summary>
    private const float MaxFrame = 0.1f;

    private const int MaxRounds = 1_000_000;

    public static Command Create()
    {
        var headless = new Option<bool>("--headless") { Description = "Play without a window (the only way this command plays)" };
        Option<int> autoplay = BoundedOptions.Int("--autoplay", 0, MaxRounds, 10, "Rounds to play on each machine");
        var machine = new Option<string?>("--machine") { Description = "The machine to play, e.g. Level07 (default Level01)", HelpName = "LevelNN" };
        var all = new Option<bool>("--all-machines") { Description = "Play every machine in turn" };
        Option<float> timeScale = BoundedOptions.Float(
            "--time-scale", RootOptions.MinTimeScale, RootOptions.MaxTimeScale, 1f, "Game seconds per 1/60 s frame; above 6 frames stay at their longest, 0.1 s");
        var json = new Option<bool>("--json") { Description = "Print the summary as one JSON object" };
        var bet = new Option<string?>("--bet") { Description = "The bet to play: max (follows the level's maximum), min, or a number of credits", HelpName = "max|min|N" };
        Option<DateTime?> now = BoundedOptions.LocalTime("--now", "Start the game's calendar at this local time (default: the machine's clock); it runs on with the game's time");
        var doubleUp = new Option<bool>("--double-up") { Description = "Play the double-up after winning rounds (the player otherwise declines it)" };
        var noInterstitials = new Option<bool>("--no-interstitials") { Description = "Play with the options' switch for interstitial breaks off (the player's own setting is kept)" };
        var command = new Command("play", "Play rounds unattended and print what was staked and won") { headless, autoplay, machine, all, timeScale, json, bet, now, doubleUp, noInterstitials };
        command.SetAction(result =>
        {
            int? seed = null;
            try
            {
                seed = result.GetValue<int?>("--seed");
            }
            catch (InvalidOperationException)
            {
            }

            return Run(
                new Settings(result.GetValue(headless), result.GetValue(autoplay), result.GetValue(machine), result.GetValue(all), result.GetValue(timeScale), result.GetValue(json), seed, result.GetValue(RootOptions.DataDir))
                {
                    Bet = result.GetValue(bet),
                    Now = result.GetValue(now),
                    DoubleUp = result.GetValue(doubleUp),
                    NoInterstitials = result.GetValue(noInterstitials),
                },
                result.InvocationConfiguration.Output,
                result.InvocationConfiguration.Error);
        });
        return command;
    }

    /// <param name="DataDir">A data folder to play on: its saved game is played and kept (an unfinished round in it is finished first); null plays a new player in memory.</param>
    public sealed record Settings(bool Headless, int Rounds, string? Machine, bool AllMachines, float TimeScale, bool Json, int? Seed, string? DataDir = null)
    {
        /// <summary>"max", "min", a number of credits, or null to keep the bet.</summary>
        public string? Bet { get; init; }

        /// <summary>The local time the game's calendar starts at; null for the machine's clock at the start.</summary>
        public DateTime? Now { get; init; }

        /// <summary>The player plays the double-up instead of declining it.</summary>
        public bool DoubleUp { get; init; }

        /// <summary>Interstitial breaks switched off for the run, as the options' switch does.</summary>
        public bool NoInterstitials { get; init; }
    }

    /// <summary>Plays as <paramref name="settings"/> says. Exit code 0 when every round ended without an exception and the books balance, 1 otherwise, 2 for bad options.</summary>
    public static int Run(Settings settings, TextWriter output, TextWriter error)
    {
        if (!settings.Headless)
        {
            error.WriteLine("play runs headless only: add --headless.");
            return 2;
        }

        if (settings.Rounds < 0 || !(settings.TimeScale > 0f) || float.IsInfinity(settings.TimeScale))
        {
            error.WriteLine("--autoplay must not be negative and --time-scale must be above 0.");
            return 2;
        }

        if (MachineSceneRobot.BetChoice.Parse(settings.Bet) is null)
        {
            error.WriteLine("--bet must be max, min or a number of credits above 0.");
            return 2;
        }

        var machines = new List<GameEnums.SceneIndex>();
        if (settings.AllMachines)
        {
            for (int i = (int)GameEnums.SceneIndex.Level01; i <= (int)GameEnums.SceneIndex.Level22; i++)
            {
                machines.Add((GameEnums.SceneIndex)i);
            }
        }
        else
        {
            string name = settings.Machine ?? "Level01";
            if (SlotScenes.FromName(name) < 0)
            {
                error.WriteLine("No machine named '" + name + "': machines are Level01 to Level22.");
                return 2;
            }

            machines.Add((GameEnums.SceneIndex)SlotScenes.FromName(name));
        }

        // The run's own lines are counted (and kept off the terminal); a test beside it keeps its own.
        var log = new CountingLogSink();
        Log.Capture(log);
        try
        {
            return Play(settings, machines, log, output);
        }
        finally
        {
            Log.EndCapture(log);
        }
    }

    private static int Play(Settings settings, List<GameEnums.SceneIndex> machines, CountingLogSink log, TextWriter output)
    {
        // A saved game is played by one program at a time, this one or the game's window.
        using SaveLock? save = settings.DataDir is { } lockDir ? GameLauncher.TakeSave(lockDir) : SaveLock.None;
        if (save == null)
        {
            Console.Error.WriteLine(SaveLock.AlreadyRunning);
            return 2;
        }

        // Nobody looks at the frames of unattended play: they are stepped, never drawn.
        SqlitePreferences? saved = settings.DataDir is { } dir ? new SqlitePreferences(PrefsFileIn(dir)) : null;
        IPreferences prefs = saved != null ? saved : new InMemoryPreferences();
        var host = new GameHost(prefs) { DrawsFrames = false };
        host.MakeCurrent();
        log.Game = GameContext.For(host);
        // The calendar runs with the game's time, so a fast run lives through the day's waits
        // (and the same seed and start always see the same times).
        host.Calendar = new GameTimeCalendar(host.Clock, settings.Now ?? SystemCalendar.Instance.Now);
        GameRandom.Seed(settings.Seed ?? 1);
        // The game's own set-up: the interface, its resources, the forms (the options form and the
        // pay table among them) and every scene, as the program has them.
        GameSetup.Install(host);
        GameAchievements.For(host);
        if (settings.Now != null)
        {
            // A set day may come before one the saved game has seen.
            GameContext.For(host).Time.ForgetLatest();
        }

        // As the start scene does: the game notes the time it starts at.
        GameContext.For(host).Time.Remember();

        GameDate date = GameDate.CreateDetached(host.Preferences, newGame: !prefs.HasKey(nameof(GameDate.GameDateEnum.CurLevel))
            && !prefs.HasKey(nameof(GameDate.GameDateEnum.TotalCredits)) && !prefs.HasKey(RoundJournal.Key));
        string? startMessage = date.StartMessage();
        date.FinishLastRound();
        EconomySetup.Install(host);
        IAdvertService adverts = GameContext.For(host).Economy.Adverts;
        bool interstitialsWereOff = adverts.InterstitialsOff;
        adverts.InterstitialsOff |= settings.NoInterstitials;

        // This session's books start after the last run's round was finished.
        date.ledger.Open(date.TotalCredits);
        float frame = Math.Min(MaxFrame, settings.TimeScale / 60f);
        var play = new MachineScenePlay(host, frame) { Bet = MachineSceneRobot.BetChoice.Parse(settings.Bet) ?? default, PlaysDoubleUp = settings.DoubleUp, CollectsRewards = true };
        long creditsStart = date.TotalCredits;
        int levelStart = date.CurLevel;
        var owedBefore = new List<int>(new PendingLevelUps(host.Preferences).Levels);
        var results = new List<MachineScenePlay.Result>();
        var lobbyVisits = new List<MachineScenePlay.Result>();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        int roundsKept;
        try
        {
            // A round the last run left open belongs to its machine: its free spins and bonus game
            // are played there before any machine asked for takes a stake.
            if (date.journal.NeedsResume && SlotScenes.IsMachine(date.journal.Machine))
            {
                results.Add(play.Play((GameEnums.SceneIndex)date.journal.Machine, 1));
            }

            foreach (GameEnums.SceneIndex m in machines)
            {
                // From one machine to the next the player goes through the lobby, as the game does.
                if (results.Count > 0)
                {
                    lobbyVisits.Add(play.VisitLobby());
                }

                results.Add(play.Play(m, settings.Rounds));
            }

            roundsKept = RoundsKeptOf(date, machines);
        }
        finally
        {
            adverts.InterstitialsOff = interstitialsWereOff;
            GameDate.gameDate = null!;
            Messenger.Cleanup();
            saved?.Dispose();
        }

        // What the lobby visits booked (timed rewards, packs, level-ups shown there) is counted with the machines'.
        var everywhere = new List<MachineScenePlay.Result>(results);
        everywhere.AddRange(lobbyVisits);
        long staked = Sum(results, r => r.Staked);
        long won = Sum(results, r => r.Won);
        long purchased = Sum(everywhere, r => r.Purchased);
        long levelUpCredits = Sum(everywhere, r => r.LevelUpCredits);
        long rewardCredits = Sum(everywhere, r => r.RewardCredits);
        long doubleUps = Sum(everywhere, r => r.DoubleUp);
        long achievementCredits = date.ledger[CreditSource.Achievement];

        // A watched break's credits (the lobby's video, a level-up's doubled half), a rating's thanks and the gift are paid beside the rounds.
        long advertCredits = date.ledger[CreditSource.Advertisement] + date.ledger[CreditSource.Rating] + date.ledger[CreditSource.Gift];
        long difference = date.TotalCredits - (creditsStart - staked + won + purchased + levelUpCredits + rewardCredits + achievementCredits + doubleUps + advertCredits);
        int interstitials = adverts is Reelhaven.Kel.ADManager manager ? manager.Shown : 0;
        LevelUpBooks levelUps = LevelUpBooks.Check(everywhere, owedBefore, new PendingLevelUps(host.Preferences).Levels);
        JournalBooks journalBooks = JournalBooks.Check(date.journal, date.TotalCredits);

        // The ledger's own books: the opening balance plus every source must give the end balance,
        // with nothing moved unbooked.
        CreditsLedger books = date.ledger;
        var features = new RoundFeatures();
        var refused = new Dictionary<string, string>();
        foreach (MachineScenePlay.Result r in results)
        {
            features.Add(r.Features);
            if (r.Refused != null)
            {
                refused[r.Machine] = r.Refused;
            }
        }

        long ledgerDifference = date.TotalCredits - (creditsStart + books.Total);
        bool ledgerBalanced = ledgerDifference == 0 && books.Opening == creditsStart && books[CreditSource.Unbooked] == 0;
        var summary = new Summary
        {
            Machines = results.ConvertAll(r => r.Machine),
            Rounds = Sum(results, r => r.Rounds),
            Spins = Sum(results, r => r.Spins),
            Staked = staked,
            Won = won,
            LineWins = Sum(results, r => r.LineWins),
            OtherWins = Sum(results, r => r.OtherWins),
            Purchased = purchased,
            Purchases = Sum(everywhere, r => r.Purchases),
            CreditsStart = creditsStart,
            CreditsEnd = date.TotalCredits,
            Reconciled = difference == 0 && ledgerBalanced && journalBooks.Balanced,
            Store = startMessage,
            Journal = journalBooks.Contradiction,
            Difference = difference,
            Ledger = books.BySource(),
            Features = features.ToDictionary(),
            Refused = refused,
            LedgerDifference = ledgerDifference,
            BonusGames = Sum(results, r => r.BonusGames),
            MiniGames = MiniGamesPlayed(results),
            Jackpots = Sum(results, r => r.Jackpots),
            FreeSpinRounds = Sum(results, r => r.FreeSpinRounds),
            FormsAnswered = Sum(everywhere, r => r.FormsAnswered),
            MenuVisits = Sum(results, r => r.MenuVisits),
            ScreenVisits = Sum(results, r => r.ScreenVisits),
            RoundsKept = roundsKept,
            LevelStart = levelStart,
            LevelEnd = date.CurLevel,
            LevelUps = levelUps.Reached,
            LevelUpsPaid = levelUps.Paid,
            LevelUpsPending = levelUps.Pending,
            LevelUpCredits = levelUpCredits,
            Interstitials = interstitials,
            AdBreaksClosed = Sum(everywhere, r => r.AdBreaksClosed),
            LobbyVisits = lobbyVisits.Count,
            LobbyVisitsThroughMenu = lobbyVisits.Count(v => v.ReachedLobbyThroughMenu),
            LobbyVideos = Sum(lobbyVisits, r => r.LobbyVideos),
            Gifts = Sum(lobbyVisits, r => r.GiftsCollected),
            LevelUpsReconciled = levelUps.Reconciled,
            Unlocked = [.. new MachineUnlocks(host.Preferences).listUnlockLevelIds],
            OutOfCredits = results.Exists(r => r.OutOfCredits),
            StuckRounds = results.Count(r => r.Stuck),
            Exceptions = log.Exceptions,
            Errors = log.Errors,
            MissingArt = log.MissingArt,
            GameSeconds = Math.Round(Sum(everywhere, r => r.Frames) * (double)frame, 2),
            WallSeconds = Math.Round(clock.Elapsed.TotalSeconds, 2),
        };

        if (settings.Json)
        {
            output.WriteLine(JsonSerializer.Serialize(summary, PlayJson.Default.Summary));
        }
        else
        {
            WriteText(summary, log, output);
        }

        return summary.Exceptions == 0 && summary.StuckRounds == 0 && summary.Reconciled && summary.LevelUpsReconciled && refused.Count == 0 ? 0 : 1;
    }

    // A folder that cannot be made or written (read-only, say) still holds the player's saved
    // game: it is played as it stands, and the store says that nothing will be saved.
    private static string PrefsFileIn(string dir)
    {
        try
        {
            return DataPaths.Create(dir).PrefsFile;
        }
        catch (IOException e)
        {
            Log.Warning(e.Message + "; the saved game there is read as it stands");
            return DataPaths.Locate(dir).PrefsFile;
        }
    }

    // The rounds the recall holds for the machines played, as the store keeps them (at most ten each).
    private static int RoundsKeptOf(GameDate date, List<GameEnums.SceneIndex> machines)
    {
        var history = new RoundHistory(date.Preferences);
        int kept = 0;
        foreach (GameEnums.SceneIndex m in machines)
        {
            kept += history.Count(m.ToString());
        }

        return kept;
    }

    private static void WriteText(Summary s, CountingLogSink log, TextWriter output)
    {
        CultureInfo inv = CultureInfo.InvariantCulture;
        output.WriteLine("machines      " + string.Join(", ", s.Machines));
        output.WriteLine("rounds        " + s.Rounds.ToString(inv) + " (" + s.Spins.ToString(inv) + " spins)");
        output.WriteLine("staked        " + s.Staked.ToString("n0", inv));
        output.WriteLine("won           " + s.Won.ToString("n0", inv) + " (lines " + s.LineWins.ToString("n0", inv) + ", jackpots and bonus games " + s.OtherWins.ToString("n0", inv) + ")");
        output.WriteLine("purchased     " + s.Purchased.ToString("n0", inv) + " (" + s.Purchases.ToString(inv) + " packs)");
        output.WriteLine("creditsStart  " + s.CreditsStart.ToString("n0", inv));
        output.WriteLine("creditsEnd    " + s.CreditsEnd.ToString("n0", inv));
        output.WriteLine("reconciled    " + (s.Reconciled ? "yes" : "NO, off by " + s.Difference.ToString("n0", inv) + " (ledger off by " + s.LedgerDifference.ToString("n0", inv) + ")"));
        if (s.Store != null)
        {
            output.WriteLine("saved game    " + s.Store.Replace("\n", "\n              ", StringComparison.Ordinal));
        }

        if (s.Journal != null)
        {
            output.WriteLine("journal       NOT balanced: " + s.Journal);
        }

        output.WriteLine("ledger        " + string.Join(", ", s.Ledger.Select(p => p.Key + " " + p.Value.ToString("n0", inv))));
        output.WriteLine("features      " + (s.Features.Count == 0 ? "none fired" : string.Join(", ", s.Features.Select(p => p.Key + " " + p.Value.ToString(inv)))));
        foreach (KeyValuePair<string, string> r in s.Refused)
        {
            output.WriteLine("REFUSED       " + r.Key + ": " + r.Value);
        }

        output.WriteLine("bonus games   " + s.BonusGames.ToString(inv) + ", jackpots " + s.Jackpots.ToString(inv) + ", free-spin rounds " + s.FreeSpinRounds.ToString(inv));
        output.WriteLine("levels        " + s.LevelStart.ToString(inv) + " -> " + s.LevelEnd.ToString(inv) + ": " + s.LevelUps.ToString(inv) + " level-ups, "
            + s.LevelUpsPaid.ToString(inv) + " paid (" + s.LevelUpCredits.ToString("n0", inv) + " credits), " + s.LevelUpsPending.ToString(inv) + " waiting"
            + (s.LevelUpsReconciled ? string.Empty : ", NOT each paid once"));
        output.WriteLine("open machines " + string.Join(",", s.Unlocked));
        output.WriteLine("bonus played  " + (s.MiniGames.Count == 0 ? "none" : string.Join(", ", s.MiniGames.Select(kv => kv.Key + " " + kv.Value.ToString(inv)))));
        output.WriteLine("adverts       " + s.Interstitials.ToString(inv) + " interstitial breaks shown, " + s.AdBreaksClosed.ToString(inv) + " breaks closed");
        output.WriteLine("lobby         " + s.LobbyVisits.ToString(inv) + " visits (" + s.LobbyVisitsThroughMenu.ToString(inv) + " through the menu), " + s.LobbyVideos.ToString(inv) + " videos watched, " + s.Gifts.ToString(inv) + " gifts");
        output.WriteLine("forms         " + s.FormsAnswered.ToString(inv) + " answered" + (s.OutOfCredits ? "; stopped: out of credits" : string.Empty));
        output.WriteLine("menu          " + s.MenuVisits.ToString(inv) + " visits (menu and pay table opened and closed)");
        output.WriteLine("screens       " + s.ScreenVisits.ToString(inv) + " visits (achievements, leaderboards, history opened and closed)");
        output.WriteLine("history       " + s.RoundsKept.ToString(inv) + " rounds kept for the recall");
        output.WriteLine("exceptions    " + s.Exceptions.ToString(inv) + ", errors " + s.Errors.ToString(inv) + ", stuck rounds " + s.StuckRounds.ToString(inv)
            + " (pictures not drawn headless: " + s.MissingArt.ToString(inv) + ")");
        output.WriteLine("game time     " + s.GameSeconds.ToString(inv) + " s in " + s.WallSeconds.ToString(inv) + " s");
        foreach (string line in log.FirstErrors)
        {
            output.WriteLine("  error: " + line);
        }
    }

    private static SortedDictionary<string, int> MiniGamesPlayed(List<MachineScenePlay.Result> results)
    {
        var played = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (MachineScenePlay.Result r in results)
        {
            foreach (KeyValuePair<string, int> kv in r.MiniGames)
            {
                played[kv.Key] = played.GetValueOrDefault(kv.Key) + kv.Value;
            }
        }

        return played;
    }

    private static int Sum(List<MachineScenePlay.Result> results, Func<MachineScenePlay.Result, int> pick)
    {
        int total = 0;
        foreach (MachineScenePlay.Result r in results)
        {
            total += pick(r);
        }

        return total;
    }

    private static long Sum(List<MachineScenePlay.Result> results, Func<MachineScenePlay.Result, long> pick)
    {
        long total = 0;
        foreach (MachineScenePlay.Result r in results)
        {
            total += pick(r);
        }

        return total;
    }

    internal sealed class Summary
    {
        public List<string> Machines { get; init; } = [];

        public int Rounds { get; init; }

        public int Spins { get; init; }

        public long Staked { get; init; }

        public long Won { get; init; }

        public long LineWins { get; init; }

        public long OtherWins { get; init; }

        public long Purchased { get; init; }

        public int Purchases { get; init; }

        public long CreditsStart { get; init; }

        public long CreditsEnd { get; init; }

        public bool Reconciled { get; init; }

        /// <summary>Credits at the end less what the counted stakes, wins and packs say they should be.</summary>
        public long Difference { get; init; }

        /// <summary>What the start found wrong with the saved game and mended, as the window would say it (null when all was well).</summary>
        public string? Store { get; init; }

        /// <summary>What the round journal's own books contradict (null when they balance).</summary>
        public string? Journal { get; init; }

        /// <summary>Credits moved, by source ("stake", "lineWin", ...), as the ledger booked them.</summary>
        public Dictionary<string, long> Ledger { get; init; } = [];

        /// <summary>Credits at the end less the start plus every source of the ledger.</summary>
        public long LedgerDifference { get; init; }

        /// <summary>How often each machine feature fired, by controller name (empty when none did).</summary>
        public Dictionary<string, long> Features { get; init; } = [];

        /// <summary>Machines whose files were refused, with the reason (empty when all played).</summary>
        public Dictionary<string, string> Refused { get; init; } = [];

        public int BonusGames { get; init; }

        /// <summary>Times each bonus game was played, by its name.</summary>
        public SortedDictionary<string, int> MiniGames { get; init; } = [];

        public int Jackpots { get; init; }

        public int FreeSpinRounds { get; init; }

        public int FormsAnswered { get; init; }

        public int MenuVisits { get; init; }

        /// <summary>Times the achievements, leaderboards or history screen was opened and closed.</summary>
        public int ScreenVisits { get; init; }

        /// <summary>Rounds the recall holds for the machines played (at most ten a machine).</summary>
        public int RoundsKept { get; init; }

        public int LevelStart { get; init; }

        public int LevelEnd { get; init; }

        public int LevelUps { get; init; }

        public int LevelUpsPaid { get; init; }

        public int LevelUpsPending { get; init; }

        public long LevelUpCredits { get; init; }

        /// <summary>Interstitial breaks shown.</summary>
        public int Interstitials { get; init; }

        /// <summary>Advertisement breaks (interstitial and rewarded) the robot closed through their button.</summary>
        public int AdBreaksClosed { get; init; }

        /// <summary>Times the player went back to the lobby between two machines.</summary>
        public int LobbyVisits { get; init; }

        /// <summary>Lobby visits reached through the machine's menu and its LOBBY button.</summary>
        public int LobbyVisitsThroughMenu { get; init; }

        /// <summary>Free-credits videos started in the lobby from the offer's WATCH button.</summary>
        public int LobbyVideos { get; init; }

        /// <summary>Gifts collected in the lobby (one a player).</summary>
        public int Gifts { get; init; }

        /// <summary>Every level reached was paid exactly its reward once, or is still waiting for its form.</summary>
        public bool LevelUpsReconciled { get; init; }

        /// <summary>The open machine ids in the order they opened.</summary>
        public List<int> Unlocked { get; init; } = [];

        public bool OutOfCredits { get; init; }

        public int StuckRounds { get; init; }

        public int Exceptions { get; init; }

        public int Errors { get; init; }

        public int MissingArt { get; init; }

        public double GameSeconds { get; init; }

        public double WallSeconds { get; init; }
    }

    // Counts what went wrong; an error that carries an exception is a fault of the game. Headless
    // play has no art library, so a picture the scenes ask for is missing by design: those are
    // counted apart, not as errors.
    private sealed class CountingLogSink : ILogSink
    {
        private readonly object gate = new();

        public int Errors { get; private set; }

        public int MissingArt { get; private set; }

        public int Exceptions { get; private set; }

        public List<string> FirstErrors { get; } = [];

        /// <summary>The game played, once it is made: without its art a missing picture is expected, not an error.</summary>
        public GameContext? Game { get; set; }

        public void Write(LogLevel level, string message)
        {
            if (level != LogLevel.Error)
            {
                return;
            }

            lock (gate)
            {
                if (Game?.Art == null && message.StartsWith("resource '", StringComparison.Ordinal)
                    && message.EndsWith("(Sprite) not found", StringComparison.Ordinal))
                {
                    MissingArt++;
                    return;
                }

                Errors++;
                if (message.Contains("Exception", StringComparison.Ordinal))
                {
                    Exceptions++;
                }

                if (FirstErrors.Count < 5)
                {
                    FirstErrors.Add(message.Length > 300 ? message[..300] : message);
                }
            }
        }
    }
}
