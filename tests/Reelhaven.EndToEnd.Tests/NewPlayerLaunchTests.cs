using System.Numerics;
using Reelhaven.EndToEnd.Tests.Harness;
using static Reelhaven.EndToEnd.Tests.Harness.Probe;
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
    private static readonly TimeSpan Patience = Probe.Patience;

    // What the timed rewards note on a first visit to the lobby (the time seen, the day's login bonus).
    private static readonly string[] TimedRewardKeys =
    [
        GuardedClock.LatestSeenKey, DayCalendar.LastTimeKey, DayCalendar.WelcomeTimeKey,

        // A new player's first start counts as today's visit for the login bonus and the daily spin; the chests start counting.
        LoginBonus.LastCollectYearKey, LoginBonus.LastCollectDayOfYearKey, LoginBonus.LastCollectRewardNumKey,
        DailySpinPrizes.LastSpinDayKey, "UnlockTime_B", "UnlockTime_S", "UnlockTime_G",
    ];

    // The loading scene's plain colours.
    private static readonly Color Panel = Color.FromHex(0x2c2350);
    private static readonly Color Accent = Color.FromHex(0xf2b632);

    // The loading bar: 1100x36 design units centred 180 below the middle.
    private static readonly Rect BarFilledPart = new(-545f, -194f, 200f, 28f);
    private static readonly Rect BarEmptyPart = new(150f, -194f, 390f, 28f);

    // The lobby: the gold frame of the offer banners on the left, and an open machine (Midnight Wolf, bottom left of the grid).
    private static readonly Rect LobbyBanner = new(-930f, -100f, 8f, 200f);
    private static readonly Vector2 OpenMachine = new(-395f, -225f);

    // A machine scene: the back button at the top left, the big spin button at the bottom right.
    private static readonly Vector2 BackButton = new(-880f, 490f);
    private static readonly Rect SpinButton = new(700f, -490f, 160f, 160f);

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

            // The lobby's sound channels store their switches and the profile the player's new name, and the
            // timed rewards and the day states the time the game started at (and the welcome weeks); nothing else is written.
            string stored = PrefsList(data);
            Assert.Contains(GuardedClock.LatestSeenKey + "\tstring\t", stored, StringComparison.Ordinal);
            Assert.Contains(DayCalendar.LastTimeKey + "\tstring\t", stored, StringComparison.Ordinal);
            Assert.Contains(DayCalendar.WelcomeTimeKey + "\tstring\t", stored, StringComparison.Ordinal);
            string[] first = [.. WithoutTimedRewards(stored).Order(StringComparer.Ordinal)];
            Assert.Equal([$"{Sound.MusicOffKey}\tint\t0", $"{Sound.SoundOffKey}\tint\t0"], first[..2]);
            Assert.Equal(3, first.Length);
            Assert.StartsWith(PlayerProfile.NameKey + "\tstring\t", first[2], StringComparison.Ordinal);
            Assert.True(UserNameRule.IsValid(first[2].Split('\t')[2]), first[2]);

            Vector2 machine = lobby.Letterbox.DesignToWindow(OpenMachine);
            Screenshot inMachine = ClickUntil(xdo, window, run, png, machine, IsMachine, "the machine scene");
            Assert.False(IsLobby(inMachine), "the lobby still showing in the machine");

            Vector2 back = inMachine.Letterbox.DesignToWindow(BackButton);
            // Coming back to the lobby is an advertisement moment: a loaded break is closed with its button.
            ClickUntilPastAdBreak(xdo, window, run, png, back, IsLobby, "the lobby after the back button");
        }

        // Opening the machine stored the settings it set: music and sound on, the first bet (beside the name).
        string[] written = WithoutTimedRewards(PrefsList(data));
        Assert.Equal(
            [$"{Sound.MusicOffKey}\tint\t0", $"{Sound.SoundOffKey}\tint\t0", $"{GameDate.BetIndexKey}\tint\t0"],
            written
                .Where(l => !l.StartsWith(PlayerProfile.NameKey, StringComparison.Ordinal)).Order(StringComparer.Ordinal));

        // Third launch on the same folder: it opens that store, goes to the lobby and loses nothing.
        // The bar climbs a percent a frame, through the loading scene twice, so the lobby is up by frame 220.
        string welcome = PrefsGet(data, DayCalendar.WelcomeTimeKey);
        Screenshot again = ShotAtFrame(data, "again.png", 240);
        Assert.True(IsLobby(again), "the lobby on the next launch");
        Assert.Equal(written, WithoutTimedRewards(PrefsList(data)));
        Assert.Equal(welcome, PrefsGet(data, DayCalendar.WelcomeTimeKey));
        Assert.Equal("0", PrefsGet(data, GameDate.BetIndexKey));
        Assert.Empty(Directory.GetFiles(data, "prefs.db.corrupt-*"));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // The store's lines but those the timed rewards and the day states write, which follow the clock from one launch to the next.
    private static string[] WithoutTimedRewards(string list) =>
        [.. list.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(line => !TimedRewardKeys.Any(key => line.StartsWith(key + "\t", StringComparison.Ordinal)))];

    /// <summary>The lobby: its gold offer banner on the left, where a machine shows its jackpot read-outs and reels.</summary>
    private static bool IsLobby(Screenshot shot) => Share(shot, LobbyBanner, c => c.Red > 150 && c.Green > 100 && c.Blue < 120) > 0.6;

    /// <summary>A machine scene: the green spin button where the lobby has only its backdrop.</summary>
    private static bool IsMachine(Screenshot shot) => Share(shot, SpinButton, c => c.Green > c.Red + 50 && c.Green > c.Blue + 50) > 0.4;

    /// <summary>A launch that saves frame <paramref name="frame"/> (drawn with a fixed frame time) and ends.</summary>
    private Screenshot ShotAtFrame(string data, string name, int frame)
    {
        string png = Path.Combine(folder, name);
        using ProgramRun run = ProgramRun.Start(["--data-dir", data, "--screenshot", png, "--after-frames", frame.ToString()], display.Environment, data);
        Assert.True(run.WaitForExit(Patience), run.ToString());
        Assert.True(run.ExitCode == 0, run.ToString());
        return Screenshot.Load(png);
    }

}
