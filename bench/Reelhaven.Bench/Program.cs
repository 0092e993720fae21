// Benchmarks of the game and its engine layer, one per name:
//   dotnet run -c Release --project bench/Reelhaven.Bench -- <name> [args]
using Reelhaven.Bench;

var benchmarks = new Dictionary<string, Action<string[]>>(StringComparer.OrdinalIgnoreCase)
{
    ["frameloop"] = FrameLoopBench.Run, // [objects] [frames] [tweens]
    ["tweens"] = TweenBench.Run, // running tweens: [count] [frames]
    ["window"] = WindowBench.Run, // under xvfb: [sprites] [texts] [frames]
    ["bare-window"] = BareWindowBench.Run, // under xvfb, the reference for game frames: [width] [height] [seconds]
    ["prefs"] = PrefsBench.Run, // preference sets and reads: --count N, --sync full|normal|both, --dir PATH
    ["drawlist"] = DrawListBench.Run, // draw list build: [sprites] [texts] [frames]
    ["sounds"] = SoundBench.Run, // every sound made once, slowest first: [cache-folder]
    ["sim"] = SimBench.Run, // slot simulation on Level01: [rounds]
    ["roundwrites"] = RoundWritesBench.Run, // store writes per round before and after the round journal: [rounds]
    ["playmemory"] = PlayMemoryBench.Run, // live managed memory and resident size over long unattended play: [rounds per machine] [passes]
};

if (args.Length == 0 || !benchmarks.TryGetValue(args[0], out Action<string[]>? run))
{
    Console.Error.WriteLine("usage: Reelhaven.Bench <" + string.Join("|", benchmarks.Keys) + "> [args]");
    return 2;
}

run(args[1..]);
return 0;
