using System.Numerics;

namespace Reelhaven.Platform;

/// <summary>
/// An orthographic camera over the world's sprites. <see cref="OrthographicSize"/> is half the
/// visible height in world units; the default, 5.4, with sprites at 100 pixels per unit shows a
/// sprite pixel as one design unit. The interface canvases are not seen through it.
/// </summary>
public sealed class Camera2D : Behaviour
{
    public const float DefaultSize = 5.4f;

    public float OrthographicSize { get; set; } = DefaultSize;

    /// <summary>The colour behind everything when this is the main camera.</summary>
    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>The camera of the object named "Main Camera" if there is one, else the first enabled camera.</summary>
    public static Camera2D? Main => MainIn(UiWorld.Current);

    public CameraView View => CameraView.Of(this);

    public Vector2 WorldToDesign(Vector2 world) => View.WorldToDesign(world);

    public Vector2 DesignToWorld(Vector2 design) => View.DesignToWorld(design);

    /// <summary>A window pixel (as the input reports it) to world units.</summary>
    public Vector2 ScreenToWorld(Vector2 window, Vector2 windowSize) =>
        DesignToWorld(new Letterbox(windowSize).WindowToDesign(window));

    protected internal override void OnEnable() => UiWorld.Add(UiWorld.Of(this).Cameras, this);

    protected internal override void OnDisable() => UiWorld.Of(this).Cameras.Remove(this);

    internal static Camera2D? MainIn(UiWorld world)
    {
        Camera2D? first = null;
        List<Camera2D> cams = world.Cameras;
        for (int i = 0; i < cams.Count; i++)
        {
            Camera2D c = cams[i];
            if (!c.IsAlive || !c.IsActiveAndEnabled)
            {
                continue;
            }

            if (c.GameObject.Name == "Main Camera")
            {
                return c;
            }

            first ??= c;
        }

        return first;
    }
}
