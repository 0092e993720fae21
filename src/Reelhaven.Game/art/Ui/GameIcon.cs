using SkiaSharp;

namespace Reelhaven.Art;

/// <summary>The game's icon: the gold coin of the credits readout on a clear ground, as a PNG.</summary>
public static class GameIcon
{
    /// <summary>The sizes the desktop asks for (window icon, menus, launchers).</summary>
    public static readonly int[] Sizes = [16, 32, 48, 64, 128, 256];

    public static byte[] Png(int size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        SKCanvas canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        const float Drawn = 128f;
        canvas.Scale(size / Drawn);
        UiIcons.Coin(canvas, Drawn);
        using SKImage image = surface.Snapshot();
        using SKData png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
