using System.Numerics;

namespace Reelhaven.Platform;

/// <summary>One corner of a drawn triangle: design-space position (origin at the centre of the
/// 1920x1080 canvas, y up), texture coordinate in 0..1 (v down from the texture's top row), tint.</summary>
public struct DrawVertex(Vector2 position, Vector2 uv, Color color)
{
    public Vector2 Position = position;
    public Vector2 Uv = uv;
    public Color Color = color;
}

public enum DrawCommandKind
{
    /// <summary><see cref="DrawCommand.VertexCount"/> vertices from <see cref="DrawCommand.FirstVertex"/>,
    /// three per triangle, sampled from <see cref="DrawCommand.Texture"/>.</summary>
    Triangles,

    /// <summary>One line of text, already laid out: <see cref="DrawCommand.Position"/> is the
    /// top-left of the line in design space.</summary>
    Text,

    /// <summary>Intersects the clip with <see cref="DrawCommand.Clip"/> (design space) until the matching pop.</summary>
    PushClip,

    PopClip,

    /// <summary>
    /// A black veil of alpha <see cref="DrawCommand.Color"/>.A over the whole canvas: everything
    /// drawn before it, the clear colour included, is darkened by that much. Only at clip depth 0.
    /// </summary>
    DimBelow,
}

/// <summary>One entry of a frame's draw list. A value type so a frame builds its list without allocating.</summary>
public struct DrawCommand
{
    public DrawCommandKind Kind;
    public Texture2D? Texture;
    public int FirstVertex;
    public int VertexCount;
    public string? Text;
    public float FontSize;
    public Vector2 Position;

    /// <summary>Degrees, counter-clockwise in design space (y up), about <see cref="Position"/>.</summary>
    public float Rotation;
    public Color Color;
    public Rect Clip;
}

/// <summary>
/// What the scene wants drawn this frame, in drawing order, in design space. The interface and the
/// sprite renderers fill it; the window backend draws it and a headless backend only counts it.
/// Buffers are reused from frame to frame, so steady-state frames allocate nothing.
/// </summary>
public sealed class DrawList
{
    private DrawVertex[] vertices = new DrawVertex[4096];
    private DrawCommand[] commands = new DrawCommand[1024];

    public int VertexCount { get; private set; }

    public int CommandCount { get; private set; }

    /// <summary>Clips pushed and not yet popped.</summary>
    public int ClipDepth { get; private set; }

    public ReadOnlySpan<DrawVertex> Vertices => vertices.AsSpan(0, VertexCount);

    public ReadOnlySpan<DrawCommand> Commands => commands.AsSpan(0, CommandCount);

    /// <summary>
    /// The first command that shows: an opaque picture over the whole canvas hides everything
    /// drawn before it (see <see cref="MarkCover"/>), which then need not be drawn at all.
    /// </summary>
    public int CoverStart { get; private set; }

    private bool startNewCommand;

    /// <summary>Colour the window is cleared to before the list is drawn.</summary>
    public Color ClearColor { get; set; } = Color.Black;

    public void Clear()
    {
        // Drop texture and text references so a finished scene's pictures can be collected.
        Array.Clear(commands, 0, CommandCount);
        VertexCount = 0;
        CommandCount = 0;
        ClipDepth = 0;
        CoverStart = 0;
        startNewCommand = false;
    }

    /// <summary>
    /// The triangles added next are an opaque picture over the whole canvas: nothing drawn before
    /// them can show. Only outside clips (a clip may not reach the whole canvas); false inside one.
    /// </summary>
    public bool MarkCover()
    {
        if (ClipDepth > 0)
        {
            return false;
        }

        CoverStart = CommandCount;
        startNewCommand = true;
        return true;
    }

    /// <summary>A textured quad; corners in order top-left, top-right, bottom-right, bottom-left.</summary>
    public void AddQuad(Texture2D texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3, Color color)
    {
        Span<DrawVertex> v = BeginTriangles(texture, 6);
        v[0] = new DrawVertex(p0, uv0, color);
        v[1] = new DrawVertex(p1, uv1, color);
        v[2] = new DrawVertex(p2, uv2, color);
        v[3] = new DrawVertex(p0, uv0, color);
        v[4] = new DrawVertex(p2, uv2, color);
        v[5] = new DrawVertex(p3, uv3, color);
    }

    /// <summary>An axis-aligned quad showing a sprite's whole region.</summary>
    public void AddRect(Texture2D texture, Rect designRect, Rect uvRect, Color color)
    {
        Vector2 tl = new(designRect.X, designRect.YMax), tr = new(designRect.XMax, designRect.YMax);
        Vector2 br = new(designRect.XMax, designRect.Y), bl = new(designRect.X, designRect.Y);
        AddQuad(texture, tl, tr, br, bl,
            new Vector2(uvRect.X, uvRect.Y), new Vector2(uvRect.XMax, uvRect.Y),
            new Vector2(uvRect.XMax, uvRect.YMax), new Vector2(uvRect.X, uvRect.YMax), color);
    }

    /// <summary>
    /// Reserves <paramref name="count"/> vertices (a multiple of three) drawn with <paramref name="texture"/>
    /// and returns them to be filled. Consecutive calls with the same texture share one command.
    /// </summary>
    public Span<DrawVertex> BeginTriangles(Texture2D texture, int count)
    {
        EnsureVertices(count);
        int first = VertexCount;
        if (CommandCount > 0 && !startNewCommand)
        {
            ref DrawCommand last = ref commands[CommandCount - 1];
            if (last.Kind == DrawCommandKind.Triangles && ReferenceEquals(last.Texture, texture)
                && last.FirstVertex + last.VertexCount == first)
            {
                last.VertexCount += count;
                VertexCount += count;
                return vertices.AsSpan(first, count);
            }
        }

        startNewCommand = false;
        ref DrawCommand c = ref NextCommand();
        c.Kind = DrawCommandKind.Triangles;
        c.Texture = texture;
        c.FirstVertex = first;
        c.VertexCount = count;
        VertexCount += count;
        return vertices.AsSpan(first, count);
    }

    public void AddText(string text, Vector2 topLeft, float fontSize, Color color, float rotation = 0f)
    {
        ref DrawCommand c = ref NextCommand();
        c.Kind = DrawCommandKind.Text;
        c.Text = text;
        c.Position = topLeft;
        c.FontSize = fontSize;
        c.Color = color;
        c.Rotation = rotation;
    }

    public void PushClip(Rect designRect)
    {
        ref DrawCommand c = ref NextCommand();
        c.Kind = DrawCommandKind.PushClip;
        c.Clip = designRect;
        ClipDepth++;
    }

    public void PopClip()
    {
        ref DrawCommand c = ref NextCommand();
        c.Kind = DrawCommandKind.PopClip;
        ClipDepth = Math.Max(0, ClipDepth - 1);
    }

    /// <summary>
    /// Darkens everything drawn so far as a black veil of <paramref name="alpha"/> over the whole
    /// canvas would, without covering a pixel: the window backend scales what it has already
    /// streamed, which a software GL does for free where a full-screen blend costs a screen of
    /// pixels. Inside a clip the veil would reach outside it, so there it is refused (false).
    /// </summary>
    public bool DimBelow(float alpha)
    {
        if (ClipDepth > 0)
        {
            return false;
        }

        ref DrawCommand c = ref NextCommand();
        c.Kind = DrawCommandKind.DimBelow;
        c.Color = Color.Black.WithAlpha(Math.Clamp(alpha, 0f, 1f));
        return true;
    }

    private ref DrawCommand NextCommand()
    {
        if (CommandCount == commands.Length)
        {
            Array.Resize(ref commands, commands.Length * 2);
        }

        ref DrawCommand c = ref commands[CommandCount++];
        c = default;
        return ref c;
    }

    private void EnsureVertices(int extra)
    {
        if (VertexCount + extra > vertices.Length)
        {
            Array.Resize(ref vertices, Math.Max(vertices.Length * 2, VertexCount + extra));
        }
    }
}
