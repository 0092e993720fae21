namespace Reelhaven.Platform.Raylib;

internal sealed partial class DrawListRenderer
{
    /// <summary>
    /// What the list's black veils leave of the clear colour: each veil darkens everything before
    /// it, and the clear comes before everything. Returned as a colour to multiply by (alpha 1).
    /// </summary>
    internal static Color VeilsOver(DrawList list) => VeilsOver(list, list.CommandCount);

    /// <summary>What the veils among the first <paramref name="count"/> commands leave of the clear colour.</summary>
    internal static Color VeilsOver(DrawList list, int count)
    {
        float keep = 1f;
        int depth = 0;
        ReadOnlySpan<DrawCommand> commands = list.Commands[..count];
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
                case DrawCommandKind.DimBelow when depth == 0:
                    keep *= 1f - Math.Clamp(commands[i].Color.A, 0f, 1f);
                    break;
            }
        }

        return new Color(keep, keep, keep, 1f);
    }

    /// <summary>
    /// A black veil over the canvas: straight-alpha blending is linear in the colours, so scaling
    /// the colour of everything streamed so far (and the clear, see <see cref="VeilsOver"/>) by
    /// 1 - alpha gives the same pixels as blending the veil over them, at no fill cost. Inside a
    /// clip the veil covers only the clip, so there it is drawn.
    /// </summary>
    private void DimBelow(float alpha)
    {
        alpha = Math.Clamp(alpha, 0f, 1f);
        if (alpha <= 0f)
        {
            return;
        }

        if (clipDepth > 0)
        {
            DrawVeil(clipStack[clipDepth], alpha);
            return;
        }

        GpuVertex.Darken(stream.Vertices.AsSpan(0, stream.VertexCount), 1f - alpha);
    }

    private void DrawVeil(PixelRect r, float alpha)
    {
        uint texture = textures.Get(Texture2D.White, out _);
        Span<GpuVertex> q = stream.Reserve(texture, 6);
        Quad(q, r.X, r.Y, r.XMax, r.YMax, 0f, 0f, 1f, 1f, Pack(Color.Black.WithAlpha(alpha)));
        LastCoveredPixels += r.Width * (double)r.Height;
    }
}
