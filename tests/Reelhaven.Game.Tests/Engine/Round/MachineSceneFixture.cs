using Reelhaven.Platform;
using Reelhaven.Scenes;

namespace Reelhaven.Game.Tests.Engine.Round;

/// <summary>
/// A machine scene on a headless host with a new player, stepping fixed frames. Every state
/// message is recorded in broadcast order (the recorder listens before the scene exists, so a
/// state set inside another state's handlers is recorded after it).
/// </summary>
internal sealed class MachineSceneFixture : IDisposable
{
    public const float Frame = 1f / 30f;

    private readonly RecordingLogSink log = new();

    public MachineSceneFixture(MachineDefinition? definition = null, Action<GameDate>? setUp = null, IAudioDevice? audio = null,
        Action<GameHost>? beforeLoad = null)
    {
        Host = new GameHost(new InMemoryPreferences()).Entered();
        Messenger.permanentMessages.Clear();
        Messenger.Cleanup();
        TestTools.isNeedJackpot = TestTools.isNeedBonus = TestTools.isNeedBigWin = TestTools.isNeedFreespin = false;
        Log.Capture(log);

        GameRandom.Seed(1234);
        GameSetup.Install(Host);
        if (audio != null)
        {
            AudioDevices.Use(Host, audio);
        }

        Date = GameDate.CreateDetached(Host.Preferences, newGame: true);
        setUp?.Invoke(Date);
        Definition = definition ?? TestMachines.Plain();

        foreach (LevelState.StateType s in LevelState.AllStates)
        {
            LevelState.StateType state = s;
            Messenger.AddListener(LevelState.MessageName(state), () => States.Add(state));
        }

        foreach (LevelState.UserControl c in LevelState.AllControls)
        {
            LevelState.UserControl control = c;
            Messenger.AddListener(LevelState.MessageName(control), () => Controls.Add(control));
        }

        beforeLoad?.Invoke(Host);
        Host.Scenes.Register((int)GameEnums.SceneIndex.Level01, "Level01", scene => MachineSceneBuilder.Build(scene, GameEnums.SceneIndex.Level01, Definition));
        Host.Scenes.LoadScene((int)GameEnums.SceneIndex.Level01);
        Host.RunFrames(3, Frame);
        States.Clear();
    }

    public GameHost Host { get; }

    public GameDate Date { get; }

    public MachineDefinition Definition { get; }

    public List<LevelState.StateType> States { get; } = [];

    public List<LevelState.UserControl> Controls { get; } = [];

    public LevelComCTL Controller => LevelComCTL.instance ?? throw new InvalidOperationException("no controller");

    public UISpinButton SpinButton => UISpinButton.instance ?? throw new InvalidOperationException("no spin button");

    public LevelState.StateType State => LevelState.instance!.curStateType;

    public RoundForms Forms => GameContext.For(Host).RoundForms;

    /// <summary>The game's advertisements (a counter alone unless a test installs others).</summary>
    public IAdvertService Adverts => GameContext.For(Host).Economy.Adverts;

    public IEnumerable<string> Errors => log.Errors;

    /// <summary>Every line written to the log, as the log file keeps them.</summary>
    public IEnumerable<string> LogLines => log.Lines.Select(l => l.Message);

    /// <summary>Errors that come from an exception (a fault, not a refused input).</summary>
    public IEnumerable<string> Exceptions => log.Errors.Where(e => e.Contains("Exception", StringComparison.Ordinal));

    public bool Click(string name) => Host.Click(name);

    public void Step(int frames = 1) => Host.RunFrames(frames, Frame);

    public void RunSeconds(float seconds) => Host.RunSeconds(seconds, Frame);

    public bool RunUntil(Func<bool> condition, float maxSeconds = 60f) => Host.RunUntil(condition, (int)(maxSeconds / Frame), Frame);

    /// <summary>Runs until the round is back at no state (true) or the time is up.</summary>
    public bool RunRoundToEnd(float maxSeconds = 60f)
    {
        Step();
        return RunUntil(() => State == LevelState.StateType.none && !Controller.IsInvoking(), maxSeconds);
    }

    /// <summary>Unloads whatever scene <paramref name="host"/> shows, so its objects end as at a scene change.</summary>
    public static void UnloadScene(GameHost host)
    {
        host.Scenes.Register(0, "empty", _ => { });
        host.Scenes.LoadScene(0);
        host.Step(Frame);
    }

    public void Dispose()
    {
        // Objects that register themselves on this thread (bonus boards, reel sets) leave with their scene.
        UnloadScene(Host);
        Date.ReleaseCurrent();
        Messenger.Cleanup();
        TestTools.isNeedJackpot = TestTools.isNeedBonus = TestTools.isNeedBigWin = TestTools.isNeedFreespin = false;
        Log.EndCapture();
    }
}
