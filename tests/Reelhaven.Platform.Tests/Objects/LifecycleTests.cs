/*
 * Checks which callbacks a behaviour receives and when, as objects are created, switched on and
 * off, stepped and destroyed, and also how messages and lookups find components. Journaling
 * behaviours write "name.callback" lines into a list that one test shares between its objects, so
 * the order across objects can be compared as a whole. Most of the lifecycle tests enter a
 * GameHost, build objects, call Step once per frame and then read the journal. The message and
 * lookup tests need no step, since their results are there as soon as the call returns.
 */
using Reelhaven.Platform;

namespace Reelhaven.Platform.Tests.Objects;

public sealed class LifecycleTests
{
    /// <summary>Writes every callback it receives into a shared journal.</summary>
    private sealed class Journaling : Behaviour
    {
        public List<string> Journal { get; set; } = [];

        /// <summary>
        /// Runs inside Update, after the journal line, so a test can act in the middle of a frame.
        /// </summary>
        public Action<Journaling>? OnUpdate { get; set; }

        protected internal override void Awake() => Journal.Add($"{Name}.Awake");

        protected internal override void OnEnable() => Journal.Add($"{Name}.OnEnable");

        protected internal override void Start() => Journal.Add($"{Name}.Start");

        protected internal override void FixedUpdate() => Journal.Add($"{Name}.FixedUpdate");

        protected internal override void Update()
        {
            Journal.Add($"{Name}.Update");
            OnUpdate?.Invoke(this);
        }

        protected internal override void LateUpdate() => Journal.Add($"{Name}.LateUpdate");

        protected internal override void OnDisable() => Journal.Add($"{Name}.OnDisable");

        protected internal override void OnDestroy() => Journal.Add($"{Name}.OnDestroy");
    }

    /// <summary>
    /// Builds the component by hand and sets its Journal before attaching it. Otherwise the
    /// earliest callbacks could land in the component's own default list and be missing from the
    /// shared one.
    /// </summary>
    private static Journaling Make(string name, List<string> journal, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        var j = new Journaling { Journal = journal };
        go.AddComponent(j);
        return j;
    }

    [Fact]
    public void Callbacks_run_in_frame_order_from_creation_to_destruction()
    {
        var host = new GameHost().Entered();
        var journal = new List<string>();
        Journaling a = Make("a", journal);

        host.Step(0.02f);
        // Destruction is deferred: the object still gets its FixedUpdate, Update and LateUpdate in
        // the next step, and only then OnDisable and OnDestroy.
        GameObject.Destroy(a.GameObject);
        host.Step(0.02f);

        // Start appears once, in the first frame, ahead of that frame's FixedUpdate. Each step of
        // 0.02 seconds yields one FixedUpdate.
        Assert.Equal(
            [
                "a.Awake", "a.OnEnable",
                "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate",
                "a.FixedUpdate", "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy",
            ],
            journal);
        Assert.False(a.IsAlive);
        Assert.Null(GameObject.Find("a"));
    }

    [Fact]
    public void An_object_created_during_update_starts_on_the_next_frame()
    {
        var host = new GameHost().Entered();
        var journal = new List<string>();
        Journaling maker = Make("maker", journal);
        maker.OnUpdate = m =>
        {
            // Update runs again in the second step, so without this condition a second child would
            // be made there and blur the result.
            if (GameTime.FrameCount == 1)
            {
                Make("child", journal);
            }
        };

        host.Step(1f / 60f);
        // Marks the frame border in the journal: entries before this count belong to the first
        // step, later ones to the second.
        int afterFirst = journal.Count;
        host.Step(1f / 60f);

        List<string> first = journal.Take(afterFirst).ToList();
        Assert.Contains("child.Awake", first);
        Assert.Contains("child.OnEnable", first);
        Assert.DoesNotContain("child.Start", first);
        Assert.DoesNotContain("child.Update", first);

        List<string> second = journal.Skip(afterFirst).ToList();
        Assert.True(second.IndexOf("child.Start") < second.IndexOf("child.Update"));
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_children_and_reactivating_does_not_start_twice()
    {
        var host = new GameHost().Entered();
        var journal = new List<string>();
        Journaling parent = Make("p", journal);
        Journaling child = Make("c", journal, parent.Transform);
        // Lets both objects run their Start first. With the journal then cleared, any further
        // Start entry would be a second one.
        host.Step(0.01f);
        journal.Clear();

        parent.GameObject.SetActive(false);
        Assert.False(child.GameObject.ActiveInHierarchy);
        // A frame with both objects inactive. It must add nothing between the OnDisable and
        // OnEnable entries.
        host.Step(0.01f);
        parent.GameObject.SetActive(true);
        host.Step(0.01f);

        // Each phase goes through parent and child before the next begins, so both Updates come
        // before the first LateUpdate.
        Assert.Equal(["p.OnDisable", "c.OnDisable", "p.OnEnable", "c.OnEnable", "p.Update", "c.Update", "p.LateUpdate", "c.LateUpdate"], journal);
    }

    [Fact]
    public void A_component_added_to_an_inactive_object_wakes_when_the_object_is_activated()
    {
        var host = new GameHost().Entered();
        var journal = new List<string>();
        var go = new GameObject("sleeper");
        // Must come before the component is added, as on an active object Awake would not wait.
        go.SetActive(false);
        go.AddComponent(new Journaling { Journal = journal });
        host.Step(0.01f);
        Assert.Empty(journal);

        go.SetActive(true);
        // No step follows the activation, so SetActive itself has to deliver Awake and OnEnable,
        // while Start is still outstanding.
        Assert.Equal(["sleeper.Awake", "sleeper.OnEnable"], journal);
    }

    private sealed class Thrower : Behaviour
    {
        /// <summary>
        /// Fails in every frame, so the error has to be contained again each time and not just
        /// once.
        /// </summary>
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    private sealed class Counter : Behaviour
    {
        public int Updates { get; private set; }

        protected internal override void Update() => Updates++;
    }

    [Fact]
    public void An_exception_in_one_component_is_logged_with_its_name_and_the_others_go_on()
    {
        var sink = new RecordingLogSink();
        Log.AddSink(sink);
        try
        {
            var host = new GameHost().Entered();
            new GameObject("bad").AddComponent<Thrower>();
            Counter good = new GameObject("good").AddComponent<Counter>();

            // If the exception left the frame loop, this call would throw. Three updates on the
            // good object show that every frame was carried through.
            host.RunFrames(3);

            Assert.Equal(3, good.Updates);
            // The log line has to name the object, the type with its method, and the exception's
            // text, so that the culprit can be found from the log alone.
            Assert.Contains(sink.Errors, e => e.Contains("bad") && e.Contains("Thrower.Update") && e.Contains("boom"));
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }

    private sealed class Listener : Behaviour
    {
        public List<string> Heard { get; } = [];

        public void Ping() => Heard.Add("ping");

        public void Say(string text) => Heard.Add(text);
    }

    [Fact]
    public void Named_messages_reach_matching_methods_and_are_ignored_when_nobody_answers()
    {
        _ = new GameHost().Entered();
        var go = new GameObject("listener");
        Listener l = go.AddComponent<Listener>();

        // Delivery is by method name and immediate: Heard is read below without a step in between.
        go.SendMessage("Ping");
        go.SendMessage("Say", "hello");
        go.SendMessage("NobodyHasThis");

        Assert.Equal(["ping", "hello"], l.Heard);
    }

    /// <summary>
    /// Has no tie to Behaviour, so a lookup can match it only through the interfaces a component
    /// implements.
    /// </summary>
    private interface IMarker
    {
    }

    private sealed class Marked : Behaviour, IMarker
    {
    }

    [Fact]
    public void Lookups_by_type_and_interface_cover_self_children_and_parents()
    {
        _ = new GameHost().Entered();
        var root = new GameObject("root");
        var mid = new GameObject("mid", root.Transform);
        var leaf = new GameObject("leaf", mid.Transform);
        Marked marked = mid.AddComponent<Marked>();
        leaf.AddComponent<Counter>();

        // The marked component sits on "mid", below root and above leaf, so one search has to go
        // down and the other up. GetComponent on root looks at root alone and finds nothing.
        Assert.Same(marked, root.GetComponentInChildren<IMarker>());
        Assert.Same(marked, leaf.GetComponentInParent<IMarker>());
        Assert.Null(root.GetComponent<IMarker>());
        // The counter is two levels down, so the search must go past direct children.
        Assert.Single(root.GetComponentsInChildren<Counter>());

        // Leaf's own switch is not touched. It drops out of Find below only because its parent is
        // inactive.
        mid.SetActive(false);
        Assert.Null(root.GetComponentInChildren<IMarker>());
        Assert.Same(marked, root.GetComponentInChildren<IMarker>(includeInactive: true));
        Assert.Null(GameObject.Find("leaf"));
    }

    [Fact]
    public void Find_by_name_and_tag_sees_only_active_objects()
    {
        _ = new GameHost().Entered();
        var a = new GameObject("coin") { Tag = "Money" };
        // Carries the same tag as the visible coin, so a tag search that ignored the active state
        // would return two objects.
        var b = new GameObject("hidden") { Tag = "Money" };
        b.SetActive(false);

        Assert.Same(a, GameObject.Find("coin"));
        Assert.Null(GameObject.Find("hidden"));
        Assert.Same(a, GameObject.FindWithTag("Money"));
        Assert.Single(GameObject.FindGameObjectsWithTag("Money"));
    }
}
