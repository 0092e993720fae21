using System.Numerics;

namespace Reelhaven.Platform;

/// <summary>
/// A polyline in the world (paylines traced over the reels, the pay table's line diagrams):
/// points in world units, or in the object's own space with <see cref="UseWorldSpace"/> off.
/// Width and colour run from the start values to the end values along the points.
/// </summary>
public sealed class LineRenderer : WorldRenderer, IColorTarget
{
    private Vector3[] points = [];
    private Vector2[] design = [];
    private float[] widths = [];
    private Color[] colors = [];

    public bool UseWorldSpace { get; set; } = true;

    public bool Loop { get; set; }

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Drawn with this sprite's texture stretched along the line; plain colour without one.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Both ends' colour at once (fades and colour tweens drive it); reads the start colour.</summary>
    public Color Color
    {
        get => StartColor;
        set
        {
            StartColor = value;
            EndColor = value;
        }
    }

    /// <summary>Both widths at once; reads the start width.</summary>
    public float Width
    {
        get => StartWidth;
        set
        {
            StartWidth = value;
            EndWidth = value;
        }
    }

    public int PositionCount
    {
        get => points.Length;
        set
        {
            if (value != points.Length)
            {
                Array.Resize(ref points, Math.Max(0, value));
            }
        }
    }

    public void SetPosition(int index, Vector3 position) => points[index] = position;

    public Vector3 GetPosition(int index) => points[index];

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        PositionCount = positions.Length;
        positions.CopyTo(points);
    }

    protected internal override void Draw(DrawList list, in CameraView view)
    {
        int n = points.Length;
        if (n < 2)
        {
            return;
        }

        if (design.Length < n)
        {
            design = new Vector2[n];
            widths = new float[n];
            colors = new Color[n];
        }

        Matrix4x4 toWorld = UseWorldSpace ? Matrix4x4.Identity : Transform.LocalToWorld;
        float widthScale = UseWorldSpace ? 1f : Transform.LossyScale.X;
        for (int i = 0; i < n; i++)
        {
            Vector3 w = Vector3.Transform(points[i], toWorld);
            design[i] = view.WorldToDesign(new Vector2(w.X, w.Y));
            float t = n == 1 ? 0f : (float)i / (n - 1);
            widths[i] = (StartWidth + ((EndWidth - StartWidth) * t)) * widthScale * view.DesignPerUnit;
            colors[i] = Color.LerpUnclamped(StartColor, EndColor, t);
        }

        StripBuilder.Add(list, Sprite?.Texture ?? Texture2D.White, design.AsSpan(0, n), widths.AsSpan(0, n), colors.AsSpan(0, n), Loop);
    }
}
