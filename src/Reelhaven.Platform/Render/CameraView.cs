using System.Numerics;

namespace Reelhaven.Platform;

/// <summary>
/// The mapping from world units to design space one camera gives for a frame:
/// the camera's position is the design origin and <see cref="Camera2D.OrthographicSize"/>
/// world units span half the design height (540 design units).
/// </summary>
public readonly struct CameraView
{
    public CameraView(Vector2 position, float orthographicSize)
    {
        Position = position;
        OrthographicSize = orthographicSize > 0f ? orthographicSize : Camera2D.DefaultSize;
        DesignPerUnit = (Letterbox.DesignHeight / 2f) / OrthographicSize;
    }

    public Vector2 Position { get; }

    public float OrthographicSize { get; }

    /// <summary>Design units per world unit.</summary>
    public float DesignPerUnit { get; }

    public Matrix4x4 WorldToDesignMatrix =>
        Matrix4x4.CreateTranslation(-Position.X, -Position.Y, 0f) * Matrix4x4.CreateScale(DesignPerUnit, DesignPerUnit, 1f);

    public Vector2 WorldToDesign(Vector2 world) => (world - Position) * DesignPerUnit;

    public Vector2 DesignToWorld(Vector2 design) => (design / DesignPerUnit) + Position;

    /// <summary>The view of <paramref name="camera"/>, or of a default camera at the origin without one.</summary>
    public static CameraView Of(Camera2D? camera)
    {
        if (camera is null)
        {
            return new CameraView(Vector2.Zero, Camera2D.DefaultSize);
        }

        Vector3 p = camera.Transform.Position;
        return new CameraView(new Vector2(p.X, p.Y), camera.OrthographicSize);
    }
}
