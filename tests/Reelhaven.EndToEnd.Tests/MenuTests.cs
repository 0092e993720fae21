/*
 * Drives the running program's options, pay table and profile rename with mouse and keyboard, and
 * checks the outcome in screenshots, the log and the stored preferences. A test starts the program
 * on a data folder inside its own temporary directory, finds the window, then sends clicks at
 * design-space points that Click converts through a screenshot's letterbox. ShootUntil supplies
 * those screenshots and also paces the test, by polling until a colour or pixel-change check
 * passes. Persistence is proved by ending one run, reading the store through the program's own
 * prefs command, and starting a second run on the same folder.
 */
using System.Numerics;
using Reelhaven.EndToEnd.Tests.Harness;
using Reelhaven.Platform;
using SkiaSharp;

namespace Reelhaven.EndToEnd.Tests;

/// <summary>The menu as a player uses it with the mouse and keyboard: the switches, the pay table, the profile's name.</summary>
[Collection(VirtualDisplayCollection.Name)]
public sealed class MenuTests(VirtualDisplay display) : IDisposable
{
    /// <summary>
    /// Limits each wait separately, not a whole test, so a test with several waits can take several
    /// times this long.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    // Design-space places (origin at the centre, y up).
    private static readonly Vector2 SpinButton = new(780f, -410f);
    private static readonly Vector2 MenuButton = new(860f, 490f);
    /// <summary>
    /// Sampled for colour, while the click goes to MusicKnobOn: 60 units left of it and 15 higher,
    /// so that the two points don't coincide.
    /// </summary>
    private static readonly Vector2 MusicTrack = new(755f, 95f);
    private static readonly Vector2 MusicKnobOn = new(815f, 80f);
    private static readonly Vector2 LeaveButton = new(650f, -300f);
    private static readonly Vector2 PayTableButton = new(650f, 380f);
    private static readonly Vector2 PayTableOk = new(580f, -420f);
    private static readonly Vector2 PaylinesButton = new(220f, -420f);
    private static readonly Vector2 PayTableTitle = new(-200f, 450f);
    private static readonly Vector2 LobbyProfile = new(-870f, 490f);
    private static readonly Vector2 RenameButton = new(40f, 60f);

    /// <summary>
    /// xUnit builds a new instance for each test, so no test sees another's store, log or
    /// screenshots.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("reelhaven-menu-").FullName;

    [SkippableFact]
    public void Muting_the_music_in_the_options_stops_it_and_it_stays_off_at_the_next_start()
    {
        Skip.If(display.SkipReason != null, display.SkipReason);
        string data = Path.Combine(folder, "data");
        string png = Path.Combine(folder, "f12.png");
        using (ProgramRun run = Machine(data, png))
        {
            var xdo = new Xdo(display);
            string window = xdo.FindGameWindow(Patience, run);
            Screenshot machine = ShootUntil(xdo, run, png, SpinButtonIsReady, "the machine");
            Click(xdo, window, machine, MenuButton);
            Screenshot open = ShootUntil(xdo, run, png, s => IsGreen(s.At(MusicTrack)), "the options with the music on");

            Click(xdo, window, open, MusicKnobOn);
            Screenshot muted = ShootUntil(xdo, run, png, s => IsGrey(s.At(MusicTrack)), "the music switch off");
            Assert.True(IsGrey(muted.At(MusicTrack)));

            // "Leave the game" closes the window as a player would leave.
            Click(xdo, window, muted, LeaveButton);
            Assert.True(run.WaitForExit(Patience), run.ToString());
            Assert.True(run.ExitCode == 0, run.ToString());
            Assert.Contains("Music off", LogOf(data));
            Assert.Contains("Leaving the game", LogOf(data));
        }

        // The stored flags are inverted: 1 means off. Checking that sound is still 0 shows the
        // click touched music alone.
        Assert.Equal("1", PrefsGet(data, "IsMusicOff"));
        Assert.Equal("0", PrefsGet(data, "IsSoundOff"));

        using (ProgramRun again = Machine(data, png))
        {
            var xdo = new Xdo(display);
            string window = xdo.FindGameWindow(Patience, again);
            Screenshot machine = ShootUntil(xdo, again, png, SpinButtonIsReady, "the machine after the restart");
            // The log is checked before the menu is opened, so the setting must have been applied
            // at startup and not by the options panel.
            Assert.Contains("music off, as the player set it", LogOf(data));
            Click(xdo, window, machine, MenuButton);
            Screenshot open = ShootUntil(xdo, again, png, s => IsGrey(s.At(MusicTrack)), "the options with the music still off");
            Assert.True(IsGrey(open.At(MusicTrack)));
            Quit(xdo, window, again);
        }

        Assert.Equal("1", PrefsGet(data, "IsMusicOff"));
    }

    [SkippableFact]
    public void The_pay_table_opens_from_the_machine_menu_turns_to_its_paylines_and_closes_with_OK()
    {
        Skip.If(display.SkipReason != null, display.SkipReason);
        string data = Path.Combine(folder, "data");
        string png = Path.Combine(folder, "f12.png");
        using ProgramRun run = Machine(data, png);
        var xdo = new Xdo(display);
        string window = xdo.FindGameWindow(Patience, run);
        Screenshot machine = ShootUntil(xdo, run, png, SpinButtonIsReady, "the machine");

        Click(xdo, window, machine, MenuButton);
        ShootUntil(xdo, run, png, s => IsGreen(s.At(MusicTrack)), "the options");
        // The earlier machine screenshot still serves here because Click takes only the letterbox
        // from it; this holds while the window keeps its size.
        Click(xdo, window, machine, PayTableButton);
        // The pay table's green OK (its face beside the caption) and its purple title ribbon are up.
        Screenshot table = ShootUntil(xdo, run, png, s => IsGreen(s.At(PayTableOk + new Vector2(-80f, 0f))) && IsPurple(s.At(PayTableTitle)),
            "the pay table over the machine");
        Click(xdo, window, table, PaylinesButton);
        // The area is sampled every 4 units, 350 by 150 points, so more than 200 of 52,500 points
        // must differ from the first page.
        Screenshot lines = ShootUntil(xdo, run, png, s => ChangedPixels(table, s, new Rect(-700f, -300f, 1400f, 600f)) > 200, "the payline page");

        Click(xdo, window, lines, PayTableOk);
        Screenshot closed = ShootUntil(xdo, run, png, SpinButtonIsReady, "the machine again");
        // Some difference is tolerated: fewer than 2000 of the 52,500 sampled points, just under 4
        // percent, may differ from the picture taken before the menu was opened.
        Assert.True(ChangedPixels(machine, closed, new Rect(-700f, -300f, 1400f, 600f)) < 2000, "the machine is not as it was");
        Quit(xdo, window, run);
        Assert.DoesNotContain("Exception", run.Errors);
    }

    [SkippableFact]
    public void A_renamed_player_keeps_the_name_at_the_next_start()
    {
        Skip.If(display.SkipReason != null, display.SkipReason);
        string data = Path.Combine(folder, "data");
        string png = Path.Combine(folder, "f12.png");
        using (ProgramRun run = ProgramRun.Start(["--data-dir", data, "--dev", "--screenshot", png, "--frames", "12000"], display.Environment, data))
        {
            var xdo = new Xdo(display);
            string window = xdo.FindGameWindow(Patience, run);
            // The lobby's profile stores the new player's name as it comes up.
            WaitForStored(data, "UserInfo_UserName", run);
            Thread.Sleep(1500);
            xdo.MoveTo(window, 5, 5);
            // Accepts the first picture whatever it shows; it is needed for its letterbox, not as
            // proof that the lobby is up.
            Screenshot lobby = ShootUntil(xdo, run, png, _ => true, "the lobby");
            Click(xdo, window, lobby, LobbyProfile);
            // No picture check tells when the profile has opened, so a fixed pause separates this
            // click from the next.
            Thread.Sleep(800);
            Click(xdo, window, lobby, RenameButton);
            Thread.Sleep(500);
            // Clears the generated name one key at a time; a name longer than 20 characters would
            // leave a remainder in front of the typed one.
            for (int i = 0; i < 20; i++)
            {
                xdo.Key("BackSpace");
            }

            xdo.Type("Reel Tester");
            xdo.Key("Return");
            Thread.Sleep(800);
            Quit(xdo, window, run);
            Assert.Contains("player renamed to Reel Tester", LogOf(data));
        }

        Assert.Equal("Reel Tester", PrefsGet(data, "UserInfo_UserName"));

        // The next start goes through the lobby, which gives a player without a name a new one: this one keeps theirs.
        using (ProgramRun again = ProgramRun.Start(["--data-dir", data, "--screenshot", png, "--after-frames", "400"], display.Environment, data))
        {
            Assert.True(again.WaitForExit(Patience), again.ToString());
        }

        Assert.Equal("Reel Tester", PrefsGet(data, "UserInfo_UserName"));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private ProgramRun Machine(string data, string png) =>
        ProgramRun.Start(["--data-dir", data, "--seed", "5", "--machine", "Level01", "--dev", "--screenshot", png, "--frames", "12000"],
            display.Environment, data);

    // The log file keeps every line (the terminal only the warnings).
    private static string LogOf(string data)
    {
        // Sharing read and write lets the log be opened while the program still holds it for
        // writing, as happens when it is read in mid-run.
        using var stream = new FileStream(Path.Combine(data, "reelhaven.log"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private static void Click(Xdo xdo, string window, Screenshot shot, Vector2 design)
    {
        Vector2 p = shot.Letterbox.DesignToWindow(design);
        xdo.Click(window, (int)p.X, (int)p.Y);
    }

    /// <summary>
    /// Works only for runs started with --dev, whose Ctrl+Q closes the window. It checks that the
    /// program ended, not its exit code.
    /// </summary>
    private static void Quit(Xdo xdo, string window, ProgramRun run)
    {
        xdo.MoveTo(window, 5, 5);
        xdo.Hold("ctrl+q");
        Assert.True(run.WaitForExit(Patience), run.ToString());
    }

    /// <summary>
    /// Returns quietly on timeout or when the program exits, so callers can't take a return as
    /// proof that the key exists. Each poll starts a separate prefs process.
    /// </summary>
    private void WaitForStored(string data, string key, ProgramRun run)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (waited.Elapsed < Patience && !run.HasExited)
        {
            if (PrefsGet(data, key).Length > 0)
            {
                return;
            }

            Thread.Sleep(250);
        }
    }

    /// <summary>
    /// A failing prefs command gives an empty string instead of failing the test, which lets
    /// WaitForStored poll for a key that isn't there yet.
    /// </summary>
    private string PrefsGet(string data, string key)
    {
        using ProgramRun run = ProgramRun.Start(["prefs", "get", key, "--data-dir", data], display.Environment);
        Assert.True(run.WaitForExit(Patience), run.ToString());
        return run.ExitCode == 0 ? run.Output.Trim() : string.Empty;
    }

    /// <summary>
    /// Green must lead both other channels by more than 40: (60, 160, 70) passes, (120, 150, 60)
    /// doesn't, since 150 is below 160.
    /// </summary>
    private static bool IsGreen(SKColor c) => c.Green > c.Red + 40 && c.Green > c.Blue + 40;

    private static bool IsPurple(SKColor c) => c.Blue > c.Green + 60 && c.Red > c.Green + 30;

    /// <summary>
    /// Brightness is not tested, so black and white pass too; only neighbouring channels must lie
    /// within 29 of each other.
    /// </summary>
    private static bool IsGrey(SKColor c) => !IsGreen(c) && Math.Abs(c.Red - c.Green) < 30 && Math.Abs(c.Green - c.Blue) < 30;

    /// <summary>
    /// Samples 80 units left of the button's centre, at (700, -410), to hit its face and not the
    /// caption.
    /// </summary>
    private static bool SpinButtonIsReady(Screenshot shot) => IsGreen(shot.At(SpinButton + new Vector2(-80f, 0f)));

    private static int ChangedPixels(Screenshot a, Screenshot b, Rect design)
    {
        int changed = 0;
        for (float y = design.Y; y < design.Y + design.Height; y += 4f)
        {
            for (float x = design.X; x < design.X + design.Width; x += 4f)
            {
                SKColor p = a.At(new Vector2(x, y));
                SKColor q = b.At(new Vector2(x, y));
                // Sums the three channel differences: 20 in each makes 60 and is not counted, 21
                // in each makes 63 and is.
                if (Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) > 60)
                {
                    changed++;
                }
            }
        }

        return changed;
    }

    private static Screenshot ShootUntil(Xdo xdo, ProgramRun run, string png, Func<Screenshot, bool> ready, string what)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        Screenshot? last = null;
        while (waited.Elapsed < Patience)
        {
            // The old picture must go before F12 is pressed, or WaitFor could pick it up and the
            // check would judge a stale screen.
            File.Delete(png);
            xdo.Key("F12");
            last = Screenshot.WaitFor(png, Patience, run);
            if (ready(last))
            {
                return last;
            }

            Thread.Sleep(250);
        }

        if (last != null)
        {
            // Copied outside the test's folder because Dispose deletes that; the fixed name means
            // a later failure overwrites it.
            File.Copy(png, Path.Combine(Path.GetTempPath(), "reelhaven-menu-last.png"), overwrite: true);
        }

        throw new TimeoutException("never saw " + what + "\n" + run);
    }
}
