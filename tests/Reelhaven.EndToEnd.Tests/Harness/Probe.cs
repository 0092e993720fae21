using System.Numerics;
using Reelhaven.Platform;
using SkiaSharp;

namespace Reelhaven.EndToEnd.Tests.Harness;

/// <summary>Looking at the running game: pictures until one shows what is wanted, pixel shares, clicks and the store.</summary>
internal static class Probe
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    public static double Share(Screenshot shot, Rect design, Color color) => Share(shot, design, c => Screenshot.Near(c, color, 12));

    /// <summary>The part of a design rectangle's pixels that match.</summary>
    public static double Share(Screenshot shot, Rect design, Func<SKColor, bool> match)
    {
        Rect r = shot.Letterbox.DesignToWindow(design);
        int all = 0;
        int hits = 0;
        for (int y = Math.Max(0, (int)r.Y); y < Math.Min(shot.Height, (int)r.YMax); y++)
        {
            for (int x = Math.Max(0, (int)r.X); x < Math.Min(shot.Width, (int)r.XMax); x++)
            {
                all++;
                hits += match(shot.Pixel(x, y)) ? 1 : 0;
            }
        }

        return all == 0 ? 0 : (double)hits / all;
    }

    /// <summary>F12 until the picture shows what is wanted; the scenes change on their own time.</summary>
    public static Screenshot ShootUntil(Xdo xdo, ProgramRun run, string png, Func<Screenshot, bool> ready, string what) =>
        TryShootUntil(xdo, run, png, ready, Patience) ?? throw new TimeoutException($"No screenshot of {what}.\n{run}");

    public static Screenshot? TryShootUntil(Xdo xdo, ProgramRun run, string png, Func<Screenshot, bool> ready, TimeSpan within)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (waited.Elapsed < within)
        {
            File.Delete(png);
            xdo.Key("F12");
            Screenshot shot = Screenshot.WaitFor(png, Patience, run);
            if (ready(shot))
            {
                return shot;
            }

            Thread.Sleep(200);
        }

        return null;
    }

    /// <summary>
    /// Clicks a button until the scene it leads to shows. A machine takes the back button only once
    /// it stands still after opening, so an early click may be ignored; a repeated click lands on the
    /// loading scene or on an empty spot of the next one.
    /// </summary>
    public static Screenshot ClickUntil(Xdo xdo, string window, ProgramRun run, string png, Vector2 at, Func<Screenshot, bool> ready, string what)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (waited.Elapsed < Patience)
        {
            xdo.Click(window, (int)at.X, (int)at.Y);
            if (TryShootUntil(xdo, run, png, ready, TimeSpan.FromSeconds(8)) is { } shot)
            {
                return shot;
            }
        }

        throw new TimeoutException($"No screenshot of {what} after clicking at {at}.\n{run}");
    }

    /// <summary>
    /// As <see cref="ClickUntil"/>, for a way back to the lobby, which is an advertisement moment:
    /// when a break comes up instead, its button is pressed (it shows after a short moment) until
    /// the scene is ready.
    /// </summary>
    public static Screenshot ClickUntilPastAdBreak(Xdo xdo, string window, ProgramRun run, string png, Vector2 at, Func<Screenshot, bool> ready, string what)
    {
        Screenshot shot = ClickUntil(xdo, window, run, png, at, s => ready(s) || IsAdBreak(s), what);
        return ready(shot) ? shot : ClickUntil(xdo, window, run, png, shot.Letterbox.DesignToWindow(AdBreakButton), ready, what + " after the advertisement break");
    }

    /// <summary>An advertisement break: its near-black backdrop at the top left, above the lobby's banner and a machine's read-outs.</summary>
    public static bool IsAdBreak(Screenshot shot) => Share(shot, AdBreakBackdrop, c => c.Red < 24 && c.Green < 24 && c.Blue < 40) > 0.95;

    private static readonly Rect AdBreakBackdrop = new(-930f, 300f, 120f, 100f);
    private static readonly Vector2 AdBreakButton = new(0f, -460f);

    public static string PrefsList(string data)
    {
        using ProgramRun run = ProgramRun.Start(["prefs", "list", "--data-dir", data], NoDisplay, data);
        Assert.True(run.WaitForExit(Patience), run.ToString());
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.DoesNotContain("damaged", run.Errors);
        return run.Output;
    }

    public static string PrefsGet(string data, string key)
    {
        using ProgramRun run = ProgramRun.Start(["prefs", "get", key, "--data-dir", data], NoDisplay, data);
        Assert.True(run.WaitForExit(Patience), run.ToString());
        Assert.True(run.ExitCode == 0, run.ToString());
        return run.Output.Trim();
    }
}
