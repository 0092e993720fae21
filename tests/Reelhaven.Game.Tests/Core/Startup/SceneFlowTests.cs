/*
 * Steps a GameHost frame by frame through launch, lobby, machine and back, and checks which scenes
 * activate, how the loading bar advances and when an advert holds the lobby back. The constructor
 * builds the host, clears GameDate and the Messenger, starts recording activated scenes and
 * installs the game; all tests but the registration check then call GameScenes.Launch. A test that
 * needs its own advert service must put it into the host's economy between those two moments. Time
 * comes from the host's clock, so waits are measured in stepped frames.
 */
using Reelhaven.Platform;
using Reelhaven.Scenes;
using Reelhaven.Ui;

namespace Reelhaven.Game.Tests.Core.Startup;

public sealed class SceneFlowTests : IDisposable
{
    /// <summary>
    /// One fixed step for all runs, which lets durations be checked as frame counts: nine seconds
    /// are 540 frames.
    /// </summary>
    private const float Frame = 1f / 60f;
    private readonly GameHost host;
    /// <summary>
    /// Names in order of activation, the loading scene included each time it comes up, so a plain
    /// launch leaves four entries.
    /// </summary>
    private readonly List<string> activated = [];

    public SceneFlowTests()
    {
        host = new GameHost(new InMemoryPreferences()).Entered();
        GameDate.gameDate = null!;
        Messenger.permanentMessages.Clear();
        Messenger.Cleanup();
        // Subscribed before a test launches anything, so the first loading scene is recorded too.
        host.Scenes.ActiveSceneChanged += (_, scene) => activated.Add(scene.Name);
        GameSetup.Install(host);
    }

    public void Dispose()
    {
        GameDate.gameDate = null!;
        Messenger.Cleanup();
    }

    [Fact]
    public void The_first_launch_goes_through_the_start_scene_to_the_lobby()
    {
        GameScenes.Launch(host.Scenes);

        Assert.True(host.RunUntil(() => host.Scenes.ActiveScene.Name == "lobby", 1000, Frame));

        Assert.Equal(["load", "start", "load", "lobby"], activated);
        Assert.NotNull(GameDate.gameDate);
        // The preferences are new, so this is the balance a fresh game begins with, not one that
        // was loaded.
        Assert.Equal(100000, GameDate.gameDate.TotalCredits);
        Assert.Equal((int)GameEnums.SceneIndex.lobby, GameDate.gameDate.NextLoadScene);
    }

    // A notice over every scene (a saved game that was damaged, say) is read and closed by the
    // unattended player through its OK button, one message after the other.
    [Fact]
    public void The_unattended_player_closes_the_notices_over_the_lobby()
    {
        GameScenes.Launch(host.Scenes);
        Assert.True(host.RunUntil(() => host.Scenes.ActiveScene.Name == "lobby", 1000, Frame));
        GameNotice notice = Assert.IsType<GameNotice>(GameNotice.Current);
        notice.Show("first");
        notice.Show("second");
        host.Step(Frame);
        var robot = new MachineSceneRobot(host);

        // Each call closes one notice and returns true. The third finds nothing to close, returns
        // false and leaves FormsAnswered at 2. The frame stepped after each answer lets the next
        // notice come up before it is checked.
        Assert.True(robot.AnswerLevelUp());
        host.Step(Frame);
        Assert.Equal("second", notice.Showing);
        Assert.True(robot.AnswerLevelUp());
        host.Step(Frame);
        Assert.Null(notice.Showing);
        Assert.False(robot.AnswerLevelUp());
        Assert.Equal(2, robot.FormsAnswered);
    }

    [Fact]
    public void The_bar_climbs_one_percent_per_frame_before_the_scene_activates()
    {
        GameScenes.Launch(host.Scenes);
        // The launch shows the loading scene twice. Going to the start scene first and then to the
        // next loading scene skips the first pass, which the label test covers.
        host.RunUntil(() => host.Scenes.ActiveScene.Name == "start", 1000, Frame);
        host.RunUntil(() => host.Scenes.ActiveScene.Name == "load", 1000, Frame);

        var fills = new List<float>();
        while (host.Scenes.ActiveScene.Name == "load")
        {
            UILoad load = Assert.IsType<UILoad>(UILoad.instance);
            // Read before the step, so the last sample comes from a frame in which the loading
            // scene was still active.
            fills.Add(load.Fill);
            host.Step(Frame);
            // Turns a loading scene that never ends into a failure instead of an endless loop.
            Assert.True(fills.Count < 1000, "the loading scene never finished");
        }

        for (int i = 1; i < fills.Count; i++)
        {
            // The lower bound forbids a bar that falls back but allows one that stands still; the
            // extra 0.0001 leaves room for float rounding.
            Assert.InRange(fills[i] - fills[i - 1], 0f, 0.0101f);
        }

        // The launch's second pass goes on from the half the first pass filled.
        Assert.Equal(UILoad.LaunchHalf / 100f, fills[0]);
        Assert.Equal(1f, fills[^1]);
        Assert.True(fills.Count >= 100 - UILoad.LaunchHalf, "the bar needs a frame per percent");
    }

    [Fact]
    public void The_launch_fills_one_bar_once_and_the_start_scene_shows_it_where_it_paused()
    {
        GameScenes.Launch(host.Scenes);
        var labels = new List<string>();
        bool startShowedTheBar = false;
        for (int frame = 0; frame < 2000 && host.Scenes.ActiveScene.Name != "lobby"; frame++)
        {
            host.Step(Frame);
            if (host.Scenes.ActiveScene.Name == "start")
            {
                // FindBar expects its canvas to exist, so the canvas is looked up first; in frames
                // without it there is nothing to compare.
                Image? still = GameObject.Find("LoadingStill") != null ? FindBar("LoadingStill") : null;
                // Once true it stays true: a single frame with the bar at the pause value is
                // enough.
                startShowedTheBar |= still != null && still.FillAmount == UILoad.LaunchHalf / 100f;
            }

            // A label is added only when it differs from the last one, so frames that repeat a
            // percentage collapse into one entry. Both passes fill the same list, and the second
            // adds no duplicate when it resumes at the value where the first stopped. The result
            // has to be 101 entries, 0% to 100%.
            if (host.Scenes.ActiveScene.Name == "load" && UILoad.instance?.progressText is { } label && (labels.Count == 0 || labels[^1] != label.Value))
            {
                labels.Add(label.Value);
            }
        }

        Assert.Equal("lobby", host.Scenes.ActiveScene.Name);
        Assert.True(host.Clock.Elapsed < 200 * Frame, "the bar never stalls: the lobby comes a little after 100 frames, not " + (host.Clock.Elapsed / Frame) + " frames");
        Assert.True(startShowedTheBar, "the start scene shows the loading screen, not a black frame");
        Assert.Equal(Enumerable.Range(0, 101).Select(n => n + "%"), labels);
    }

    /// <summary>
    /// Returns the first image named "Bar" under the canvas, or null if it has none.
    /// </summary>
    private static Image? FindBar(string canvas)
    {
        foreach (Image image in GameObject.Find(canvas)!.GetComponentsInChildren<Image>(true))
        {
            if (image.GameObject.Name == "Bar")
            {
                return image;
            }
        }

        return null;
    }

    [Fact]
    public void The_label_shows_the_percentage()
    {
        GameScenes.Launch(host.Scenes);
        var labels = new List<string>();
        // Kept in a local because the bar is read again after the loop, when its scene is no
        // longer the active one.
        UILoad load = UILoad.instance!;
        Text label = Assert.IsType<Text>(load.progressText);

        while (host.Scenes.ActiveScene.Name == "load")
        {
            host.Step(Frame);
            if (labels.Count == 0 || labels[^1] != label.Value)
            {
                labels.Add(label.Value);
            }
        }

        // The launch's first pass fills the bar's first half.
        Assert.Equal(["0%", "1%", "2%"], labels[..3]);
        Assert.Equal(UILoad.LaunchHalf + "%", labels[^1]);
        // Both ends count: a half of 50 would give 51 labels, 0% to 50%.
        Assert.Equal(UILoad.LaunchHalf + 1, labels.Count);
        Assert.Equal(UILoad.LaunchHalf / 100f, load.progressBar!.FillAmount);
    }

    [Fact]
    public void Escape_in_the_lobby_asks_to_leave_escape_again_stays_and_LEAVE_ends_the_program()
    {
        GameScenes.Launch(host.Scenes);
        Assert.True(host.RunUntil(() => host.Scenes.ActiveScene.Name == "lobby", 1000, Frame));
        NoticeBox box = GameObject.FindObjectOfType<LeaveGameBox>()!.box!;
        // Press and release each get a frame of their own, so the next call is seen as a new key
        // press.
        void Escape()
        {
            host.Input.PressKey(KeyCode.Escape);
            host.RunFrames(1, Frame);
            host.Input.ReleaseKey(KeyCode.Escape);
            host.RunFrames(1, Frame);
        }

        Escape();
        Assert.True(box.IsOpen);
        Assert.Equal("Leave the game?", box.title!.Value);

        // The box's dimmer takes every tap meant for the lobby behind it.
        Assert.Equal("LeaveGameBoxMask", UiSystem.Install(host).ClickAt(new System.Numerics.Vector2(-700f, 300f))?.Name);
        Assert.Equal("lobby", host.Scenes.ActiveScene.Name);
        Escape();
        Assert.False(box.IsOpen);
        Assert.False(host.QuitRequested);

        // The box was closed by the second press, so it has to be opened again before its button
        // can be clicked.
        Escape();
        Assert.True(UiSystem.Install(host).Click(box.secondButton!.GameObject));
        Assert.True(host.QuitRequested);
        Assert.Equal("lobby", host.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_launch_advert_that_never_loads_holds_the_first_lobby_entry_nine_seconds()
    {
        var advert = new TestAdvert { firstIn = true, isSucceed = false };
        GameContext.For(host).Economy.Adverts = advert;
        GameScenes.Launch(host.Scenes);
        host.RunUntil(() => host.Scenes.ActiveScene.Name == "start", 1000, Frame);
        host.RunUntil(() => host.Scenes.ActiveScene.Name == "load", 1000, Frame);
        // The wait is measured from the second loading scene, the one that leads to the lobby.
        double began = host.Clock.Elapsed;
        UILoad load = UILoad.instance!;

        Assert.True(host.RunUntil(() => host.Scenes.ActiveScene.Name == "lobby", 2000, Frame));

        double waited = host.Clock.Elapsed - began;
        // One frame of slack below and three above: about 8.98 to 9.05 seconds.
        Assert.InRange(waited, 9.0 - Frame, 9.0 + (3 * Frame));
        Assert.False(load.Progress!.ActiveSelf);
        Assert.True(load.WaitText!.ActiveSelf);
    }

    [Fact]
    public void A_loaded_launch_advert_lets_the_lobby_in_once_the_bar_is_full()
    {
        GameContext.For(host).Economy.Adverts = new TestAdvert { firstIn = true, isSucceed = true };
        GameScenes.Launch(host.Scenes);
        // The count tells the two loading scenes apart; by name alone the first one would already
        // satisfy the condition.
        host.RunUntil(() => host.Scenes.ActiveScene.Name == "load" && activated.Count == 3, 1000, Frame);
        double began = host.Clock.Elapsed;

        Assert.True(host.RunUntil(() => host.Scenes.ActiveScene.Name == "lobby", 2000, Frame));

        // The launch's second pass fills the bar's second half, a percent a frame.
        Assert.InRange(host.Clock.Elapsed - began, (100 - UILoad.LaunchHalf) * Frame, 3.0);
    }

    [Fact]
    public void Later_entries_activate_as_soon_as_the_bar_is_full()
    {
        var advert = new TestAdvert { firstIn = false, isSucceed = false };
        GameContext.For(host).Economy.Adverts = advert;
        GameScenes.Launch(host.Scenes);
        host.RunUntil(() => host.Scenes.ActiveScene.Name == "lobby", 2000, Frame);

        // The clock is read before the 40 frames in the lobby, so they belong to the measured
        // span: 40 plus 100 for the bar is about 2.3 seconds, below the limit of 3.
        double began = host.Clock.Elapsed;
        host.RunFrames(40, Frame);
        Assert.True(host.Click("IconLevel19"));

        Assert.True(host.RunUntil(() => host.Scenes.ActiveScene.Name == "Level19", 2000, Frame));
        Assert.InRange(host.Clock.Elapsed - began, 100 * Frame, 3.0);
    }

    [Fact]
    public void The_lobby_and_a_machine_change_through_the_loading_scene_which_empties_the_bus()
    {
        GameScenes.Launch(host.Scenes);
        host.RunUntil(() => host.Scenes.ActiveScene.Name == "lobby", 2000, Frame);
        // A marker listener that does nothing; it only has to be gone from the event table once
        // the machine is up.
        Messenger.AddListener("LobbyOnly", () => { });

        FindIcon(GameEnums.SceneIndex.Level19).LoadAscene(GameEnums.SceneIndex.Level19);
        host.RunUntil(() => host.Scenes.ActiveScene.Name == "Level19", 2000, Frame);

        Assert.False(Messenger.eventTable.ContainsKey("LobbyOnly"));
        MachineStub machine = Assert.Single(GameObject.FindObjectsOfType<MachineStub>());
        Assert.Equal(GameEnums.SceneIndex.Level19, machine.machine);
        Assert.NotNull(GameObject.Find("BackButton"));

        // The machine's own objects start during its first frames; tap once it is up.
        host.RunFrames(5, Frame);
        Assert.True(host.Click("BackButton"));
        host.RunUntil(() => host.Scenes.ActiveScene.Name == "lobby", 2000, Frame);

        Assert.Equal(["load", "start", "load", "lobby", "load", "Level19", "load", "lobby"], activated);
        // The lobby has been entered twice by now, yet there must be one GameDate object and not
        // one per visit.
        Assert.Single(GameObject.FindObjectsOfType<GameDate>());
    }

    [Fact]
    public void A_target_without_a_scene_is_logged_and_the_lobby_loads_instead()
    {
        var sink = new RecordingLogSink();
        Log.Capture(sink);
        try
        {
            GameScenes.Launch(host.Scenes);
            host.RunUntil(() => host.Scenes.ActiveScene.Name == "lobby", 2000, Frame);

            // Scene numbers end at 24, so 99 names none. The number is set before the loading
            // scene starts, since that scene takes its target from here.
            GameDate.gameDate.NextLoadScene = 99;
            host.Scenes.LoadScene((int)GameEnums.SceneIndex.load);

            Assert.True(host.RunUntil(() => host.Scenes.ActiveScene.Name == "lobby", 2000, Frame));
        }
        finally
        {
            // In a finally block, so the sink is detached even when the assertion above throws.
            Log.EndCapture(sink);
        }

        Assert.Contains(sink.Errors, e => e.Contains("no scene 99"));
    }

    [Fact]
    public void Every_machine_scene_is_registered_under_its_number()
    {
        // Numbers 3 to 24 are the 22 machines; with load, start and lobby that makes the 25 scenes
        // counted below.
        for (int index = 3; index <= 24; index++)
        {
            Assert.Equal(((GameEnums.SceneIndex)index).ToString(), host.Scenes.GetSceneName(index));
        }

        Assert.Equal(25, host.Scenes.SceneCount);
    }

    private static UIALevelIcon FindIcon(GameEnums.SceneIndex machine) =>
        GameObject.FindObjectsOfType<UIALevelIcon>().Single(e => e.loadLevel == machine);

    /// <summary>
    /// An advert service whose answers are fixed apart from the settable flags. HoldsLaunch is true
    /// throughout, so the launch tests differ only in firstIn and isSucceed.
    /// </summary>
    private sealed class TestAdvert : IAdvertService
    {
        public bool firstIn { get; set; }

        public bool isSucceed { get; set; }

        public bool HoldsLaunch => true;

        public int SpinCount { get; set; }

        public bool IsRewardedReady => false;

        public bool IsLobbyVideoReady => false;

        public bool InterstitialsOff { get; set; }

        public void OnePerCent(bool isNeed)
        {
        }

        /// <summary>
        /// Reports failure at once, within the call, so a caller waiting for the callback goes on
        /// without a reward.
        /// </summary>
        public void ShowRewarded(Reelhaven.Kel.ADMOB.WatchOption purpose, Action<bool> done) => done(false);
    }
}
