/*
 * Checks that instantiating a game object copies its whole tree, that references inside the tree
 * lead to the copies, and that collections held by a component are not shared. It also covers the
 * host's resource templates, which stay asleep and out of name lookups while their copies wake.
 * Each test enters a GameHost before it creates or loads anything, then compares the template's
 * components with those found on the copy. The nested behaviours exist to hold references and
 * collections and to show when Awake ran.
 */
using Reelhaven.Platform;

namespace Reelhaven.Platform.Tests.Objects;

public sealed class InstantiateTests
{
    private sealed class Pointing : Behaviour
    {
        public GameObject? Target;
        public Transform? Outside;
        public List<Transform> Items = [];
        /// <summary>
        /// Tells a sleeping template (0) from a copy that woke once (1).
        /// </summary>
        public int AwakeCount;

        protected internal override void Awake() => AwakeCount++;
    }

    [Fact]
    public void A_copy_points_inside_at_its_own_copies_and_outside_at_the_originals()
    {
        _ = new GameHost().Entered();
        var outside = new GameObject("outside");
        var prefab = new GameObject("prefab");
        var part = new GameObject("part", prefab.Transform);
        Pointing p = prefab.AddComponent<Pointing>();
        p.Target = part;
        p.Outside = outside.Transform;
        p.Items.Add(part.Transform);

        GameObject copy = GameObject.Instantiate(prefab);
        Pointing cp = copy.GetComponent<Pointing>()!;

        Assert.NotSame(p, cp);
        // Find starts from the copy, so it yields the copy's own "part". A reference still leading
        // into the prefab would fail here.
        Assert.Same(copy.Transform.Find("part")!.GameObject, cp.Target);
        Assert.Same(outside.Transform, cp.Outside);
        // The new list and its remapped element are checked apart, because a shallow copy of the
        // list would pass this line and fail the next.
        Assert.NotSame(p.Items, cp.Items);
        Assert.Same(copy.Transform.Find("part"), cp.Items[0]);
    }

    /// <summary>State a component makes in its constructor, as pools and lookups are.</summary>
    private sealed class Pooling : Behaviour
    {
        public List<Transform> Parts = [];
        private readonly Queue<Transform> idle = new();
        private readonly Stack<string> stack = new();
        /// <summary>
        /// The comparer ignores case, so a copy finds "COIN" after "Coin" was added only if the
        /// comparer came along with the entries.
        /// </summary>
        private readonly HashSet<string> names = new(StringComparer.OrdinalIgnoreCase);
        private readonly Dictionary<Transform, int> counts = [];
        private readonly List<int> seen = [];

        public Queue<Transform> Idle => idle;

        public Stack<string> Stack => stack;

        public HashSet<string> Names => names;

        public Dictionary<Transform, int> Counts => counts;

        public List<int> Seen => seen;

        /// <summary>
        /// Fills the private collections from Parts, so they show which parts this instance saw
        /// when it woke. In a copy, Parts must already lead to the copied children by then, or the
        /// queue would hold the template's part.
        /// </summary>
        protected internal override void Awake()
        {
            foreach (Transform part in Parts)
            {
                idle.Enqueue(part);
                // A part not yet counted reads as 0, so the first sighting stores 1 and a part
                // listed twice would end at 2.
                counts[part] = counts.GetValueOrDefault(part) + 1;
            }
        }
    }

    [Fact]
    public void Copies_never_share_the_collections_a_component_made_for_itself()
    {
        _ = new GameHost().Entered();
        var template = new GameObject("pool");
        // Switched off before the component is added, so Awake does not run on the template and
        // its queue and counts stay empty.
        template.SetActive(false);
        var part = new GameObject("part", template.Transform);
        Pooling p = template.AddComponent<Pooling>();
        p.Parts.Add(part.Transform);
        // A stack enumerates from the top, so a copy made by enumerating and pushing again would
        // come out reversed. Two different entries make that visible.
        p.Stack.Push("bottom");
        p.Stack.Push("top");
        p.Names.Add("Coin");
        p.Seen.Add(7);

        GameObject first = GameObject.Instantiate(template);
        GameObject second = GameObject.Instantiate(template);
        // The copies start inactive like their template, so their Awake runs only now.
        first.SetActive(true);
        second.SetActive(true);
        Pooling a = first.GetComponent<Pooling>()!, b = second.GetComponent<Pooling>()!;

        // Each copy's pool holds its own part only: the template's stays empty and keeps no copy alive.
        Assert.Empty(p.Idle);
        Assert.Equal([first.Transform.Find("part")!], a.Idle);
        Assert.Equal([second.Transform.Find("part")!], b.Idle);
        Assert.Equal(1, a.Counts[first.Transform.Find("part")!]);
        Assert.Empty(p.Counts);

        // What the template held is carried over in its order, with its comparer.
        Assert.Equal(["top", "bottom"], a.Stack);
        Assert.Contains("COIN", a.Names);
        // Changes one copy only. The template and the other copy must both still read [7].
        a.Seen.Add(8);
        Assert.Equal([7], p.Seen);
        Assert.Equal([7], b.Seen);
        Assert.NotSame(a.Names, b.Names);
        Assert.NotSame(a.Stack, p.Stack);
    }

    [Fact]
    public void Templates_stay_asleep_and_copies_wake_in_the_scene()
    {
        var host = new GameHost().Entered();
        host.Resources.RegisterTemplate("Prefabs/UI/Thing", () =>
        {
            var root = new GameObject("Thing");
            root.AddComponent<Pointing>();
            return root;
        });

        GameObject template = host.Resources.Load<GameObject>("Prefabs/UI/Thing")!;
        // Loading hands out the template itself without waking it, and the name lookup below must
        // not see it either.
        Assert.Equal(0, template.GetComponent<Pointing>()!.AwakeCount);
        Assert.Null(GameObject.Find("Thing"));

        GameObject copy = host.Resources.Instantiate("Prefabs/UI/Thing")!;
        Assert.Equal(1, copy.GetComponent<Pointing>()!.AwakeCount);
        Assert.Same(copy, GameObject.Find("Thing"));
    }

    [Fact]
    public void A_missing_resource_gives_null_and_one_log_line()
    {
        var sink = new RecordingLogSink();
        // Sinks are registered on the static Log, so the finally block takes this one off again
        // even when an assertion throws.
        Log.AddSink(sink);
        try
        {
            var host = new GameHost().Entered();
            Assert.Null(host.Resources.Load<Sprite>("UI/Nope"));
            Assert.Null(host.Resources.Instantiate("UI/Nope"));
            // Load and Instantiate both miss the same path, yet exactly one error line may name
            // it.
            Assert.Single(sink.Errors, e => e.Contains("UI/Nope"));
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }
}
