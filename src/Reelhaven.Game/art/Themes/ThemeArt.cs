/*
 * Lists the pictures that make up one machine's atlas: three versions of each symbol kind, then
 * the four frame pieces. Items only pairs names and sizes with paint callbacks, which share one
 * ThemeInk. The lit and blurred versions call the same SymbolPainter.Paint as the plain one and
 * add their effect around it, so a change to a symbol reaches all three.
 */
using Reelhaven.Platform;
using SkiaSharp;

namespace Reelhaven.Art;

/// <summary>The atlas of one machine: its symbol set and its reel frame pieces.</summary>
internal static class ThemeArt
{
    public static IReadOnlyList<ArtItem> Items(MachineTheme theme)
    {
        var ink = new ThemeInk(theme);
        var items = new List<ArtItem>();
        foreach (string kind in SymbolKinds.All)
        {
            string k = kind;
            items.Add(new ArtItem(SymbolKinds.SpriteName(theme.Key, k), SymbolKinds.Size, SymbolKinds.Size, c => SymbolPainter.Paint(c, k, ink)));
            items.Add(new ArtItem(SymbolKinds.BlurName(theme.Key, k), SymbolKinds.Size, SymbolKinds.Size, c => PaintBlurred(c, k, ink)));
            items.Add(new ArtItem(SymbolKinds.WinName(theme.Key, k), SymbolKinds.Size, SymbolKinds.Size, c => PaintLit(c, k, ink)));
        }

        items.Add(new ArtItem("Frames/" + theme.Key, FrameArt.FrameSize, FrameArt.FrameSize, c => FrameArt.PaintFrame(c, ink),
            new Border(FrameArt.FrameBorder, FrameArt.FrameBorder, FrameArt.FrameBorder, FrameArt.FrameBorder)));
        // The size appears twice, for the item and for the painter, and both must agree or the
        // strip will not fill its picture.
        items.Add(new ArtItem("Frames/" + theme.Key + "/Reel", 96, 256, c => FrameArt.PaintReel(c, ink, 96, 256), new Border(16, 24, 16, 24)));
        items.Add(new ArtItem("Frames/" + theme.Key + "/Title", FrameArt.TitleWidth, FrameArt.TitleHeight, c => FrameArt.PaintTitle(c, ink)));
        items.Add(new ArtItem("Frames/" + theme.Key + "/Divider", 16, 128, c => FrameArt.PaintDivider(c, ink, 16, 128), new Border(0, 16, 0, 16)));
        return items;
    }

    /// <summary>The symbol lit up for a win: a burst of light behind it and a brighter face.</summary>
    private static void PaintLit(SKCanvas c, string kind, ThemeInk ink)
    {
        ArtKit.Rays(c, 100, 100, 100, 14, ArtKit.WithAlpha(ArtKit.Lighten(ink.Accent, 0.5f), 0.5f));
        using (var glow = ArtKit.Fill(SKColors.White))
        {
            glow.Shader = ArtKit.Radial(new SKPoint(100, 100), 96, [ArtKit.WithAlpha(new SKColor(0xFF, 0xF0, 0xA0), 0.8f), ArtKit.WithAlpha(BadgeIcons.Gold, 0.35f), ArtKit.WithAlpha(BadgeIcons.Gold, 0f)], [0, 0.55f, 1]);
            c.DrawCircle(100, 100, 96, glow);
        }

        // Multiplies by white, which changes nothing, then adds 0x30, 0x28 and 0x10 to red, green
        // and blue, capped at 255: a warm lift. The layer limits it to the symbol, leaving the
        // rays and glow as painted.
        using var bright = new SKPaint { ColorFilter = SKColorFilter.CreateLighting(new SKColor(0xFF, 0xFF, 0xFF), new SKColor(0x30, 0x28, 0x10)) };
        c.SaveLayer(bright);
        SymbolPainter.Paint(c, kind, ink);
        c.Restore();
    }

    /// <summary>The symbol smeared vertically, shown while the reels spin fast.</summary>
    private static void PaintBlurred(SKCanvas c, string kind, ThemeInk ink)
    {
        // The blur is slight across and strong up and down, and takes effect when the layer is
        // restored.
        using var paint = new SKPaint { ImageFilter = SKImageFilter.CreateBlur(0.6f, 10f) };
        c.SaveLayer(paint);
        // Squeezes the symbol to 90% about y = 100, so 0 moves to 10 and 200 to 190, which leaves
        // room for the smear.
        c.Translate(0, 100);
        c.Scale(1f, 0.9f);
        c.Translate(0, -100);
        SymbolPainter.Paint(c, kind, ink);
        c.Restore();
    }
}
