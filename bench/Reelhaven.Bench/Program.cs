// Benchmarks of the game and its engine layer, one per name:
//   dotnet run -c Release --project bench/Reelhaven.Bench -- <name> [args]
// The small repeatable operations (a frame, a tween step, a draw-list build, a preference set)
// run on BenchmarkDotNet: what follows the name goes to it (--job short, --filter '*Set*'), and
// --smoke runs each once only to see that it works. The others measure what BenchmarkDotNet's
// many short iterations cannot: a window's frames on the GPU (one window, one GL context, one
// process), throughput over millions of rounds on several threads, memory and store writes over
// long play, and each sound made once from nothing; they time themselves and take the arguments
// shown beside them.
using Reelhaven.Bench;

var benchmarks = new Dictionary<string, Action<string[]>>(StringComparer.OrdinalIgnoreCase)
{
    ["frameloop"] = BenchConfig.Run<FrameLoopBench>,
    ["tweens"] = BenchConfig.Run<TweenBench>,
    ["drawlist"] = BenchConfig.Run<DrawListBench>,
    ["prefs"] = BenchConfig.Run<PrefsBench>, // REELHAVEN_BENCH_DIR=PATH puts the store on the disk under test
    ["window"] = InOwnGame(WindowBench.Run), // under xvfb: [sprites] [texts] [frames]
    ["bare-window"] = InOwnGame(BareWindowBench.Run), // under xvfb, the reference for game frames: [width] [height] [seconds]
    ["sounds"] = InOwnGame(SoundBench.Run), // every sound made once, slowest first: [cache-folder]
    ["sim"] = InOwnGame(SimBench.Run), // slot simulation on Level01: [rounds]
    ["roundwrites"] = InOwnGame(RoundWritesBench.Run), // store writes per round before and after the round journal: [rounds]
    ["playmemory"] = InOwnGame(PlayMemoryBench.Run), // live managed memory and resident size over long unattended play: [rounds per machine] [passes]
};

if (args.Length == 0 || !benchmarks.TryGetValue(args[0], out Action<string[]>? run))
{
    Console.Error.WriteLine("usage: Reelhaven.Bench <" + string.Join("|", benchmarks.Keys) + "> [args]");
    return 2;
}

run(args[1..]);
return Environment.ExitCode;

// A benchmark that times itself runs as one game of its own, as each command of the program does:
// the tables it reads and the players it makes belong to this host. (A BenchmarkDotNet benchmark
// makes its host in its set-up, in the process that runs it.)
static Action<string[]> InOwnGame(Action<string[]> run) => args =>
{
    using (new Reelhaven.Platform.GameHost().Enter())
    {
        run(args);
    }
};
