using Reelhaven.Platform;

namespace Reelhaven.App.Showcase;

/// <summary>The gallery's few pictures, drawn pixel by pixel: a rounded panel for nine-slicing, a soft disc, a ring, a gem.</summary>
internal static class GalleryArt
{
    /// <summary>A 64x64 rounded rectangle with a 4 px light rim; its 16 px corners are the nine-slice border.</summary>
    public static Sprite Panel(Color fill, Color rim)
    {
        const int size = 64, radius = 16;
        var px = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = Math.Max(0, Math.Max(radius - x - 0.5f, x + 0.5f - (size - radius)));
                float dy = Math.Max(0, Math.Max(radius - y - 0.5f, y + 0.5f - (size - radius)));
                float d = radius - MathF.Sqrt((dx * dx) + (dy * dy)); // distance inside the edge
                float alpha = Math.Clamp(d, 0f, 1f);
                Color c = d < 4 ? rim : Color.Lerp(fill, fill * new Color(0.8f, 0.8f, 0.8f), y / (float)size);
                Put(px, (y * size) + x, c, alpha);
            }
        }

        var texture = new Texture2D("gallery-panel", size, size, px);
        return new Sprite("panel", texture, new Rect(0, 0, size, size), border: new Border(16, 16, 16, 16));
    }

    /// <summary>A white disc with a soft rim, for tinting: particles, lamps, trail heads.</summary>
    public static Sprite Disc(int size = 64)
    {
        var px = new byte[size * size * 4];
        float r = size / 2f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt(((x + 0.5f - r) * (x + 0.5f - r)) + ((y + 0.5f - r) * (y + 0.5f - r)));
                Put(px, (y * size) + x, Color.White, Math.Clamp(r - d, 0f, 1f));
            }
        }

        return Sprite.Whole(new Texture2D("gallery-disc", size, size, px));
    }

    /// <summary>A faceted gem (a diamond with a light and a dark half) that shows rotation.</summary>
    public static Sprite Gem(Color color, int size = 96)
    {
        var px = new byte[size * size * 4];
        float h = size / 2f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float fx = x + 0.5f - h, fy = y + 0.5f - h;
                float inside = h - 2 - (MathF.Abs(fx) + (MathF.Abs(fy) * 0.8f));
                Color shade = fx < 0 == fy < 0 ? Color.Lerp(color, Color.White, 0.35f) : color * new Color(0.7f, 0.7f, 0.7f);
                Put(px, (y * size) + x, shade, Math.Clamp(inside, 0f, 1f));
            }
        }

        return Sprite.Whole(new Texture2D("gallery-gem", size, size, px));
    }

    private static void Put(byte[] px, int pixel, Color c, float alpha)
    {
        if (alpha <= 0)
        {
            return;
        }

        int i = pixel * 4;
        px[i] = (byte)(Math.Clamp(c.R, 0f, 1f) * 255);
        px[i + 1] = (byte)(Math.Clamp(c.G, 0f, 1f) * 255);
        px[i + 2] = (byte)(Math.Clamp(c.B, 0f, 1f) * 255);
        px[i + 3] = (byte)(alpha * c.A * 255);
    }
}
