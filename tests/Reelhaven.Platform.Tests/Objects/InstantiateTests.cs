using Reelhaven.Platform;

namespace Reelhaven.Platform.Tests.Objects;

public sealed class InstantiateTests
{
    private sealed class Pointing : Behaviour
    {
        public GameObject? Target;
        public Transform? Outside;
        public List<Transform> Items = [];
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
        Assert.Same(copy.Transform.Find("part")!.GameObject, cp.Target);
        Assert.Same(outside.Transform, cp.Outside);
        Assert.NotSame(p.Items, cp.Items);
        Assert.Same(copy.Transform.Find("part"), cp.Items[0]);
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
        Log.AddSink(sink);
        try
        {
            var host = new GameHost().Entered();
            Assert.Null(host.Resources.Load<Sprite>("UI/Nope"));
            Assert.Null(host.Resources.Instantiate("UI/Nope"));
            Assert.Single(sink.Errors, e => e.Contains("UI/Nope"));
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }
}
