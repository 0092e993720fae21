using System.Numerics;
using Raylib_cs;

namespace Reelhaven.Platform.Raylib;

/// <summary>
/// Draws a frame's <see cref="DrawList"/>: the design canvas letterboxed into the window (black
/// bars, nothing drawn outside the canvas), triangles and text glyphs written straight into one
/// interleaved vertex stream, runs that share a texture drawn with one call, clips as nested
/// scissor rectangles. The stream goes to the GPU in one upload when the list is done (see
/// <see cref="GpuBatch"/>). Blending is raylib's straight alpha. Call between BeginDrawing and
/// EndDrawing.
/// </summary>
internal sealed partial class DrawListRenderer : IDisposable
{
    private readonly TextureCache textures = new();
    private readonly GameFont font;
    private readonly VertexStream stream = new();
    private readonly GpuBatch gpu = new();
    private PixelRect[] clipStack = new PixelRect[16];
    private int clipDepth;
    private Letterbox box;
    private int renderWidth;
    private int renderHeight;
    private bool warnedUnbalancedClip;
    private long flushTicks;

    public DrawListRenderer(GameFont font)
    {
        this.font = font;
    }

    public TextureCache Textures => textures;

    /// <summary>Triangles and glyphs sent in the last frame, for the benchmark and the dev overlay.</summary>
    public int LastTriangles { get; private set; }

    public int LastGlyphs { get; private set; }

    /// <summary>
    /// Pixels the last frame's triangles covered inside their clip and the window, counted once per layer: divided by
    /// the window's pixels it is the overdraw, which sets the frame rate of a software GL.
    /// </summary>
    public double LastCoveredPixels { get; private set; }

    /// <summary><see cref="LastCoveredPixels"/> over the window's pixels.</summary>
    public double LastOverdraw => renderWidth * renderHeight == 0 ? 0 : LastCoveredPixels / (renderWidth * (double)renderHeight);

    /// <summary>Draw calls (texture or clip changes) in the last frame.</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>Time spent handing the vertex stream to the GL driver in the last frame (with a software GL, its drawing).</summary>
    public TimeSpan LastFlushTime { get; private set; }

    /// <summary>The part of <see cref="LastFlushTime"/> spent clearing, which with a software GL waits for the previous frame.</summary>
    public TimeSpan LastClearTime { get; private set; }

    /// <summary>Clears the window, fills the canvas with the list's clear colour and draws the list.</summary>
    public void Draw(DrawList list, int renderWidth, int renderHeight)
    {
        textures.EndFrame();
        box = new Letterbox(new Vector2(renderWidth, renderHeight));
        this.renderWidth = renderWidth;
        this.renderHeight = renderHeight;
        LastTriangles = 0;
        LastGlyphs = 0;
        LastDrawCalls = 0;
        LastCoveredPixels = 0;
        flushTicks = 0;

        // The list's winding is whatever the widgets produce; nothing here is a closed solid.
        // Clearing waits for a software GL to finish the last frame: it counts as driver time.
        long gl = System.Diagnostics.Stopwatch.GetTimestamp();
        Rlgl.DisableBackfaceCulling();
        ClearCanvas(list.ClearColor * VeilsOver(list));
        flushTicks += System.Diagnostics.Stopwatch.GetTimestamp() - gl;
        LastClearTime = System.Diagnostics.Stopwatch.GetElapsedTime(0, flushTicks);

        stream.Clear();
        int from = DrawKeptBelow(list);
        lastFrameKept = false;
        TouchSkipped(list, from);
        DrawCommands(list, from, list.CommandCount);
    }

    /// <summary>
    /// A frame the window keeps showing instead of drawing: the pictures on screen age as on a
    /// drawn frame, and a kept picture under a veil that went away gives its memory back in time.
    /// </summary>
    public void FrameKept()
    {
        lastFrameKept = true;
        textures.EndFrame();
        if (!belowReady && belowPicture.Id != 0 && ++framesWithoutVeil >= KeepBelowFrames)
        {
            ReleaseBelow();
        }
    }

    private void TouchSkipped(DrawList list, int from)
    {
        ReadOnlySpan<DrawCommand> commands = list.Commands[..from];
        for (int i = 0; i < commands.Length; i++)
        {
            if (commands[i].Kind == DrawCommandKind.Triangles && commands[i].Texture is { } texture)
            {
                textures.Touch(texture);
            }
        }
    }

    /// <summary>Draws <paramref name="list"/> over what <see cref="Draw"/> drew this frame, without clearing.</summary>
    public void DrawOverlay(DrawList list)
    {
        stream.Clear();
        DrawCommands(list, 0, list.CommandCount);
    }

    public void Dispose()
    {
        ReleaseBelow();
        gpu.Dispose();
        textures.Dispose();
    }

    /// <summary>Sends what is streamed to the GPU now, and times it.</summary>
    public void Flush()
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        LastDrawCalls += gpu.Submit(stream, renderWidth, renderHeight);
        stream.Clear();
        flushTicks += System.Diagnostics.Stopwatch.GetTimestamp() - start;
        LastFlushTime = System.Diagnostics.Stopwatch.GetElapsedTime(0, flushTicks);
    }

    private void DrawCommands(DrawList list, int from, int to) =>
        DrawCommands(list, from, to, PixelRect.Covering(box.Viewport).Intersect(new PixelRect(0, 0, renderWidth, renderHeight)));

    private void DrawCommands(DrawList list, int from, int to, PixelRect within)
    {
        clipDepth = 0;
        clipStack[0] = within;
        stream.Scissor(clipStack[0]);
        ReadOnlySpan<DrawCommand> commands = list.Commands;
        ReadOnlySpan<DrawVertex> vertices = list.Vertices;
        for (int i = from; i < to; i++)
        {
            ref readonly DrawCommand c = ref commands[i];
            switch (c.Kind)
            {
                case DrawCommandKind.Triangles:
                    DrawTriangles(c, vertices);
                    break;
                case DrawCommandKind.Text:
                    DrawText(c);
                    break;
                case DrawCommandKind.PushClip:
                    PushClip(c.Clip);
                    break;
                case DrawCommandKind.PopClip:
                    PopClip();
                    break;
                case DrawCommandKind.DimBelow:
                    DimBelow(c.Color.A);
                    break;
            }
        }

        Flush();
        Rlgl.DisableScissorTest();
    }

    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0f, 1f) * 255f + 0.5f);

    private static uint Pack(Color c) => GpuVertex.Pack(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>
    /// Black bars where the window is wider or taller than the canvas, the list's clear colour
    /// (opaque) on the canvas. Done with clears, not a blended quad: a software GL fills a
    /// whole window of pixels much faster that way.
    /// </summary>
    private void ClearCanvas(Color color)
    {
        var window = new PixelRect(0, 0, renderWidth, renderHeight);
        PixelRect canvas = PixelRect.Covering(box.Viewport).Intersect(window);
        Rlgl.DisableScissorTest();
        if (canvas != window)
        {
            Rlgl.ClearColor(0, 0, 0, 255);
            Rlgl.ClearScreenBuffers();
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(canvas.X, renderHeight - canvas.YMax, canvas.Width, canvas.Height);
        }

        Rlgl.ClearColor(ToByte(color.R), ToByte(color.G), ToByte(color.B), 255);
        Rlgl.ClearScreenBuffers();
        Rlgl.DisableScissorTest();
    }

    /// <summary>An upright rectangle as two triangles.</summary>
    private static void Quad(Span<GpuVertex> q, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, uint rgba)
    {
        q[0] = new GpuVertex(x0, y0, u0, v0, rgba);
        q[1] = new GpuVertex(x0, y1, u0, v1, rgba);
        q[2] = new GpuVertex(x1, y1, u1, v1, rgba);
        q[3] = q[0];
        q[4] = q[2];
        q[5] = new GpuVertex(x1, y0, u1, v0, rgba);
    }

    private void DrawTriangles(in DrawCommand c, ReadOnlySpan<DrawVertex> vertices)
    {
        int count = c.VertexCount - (c.VertexCount % 3);
        if (count <= 0 || c.FirstVertex < 0 || c.FirstVertex + count > vertices.Length)
        {
            return;
        }

        uint texture = textures.Get(c.Texture ?? Texture2D.White, out bool opaqueTexture);
        float scale = box.Scale;
        float ox = box.Offset.X + (Letterbox.DesignWidth / 2f * scale);
        float oy = box.Offset.Y + (Letterbox.DesignHeight / 2f * scale);
        ReadOnlySpan<DrawVertex> source = vertices.Slice(c.FirstVertex, count);
        Span<GpuVertex> target = stream.Reserve(texture, count, opaqueTexture && AllOpaque(source));
        Color current = source[0].Color;
        uint rgba = Pack(current);
        for (int v = 0; v < source.Length; v++)
        {
            ref readonly DrawVertex dv = ref source[v];
            if (dv.Color != current)
            {
                // Most sprites are one colour: convert it only when it changes.
                current = dv.Color;
                rgba = Pack(current);
            }

            target[v] = new GpuVertex(ox + (dv.Position.X * scale), oy - (dv.Position.Y * scale), dv.Uv.X, dv.Uv.Y, rgba);
        }

        LastTriangles += count / 3;
        PixelRect clip = clipStack[clipDepth];
        double area = 0;
        for (int v = 0; v + 2 < target.Length; v += 3)
        {
            ref readonly GpuVertex a = ref target[v];
            ref readonly GpuVertex b = ref target[v + 1];
            ref readonly GpuVertex d = ref target[v + 2];
            area += ClippedArea.Triangle(a.X, a.Y, b.X, b.Y, d.X, d.Y, clip);
        }

        LastCoveredPixels += area;
    }

    private static bool AllOpaque(ReadOnlySpan<DrawVertex> source)
    {
        for (int v = 0; v < source.Length; v++)
        {
            if (source[v].Color.A < 1f)
            {
                return false;
            }
        }

        return true;
    }

    private void PushClip(Rect design)
    {
        PixelRect next = PixelRect.Covering(box.DesignToWindow(design)).Intersect(clipStack[clipDepth]);
        if (++clipDepth == clipStack.Length)
        {
            Array.Resize(ref clipStack, clipStack.Length * 2);
        }

        clipStack[clipDepth] = next;
        ApplyScissor(next);
    }

    private void PopClip()
    {
        if (clipDepth == 0)
        {
            if (!warnedUnbalancedClip)
            {
                warnedUnbalancedClip = true;
                Log.Warning("A draw list pops a clip it never pushed; the extra pop is ignored.");
            }

            return;
        }

        clipDepth--;
        ApplyScissor(clipStack[clipDepth]);
    }

    private void ApplyScissor(PixelRect r) => stream.Scissor(r);
}
