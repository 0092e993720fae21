using System.Diagnostics;
using System.Globalization;
using Reelhaven.Art;

namespace Reelhaven.Bench;

/// <summary>
/// Time to make every sound of the game once, slowest first, and the bytes of PCM each one
/// holds. Run: dotnet run -c Release --project bench/Reelhaven.Bench -- sounds [cache-folder]
/// (with a folder, a second pass reads them back from the sound cache).
/// </summary>
public static class SoundBench
{
    public static void Run(string[] args)
    {
        string? folder = args.Length > 0 ? args[0] : null;
        var names = new List<string>(SoundLibrary.EffectNames);
        names.AddRange(SoundLibrary.MusicNames);
        Measure("made", new SoundLibrary(folder), names);
        if (folder != null)
        {
            Measure("cached", new SoundLibrary(folder), names);
        }
    }

    private static void Measure(string pass, SoundLibrary sounds, List<string> names)
    {
        var rows = new List<(string name, double ms, long bytes)>();
        var all = Stopwatch.StartNew();
        foreach (string name in names)
        {
            long start = Stopwatch.GetTimestamp();
            Reelhaven.Platform.AudioClip clip = sounds.Get(name)!;
            rows.Add((name, Stopwatch.GetElapsedTime(start).TotalMilliseconds, clip.Samples.Length * 2L));
        }

        all.Stop();
        rows.Sort((a, b) => b.ms.CompareTo(a.ms));
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0}: {1} sounds in {2:0} ms, {3:0.0} MB of PCM", pass, rows.Count, all.Elapsed.TotalMilliseconds, rows.Sum(r => r.bytes) / 1e6));
        foreach ((string name, double ms, long bytes) in rows.Take(15))
        {
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  {0,-28} {1,8:0.0} ms {2,8:0.00} MB", name, ms, bytes / 1e6));
        }
    }
}
