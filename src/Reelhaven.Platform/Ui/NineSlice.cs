namespace Reelhaven.Platform;

/// <summary>
/// Nine-slice layout: corners keep the sprite's border size in design units (one sprite pixel
/// is one design unit), edges stretch along their side, the centre stretches both ways. When
/// the rectangle is smaller than the two borders together they shrink in proportion.
/// </summary>
public static class NineSlice
{
    public const int MaxPieces = 9;

    /// <summary>
    /// Writes the pieces' design rectangles and texture rectangles (uv, v down from the top as
    /// <see cref="DrawList.AddRect"/> expects) and returns how many it wrote; pieces with no area are left out.
    /// </summary>
    public static int Build(Rect rect, Sprite sprite, Span<Rect> positions, Span<Rect> uvs, bool fillCenter = true)
    {
        Border b = sprite.Border;
        float left = b.Left, right = b.Right, bottom = b.Bottom, top = b.Top;
        if (left + right > rect.Width && left + right > 0f)
        {
            float k = rect.Width / (left + right);
            left *= k;
            right *= k;
        }

        if (bottom + top > rect.Height && bottom + top > 0f)
        {
            float k = rect.Height / (bottom + top);
            bottom *= k;
            top *= k;
        }

        Span<float> xs = [rect.X, rect.X + left, rect.XMax - right, rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + bottom, rect.YMax - top, rect.YMax];

        float tw = sprite.Texture.Width, th = sprite.Texture.Height;
        Rect r = sprite.Region;
        Span<float> us = [r.X / tw, (r.X + b.Left) / tw, (r.XMax - b.Right) / tw, r.XMax / tw];

        // Texture rows run top to bottom, design y runs bottom to top.
        Span<float> vs = [r.YMax / th, (r.YMax - b.Bottom) / th, (r.Y + b.Top) / th, r.Y / th];

        int n = 0;
        for (int j = 0; j < 3; j++)
        {
            for (int i = 0; i < 3; i++)
            {
                if (!fillCenter && i == 1 && j == 1)
                {
                    continue;
                }

                float w = xs[i + 1] - xs[i], h = ys[j + 1] - ys[j];
                if (w <= 0f || h <= 0f)
                {
                    continue;
                }

                positions[n] = new Rect(xs[i], ys[j], w, h);
                uvs[n] = new Rect(us[i], vs[j + 1], us[i + 1] - us[i], vs[j] - vs[j + 1]);
                n++;
            }
        }

        return n;
    }
}
