using Raylib_cs;

namespace Reelhaven.Platform.Raylib;

internal sealed partial class DrawListRenderer
{
    /// <summary>Drawn frames without a veil after which the kept picture's memory is given back.</summary>
    private const int KeepBelowFrames = 120;

    /// <summary>A change under the veil larger than this share of the canvas draws the frame as usual.</summary>
    private const double MaxRedrawShare = 0.3;

    private readonly DrawListMemory below = new();
    private readonly List<int> changedBelow = [];
    private RenderTexture2D belowPicture;
    private bool belowReady;
    private int framesWithoutVeil;
    private bool lastFrameKept;

    /// <summary>Frames whose picture under the last veil was drawn from the kept copy, for the tests and the read-out.</summary>
    public int FramesFromKeptBelow { get; private set; }

    /// <summary>
    /// A celebration, a form or a bonus game veils the scene below it, and that scene often does
    /// not move while it shows. Everything up to the last top-level veil is then kept as one
    /// picture the second frame it stays the same, and drawn as one opaque copy (a screen of
    /// pixels instead of every layer of the scene), darkened by the veil as a tint: what is on
    /// screen is the same, only the layers under the veil are not shaded again. Returns the first
    /// command still to draw (the list's cover, or 0, when everything is drawn as usual).
    /// </summary>
    private int DrawKeptBelow(DrawList list)
    {
        int cover = list.CoverStart;
        int veil = LastTopLevelVeil(list);
        if (veil <= cover)
        {
            below.Forget();
            belowReady = false;
            if (++framesWithoutVeil >= KeepBelowFrames)
            {
                ReleaseBelow();
            }

            return cover;
        }

        framesWithoutVeil = 0;
        if (!belowReady)
        {
            // A new picture is kept once the scene under the veil has kept its shape for a frame
            // (a win still rolling up in it is drawn again where it changes), and only while frames
            // are drawn one after another: a still screen is kept whole by the window, and needs
            // no picture of its own (a screen of memory) for what lies under its veil.
            if (!below.Changes(list, renderWidth, renderHeight, veil, changedBelow) || (lastFrameKept && belowPicture.Id == 0))
            {
                below.Remember(list, renderWidth, renderHeight, veil);
                return cover;
            }

            KeepBelow(list, veil, CanvasPixels());
            below.Remember(list, renderWidth, renderHeight, veil);
            belowReady = true;
        }
        else if (!below.Changes(list, renderWidth, renderHeight, veil, changedBelow))
        {
            below.Remember(list, renderWidth, renderHeight, veil);
            belowReady = false;
            return cover;
        }
        else if (changedBelow.Count > 0)
        {
            // A roll-up or a pulse under the veil: only the pixels it touches are drawn again.
            PixelRect dirty = ChangedArea(list);
            PixelRect canvasArea = CanvasPixels();
            if (dirty.Width * (double)dirty.Height > MaxRedrawShare * canvasArea.Width * canvasArea.Height)
            {
                below.Remember(list, renderWidth, renderHeight, veil);
                belowReady = false;
                return cover;
            }

            KeepBelow(list, veil, dirty);
            below.Remember(list, renderWidth, renderHeight, veil);
        }

        var window = new PixelRect(0, 0, renderWidth, renderHeight);
        PixelRect canvas = PixelRect.Covering(box.Viewport).Intersect(window);
        float keep = 1f - Math.Clamp(list.Commands[veil].Color.A, 0f, 1f);
        stream.Scissor(canvas);

        // The kept picture's rows run from the bottom up, as a GL framebuffer's do.
        float u0 = canvas.X / (float)renderWidth, u1 = canvas.XMax / (float)renderWidth;
        float v0 = 1f - (canvas.Y / (float)renderHeight), v1 = 1f - (canvas.YMax / (float)renderHeight);
        Span<GpuVertex> q = stream.Reserve(belowPicture.Texture.Id, 6, opaque: true);
        Quad(q, canvas.X, canvas.Y, canvas.XMax, canvas.YMax, u0, v0, u1, v1, Pack(new Color(keep, keep, keep, 1f)));
        LastTriangles += 2;
        LastCoveredPixels += canvas.Width * (double)canvas.Height;
        FramesFromKeptBelow++;
        return veil + 1;
    }

    private PixelRect CanvasPixels() => PixelRect.Covering(box.Viewport).Intersect(new PixelRect(0, 0, renderWidth, renderHeight));

    /// <summary>The window pixels the changed commands drew on before and draw on now, with a margin for filtering.</summary>
    private PixelRect ChangedArea(DrawList list)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        void Add(in DrawCommand c, ReadOnlySpan<DrawVertex> vertices)
        {
            if (c.Kind == DrawCommandKind.Triangles)
            {
                ReadOnlySpan<DrawVertex> v = vertices.Slice(c.FirstVertex, c.VertexCount);
                for (int i = 0; i < v.Length; i++)
                {
                    System.Numerics.Vector2 p = box.DesignToWindow(v[i].Position);
                    x0 = MathF.Min(x0, p.X);
                    y0 = MathF.Min(y0, p.Y);
                    x1 = MathF.Max(x1, p.X);
                    y1 = MathF.Max(y1, p.Y);
                }
            }
            else if (c.Kind == DrawCommandKind.Text && !string.IsNullOrEmpty(c.Text))
            {
                // A line is as long as the font measures it and about a size tall; a size around it
                // takes in accents, descenders and any turn.
                System.Numerics.Vector2 origin = box.DesignToWindow(c.Position);
                float size = c.FontSize * box.Scale;
                float length = font.MeasureEm(c.Text) * size;
                float reach = c.Rotation != 0f ? length + size : 0f;
                x0 = MathF.Min(x0, origin.X - size - reach);
                y0 = MathF.Min(y0, origin.Y - size - reach);
                x1 = MathF.Max(x1, origin.X + length + size + reach);
                y1 = MathF.Max(y1, origin.Y + (2 * size) + reach);
            }
        }

        ReadOnlySpan<DrawCommand> now = list.Commands;
        ReadOnlySpan<DrawCommand> before = below.Commands;
        for (int i = 0; i < changedBelow.Count; i++)
        {
            Add(now[changedBelow[i]], list.Vertices);
            Add(before[changedBelow[i]], below.Vertices);
        }

        if (x0 > x1)
        {
            return default;
        }

        var area = new PixelRect((int)MathF.Floor(x0) - 2, (int)MathF.Floor(y0) - 2, (int)MathF.Ceiling(x1 - x0) + 5, (int)MathF.Ceiling(y1 - y0) + 5);
        return area.Intersect(CanvasPixels());
    }

    /// <summary>Draws the commands before <paramref name="veil"/> into the kept picture, inside <paramref name="within"/> only.</summary>
    private void KeepBelow(DrawList list, int veil, PixelRect within)
    {
        if (belowPicture.Id == 0 || belowPicture.Texture.Width != renderWidth || belowPicture.Texture.Height != renderHeight)
        {
            ReleaseBelow();
            belowPicture = Raylib_cs.Raylib.LoadRenderTexture(renderWidth, renderHeight);
        }

        Raylib_cs.Raylib.BeginTextureMode(belowPicture);
        Rlgl.Viewport(0, 0, renderWidth, renderHeight);
        Color clear = list.ClearColor * VeilsOver(list, veil);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(within.X, renderHeight - within.YMax, within.Width, within.Height);
        Rlgl.ClearColor(ToByte(clear.R), ToByte(clear.G), ToByte(clear.B), 255);
        Rlgl.ClearScreenBuffers();
        Rlgl.DisableScissorTest();
        stream.Clear();
        DrawCommands(list, list.CoverStart, veil, within);
        Raylib_cs.Raylib.EndTextureMode();
        stream.Clear();
    }

    private void ReleaseBelow()
    {
        if (belowPicture.Id != 0)
        {
            Raylib_cs.Raylib.UnloadRenderTexture(belowPicture);
            belowPicture = default;
        }

        belowReady = false;
    }

    private static int LastTopLevelVeil(DrawList list)
    {
        int depth = 0;
        int last = -1;
        ReadOnlySpan<DrawCommand> commands = list.Commands;
        for (int i = 0; i < commands.Length; i++)
        {
            switch (commands[i].Kind)
            {
                case DrawCommandKind.PushClip:
                    depth++;
                    break;
                case DrawCommandKind.PopClip:
                    depth = Math.Max(0, depth - 1);
                    break;
                case DrawCommandKind.DimBelow when depth == 0 && commands[i].Color.A > 0f:
                    last = i;
                    break;
            }
        }

        return last;
    }
}
