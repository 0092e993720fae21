using System.Runtime.CompilerServices;

namespace Reelhaven.Platform;

/// <summary>
/// The canvases, world renderers, colliders and cameras alive in one host, registered by the
/// components themselves while enabled. The drawer and the pointer events read these lists
/// instead of searching the scenes every frame.
/// </summary>
internal sealed class UiWorld
{
    private static readonly ConditionalWeakTable<GameHost, UiWorld> Worlds = new();

    private long nextSequence;

    private UiWorld(GameHost? host) => Host = host;

    public GameHost? Host { get; }

    public List<Canvas> Canvases { get; } = [];

    public List<WorldRenderer> Renderers { get; } = [];

    public List<BoxCollider2D> Colliders { get; } = [];

    public List<Camera2D> Cameras { get; } = [];

    /// <summary>Measures texts: the host's (the window backend's font, or the headless stand-in).</summary>
    public IFontMetrics FontMetrics => Host?.FontMetrics ?? ApproximateFontMetrics.Instance;

    /// <summary>Set once the pointer events and the drawer are plugged into the host's frame.</summary>
    public bool Installed { get; set; }

    public SceneDrawer? Drawer { get; set; }

    /// <summary>The pointer events of this host, once someone has asked for them.</summary>
    public EventSystem? Events { get; set; }

    // Without a host, a throw-away world: what is added to it is never drawn nor hit.
    public static UiWorld Current => GameHost.CurrentOrNull is { } host ? For(host) : new UiWorld(null);

    public static UiWorld For(GameHost host) => Worlds.GetValue(host, static h => new UiWorld(h));

    public static UiWorld Of(Component c) => For(c.GameObject.Host);

    /// <summary>Order of enabling, used to keep ties in a stable order.</summary>
    public long NextSequence() => ++nextSequence;

    public static void Add<T>(List<T> list, T item)
        where T : class
    {
        if (!list.Contains(item))
        {
            list.Add(item);
        }
    }
}
