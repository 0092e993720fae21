using System.Numerics;
using Raylib_cs;

namespace Reelhaven.Platform.Raylib;

/// <summary>
/// Draws a frame's <see cref="DrawList"/> with rlgl: the design canvas letterboxed into the
/// window (black bars, nothing drawn outside the canvas), triangles batched per texture,
/// text glyph by glyph from <see cref="GameFont"/>, clips as nested scissor rectangles.
/// Blending is raylib's straight alpha. Call between BeginDrawing and EndDrawing.
/// </summary>
internal sealed partial class DrawListRenderer : IDisposable
{
    /// <summary>Vertices handed to rlgl per begin/end, well inside one batch buffer.</summary>
    private const int ChunkVertices = 3 * 1024;

    /// <summary>
    /// rlgl sends its batch by itself after 256 draw calls; flushing a little earlier here
    /// means every GPU submission goes through <see cref="Flush"/>, where it is timed.
    /// </summary>
    private const int DrawCallsPerFlush = 240;

    /// <summary>Likewise for vertices: rlgl's default batch holds 8192 quads (32768 vertices), less alignment padding.</summary>
    private const int VerticesPerFlush = 30000;

    private readonly TextureCache textures = new();
    private readonly GameFont font;
    private PixelRect[] clipStack = new PixelRect[16];
    private int clipDepth;
    private Letterbox box;
    private int renderHeight;
    private bool warnedUnbalancedClip;
    private uint batchTexture;
    private DrawMode batchMode;
    private int batchDrawCalls;
    private int batchVertices;
    private long flushTicks;

    public DrawListRenderer(GameFont font)
    {
        this.font = font;
    }

    public TextureCache Textures => textures;

    /// <summary>Triangles and glyphs sent in the last frame, for the benchmark and the dev overlay.</summary>
    public int LastTriangles { get; private set; }

    public int LastGlyphs { get; private set; }

    /// <summary>Draw calls (texture or primitive changes) in the last frame.</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>Time spent handing batches to the GL driver in the last frame (with a software GL, its drawing).</summary>
    public TimeSpan LastFlushTime { get; private set; }

    /// <summary>Clears the window, fills the canvas with the list's clear colour and draws the list.</summary>
    public void Draw(DrawList list, int renderWidth, int renderHeight)
    {
        textures.EndFrame();
        box = new Letterbox(new Vector2(renderWidth, renderHeight));
        this.renderHeight = renderHeight;
        LastTriangles = 0;
        LastGlyphs = 0;
        LastDrawCalls = 0;
        flushTicks = 0;
        batchTexture = uint.MaxValue;

        // The list's winding is whatever the widgets produce; nothing here is a closed solid.
        // Clearing waits for a software GL to finish the last frame: it counts as driver time.
        long gl = System.Diagnostics.Stopwatch.GetTimestamp();
        Rlgl.DisableBackfaceCulling();
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
        flushTicks += System.Diagnostics.Stopwatch.GetTimestamp() - gl;

        FillCanvas(list.ClearColor);
        DrawCommands(list);
    }

    /// <summary>Draws <paramref name="list"/> over what <see cref="Draw"/> drew this frame, without clearing.</summary>
    public void DrawOverlay(DrawList list) => DrawCommands(list);

    public void Dispose() => textures.Dispose();

    /// <summary>Sends what is batched to the GPU now (the swap would otherwise), and times it.</summary>
    public void Flush()
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        Rlgl.DrawRenderBatchActive();
        flushTicks += System.Diagnostics.Stopwatch.GetTimestamp() - start;
        LastFlushTime = System.Diagnostics.Stopwatch.GetElapsedTime(0, flushTicks);
        batchDrawCalls = 0;
        batchVertices = 0;
        batchTexture = uint.MaxValue;
    }

    private void DrawCommands(DrawList list)
    {
        clipDepth = 0;
        clipStack[0] = PixelRect.Covering(box.Viewport);
        ApplyScissor(clipStack[0]);
        ReadOnlySpan<DrawCommand> commands = list.Commands;
        ReadOnlySpan<DrawVertex> vertices = list.Vertices;
        for (int i = 0; i < commands.Length; i++)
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
            }
        }

        Flush();
        Rlgl.DisableScissorTest();
    }

    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0f, 1f) * 255f + 0.5f);

    private void FillCanvas(Color color)
    {
        Rect r = box.Viewport;
        BeginBatch(DrawMode.Quads, textures.Get(Texture2D.White), 4);
        Rlgl.Color4ub(ToByte(color.R), ToByte(color.G), ToByte(color.B), 255);
        Rlgl.TexCoord2f(0.5f, 0.5f);
        Rlgl.Vertex2f(r.X, r.Y);
        Rlgl.Vertex2f(r.X, r.YMax);
        Rlgl.Vertex2f(r.XMax, r.YMax);
        Rlgl.Vertex2f(r.XMax, r.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void DrawTriangles(in DrawCommand c, ReadOnlySpan<DrawVertex> vertices)
    {
        int count = c.VertexCount - (c.VertexCount % 3);
        if (count <= 0 || c.FirstVertex < 0 || c.FirstVertex + count > vertices.Length)
        {
            return;
        }

        uint texture = textures.Get(c.Texture ?? Texture2D.White);
        float scale = box.Scale;
        float ox = box.Offset.X + (Letterbox.DesignWidth / 2f * scale);
        float oy = box.Offset.Y + (Letterbox.DesignHeight / 2f * scale);
        for (int start = 0; start < count; start += ChunkVertices)
        {
            int n = Math.Min(ChunkVertices, count - start);
            BeginBatch(DrawMode.Triangles, texture, n);
            ReadOnlySpan<DrawVertex> chunk = vertices.Slice(c.FirstVertex + start, n);
            Color current = chunk[0].Color;
            Rlgl.Color4ub(ToByte(current.R), ToByte(current.G), ToByte(current.B), ToByte(current.A));
            for (int v = 0; v < chunk.Length; v++)
            {
                ref readonly DrawVertex dv = ref chunk[v];
                if (dv.Color != current)
                {
                    // Colour is rlgl state: most sprites are untinted, so it is set only when it changes.
                    current = dv.Color;
                    Rlgl.Color4ub(ToByte(current.R), ToByte(current.G), ToByte(current.B), ToByte(current.A));
                }

                Rlgl.TexCoord2f(dv.Uv.X, dv.Uv.Y);
                Rlgl.Vertex2f(ox + (dv.Position.X * scale), oy - (dv.Position.Y * scale));
            }

            Rlgl.End();
        }

        Rlgl.SetTexture(0);
        LastTriangles += count / 3;
    }

    /// <summary>
    /// rlgl starts a new draw call when the texture changes, but that call keeps a stale
    /// primitive mode, and a change of mode resets the texture: setting the texture on both
    /// sides of the begin leaves the call with the right mode and the right texture.
    /// </summary>
    private void BeginBatch(DrawMode mode, uint texture, int vertexCount)
    {
        if (batchVertices + vertexCount > VerticesPerFlush)
        {
            Flush();
        }

        batchVertices += vertexCount + 4; // and up to 4 of alignment padding when the call changes
        if (texture != batchTexture || mode != batchMode)
        {
            if (batchDrawCalls >= DrawCallsPerFlush)
            {
                Flush();
            }

            batchTexture = texture;
            batchMode = mode;
            batchDrawCalls++;
            LastDrawCalls++;
        }

        Rlgl.SetTexture(texture);
        Rlgl.Begin(mode);
        Rlgl.SetTexture(texture);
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

    private void ApplyScissor(PixelRect r)
    {
        // What is batched so far was meant for the previous clip.
        Flush();
        long gl = System.Diagnostics.Stopwatch.GetTimestamp();
        Rlgl.EnableScissorTest();

        // GL counts scissor rows from the bottom of the window.
        Rlgl.Scissor(r.X, renderHeight - r.YMax, r.Width, r.Height);
        flushTicks += System.Diagnostics.Stopwatch.GetTimestamp() - gl;
        LastFlushTime = System.Diagnostics.Stopwatch.GetElapsedTime(0, flushTicks);
    }
}
