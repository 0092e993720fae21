using System.Numerics;

namespace Reelhaven.Platform.Raylib;

internal sealed partial class DrawListRenderer
{
    /// <summary>
    /// One line of text: the pen walks in design units by the font's reference advances (so
    /// the line is as long as <see cref="GameFont.Measure"/> said), each glyph's picture comes
    /// from the atlas rasterised just above the on-screen size. Unrotated lines land on whole
    /// window pixels, which keeps small text sharp.
    /// </summary>
    private void DrawText(in DrawCommand c)
    {
        string? text = c.Text;
        if (string.IsNullOrEmpty(text) || c.FontSize <= 0 || c.Color.A <= 0)
        {
            return;
        }

        float screenSize = c.FontSize * box.Scale;
        if (screenSize < 1f)
        {
            return;
        }

        FontLevel level = font.LevelFor(screenSize);
        float k = screenSize / level.PixelSize; // window pixels per atlas pixel
        Vector2 origin = box.DesignToWindow(c.Position);
        bool rotated = c.Rotation != 0f;
        float cos = 1f, sin = 0f;
        if (rotated)
        {
            float rad = c.Rotation * (MathF.PI / 180f);
            cos = MathF.Cos(rad);
            sin = MathF.Sin(rad);
        }
        else
        {
            origin = new Vector2(MathF.Round(origin.X), MathF.Round(origin.Y));
        }

        uint rgba = Pack(c.Color);
        GlyphBox[] glyphs = level.Glyphs;
        float pen = 0f;
        Span<GpuVertex> q = stream.Reserve(level.TextureId, 6 * text.Length);
        int written = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char ch = text[i];
            float advance = font.AdvanceEm(ch) * screenSize;
            if (ch > ' ' && ch != '\u00a0')
            {
                ref readonly GlyphBox gb = ref glyphs[font.GlyphIndex(ch)];
                float x0 = pen + (gb.OffsetX * k), y0 = gb.OffsetY * k;
                Span<GpuVertex> quad = q.Slice(written, 6);
                if (rotated)
                {
                    float x1 = x0 + (gb.Width * k), y1 = y0 + (gb.Height * k);
                    quad[0] = Corner(origin, x0, y0, cos, sin, gb.U0, gb.V0, rgba);
                    quad[1] = Corner(origin, x0, y1, cos, sin, gb.U0, gb.V1, rgba);
                    quad[2] = Corner(origin, x1, y1, cos, sin, gb.U1, gb.V1, rgba);
                    quad[3] = quad[0];
                    quad[4] = quad[2];
                    quad[5] = Corner(origin, x1, y0, cos, sin, gb.U1, gb.V0, rgba);
                }
                else
                {
                    float left = origin.X + MathF.Round(x0), top = origin.Y + MathF.Round(y0);
                    Quad(quad, left, top, left + (gb.Width * k), top + (gb.Height * k), gb.U0, gb.V0, gb.U1, gb.V1, rgba);
                }

                written += 6;
                LastGlyphs++;
            }

            pen += advance;
        }

        // Spaces take no quad: give their room back.
        stream.Unreserve(q.Length - written);
    }

    /// <summary>
    /// A glyph corner at (x, y) window pixels from the line's top-left, turned counter-clockwise
    /// on screen (window y points down, hence the signs).
    /// </summary>
    private static GpuVertex Corner(Vector2 origin, float x, float y, float cos, float sin, float u, float v, uint rgba) =>
        new(origin.X + (x * cos) + (y * sin), origin.Y - (x * sin) + (y * cos), u, v, rgba);
}
