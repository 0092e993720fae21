using System.Numerics;
using Reelhaven.EndToEnd.Tests.Harness;
using Reelhaven.Platform;
using SkiaSharp;

namespace Reelhaven.EndToEnd.Tests;

/// <summary>
/// A new player's first sessions, with the real program on a fresh data folder: the loading bar,
/// the lobby, a machine and back, then a second launch on the same store.
/// </summary>
[Collection(VirtualDisplayCollection.Name)]
public sealed class NewPlayerLaunchTests(VirtualDisplay display) : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    // The loading scene's plain colours.
    private static readonly Color Panel = Color.FromHex(0x2c2350);
    private static readonly Color Accent = Color.FromHex(0xf2b632);

    // The loading bar: 1100x36 design units centred 180 below the middle.
    private static readonly Rect BarFilledPart = new(-545f, -194f, 200f, 28f);
    private static readonly Rect BarEmptyPart = new(150f, -194f, 390f, 28f);

    // The lobby: the gold offer banner on the left, and an open machine (Midnight Wolf, bottom left of the grid).
    private static readonly Rect LobbyBanner = new(-910f, -60f, 100f, 120f);
    private static readonly Vector2 OpenMachine = new(-395f, -225f);

    // A machine scene: the back button at the top left, the big spin button at the bottom right.
    private static readonly Vector2 BackButton = new(-880f, 490f);
    private static readonly Rect SpinButton = new(700f, -490f, 160f, 160f);

    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    private readonly string folder = Directory.CreateTempSubdirectory("reelhaven-e2e-").FullName;

    [SkippableFact]
    public void A_new_player_loads_into_the_lobby_visits_a_machine_comes_back_and_finds_the_same_store_next_time()
    {
        Skip.If(display.SkipReason != null, display.SkipReason);
        string data = Path.Combine(folder, "data");
        Assert.False(Directory.Exists(data));

        // First launch on a folder that does not exist yet: a fixed frame early on shows the bar filling.
        Screenshot loading = ShotAtFrame(data, "loading.png", 30);
        Assert.True(Share(loading, BarFilledPart, Accent) > 0.9, $"filled part of the bar: {Share(loading, BarFilledPart, Accent):P0} bar colour");
        Assert.True(Share(loading, BarEmptyPart, Panel) > 0.9, $"rest of the bar: {Share(loading, BarEmptyPart, Panel):P0} trough colour");
        Assert.False(IsLobby(loading), "the lobby already during loading");
        Assert.True(File.Exists(Path.Combine(data, "prefs.db")), "the store is created on the first launch");
        Assert.Equal(string.Empty, PrefsList(data));

        // Second launch, in the window and driven by the mouse: the lobby comes up without anything stored.
        string png = Path.Combine(folder, "f12.png");
        using (ProgramRun run = ProgramRun.Start(["--data-dir", data, "--dev", "--screenshot", png, "--frames", "3600"], display.Environment, data))
        {
            var xdo = new Xdo(display);
            string window = xdo.FindGameWindow(Patience, run);

            // Keys go to the window under the pointer; this spot is no button in any of the scenes.
            xdo.MoveTo(window, 640, 700);
            Screenshot lobby = ShootUntil(xdo, run, png, IsLobby, "the lobby");

            // The lobby's sound channels store their switches; nothing else is written.
            Assert.Equal(
                [$"{Sound.MusicOffKey}\tint\t0", $"{Sound.SoundOffKey}\tint\t0"],
                PrefsList(data).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Order(StringComparer.Ordinal));

            Vector2 machine = lobby.Letterbox.DesignToWindow(OpenMachine);
            Screenshot inMachine = ClickUntil(xdo, window, run, png, machine, IsMachine, "the machine scene");
            Assert.False(IsLobby(inMachine), "the lobby still showing in the machine");

            Vector2 back = inMachine.Letterbox.DesignToWindow(BackButton);
            ClickUntil(xdo, window, run, png, back, IsLobby, "the lobby after the back button");
        }

        // Opening the machine stored the settings it set: music and sound on, the first bet.
        string written = PrefsList(data);
        Assert.Equal(
            [$"{Sound.MusicOffKey}\tint\t0", $"{Sound.SoundOffKey}\tint\t0", $"{GameDate.BetIndexKey}\tint\t0"],
            written.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Order(StringComparer.Ordinal));

        // Third launch on the same folder: it opens that store, goes to the lobby and loses nothing.
        // The bar climbs a percent a frame, through the loading scene twice, so the lobby is up by frame 220.
        Screenshot again = ShotAtFrame(data, "again.png", 240);
        Assert.True(IsLobby(again), "the lobby on the next launch");
        Assert.Equal(written, PrefsList(data));
        Assert.Equal("0", PrefsGet(data, GameDate.BetIndexKey));
        Assert.Empty(Directory.GetFiles(data, "prefs.db.corrupt-*"));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>The lobby: its gold offer banner on the left, where a machine shows its jackpot read-outs and reels.</summary>
    private static bool IsLobby(Screenshot shot) => Share(shot, LobbyBanner, c => c.Red > 150 && c.Green > 100 && c.Blue < 120) > 0.6;

    /// <summary>A machine scene: the green spin button where the lobby has only its backdrop.</summary>
    private static bool IsMachine(Screenshot shot) => Share(shot, SpinButton, c => c.Green > c.Red + 50 && c.Green > c.Blue + 50) > 0.4;

    private static double Share(Screenshot shot, Rect design, Color color) => Share(shot, design, c => Screenshot.Near(c, color, 12));

    /// <summary>The part of a design rectangle's pixels that match.</summary>
    private static double Share(Screenshot shot, Rect design, Func<SKColor, bool> match)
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

    /// <summary>A launch that saves frame <paramref name="frame"/> (drawn with a fixed frame time) and ends.</summary>
    private Screenshot ShotAtFrame(string data, string name, int frame)
    {
        string png = Path.Combine(folder, name);
        using ProgramRun run = ProgramRun.Start(["--data-dir", data, "--screenshot", png, "--after-frames", frame.ToString()], display.Environment, data);
        Assert.True(run.WaitForExit(Patience), run.ToString());
        Assert.True(run.ExitCode == 0, run.ToString());
        return Screenshot.Load(png);
    }

    /// <summary>F12 until the picture shows what is wanted; the scenes change on their own time.</summary>
    private static Screenshot ShootUntil(Xdo xdo, ProgramRun run, string png, Func<Screenshot, bool> ready, string what) =>
        TryShootUntil(xdo, run, png, ready, Patience) ?? throw new TimeoutException($"No screenshot of {what}.\n{run}");

    private static Screenshot? TryShootUntil(Xdo xdo, ProgramRun run, string png, Func<Screenshot, bool> ready, TimeSpan within)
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
    private static Screenshot ClickUntil(Xdo xdo, string window, ProgramRun run, string png, Vector2 at, Func<Screenshot, bool> ready, string what)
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

    private static string PrefsList(string data)
    {
        using ProgramRun run = ProgramRun.Start(["prefs", "list", "--data-dir", data], NoDisplay, data);
        Assert.True(run.WaitForExit(Patience), run.ToString());
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.DoesNotContain("damaged", run.Errors);
        return run.Output;
    }

    private static string PrefsGet(string data, string key)
    {
        using ProgramRun run = ProgramRun.Start(["prefs", "get", key, "--data-dir", data], NoDisplay, data);
        Assert.True(run.WaitForExit(Patience), run.ToString());
        Assert.True(run.ExitCode == 0, run.ToString());
        return run.Output.Trim();
    }
}
