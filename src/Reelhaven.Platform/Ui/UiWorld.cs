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

    [ThreadStatic]
    private static UiWorld? detached;

    private long nextSequence;

    public List<Canvas> Canvases { get; } = [];

    public List<WorldRenderer> Renderers { get; } = [];

    public List<BoxCollider2D> Colliders { get; } = [];

    public List<Camera2D> Cameras { get; } = [];

    /// <summary>Measures texts; the window backend's font, or the headless stand-in.</summary>
    public IFontMetrics FontMetrics { get; set; } = ApproximateFontMetrics.Instance;

    /// <summary>The pointer events of this host, once someone has asked for them.</summary>
    public EventSystem? Events { get; set; }

    public static UiWorld Current => GameHost.Current is { } host ? For(host) : detached ??= new UiWorld();

    public static UiWorld For(GameHost host) => Worlds.GetValue(host, static _ => new UiWorld());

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
