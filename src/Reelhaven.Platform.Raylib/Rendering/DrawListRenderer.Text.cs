using System.Numerics;
using Raylib_cs;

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

        byte r = ToByte(c.Color.R), g = ToByte(c.Color.G), b = ToByte(c.Color.B), a = ToByte(c.Color.A);
        GlyphBox[] glyphs = level.Glyphs;
        float pen = 0f;
        BeginBatch(DrawMode.Quads, level.TextureId, 4 * text.Length);
        Rlgl.Color4ub(r, g, b, a);
        for (int i = 0; i < text.Length; i++)
        {
            char ch = text[i];
            float advance = font.AdvanceEm(ch) * screenSize;
            if (ch > ' ' && ch != '\u00a0')
            {
                ref readonly GlyphBox gb = ref glyphs[font.GlyphIndex(ch)];
                float x0 = pen + (gb.OffsetX * k), y0 = gb.OffsetY * k;
                if (rotated)
                {
                    float x1 = x0 + (gb.Width * k), y1 = y0 + (gb.Height * k);
                    Corner(origin, x0, y0, cos, sin, gb.U0, gb.V0);
                    Corner(origin, x0, y1, cos, sin, gb.U0, gb.V1);
                    Corner(origin, x1, y1, cos, sin, gb.U1, gb.V1);
                    Corner(origin, x1, y0, cos, sin, gb.U1, gb.V0);
                }
                else
                {
                    float left = origin.X + MathF.Round(x0), top = origin.Y + MathF.Round(y0);
                    float right = left + (gb.Width * k), bottom = top + (gb.Height * k);
                    Rlgl.TexCoord2f(gb.U0, gb.V0);
                    Rlgl.Vertex2f(left, top);
                    Rlgl.TexCoord2f(gb.U0, gb.V1);
                    Rlgl.Vertex2f(left, bottom);
                    Rlgl.TexCoord2f(gb.U1, gb.V1);
                    Rlgl.Vertex2f(right, bottom);
                    Rlgl.TexCoord2f(gb.U1, gb.V0);
                    Rlgl.Vertex2f(right, top);
                }

                LastGlyphs++;
            }

            pen += advance;
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// A glyph corner at (x, y) window pixels from the line's top-left, turned counter-clockwise
    /// on screen (window y points down, hence the signs).
    /// </summary>
    private static void Corner(Vector2 origin, float x, float y, float cos, float sin, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(origin.X + (x * cos) + (y * sin), origin.Y - (x * sin) + (y * cos));
    }
}
