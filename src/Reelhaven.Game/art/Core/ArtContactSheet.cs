/*
 * Lays the named sprites out row by row in square cells, each with a label strip beneath, and
 * writes the sheet to disk as PNG. Write paints the checkerboard first, then for each name asks
 * the library for the sprite, has ToImage copy its texture into a Skia image, and draws just the
 * sprite's region of it. Sprites are handled one at a time, so the texture is copied again for
 * each one, even when several share an atlas.
 */
using System.Runtime.InteropServices;
using Reelhaven.Platform;
using SkiaSharp;

namespace Reelhaven.Art;

/// <summary>
/// A developer's view of the art: draws a set of sprites in a labelled grid onto a dark
/// checkerboard and writes it as PNG, so pictures can be looked at outside the game.
/// </summary>
internal static class ArtContactSheet
{
    public static void Write(ArtLibrary library, IReadOnlyList<string> spriteNames, string path, int cell = 220, int columns = 6)
    {
        // Rounds up so a part-filled last row counts: 13 names in 6 columns give 18 / 6 = 3 rows.
        // An empty list still gets one row, since a surface needs some height. The column count
        // must be above zero.
        int rows = Math.Max(1, (spriteNames.Count + columns - 1) / columns);
        int labelHeight = 22;
        int width = columns * cell;
        int height = rows * (cell + labelHeight);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using SKSurface surface = SKSurface.Create(info);
        SKCanvas c = surface.Canvas;
        using (var dark = new SKPaint { Color = new SKColor(0x22, 0x22, 0x28) })
        using (var light = new SKPaint { Color = new SKColor(0x2E, 0x2E, 0x36) })
        {
            for (int y = 0; y < height; y += 16)
            {
                for (int x = 0; x < width; x += 16)
                {
                    c.DrawRect(x, y, 16, 16, ((x + y) / 16) % 2 == 0 ? dark : light);
                }
            }
        }

        using var font = new SKFont(ArtFonts.Bold, 13);
        using var text = new SKPaint { Color = SKColors.White, IsAntialias = true };
        for (int i = 0; i < spriteNames.Count; i++)
        {
            Sprite s = library.GetSprite(spriteNames[i]);
            using SKImage? image = ToImage(s);
            float x = (i % columns) * cell;
            float y = (i / columns) * (cell + labelHeight);
            if (image is not null)
            {
                // The cap of 1 keeps small sprites at their own size; the smaller ratio makes both
                // sides fit the cell less 10 pixels.
                float scale = Math.Min(1f, Math.Min((cell - 10) / s.Width, (cell - 10) / s.Height));
                float w = s.Width * scale, h = s.Height * scale;
                var dest = new SKRect(x + ((cell - w) / 2), y + ((cell - h) / 2), x + ((cell + w) / 2), y + ((cell + h) / 2));
                c.DrawImage(image, new SKRect(s.Region.X, s.Region.Y, s.Region.XMax, s.Region.YMax), dest, new SKSamplingOptions(SKFilterMode.Linear));
            }

            // Long names keep their last 29 characters behind an ellipsis, as the end of the path
            // tells sprites apart better than the shared prefix.
            string label = spriteNames[i].Length > 30 ? "…" + spriteNames[i][^29..] : spriteNames[i];
            c.DrawText(label, x + (cell / 2), y + cell + 15, SKTextAlign.Center, font, text);
        }

        using SKImage shot = surface.Snapshot();
        using SKData png = shot.Encode(SKEncodedImageFormat.Png, 100);
        // The full path is taken first because a bare file name has an empty directory part, which
        // CreateDirectory rejects.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.ToArray());
    }

    /// <summary>
    /// The pixmap only points at the pixel array, so the array stays pinned while Skia reads it.
    /// FromPixelCopy takes its own copy, which lets the pin go before the image is used. The caller
    /// disposes the image; on null, Write leaves out the picture but still draws the label.
    /// </summary>
    private static SKImage? ToImage(Sprite s)
    {
        Texture2D t = s.Texture;
        var info = new SKImageInfo(t.Width, t.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        GCHandle pin = GCHandle.Alloc(t.Pixels, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, pin.AddrOfPinnedObject(), t.Width * 4);
            return SKImage.FromPixelCopy(pixmap);
        }
        finally
        {
            pin.Free();
        }
    }
}
