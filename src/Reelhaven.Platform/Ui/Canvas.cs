using System.Numerics;

namespace Reelhaven.Platform;

/// <summary>
/// The root of an interface: its children are laid out in the 1920x1080 design space (origin at
/// the centre, y up) and drawn over the world in hierarchy order, depth first, later siblings in
/// front (<see cref="Transform.SetAsLastSibling"/> brings a form to the front). Canvases are drawn
/// by <see cref="SortingOrder"/>, higher on top. Keep the canvas object at the origin, unscaled.
/// </summary>
public sealed class Canvas : Behaviour
{
    private long sequence;

    public int SortingOrder { get; set; }

    internal long Sequence => sequence;

    protected internal override void Awake()
    {
        RectTransform r = RectTransform.Of(GameObject);
        r.Size = Letterbox.DesignSize;
    }

    protected internal override void OnEnable()
    {
        UiWorld world = UiWorld.Of(this);
        sequence = world.NextSequence();
        UiWorld.Add(world.Canvases, this);
    }

    protected internal override void OnDisable() => UiWorld.Of(this).Canvases.Remove(this);

    /// <summary>A window pixel (as the input reports it) in design space, for the current window size.</summary>
    public static Vector2 WindowToDesign(Vector2 window, Vector2 windowSize) => new Letterbox(windowSize).WindowToDesign(window);

    /// <summary>Where the host's pointer is now, in design space.</summary>
    public static Vector2 PointerInDesign(GameHost host) =>
        new Letterbox(host.Input.WindowSize).WindowToDesign(host.Input.PointerPosition);

    /// <summary>A canvas inside another is drawn as part of the outer one.</summary>
    internal bool IsRoot => Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is null;
}
