using System.Diagnostics;
using System.Globalization;
using Reelhaven.Platform;
using Reelhaven.Scenes;

namespace Reelhaven.Bench;

/// <summary>
/// Memory under long unattended play: every machine in turn, pass after pass, on one player held
/// in memory, set up as `play --all-machines` sets it up (the shop included, so a player who runs
/// out buys a pack and plays on). After each pass a full blocking collection gives the live
/// managed bytes, beside the heap the collector keeps and the process's resident size: live bytes
/// that stay flat from pass to pass mean nothing is kept per round or per machine entered,
/// whatever the resident size does. Each pass also says how many rounds it played, so a pass
/// that played none cannot pass for a flat one.
/// Run: dotnet run -c Release --project bench/Reelhaven.Bench -- playmemory [rounds per machine] [passes]
/// </summary>
internal static class PlayMemoryBench
{
    public static void Run(string[] args)
    {
        int rounds = args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out int r) ? r : 5000;
        int passes = args.Length > 1 && int.TryParse(args[1], CultureInfo.InvariantCulture, out int p) ? p : 3;
        var sink = new HeadlessLogSink();
        Log.SetSinks(sink);
        var host = new GameHost(new InMemoryPreferences()) { DrawsFrames = false };
        using GameHost.Frame entered = host.Enter();
        host.Calendar = new GameTimeCalendar(host.Clock, new DateTime(2026, 3, 2, 10, 0, 0, DateTimeKind.Local));
        GameRandom.Seed(1);
        GameSetup.Install(host);
        GameContext.For(host).Time.Remember();
        GameDate date = GameDate.CreateDetached(host.Preferences, newGame: true);
        EconomySetup.Install(host);
        date.ledger.Open(date.TotalCredits);
        var play = new MachineScenePlay(host, 0.1f) { CollectsRewards = true };
        Console.WriteLine($"playmemory: {rounds} rounds on each of the 22 machines per pass, {passes} passes, {Environment.ProcessorCount} cores");
        Console.WriteLine("pass  rounds  machine loads  live MB  heap MB  committed MB  resident MB  seconds");
        var clock = Stopwatch.StartNew();
        int loads = 0;
        for (int pass = 1; pass <= passes; pass++)
        {
            long played = 0;
            for (int i = (int)GameEnums.SceneIndex.Level01; i <= (int)GameEnums.SceneIndex.Level22; i++)
            {
                played += play.Play((GameEnums.SceneIndex)i, rounds).Rounds;
                loads++;
            }

            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            long live = GC.GetTotalMemory(forceFullCollection: false);
            GCMemoryInfo info = GC.GetGCMemoryInfo();
            using Process self = Process.GetCurrentProcess();
            Console.WriteLine(string.Format(
                CultureInfo.InvariantCulture,
                "{0,4}  {1,6}  {2,13}  {3,7:0.0}  {4,7:0.0}  {5,12:0.0}  {6,11:0.0}  {7,7:0}",
                pass, played, loads, live / 1048576.0, info.HeapSizeBytes / 1048576.0, info.TotalCommittedBytes / 1048576.0, self.WorkingSet64 / 1048576.0, clock.Elapsed.TotalSeconds));
        }

        Console.WriteLine($"pictures not drawn headless: {sink.MissingPictures}");
        date.ReleaseCurrent();
        Messenger.Cleanup();
    }
}
