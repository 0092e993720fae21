namespace Reelhaven.Platform;

/// <summary>
/// Something drawn in the world through the camera, under every canvas: sprites, lines,
/// trails, particles. Drawn by <see cref="SortingLayer"/>, then <see cref="SortingOrder"/>
/// (higher in front), then farther first (larger z), then in the order they were enabled.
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

    internal abstract void Draw(DrawList list, in CameraView view);

    internal static int CompareOrder(int layerA, int orderA, int layerB, int orderB) =>
        layerA != layerB ? layerA.CompareTo(layerB) : orderA.CompareTo(orderB);
}
