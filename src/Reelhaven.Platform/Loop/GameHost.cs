namespace Reelhaven.Platform;

/// <summary>
/// One running game: its scenes and objects, the frame clock, routines, delayed calls and the
/// services behind them. The window backend calls <see cref="Step"/> once per displayed frame;
/// tests call it with a fixed frame time. A host is entered for the length of its own frame
/// (<see cref="Step"/>), of a click or of a block its owner wraps in <see cref="Enter"/>; inside,
/// it is <see cref="Current"/>, which the static helpers (<see cref="GameTime"/>, <c>new GameObject</c>,
/// the <c>instance</c> names kept in <see cref="HostSlot{T}"/>) read. Making a host does not enter it,
/// and outside every host <see cref="Current"/> throws: nothing ever falls back to a silent fresh game.
/// Everything a host runs with (its random source, tweens, services, slot values and the game's
/// context) is held by the host.
/// </summary>
public sealed partial class GameHost
{
    // The host entered on this thread (innermost frame); it holds no state of its own.
    [ThreadStatic]
    private static GameHost? current;

    private readonly List<Action>[] phaseHooks = [[], [], [], []];
    private float fixedAccumulator;
    private int particleSeeds;

    public GameHost(IPreferences? preferences = null)
    {
        Clock = new FrameClock();
        Scenes = new SceneManager(this);
        Routines = new RoutineRunner(this);
        Scheduler = new Scheduler(this);
        Resources = new ResourceRegistry(this);
        preferencesStore = preferences;
        Services = new PlatformServices(MainThread);
    }

    /// <summary>
    /// The host entered on this thread (its frame, its click, or its owner's <see cref="Enter"/>).
    /// Throws outside every host: a worker or a test enters the host it made.
    /// </summary>
    public static GameHost Current => current ?? TestRunnerHost?.Invoke() ?? throw new InvalidOperationException(
        "No game host is entered on this thread. Reach the host through what the code belongs to (GameObject.Host), or enter it: using (host.Enter()) { ... }.");

    /// <summary>The host entered on this thread, or null outside every host (engine helpers that may run without one).</summary>
    public static GameHost? CurrentOrNull => current;

    /// <summary>True while this host is the one entered on this thread (inside its frame, click or <see cref="Enter"/>).</summary>
    public bool IsEntered => ReferenceEquals(current, this);

    /// <summary>
    /// Set by the test assemblies only (the game never can): what a test runner's thread enters when
    /// a test class's set-up reaches for a host before it made its own.
    /// </summary>
    internal static Func<GameHost?>? TestRunnerHost { get; set; }

    public FrameClock Clock { get; }

    public SceneManager Scenes { get; }

    public RoutineRunner Routines { get; }

    public Scheduler Scheduler { get; }

    public ResourceRegistry Resources { get; }

    /// <summary>Values of <see cref="HostSlot{T}"/> fields for this host.</summary>
    public HostSlots Slots { get; } = new();

    /// <summary>This host's random source (seeded by the command line's --seed or a test); see <see cref="GameRandom"/>.</summary>
    public RandomSource Random { get; set; } = new(Environment.TickCount);

    /// <summary>What stands in for the phone's services: purchases, advertisements, games service, links, screen sleep.</summary>
    public PlatformServices Services { get; }

    /// <summary>The game's own context for this host (set by the game; the engine never looks inside).</summary>
    public object? GameContext { get; set; }

    /// <summary>Pointer and keys of this frame, filled by the backend (or a test) before <see cref="Step"/>.</summary>
    public InputState Input { get; } = new();

    /// <summary>What this frame wants drawn; rebuilt in the draw phase of every frame.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>
    /// False when nothing reads the frame (unattended play, simulations of whole sessions): the
    /// draw phase is skipped and <see cref="DrawList"/> stays empty. The game's state never
    /// depends on drawing, so frames step the same either way.
    /// </summary>
    public bool DrawsFrames { get; set; } = true;

    /// <summary>Text measurement of the drawing backend (approximate when headless).</summary>
    public IFontMetrics FontMetrics { get; set; } = ApproximateFontMetrics.Instance;

    /// <summary>True while <see cref="Step"/> runs.</summary>
    public bool InFrame { get; private set; }

    internal bool InEndOfFrame { get; private set; }

    /// <summary>
    /// Enters this host on this thread until the returned frame is disposed, which enters again
    /// whatever was entered before (frames nest: a host stepped inside another's click).
    /// </summary>
    public Frame Enter()
    {
        GameHost? previous = current;
        current = this;
        return new Frame(previous);
    }

    /// <summary>
    /// Enters this host for the rest of this thread's life, for a thread that runs this one game
    /// only (the program's main thread, a simulator worker, a test). Prefer <see cref="Enter"/>.
    /// </summary>
    public void MakeCurrent() => current = this;

    /// <summary>Adds an engine system to a phase of every frame, after those added before it.</summary>
    public void AddPhaseHook(FramePhase phase, Action hook) => phaseHooks[(int)phase].Add(hook);

    public void RemovePhaseHook(FramePhase phase, Action hook) => phaseHooks[(int)phase].Remove(hook);

    /// <summary>
    /// Runs one frame of <paramref name="frameTime"/> real seconds: posted work, input, fixed steps, Update,
    /// delayed calls and routines, animation, LateUpdate, drawing, end-of-frame routines, destroys.
    /// </summary>
    public void Step(float frameTime)
    {
        Frame frame = Enter();
        InFrame = true;
        try
        {
            Clock.BeginFrame(frameTime);
            MainThread.RunPending();
            RunHooks(FramePhase.Input);
            Scenes.AdvanceLoads();

            RunPendingStarts();
            RunFixedSteps();
            RunPendingStarts();
            RunUpdate();
            Scheduler.RunDue();
            Routines.ResumeFrame();
            RunHooks(FramePhase.Animate);
            RunLateUpdate();

            DrawList.Clear();
            if (DrawsFrames)
            {
                RunHooks(FramePhase.Draw);
            }

            InEndOfFrame = true;
            Routines.ResumeEndOfFrame();
            InEndOfFrame = false;

            ProcessDestroys();
            Scenes.ApplyPendingLoad();
            ProcessDestroys();
            CompactBehaviourLists();
            RunHooks(FramePhase.FrameEnd);
            Input.EndFrame();
        }
        finally
        {
            InFrame = false;
            InEndOfFrame = false;
            frame.Dispose();
        }
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="frameTime"/> seconds each.</summary>
    public void RunFrames(int frames, float frameTime = 1f / 60f)
    {
        for (int i = 0; i < frames; i++)
        {
            Step(frameTime);
        }
    }

    /// <summary>Steps frames until <paramref name="condition"/> holds; false when it never did within <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 100_000, float frameTime = 1f / 60f)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step(frameTime);
        }

        return condition();
    }

    /// <summary>Steps frames for <paramref name="seconds"/> of unscaled time.</summary>
    public void RunSeconds(float seconds, float frameTime = 1f / 60f)
    {
        int frames = (int)MathF.Ceiling((seconds / frameTime) - 1e-4f);
        RunFrames(frames, frameTime);
    }

    /// <summary>The seed of this host's next particle emitter: 1, 2, 3... in the order the game makes them.</summary>
    internal int NextParticleSeed() => Interlocked.Increment(ref particleSeeds);

    private void RunFixedSteps()
    {
        fixedAccumulator += Clock.DeltaTime;

        // At most as many steps as the longest allowed frame at this time scale needs.
        int maxSteps = Math.Max(1, (int)MathF.Ceiling(GameTime.MaxDeltaTime * Math.Max(1f, Clock.TimeScale) / GameTime.FixedDeltaTime));
        int steps = 0;
        while (fixedAccumulator >= GameTime.FixedDeltaTime - 1e-6f && steps < maxSteps)
        {
            fixedAccumulator -= GameTime.FixedDeltaTime;
            steps++;
            Clock.InFixedStep = true;
            Clock.FixedElapsed += GameTime.FixedDeltaTime;
            try
            {
                RunFixedUpdate();
                Routines.ResumeFixedStep();
            }
            finally
            {
                Clock.InFixedStep = false;
            }
        }

        if (steps == maxSteps)
        {
            fixedAccumulator = Math.Min(fixedAccumulator, GameTime.FixedDeltaTime);
        }
    }

    private void RunHooks(FramePhase phase)
    {
        List<Action> hooks = phaseHooks[(int)phase];
        for (int i = 0; i < hooks.Count; i++)
        {
            try
            {
                hooks[i]();
            }
            catch (Exception e)
            {
                Log.Error($"engine {phase} step failed", e);
            }
        }
    }
}
