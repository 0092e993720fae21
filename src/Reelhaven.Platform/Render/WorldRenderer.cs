namespace Reelhaven.Platform;

/// <summary>
/// Something drawn in the world through the camera, under every canvas: sprites, lines,
/// trails, particles. Drawn by <see cref="SortingLayer"/>, then <see cref="SortingOrder"/>
/// (higher in front), then farther first (larger z), then in the order they were enabled.
/// Inside a canvas (the pay table's line diagrams) a renderer instead draws in the interface's
/// hierarchy order with one world unit per design unit.
/// </summary>
public abstract class WorldRenderer : Behaviour
{
    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    internal long Sequence { get; private set; }

    protected internal override void OnEnable()
    {
        UiWorld world = UiWorld.Of(this);
        Sequence = world.NextSequence();
        UiWorld.Add(world.Renderers, this);
    }

    protected internal override void OnDisable() => UiWorld.Of(this).Renderers.Remove(this);

    /// <summary>Adds this renderer to the frame; <paramref name="view"/> maps world units to design space.</summary>
    protected internal abstract void Draw(DrawList list, in CameraView view);

    /// <summary>Whether the renderer sits inside an interface, where it draws in hierarchy order and design units.</summary>
    internal bool IsUnderCanvas()
    {
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is not null)
            {
                return true;
            }
        }

        return false;
    }

    internal static int CompareOrder(int layerA, int orderA, int layerB, int orderB) =>
        layerA != layerB ? layerA.CompareTo(layerB) : orderA.CompareTo(orderB);
}
