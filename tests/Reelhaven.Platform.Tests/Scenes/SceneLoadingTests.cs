using Reelhaven.Platform;

namespace Reelhaven.Platform.Tests.Scenes;

public sealed class SceneLoadingTests
{
    private sealed class Marker : Behaviour
    {
        public static List<string> Woken { get; } = [];

        protected internal override void Awake() => Woken.Add(Name);
    }

    private static GameHost MakeHost()
    {
        var host = new GameHost();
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
        Assert.NotNull(GameObject.Find("in-first"));

        op.AllowSceneActivation = true;
        host.Step(0.016f);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("second", host.Scenes.ActiveScene.Name);
        Assert.Null(GameObject.Find("in-first"));
        Assert.NotNull(GameObject.Find("in-second"));
        Assert.Equal(["first->second"], changes);
    }

    [Fact]
    public void Objects_kept_across_loads_survive_and_the_rest_are_destroyed()
    {
        GameHost host = MakeHost();
        host.Scenes.LoadScene(0);
        var keeper = new GameObject("keeper");
        var kid = new GameObject("kid", keeper.Transform);
        GameObject.DontDestroyOnLoad(keeper);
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
        var host = new GameHost();
        var order = new List<string>();
        host.Scenes.Register(5, "wired", _ =>
        {
            var a = new GameObject("a");
            a.AddComponent(new LookupOnAwake(order));
            new GameObject("b").AddComponent<Marker>();
        });
        host.Scenes.LoadScene(5);
        Assert.Equal(["a found b"], order);
    }

    private sealed class LookupOnAwake(List<string> order) : Behaviour
    {
        public LookupOnAwake()
            : this([])
        {
        }

        protected internal override void Awake() =>
            order.Add(GameObject.Find("b") is null ? "a missed b" : "a found b");
    }
}
