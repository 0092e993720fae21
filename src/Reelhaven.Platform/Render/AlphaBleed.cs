namespace Reelhaven.Platform;

/// <summary>
/// Gives every fully transparent pixel that touches a visible one the alpha-weighted mean
/// colour of its visible neighbours (alpha stays 0). Pictures are drawn with bilinear
/// filtering and straight alpha, which blends a sprite's edge with the colour stored in the
/// transparent pixels next to it; left black, that draws a dark rim around every sprite.
/// </summary>
internal static class AlphaBleed
{
    /// <summary>The bled copy, or <paramref name="rgba"/> itself when nothing needs changing.</summary>
    public static byte[] Apply(byte[] rgba, int width, int height)
    {
        if (!NeedsBleed(rgba))
        {
            return rgba;
        }

        byte[] result = (byte[])rgba.Clone();
        Bleed(result, width, height);
        return result;
    }

    /// <summary>
    /// The same, in place. Only fully transparent pixels are written, and they weigh nothing as
    /// neighbours, so the result is the copy's exactly.
    /// </summary>
    public static void ApplyInPlace(byte[] rgba, int width, int height)
    {
        if (NeedsBleed(rgba))
        {
            Bleed(rgba, width, height);
        }
    }

    private static void Bleed(byte[] rgba, int width, int height)
    {
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int i = ((y * width) + x) * 4;
                if (rgba[i + 3] != 0)
                {
                    continue;
                }

                int r = 0, g = 0, b = 0, weight = 0;
                for (int dy = -1; dy <= 1; dy++)
                {
                    int ny = y + dy;
                    if (ny < 0 || ny >= height)
                    {
                        continue;
                    }

                    for (int dx = -1; dx <= 1; dx++)
                    {
                        int nx = x + dx;
                        if (nx < 0 || nx >= width)
                        {
                            continue;
                        }

                        int n = ((ny * width) + nx) * 4;
                        int a = rgba[n + 3];
                        r += rgba[n] * a;
                        g += rgba[n + 1] * a;
                        b += rgba[n + 2] * a;
                        weight += a;
                    }
                }

                if (weight > 0)
                {
                    rgba[i] = (byte)(r / weight);
                    rgba[i + 1] = (byte)(g / weight);
                    rgba[i + 2] = (byte)(b / weight);
                }
            }
        }
    }

    /// <summary>Only a picture with both transparent and visible pixels can show a rim.</summary>
    private static bool NeedsBleed(byte[] rgba)
    {
        bool anyTransparent = false, anyVisible = false;
        for (int i = 3; i < rgba.Length; i += 4)
        {
            if (rgba[i] == 0)
            {
                anyTransparent = true;
            }
            else
            {
                anyVisible = true;
            }

            if (anyTransparent && anyVisible)
            {
                return true;
            }
        }

        return false;
    }
}
