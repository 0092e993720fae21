using System.Numerics;

namespace Reelhaven.Platform;

/// <summary>
/// A fading ribbon behind a moving object (the payline tracer, coin flights): each frame the
/// object's world position is recorded when it has moved at least <see cref="MinVertexDistance"/>,
/// and points older than <see cref="Time"/> seconds fall off. Width and alpha run from the
/// newest point (start) to the oldest (end). Points live in a fixed ring, so a trail never allocates.
/// </summary>
public sealed class TrailRenderer : WorldRenderer, IColorTarget
{
    private Vector2[] ringPos = new Vector2[64];
    private double[] ringTime = new double[64];
    private int head;
    private int count;
    private Vector2[] design = [];
    private float[] widths = [];
    private Color[] colors = [];

    /// <summary>Seconds a point lasts.</summary>
    public float Time { get; set; } = 0.5f;

    public float MinVertexDistance { get; set; } = 0.05f;

    public float StartWidth { get; set; } = 0.2f;

    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at the tail; transparent by default so the trail fades out.</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>When false the trail stops growing; what is there still fades.</summary>
    public bool Emitting { get; set; } = true;

    public Sprite? Sprite { get; set; }

    /// <summary>Most points kept; the oldest go first once it is reached.</summary>
    public int MaxPoints
    {
        get => ringPos.Length;
        set
        {
            int size = Math.Max(2, value);
            if (size != ringPos.Length)
            {
                ringPos = new Vector2[size];
                ringTime = new double[size];
                head = count = 0;
            }
        }
    }

    public Color Color
    {
        get => StartColor;
        set => StartColor = value;
    }

    public int PointCount => count;

    /// <summary>Forgets every point (before teleporting the object, so no streak is drawn across).</summary>
    public void Clear()
    {
        head = 0;
        count = 0;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Clear();
    }

    protected internal override void LateUpdate()
    {
        double now = GameTime.Elapsed;
        while (count > 0 && now - ringTime[Oldest()] > Time)
        {
            count--;
        }

        if (!Emitting)
        {
            return;
        }

        Vector3 p3 = Transform.Position;
        Vector2 p = new(p3.X, p3.Y);
        if (count == 0 || Vector2.Distance(p, ringPos[Newest()]) >= MinVertexDistance)
        {
            head = (head + 1) % ringPos.Length;
            ringPos[head] = p;
            ringTime[head] = now;
            count = Math.Min(count + 1, ringPos.Length);
        }
    }

    protected internal override void Draw(DrawList list, in CameraView view)
    {
        // The newest end follows the object even between recorded points.
        int n = count + 1;
        if (count == 0)
        {
            return;
        }

        if (design.Length < n)
        {
            design = new Vector2[ringPos.Length + 1];
            widths = new float[ringPos.Length + 1];
            colors = new Color[ringPos.Length + 1];
        }

        double now = GameTime.Elapsed;
        Vector3 p3 = Transform.Position;
        design[0] = view.WorldToDesign(new Vector2(p3.X, p3.Y));
        widths[0] = StartWidth * view.DesignPerUnit;
        colors[0] = StartColor;
        for (int k = 0; k < count; k++)
        {
            int idx = ((head - k) % ringPos.Length + ringPos.Length) % ringPos.Length;
            float age = Time <= 0f ? 1f : Math.Clamp((float)((now - ringTime[idx]) / Time), 0f, 1f);
            design[k + 1] = view.WorldToDesign(ringPos[idx]);
            widths[k + 1] = (StartWidth + ((EndWidth - StartWidth) * age)) * view.DesignPerUnit;
            colors[k + 1] = Color.LerpUnclamped(StartColor, EndColor, age);
        }

        StripBuilder.Add(list, Sprite?.Texture ?? Texture2D.White, design.AsSpan(0, n), widths.AsSpan(0, n), colors.AsSpan(0, n), loop: false);
    }

    private int Newest() => head;

    private int Oldest() => ((head - count + 1) % ringPos.Length + ringPos.Length) % ringPos.Length;

    internal override void ResetEngineState()
    {
        base.ResetEngineState();
        Clear();
    }
}
