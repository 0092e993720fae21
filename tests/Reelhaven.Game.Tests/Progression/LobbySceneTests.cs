/*
 * Runs the lobby on a headless host and checks which machine icons are open, what a tap does and
 * which icons are active. OpenLobby launches the scenes and runs frames until the lobby is active;
 * the tests then read the lobby through static instance fields and tap icons by object name.
 * GameDate and Messenger are static as well, so the constructor and Dispose both reset them to
 * keep one test's state out of the next.
 */
using Reelhaven.Platform;
using Reelhaven.Progression;
using Reelhaven.Scenes;
using Reelhaven.Ui;

namespace Reelhaven.Game.Tests.Progression;

/// <summary>The lobby scene on a headless host, reached as the game reaches it.</summary>
public sealed class LobbySceneTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly GameHost host;

    public LobbySceneTests()
    {
        host = new GameHost(new InMemoryPreferences()).Entered();
        GameDate.gameDate = null!;
        // Emptied before Cleanup, so no message is still listed as permanent when Cleanup runs.
        Messenger.permanentMessages.Clear();
        Messenger.Cleanup();
        GameScenes.Register(host);
    }

    public void Dispose()
    {
        GameDate.gameDate = null!;
        Messenger.Cleanup();
    }

    [Fact]
    public void A_new_player_sees_three_open_machines_then_the_locked_ones_with_their_levels()
    {
        OpenLobby();
        UISortLevelIcons sort = UISortLevelIcons.instance!;

        // Machine ids do not follow the unlock order: the locked icons are sorted by required
        // level, so machine 5 (level 4) comes before 14 (level 8) and 6 (level 12), and machine 13
        // closes the list at level 76.
        Assert.Equal([18, 12, 19], sort.unlockLevels.Select(i => i.MachineId));
        Assert.Equal([5, 14, 6], sort.lockLevels.Take(3).Select(i => i.MachineId));
        Assert.Equal(["4", "8", "12"], sort.lockLevels.Take(3).Select(i => i.levelText!.Value));
        Assert.Equal("76", sort.lockLevels[^1].levelText!.Value);
        Assert.Equal(13, sort.lockLevels[^1].MachineId);
        Assert.All(sort.unlockLevels, i => Assert.True(i.ShowsOpen));
        Assert.All(sort.lockLevels, i => Assert.False(i.ShowsOpen));
        Assert.All(sort.allLevelIcons, i => Assert.True(i.isDownLoad));
        Assert.False(sort.CheckIconsListIsNeedRand(sort.allLevelIcons));
    }

    [Fact]
    public void A_locked_icon_shakes_its_padlock_and_stays_in_the_lobby_an_open_one_enters_its_machine()
    {
        OpenLobby();
        UIALevelIcon locked = Icon(5);
        Transform padlock = locked.lockLogo!.Transform;

        Assert.True(host.Click("IconLevel05"));
        Assert.True(locked.isShaking);
        // Six frames are a tenth of a second, which catches the padlock mid-shake. After 1.2
        // seconds more its angle must be exactly 0, not merely close to it.
        host.RunFrames(6, Frame);
        Assert.NotEqual(0f, padlock.LocalEulerAngles.Z);
        host.RunSeconds(1.2f, Frame);
        Assert.False(locked.isShaking);
        Assert.Equal(0f, padlock.LocalEulerAngles.Z);
        Assert.Equal("lobby", host.Scenes.ActiveScene.Name);

        Assert.True(host.Click("IconLevel19"));
        Assert.True(host.RunUntil(() => host.Scenes.ActiveScene.Name == "Level19", 2000, Frame));
    }

    [Fact]
    public void A_machine_opened_during_the_visit_joins_the_open_icons()
    {
        OpenLobby();
        // Stands in for playing up to the next level: this call alone must move machine 5 to the
        // end of the open list, leaving the level 8 machine first among the locked.
        LevelManager.instance!.OpenLevelUpUnlockLevelPanel();

        UISortLevelIcons sort = UISortLevelIcons.instance!;
        Assert.Equal([18, 12, 19, 5], sort.unlockLevels.Select(i => i.MachineId));
        Assert.True(Icon(5).ShowsOpen);
        Assert.Equal("8", sort.lockLevels[0].levelText!.Value);
        Assert.True(LevelManager.instance.unLockLevelPanel!.ActiveSelf);
    }

    [Fact]
    public void Icons_scrolled_far_off_the_screen_are_hidden()
    {
        OpenLobby();
        Assert.True(Icon(18).GameObject.ActiveSelf);
        Assert.False(Icon(13).GameObject.ActiveSelf, "the last machine, far to the right");

        ScrollView scroll = UILevelIcons.instance!.myScrollRect!;
        scroll.HorizontalNormalizedPosition = 1f;
        // Visibility has to follow the scroll position while frames run, not only when the lobby
        // opens.
        host.RunFrames(2, Frame);
        Assert.False(Icon(18).GameObject.ActiveSelf);
        Assert.True(Icon(13).GameObject.ActiveSelf);
    }

    [Fact]
    public void Without_a_video_service_the_watch_video_button_stays_hidden()
    {
        OpenLobby();
        Assert.False(UILobby.instance!.IsCanWatchVideo);
        Assert.False(UILobby.instance.WatchAD!.ActiveSelf);
    }

    private void OpenLobby()
    {
        GameScenes.Launch(host.Scenes);
        Assert.True(host.RunUntil(() => host.Scenes.ActiveScene.Name == "lobby", 2000, Frame));
        host.RunSeconds(1f, Frame);
    }

    /// <summary>
    /// Call after OpenLobby; an unknown id surfaces as a null reference in the caller.
    /// </summary>
    private static UIALevelIcon Icon(int id) => UISortLevelIcons.instance!.GetLevelIconById(id)!;
}
