using Reelhaven.Engine;
using Reelhaven.Platform;
using State = Reelhaven.Engine.LevelState.StateType;

namespace Reelhaven.Machines;

/// <summary>
/// What the components that only listen to the round share: their rule object, the round and
/// reels of their machine, and listeners on round states that leave the bus with the component.
/// </summary>
public abstract class FeatureListener<TRule> : Behaviour, IFeaturePresenter
    where TRule : RoundRule
{
    private readonly List<(string Name, Callback Handler)> listening = [];

    /// <summary>The feature's decisions.</summary>
    protected TRule? rule;

    protected LevelComCTL? Round => GetComponent<LevelComCTL>();

    protected Cards? Reels => Round?.reels as Cards;

    /// <summary>The game this component belongs to.</summary>
    protected GameContext Context => GameContext.For(GameObject.Host);

    public void Present(RoundRule? decided) => rule = decided as TRule;

    /// <summary>Calls <paramref name="handler"/> whenever the round broadcasts <paramref name="state"/>.</summary>
    protected void Listen(State state, Callback handler)
    {
        string name = LevelState.MessageName(state);
        Messenger.AddListener(name, handler);
        listening.Add((name, handler));
    }

    protected override void OnDestroy()
    {
        foreach ((string name, Callback handler) in listening)
        {
            BusLinks.RemoveQuietly(name, handler);
        }

        listening.Clear();
    }

    /// <summary>
    /// A holder in the reel set's own space that is not clipped by the reel window: what stands
    /// beside the reels (cards, slots, pennants) goes under it.
    /// </summary>
    protected static Transform BesideReels(Cards reels, string name)
    {
        Transform? window = reels.Transform.Parent;
        Transform? area = window?.Parent ?? window;
        var o = new GameObject(name, area);
        o.Transform.LocalPosition = (window != null && area != window ? window.LocalPosition : System.Numerics.Vector3.Zero) + reels.Transform.LocalPosition;
        o.Transform.LocalScale = reels.Transform.LocalScale;
        return o.Transform;
    }

    /// <summary>A picture over the reels, in the reel set's space, hidden until shown.</summary>
    protected static SpriteRenderer NewPicture(Transform parent, string name, string sprite, int order)
    {
        var o = new GameObject(name, parent);
        SpriteRenderer renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = Scenes.MachineSceneAssets.SpriteOf(parent.GameObject.Host, sprite);
        renderer.PixelsPerUnit = 1f;
        renderer.SortingOrder = order;
        o.SetActive(false);
        return renderer;
    }
}
