/*
 * Builds the lobby icons as a list of named paint jobs. Items makes one entry per theme in
 * ThemeCatalog.All, then adds the lock veil and the entries LobbyBannerArt returns. Nothing is
 * drawn while the list is built: an entry holds a callback that runs Paint or PaintLockVeil once
 * it is handed a canvas. Paint works from back to front, so the gold frame comes first, then the
 * clipped backdrop, the symbol, and last the ribbon with the name.
 */
using SkiaSharp;
using static Reelhaven.Art.ArtKit;

namespace Reelhaven.Art;

/// <summary>
/// One lobby icon per machine: the machine's backdrop in miniature inside a gold frame, its
/// best symbol in front and its name on a ribbon.
/// </summary>
internal static class LobbyIconArt
{
    /// <summary>
    /// Horizontal positions follow this value, but the ribbon and symbol heights in Paint are plain
    /// numbers made for 300, so a new size means moving those too.
    /// </summary>
    public const int Size = 300;

    public static IReadOnlyList<ArtItem> Items()
    {
        var items = new List<ArtItem>();
        foreach (MachineTheme theme in ThemeCatalog.All)
        {
            MachineTheme t = theme;
            items.Add(new ArtItem("Icons/" + t.Key, Size, Size, c => Paint(c, t)));
        }

        items.Add(new ArtItem("Icons/Locked", Size, Size, PaintLockVeil));
        items.AddRange(LobbyBannerArt.Items(LobbyGrid.DoubleSizeMachines));
        return items;
    }

    public static void Paint(SKCanvas c, MachineTheme theme)
    {
        var ink = new ThemeInk(theme);
        var card = new SKRect(10, 10, Size - 10, Size - 10);
        using SKPath frame = RoundRect(card, 34);
        Glow(c, frame, WithAlpha(ink.Primary, 0.8f), 6);
        Metal(c, frame, BadgeIcons.Gold, 3f);
        using SKPath window = RoundRect(new SKRect(22, 22, Size - 22, Size - 22), 24);
        c.Save();
        // The clip is set before the shift because the window is in icon coordinates. The backdrop
        // then paints from (0, 0) at 300 - 44 = 256 square, and Restore drops both clip and shift.
        c.ClipPath(window, SKClipOperation.Intersect, true);
        c.Translate(22, 22);
        BackgroundArt.PaintSized(c, ink, Size - 44, Size - 44, theme.Number * 31);
        c.Restore();

        // The theme's headline symbol, large, slightly above centre.
        c.Save();
        // Puts point (100, 100) of the symbol's own space at (150, 120); its origin lands at 150 -
        // 95 = 55 across and 120 - 95 = 25 down.
        c.Translate(Size / 2f, 120);
        c.Scale(0.95f);
        c.Translate(-100, -100);
        SymbolPainter.Paint(c, HeadlineKind(theme), ink);
        c.Restore();

        using var ribbon = new SKPath();
        ribbon.MoveTo(4, 206);
        ribbon.LineTo(Size - 4, 206);
        ribbon.LineTo(Size - 20, 238);
        ribbon.LineTo(Size - 4, 270);
        ribbon.LineTo(4, 270);
        ribbon.LineTo(20, 238);
        ribbon.Close();
        Glossy(c, ribbon, Darken(ink.Primary, 0.15f), 3f, outlineColor: Darken(ink.Primary, 0.8f), glossAlpha: 0.45f);
        string[] words = SplitName(theme.Name);
        if (words.Length == 1)
        {
            Label(c, words[0], Size / 2f, 238, 40, Size - 64, SKColors.White, new SKColor(0xFF, 0xE0, 0x70), new SKColor(0x20, 0x08, 0x00), maxHeight: 36);
        }
        else
        {
            Label(c, words[0], Size / 2f, 223, 26, Size - 70, SKColors.White, new SKColor(0xFF, 0xE0, 0x70), new SKColor(0x20, 0x08, 0x00), maxHeight: 24);
            Label(c, words[1], Size / 2f, 253, 26, Size - 70, SKColors.White, new SKColor(0xFF, 0xE0, 0x70), new SKColor(0x20, 0x08, 0x00), maxHeight: 24);
        }
    }

    /// <summary>Laid over the icon of a machine the player has not unlocked yet.</summary>
    public static void PaintLockVeil(SKCanvas c)
    {
        using SKPath window = RoundRect(new SKRect(10, 10, Size - 10, Size - 10), 34);
        using var veil = Fill(WithAlpha(new SKColor(0x08, 0x04, 0x14), 0.62f));
        c.DrawPath(window, veil);
        c.Save();
        c.Translate((Size / 2f) - 60, (Size / 2f) - 80);
        UiIcons.Icon(c, 120, "Lock");
        c.Restore();
    }

    // Every machine leads with its own signature symbol (its top kind), so no two icons look alike.
    private static string HeadlineKind(MachineTheme theme) => theme.Symbols == SymbolSet.Fruits || theme.Symbols == SymbolSet.Royals ? "Ten" : "Wild";

    /// <summary>
    /// Returns one or two lines in capitals, and Paint picks its layout by that count. The backward
    /// search starts three past the middle: "Golden Dragon Palace" has 20 characters, so it starts
    /// at index 13 and gives "GOLDEN DRAGON" and "PALACE". A long name with no space up to that
    /// point stays on one line.
    /// </summary>
    private static string[] SplitName(string name)
    {
        if (name.Length <= 12)
        {
            return [name.ToUpperInvariant()];
        }

        int mid = name.LastIndexOf(' ', Math.Min(name.Length - 1, (name.Length / 2) + 3));
        return mid <= 0 ? [name.ToUpperInvariant()] : [name[..mid].ToUpperInvariant(), name[(mid + 1)..].ToUpperInvariant()];
    }
}
