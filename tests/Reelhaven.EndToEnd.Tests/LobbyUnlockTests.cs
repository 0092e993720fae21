using System.Numerics;
using Reelhaven.EndToEnd.Tests.Harness;
using Reelhaven.Platform;
using static Reelhaven.EndToEnd.Tests.Harness.Probe;

namespace Reelhaven.EndToEnd.Tests;

/// <summary>
/// A new player's lobby opens three machines; reaching level 4 in a machine (developer key L, one
/// level at a time) pays three level-up forms, the last of which announces machine 5; its panel
/// leads to the lobby, where machine 5 is open, and a restart keeps it.
/// </summary>
[Collection(VirtualDisplayCollection.Name)]
public sealed class LobbyUnlockTests(VirtualDisplay display) : IDisposable
{
    // Icon centres of a new player's lobby (design units): the grid's window starts at x = -560,
    // cells are 330 wide, the rows' centres are 145 and -225.
    private static readonly (int Id, Vector2 Centre)[] FirstIcons =
    [
        (18, new(-230f, 145f)), (12, new(265f, 145f)), (19, new(-395f, -225f)), (5, new(-65f, -225f)), (14, new(265f, -225f)),
    ];

    private static readonly Rect LobbyBanner = new(-930f, -100f, 8f, 200f);
    private static readonly Rect SpinButton = new(700f, -490f, 160f, 160f);

    // The level-up form's green collect button; the new-machine panel's green button, right of
    // the form's buttons' gap.
    private static readonly Vector2 CollectButton = new(-200f, -290f);
    private static readonly Rect CollectFace = new(-330f, -310f, 200f, 40f);
    private static readonly Vector2 PlayItButton = new(0f, -270f);
    private static readonly Rect PlayItFace = new(40f, -290f, 100f, 40f);

    private readonly string folder = Directory.CreateTempSubdirectory("reelhaven-unlock-").FullName;

    [SkippableFact]
    public void Level_four_opens_machine_five_with_its_panel_and_a_restart_keeps_it()
    {
        Skip.If(display.SkipReason != null, display.SkipReason);
        string data = Path.Combine(folder, "data");
        string png = Path.Combine(folder, "f12.png");
        using (ProgramRun run = ProgramRun.Start(["--data-dir", data, "--dev", "--screenshot", png, "--frames", "7200"], display.Environment, data))
        {
            var xdo = new Xdo(display);
            string window = xdo.FindGameWindow(Patience, run);
            xdo.MoveTo(window, 960, 40);
            Screenshot lobby = ShootUntil(xdo, run, png, s => IsLobby(s) && OpenIcons(s).Count == 3, "a new player's lobby with three machines open");
            Assert.Equal([18, 12, 19], OpenIcons(lobby));

            Vector2 wolf = lobby.Letterbox.DesignToWindow(FirstIcons[2].Centre);
            Screenshot machine = ClickUntil(xdo, window, run, png, wolf, IsMachine, "Midnight Wolf");

            // Three levels: keys go to the window under the pointer, a spot that is no button.
            xdo.MoveTo(window, 960, 40);
            for (int i = 0; i < 3; i++)
            {
                xdo.Key("l");
                Thread.Sleep(150);
            }

            for (int level = 2; level <= 4; level++)
            {
                Screenshot form = ShootUntil(xdo, run, png, IsLevelUpForm, "the level-up form of level " + level);
                Vector2 collect = form.Letterbox.DesignToWindow(CollectButton);
                xdo.Click(window, (int)collect.X, (int)collect.Y);
                xdo.MoveTo(window, 960, 40);
                if (level < 4)
                {
                    Thread.Sleep(400);
                }
            }

            Screenshot panel = ShootUntil(xdo, run, png, IsUnlockPanel, "the new-machine panel");
            Vector2 playIt = panel.Letterbox.DesignToWindow(PlayItButton);
            Screenshot after = ClickUntilPastAdBreak(xdo, window, run, png, playIt, s => IsLobby(s) && OpenIcons(s).Count == 4, "the lobby with machine 5 open");
            Assert.Equal([18, 12, 19, 5], OpenIcons(after));
            xdo.Hold("ctrl+q");
            Assert.True(run.WaitForExit(Patience), run.ToString());
        }

        Assert.Equal("18,12,19,5", PrefsGet(data, "unlockLevelIds"));
        Assert.Equal("4", PrefsGet(data, "CurLevel"));

        // The next launch opens on the same four machines.
        string again = Path.Combine(folder, "again.png");
        using (ProgramRun run = ProgramRun.Start(["--data-dir", data, "--screenshot", again, "--after-frames", "400"], display.Environment, data))
        {
            Assert.True(run.WaitForExit(Patience), run.ToString());
            Assert.True(run.ExitCode == 0, run.ToString());
        }

        Screenshot restarted = Screenshot.Load(again);
        Assert.True(IsLobby(restarted), "the lobby after the restart");
        Assert.Equal([18, 12, 19, 5], OpenIcons(restarted));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static bool IsLobby(Screenshot shot) => Share(shot, LobbyBanner, c => c.Red > 150 && c.Green > 100 && c.Blue < 120) > 0.6;

    private static bool IsMachine(Screenshot shot) => Share(shot, SpinButton, c => c.Green > c.Red + 50 && c.Green > c.Blue + 50) > 0.4;

    private static bool IsGreen(SkiaSharp.SKColor c) => c.Green > c.Red + 40 && c.Green > c.Blue + 20;

    private static bool IsLevelUpForm(Screenshot shot) => Share(shot, CollectFace, IsGreen) > 0.5 && Share(shot, PlayItFace, IsGreen) < 0.2;

    private static bool IsUnlockPanel(Screenshot shot) => Share(shot, PlayItFace, IsGreen) > 0.5;

    // An icon is open when its level bar is gone: the bar's dark purple right end is not there.
    private static List<int> OpenIcons(Screenshot shot)
    {
        var open = new List<int>();
        foreach ((int id, Vector2 centre) in FirstIcons)
        {
            var barEnd = new Rect(centre.X + 100f, centre.Y - 125f, 20f, 40f);
            if (Share(shot, barEnd, c => c.Red < 90 && c.Green < 60 && c.Blue > 50) < 0.4)
            {
                open.Add(id);
            }
        }

        return open;
    }
}
