/*
 * Drives scene loading through a GameHost: each scene is registered as a build callback under an
 * index and a name, then loaded directly with LoadScene or in the background with LoadSceneAsync.
 * A background load moves forward as the host steps frames, so the tests step first and then read
 * the SceneLoadOperation. MakeHost supplies two scenes of one object each, and looking those
 * objects up by name shows which scene is live. The later tests plug a Preparer task into the load
 * and check how pending, failed and blocking preparation affect it.
 */
using Reelhaven.Platform;

namespace Reelhaven.Platform.Tests.Scenes;

public sealed class SceneLoadingTests
{
    private sealed class Marker : Behaviour
    {
        /// <summary>
        /// Static, so names gather here across tests and hosts within one run.
        /// </summary>
        public static List<string> Woken { get; } = [];

        protected internal override void Awake() => Woken.Add(Name);
    }

    /// <summary>
    /// The index is what LoadScene and LoadSceneAsync take; the name is what ActiveScene and the
    /// Preparer callback see.
    /// </summary>
    private static GameHost MakeHost()
    {
        var host = new GameHost().Entered();
        host.Scenes.Register(0, "first", _ => new GameObject("in-first").AddComponent<Marker>());
        host.Scenes.Register(1, "second", _ => new GameObject("in-second").AddComponent<Marker>());
        return host;
    }

    [Fact]
    public void A_held_background_load_stops_at_nine_tenths_until_activation_is_allowed()
    {
        GameHost host = MakeHost();
        host.Scenes.LoadScene(0);
        var changes = new List<string>();
        host.Scenes.ActiveSceneChanged += (old, now) => changes.Add($"{old.Name}->{now.Name}");

        SceneLoadOperation op = host.Scenes.LoadSceneAsync(1);
        // Withheld before the first step, because ten frames would otherwise be enough to finish
        // the load.
        op.AllowSceneActivation = false;
        var seen = new List<float>();
        for (int i = 0; i < 10; i++)
        {
            host.Step(0.016f);
            seen.Add(op.Progress);
        }

        Assert.All(seen, p => Assert.True(p <= 0.9f));
        Assert.Equal(0.9f, seen[^1], 4);
        Assert.False(op.IsDone);
        // The old scene stays alive while the new one is held back.
        Assert.NotNull(GameObject.Find("in-first"));

        op.AllowSceneActivation = true;
        host.Step(0.016f);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("second", host.Scenes.ActiveScene.Name);
        Assert.Null(GameObject.Find("in-first"));
        Assert.NotNull(GameObject.Find("in-second"));
        // The handler was added after the load of scene 0, so only this one change is listed.
        Assert.Equal(["first->second"], changes);
    }

    [Fact]
    public void Objects_kept_across_loads_survive_and_the_rest_are_destroyed()
    {
        GameHost host = MakeHost();
        host.Scenes.LoadScene(0);
        var keeper = new GameObject("keeper");
        // Never marked itself: it has to survive through its parent.
        var kid = new GameObject("kid", keeper.Transform);
        GameObject.DontDestroyOnLoad(keeper);
        // Taken before the load, since a destroyed object can no longer be found by name.
        GameObject first = GameObject.Find("in-first")!;

        host.Scenes.LoadScene(1);

        Assert.True(keeper.IsAlive);
        Assert.True(kid.IsAlive);
        Assert.False(first.IsAlive);
        Assert.Same(keeper, GameObject.Find("keeper"));
    }

    [Fact]
    public void A_scene_wakes_its_objects_once_the_whole_scene_is_built()
    {
        var host = new GameHost().Entered();
        var order = new List<string>();
        host.Scenes.Register(5, "wired", _ =>
        {
            // The component is added while b does not exist yet, so waking it on the spot would
            // record "a missed b".
            var a = new GameObject("a");
            a.AddComponent(new LookupOnAwake(order));
            new GameObject("b").AddComponent<Marker>();
        });
        host.Scenes.LoadScene(5);
        Assert.Equal(["a found b"], order);
    }

    [Fact]
    public void A_background_load_holds_short_of_nine_tenths_until_the_scene_s_preparation_is_done()
    {
        GameHost host = MakeHost();
        host.Scenes.LoadScene(0);
        // Stays pending until the test calls SetResult, which keeps the preparation open for all
        // ten frames.
        var work = new TaskCompletionSource();
        var asked = new List<string>();
        host.Scenes.Preparer = name =>
        {
            asked.Add(name);
            return work.Task;
        };

        SceneLoadOperation op = host.Scenes.LoadSceneAsync(1);
        host.RunFrames(10, 0.016f);

        Assert.Equal(["second"], asked);
        // The upper bound sits under 0.9, which tells waiting for preparation apart from waiting
        // for activation.
        Assert.InRange(op.Progress, 0.1f, 0.89f);
        Assert.Equal("first", host.Scenes.ActiveScene.Name);

        work.SetResult();
        host.RunFrames(2, 0.016f);
        Assert.True(op.IsDone);
        Assert.Equal("second", host.Scenes.ActiveScene.Name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_preparation_is_logged_and_the_scene_is_built_anyway(bool throwsAtOnce)
    {
        GameHost host = MakeHost();
        host.Scenes.LoadScene(0);
        // True throws out of the call itself, before there is a task; false returns a task that
        // has already failed. Both must end in one logged error and a built scene.
        host.Scenes.Preparer = _ => throwsAtOnce
            ? throw new InvalidOperationException("no pictures")
            : Task.FromException(new InvalidOperationException("no pictures"));
        var sink = new RecordingLogSink();
        Log.AddSink(sink);
        try
        {
            SceneLoadOperation op = host.Scenes.LoadSceneAsync(1);
            host.RunFrames(5, 0.016f);
            Assert.True(op.IsDone);
        }
        finally
        {
            // Log is shared by the whole process, so the sink has to come off even when an
            // assertion fails.
            Log.RemoveSink(sink);
        }

        Assert.Equal("second", host.Scenes.ActiveScene.Name);
        Assert.Single(sink.Errors, e => e.Contains("no pictures", StringComparison.Ordinal));
    }

    [Fact]
    public void Where_frames_must_repeat_the_load_waits_for_the_preparation_and_changes_scene_on_the_same_frame()
    {
        // However long the work takes, a fixed-step run changes scene on the frame it always does.
        int FramesUntilActive(Func<Task> work)
        {
            GameHost host = MakeHost();
            host.Scenes.LoadScene(0);
            // If frames went on while the task was pending, the loop below would count more of
            // them for the 150 ms delay than for the completed task.
            host.Scenes.PreparationBlocks = true;
            host.Scenes.Preparer = _ => work();
            SceneLoadOperation op = host.Scenes.LoadSceneAsync(1);
            int frames = 0;
            while (!op.IsDone)
            {
                host.Step(0.016f);
                frames++;
            }

            return frames;
        }

        int quick = FramesUntilActive(() => Task.CompletedTask);
        int slow = FramesUntilActive(() => Task.Delay(150));
        Assert.Equal(quick, slow);
    }

    private sealed class LookupOnAwake(List<string> order) : Behaviour
    {
        public LookupOnAwake()
            : this([])
        {
        }

        /// <summary>
        /// The lookup happens at wake time, so the recorded text tells whether b had been built by
        /// then.
        /// </summary>
        protected internal override void Awake() =>
            order.Add(GameObject.Find("b") is null ? "a missed b" : "a found b");
    }
}
