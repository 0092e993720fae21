/*
 * Runs GameDate as a component on a stepped host and checks what it does per frame: keys, the
 * screen-sleep countdown and the music fade. The constructor clears the bus, adds recording
 * listeners and registers a scene, and only then adds the component and steps once, by the end of
 * which it has made itself the current player. Dispose puts back static state that could otherwise
 * reach the next test.
 */
using Reelhaven.Platform;
using Reelhaven.Game.Tests.Fakes;

namespace Reelhaven.Game.Tests.Core.Player;

/// <summary>The player data as the start scene's component: frame by frame on a host.</summary>
public sealed class GameDateBehaviourTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly GameHost host = new GameHost(new InMemoryPreferences()).Entered();
    private readonly GameDate date;
    private readonly List<string> sent = [];

    public GameDateBehaviourTests()
    {
        Messenger.permanentMessages.Clear();
        Messenger.Cleanup();
        foreach (string name in GameDateFixture.PlayerMessages)
        {
            Messenger.AddListener<GameDateArge>(name, a => sent.Add(a.messageString));
        }

        // Scene 0 must exist for the player data's start to move on; here it stays empty.
        host.Scenes.Register((int)GameEnums.SceneIndex.load, "load", _ => { });
        var kept = new GameObject("GameDate");
        kept.AddComponent<DonotDestoryDate>();
        date = kept.AddComponent<GameDate>();
        host.Step(Frame);
    }

    public void Dispose()
    {
        DevMode.Enabled = false;
        GameDate.gameDate = null!;
        Messenger.Cleanup();
    }

    [Fact]
    public void The_component_becomes_the_player_and_heads_for_the_lobby()
    {
        Assert.Same(date, GameDate.gameDate);
        Assert.Equal(1, date.CurLevel);
        Assert.Equal(121, date.gradeInfoList.Count);
        Assert.Equal((int)GameEnums.SceneIndex.lobby, date.NextLoadScene);
    }

    [Theory]
    [InlineData(true, 119)]
    [InlineData(false, 1)]
    public void The_A_key_jumps_to_level_119_only_in_developer_mode(bool dev, int level)
    {
        DevMode.Enabled = dev;
        int spinClicks = 0;
        GameContext.For(host).SpinButton = new RecordingSpinButton(() => spinClicks++);

        // Both keys go down in one frame: in developer mode they give the jump and one spin click,
        // otherwise neither.
        host.Input.PressKey(KeyCode.A);
        host.Input.PressKey(KeyCode.D);
        host.Step(Frame);

        Assert.Equal(level, date.CurLevel);
        Assert.Equal(dev ? 1 : 0, spinClicks);
        if (dev)
        {
            Assert.Equal(3f, date.listNeedExp[119]);
            Assert.Contains("CurLevel", sent);
        }
    }

    [Fact]
    public void The_screen_sleep_countdown_runs_on_frame_time()
    {
        date.screenSleepTime = 0.5f;
        // Changing the credits starts the countdown from screenSleepTime, so the time must be set
        // first.
        date.TotalCredits = 5;

        host.RunSeconds(0.4f, Frame);
        // After 0.4 of 0.5 seconds the screen is still kept awake (-1); at about 0.6 it may sleep
        // (0).
        Assert.Equal(-1, date.ScreenSleepTimeout);
        host.RunSeconds(0.2f, Frame);
        Assert.Equal(0, date.ScreenSleepTimeout);
    }

    [Fact]
    public void A_big_win_voice_ducks_the_music_for_30_frames_and_brings_it_back_over_30()
    {
        float volume = 1f;
        var steps = new List<float>();
        GameContext.For(host).BigWinVoice = new StubBigWinVoice(() => true);
        GameContext.For(host).MusicDucking = new RecordingDucking(d =>
        {
            volume += d;
            steps.Add(d);
        });

        date.CombWinCredits = 1000;
        // Ten frames more than the 60 of the fade, so a step too many would be counted.
        host.RunFrames(70, Frame);

        Assert.Equal(60, steps.Count);
        // 30 steps of 1/60 take the volume from 1 to 0.5, and the next 30 bring it back.
        Assert.All(steps.Take(30), d => Assert.Equal(-Frame, d, 5));
        Assert.All(steps.Skip(30), d => Assert.Equal(Frame, d, 5));
        Assert.Equal(1f, volume, 4);
    }
}
