using Reelhaven.Platform;
using Reelhaven.Platform.Raylib;
using Reelhaven.Art;
using Reelhaven.Scenes;

namespace Reelhaven.App;

/// <summary>
/// The game itself as the window (or headless) runner drives it: a host with the player's
/// preferences from the data folder, the log file beside them, the seed, speed and developer
/// switches from the command line, every scene registered and the loading scene opened.
/// </summary>
internal static class GameSession
{
    public static IWindowApp Create(LaunchSettings settings, WindowServices services)
    {
        DataPaths? paths = null;
        try
        {
            paths = DataPaths.Resolve(settings.DataDir);
        }
        catch (IOException e)
        {
            // The folder cannot be made or written (read-only, say): whatever saved game is in it
            // is still the player's, read as it stands; the store says that nothing will be saved.
            Log.Error(e.Message + " The saved game there is read; progress may not be saved.");
            paths = DataPaths.Locate(settings.DataDir);
        }

        // The log file keeps every line; the terminal shows warnings and errors, and with --dev
        // also one short line per round and what the developer tools do. A headless game has no
        // window to read, so its terminal shows each message the player would have been shown.
        bool developer = settings.Developer;
        bool headless = settings.Headless;
        Log.SetSinks(new ConsoleLogSink
        {
            MinimumLevel = LogLevel.Warning,
            AlsoShow = developer || headless
                ? line => (developer && RoundSummaryLine.IsDeveloperLine(line)) || (headless && GameNotice.IsMessageLine(line))
                : null,
        });
        // A developer's traces (messages registered, dimmers shown) are kept only with --dev.
        FileLogSink? logFile = paths != null ? new FileLogSink(paths.LogFile) { MinimumLevel = settings.Developer ? LogLevel.Debug : LogLevel.Info } : null;
        if (logFile != null)
        {
            Log.AddSink(logFile);
        }

        SqlitePreferences? store = paths != null ? new SqlitePreferences(paths.PrefsFile) : null;
        // Everything below belongs to this game's host: its random source, its forced outcome.
        var host = new GameHost(store) { DataPath = paths?.Root };
        host.MakeCurrent();
        if (settings.Seed is int seed)
        {
            GameRandom.Seed(seed);
        }

        DevMode.Enabled = settings.Developer;

        // The forced outcome is this game's, so the round's spin sees the switch.
        if (settings.Developer && settings.Force is { } force && ForcedOutcome.Set(force))
        {
            Log.Info("developer: the next spin is forced to " + force);
        }

        host.Clock.TimeScale = settings.TimeScale;
        if (settings.Now is { } now)
        {
            host.Calendar = new GameTimeCalendar(host.Clock, now);
        }

        AudioDevices.Use(host, services.Audio);

        if (paths != null)
        {
            // Sounds likewise: synthesised once, then read back from the data folder.
            GameContext.For(host).Sounds = new SoundLibrary(SoundLibrary.CacheFolderFor(paths.Root));
        }

        // Pictures are drawn once and cached in the data folder; without one they are drawn every run.
        GameSetup.Install(host, new ArtLibrary(paths != null ? ArtLibrary.CacheFolderFor(paths.Root) : null));
        GameAchievements.For(host);
        if (settings.Now is { } day)
        {
            // The developer may set a day before one this saved game has seen: the guard starts over.
            GameContext.For(host).Time.ForgetLatest();
            Log.Info("developer: the calendar starts at " + day.ToString("yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture));
        }

        // The loading bar covers drawing and synthesising what the next scene needs.
        host.Scenes.Preparer = name => MachineSceneAssets.Prepare(host, name);
        host.Scenes.PreparationBlocks = settings.Headless || settings.ScreenshotAfterFrames > 0;
        if (!settings.Headless)
        {
            // Only a window uploads pictures, and only its process size is anyone's concern.
            SceneMemorySweep.Install(host);
        }
        if (settings.Machine is int machine)
        {
            GoToMachineOnceInLobby(host, machine);
        }

        GameScenes.Launch(host.Scenes);
        var app = new GameHostApp(host, services, () =>
        {
            // Closing mid-round finishes the round's books as the next start would.
            if (GameDate.gameDate is { } date && date.journal.Open)
            {
                RoundRecovery.Settle(date);
            }

            store?.Dispose();
            if (logFile != null)
            {
                Log.RemoveSink(logFile);
                logFile.Dispose();
            }
        });
        return new QuitKey(app);
    }

    /// <summary>
    /// <c>--machine LevelNN</c>: the start scene sets up the objects every machine relies on and
    /// hands over to the lobby; the machine opens as soon as the lobby is up, as if tapped there.
    /// Its pictures and sounds are made from the first frame on, and the lobby waits for them, so
    /// the frame that builds the machine finds them ready as after a loading bar.
    /// </summary>
    private static void GoToMachineOnceInLobby(GameHost host, int machine)
    {
        int target = (int)GameEnums.SceneIndex.Level01 + machine - 1;
        Task ready = MachineSceneAssets.Prepare(host, host.Scenes.GetSceneName(target) ?? string.Empty);
        bool opened = false;
        void OpenWhenReady()
        {
            // The hook stays (removing it while the phase runs would skip the next one); it only acts once.
            if (!opened && host.Scenes.ActiveScene.BuildIndex == (int)GameEnums.SceneIndex.lobby && (ready.IsCompleted || host.Scenes.PreparationBlocks))
            {
                try
                {
                    ready.Wait();
                }
                catch (AggregateException e)
                {
                    Log.Error("Preparing " + host.Scenes.GetSceneName(target) + " failed: " + e.GetBaseException().Message + "; it is built without.");
                }

                opened = true;
                host.Scenes.LoadScene(target);
            }
        }

        host.AddPhaseHook(FramePhase.FrameEnd, OpenWhenReady);
    }
}
