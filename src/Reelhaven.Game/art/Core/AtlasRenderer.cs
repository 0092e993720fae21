/*
 * Runs item painters on an off-screen Skia surface and returns the result as a tightly packed byte
 * array. Render places many items by the regions of a layout, while RenderSingle paints one
 * picture from the origin; both finish in ReadStraight, which converts the alpha.
 */
using System.Runtime.InteropServices;
using Reelhaven.Platform;
using SkiaSharp;

namespace Reelhaven.Art;

/// <summary>Draws atlas items into one RGBA8 picture with straight alpha, rows top to bottom.</summary>
internal static class AtlasRenderer
{
    public static byte[] Render(IReadOnlyList<ArtItem> items, AtlasLayout layout)
    {
        // Skia draws on premultiplied surfaces, so straight alpha is produced only at the final
        // read.
        var info = new SKImageInfo(layout.Width, layout.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using SKSurface surface = SKSurface.Create(info) ?? throw new InvalidOperationException("Could not create a drawing surface.");
        SKCanvas canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        for (int i = 0; i < items.Count; i++)
        {
            // Regions follow the order of the items, not the packing order, so the same index fits
            // both.
            Rect r = layout.Regions[i];
            canvas.Save();
            canvas.Translate(r.X, r.Y);
            // Painters work from their own origin; the clip keeps a glow or stroke that overshoots
            // from spilling into a neighbour's region.
            canvas.ClipRect(new SKRect(0, 0, r.Width, r.Height));
            try
            {
                items[i].Paint(canvas);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // One broken painter leaves a hole in the atlas, not a game that cannot start.
                Log.Error($"Art '{items[i].Name}' could not be drawn", e);
            }

            canvas.Restore();
        }

        canvas.Flush();
        return ReadStraight(surface, layout.Width, layout.Height);
    }

    /// <summary>
    /// ReadPixels converts while copying: half-transparent white, held as 128,128,128,128, comes
    /// out as 255,255,255,128. Rows are width * 4 bytes without padding, so a 200x200 picture takes
    /// 160,000 bytes.
    /// </summary>
    public static byte[] ReadStraight(SKSurface surface, int width, int height)
    {
        byte[] pixels = new byte[width * height * 4];
        var straight = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        GCHandle pin = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            if (!surface.ReadPixels(straight, pin.AddrOfPinnedObject(), width * 4, 0, 0))
            {
                throw new InvalidOperationException("Could not read the drawn pixels back.");
            }
        }
        finally
        {
            pin.Free();
        }

        return pixels;
    }

    /// <summary>Draws one picture alone (backgrounds, which are too big to share an atlas).</summary>
    public static byte[] RenderSingle(int width, int height, Action<SKCanvas> paint, string name)
    {
        var item = new ArtItem(name, width, height, paint);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using SKSurface surface = SKSurface.Create(info) ?? throw new InvalidOperationException("Could not create a drawing surface.");
        surface.Canvas.Clear(SKColors.Transparent);
        try
        {
            item.Paint(surface.Canvas);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // As in Render, a failed painter is logged and whatever it had drawn so far is still
            // returned; only running out of memory gets through.
            Log.Error($"Art '{name}' could not be drawn", e);
        }

        surface.Canvas.Flush();
        return ReadStraight(surface, width, height);
    }
}
