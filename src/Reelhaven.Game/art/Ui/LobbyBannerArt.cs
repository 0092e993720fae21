/*
 * Supplies the lobby's wide pictures as ArtItem entries and holds the painters that draw them.
 * Items walks the theme catalogue and the two tables below, pairing each key and size with a
 * lambda over one of the private painters. The painters work from back to front, so the order of
 * their calls decides what covers what: gold frame, coloured card, emblem, then text. Shapes and
 * effects come from ArtKit through the static import, and the only shared state is read-only
 * colours and tables.
 */
using SkiaSharp;
using static Reelhaven.Art.ArtKit;

namespace Reelhaven.Art;

/// <summary>
/// The lobby's own pictures beyond the square icons: wide icons for the double-size machines, the
/// padlock, the locked bar, the offer banners of the carousel and the side slots, and the
/// watch-video button.
/// </summary>
internal static class LobbyBannerArt
{
    /// <summary>
    /// These sizes set both the item's canvas and the outer edges in the painters. Much of the
    /// inner layout uses fixed numbers, such as the banner button at y 500 to 566, so a new size
    /// needs those positions revised too.
    /// </summary>
    public const int LongWidth = 600;
    public const int BannerWidth = 360;
    public const int BannerHeight = 600;
    public const int SlotWidth = 200;
    public const int SlotHeight = 290;

    private static readonly SKColor Cream = new(0xFF, 0xF6, 0xD8);
    private static readonly SKColor Amber = new(0xFF, 0xC8, 0x40);
    private static readonly SKColor Ink = new(0x20, 0x08, 0x00);

    // Banner name, title lines, colours.
    private static readonly (string Name, string Title, string Line, uint Top, uint Bottom)[] Banners =
    [
        ("RateUs", "ENJOYING\nREELHAVEN?", "TAP TO RATE", 0x3A2A9A, 0x120A40),
        ("Christmas", "HOLIDAY\nBONANZA", "FESTIVE PACKS", 0xC8102A, 0x3A0410),
        ("Welcome", "WELCOME\nPACK", "FOR NEW PLAYERS", 0x1E8A4A, 0x083018),
        ("Super", "SUPER\nSALE DAY", "FIRST OF THE MONTH", 0xE07010, 0x4A1A04),
        ("Limit", "LIMITED\nOFFER", "TWO DAYS ONLY", 0x8A1AD8, 0x2A0848),

        // The rating tile once the player rated, and the festival popups' pictures.
        ("RateUsRated", "THANK\nYOU!", "FOR RATING US", 0x3A2A9A, 0x120A40),
        ("NewYear", "NEW YEAR\nBONANZA", "FESTIVE PACKS", 0x1E50C8, 0x081440),
        ("Easter", "EGG\nHUNT", "FESTIVE PACKS", 0xE85AB0, 0x4A1038),
        ("Patrick", "LUCKY\nGREENS", "FESTIVE PACKS", 0x2FB552, 0x0A3A18),
    ];

    /// <summary>
    /// The name ends the key, a line break in the title starts a new line of text, and the colours
    /// are 0xRRGGBB for the top and bottom of the card. Christmas, Easter and Patrick also occur in
    /// Banners with the same colours; the different key prefixes keep the entries apart.
    /// </summary>
    private static readonly (string Name, string Title, uint Top, uint Bottom)[] Slots =
    [
        ("BuyCreditsInShop", "COIN\nSHOP", 0x1E6AE0, 0x0A1A50),
        ("Christmas", "HOLIDAY\nSPINS", 0xC8102A, 0x3A0410),
        ("Easter", "EGG\nHUNT", 0xE85AB0, 0x4A1038),
        ("Patrick", "LUCKY\nGREENS", 0x2FB552, 0x0A3A18),
    ];

    /// <summary>
    /// An iterator, so doubleSize is read while the caller enumerates, not when Items is called,
    /// and a second enumeration builds new entries.
    /// </summary>
    public static IEnumerable<ArtItem> Items(IReadOnlyCollection<int> doubleSize)
    {
        foreach (MachineTheme theme in ThemeCatalog.All)
        {
            // The loop runs over themes, so a number in doubleSize that no theme carries yields
            // nothing and raises no error.
            if (doubleSize.Contains(theme.Number))
            {
                MachineTheme t = theme;
                yield return new ArtItem("Icons/" + t.Key + "/Long", LongWidth, LobbyIconArt.Size, c => PaintLong(c, t));
            }
        }

        yield return new ArtItem("Icons/Padlock", 120, 140, PaintPadlock);
        yield return new ArtItem("Icons/LockBar", 300, 70, PaintLockBar);
        yield return new ArtItem("Icons/WatchVideo", 300, 120, PaintWatchVideo);
        foreach (var b in Banners)
        {
            var banner = b;
            yield return new ArtItem("Icons/Banner/" + banner.Name, BannerWidth, BannerHeight, c => PaintBanner(c, banner.Title, banner.Line, banner.Top, banner.Bottom));
        }

        foreach (var s in Slots)
        {
            var slot = s;
            yield return new ArtItem("Icons/Slot/" + slot.Name, SlotWidth, SlotHeight, c => PaintSlot(c, slot.Title, slot.Top, slot.Bottom));
        }
    }

    // A double-size icon: the machine's backdrop across two cells, its wild and its top symbol
    // side by side and its name on a ribbon.
    private static void PaintLong(SKCanvas c, MachineTheme theme)
    {
        // Only the frame and window follow this height. The symbols at y 112 and the ribbon at y
        // 206 to 270 are fixed, so a different icon size needs them moved by hand.
        const int h = LobbyIconArt.Size;
        var ink = new ThemeInk(theme);
        using SKPath frame = RoundRect(new SKRect(10, 10, LongWidth - 10, h - 10), 34);
        Glow(c, frame, WithAlpha(ink.Primary, 0.8f), 6);
        Metal(c, frame, BadgeIcons.Gold, 3f);
        using SKPath window = RoundRect(new SKRect(22, 22, LongWidth - 22, h - 22), 24);
        // The backdrop is painted from its own origin, moved to the window's corner and cut to its
        // rounded outline. It covers the middle of the metal and leaves a gold rim 12 wide (22 -
        // 10). Restore drops both clip and shift before the symbols are drawn.
        c.Save();
        c.ClipPath(window, SKClipOperation.Intersect, true);
        c.Translate(22, 22);
        BackgroundArt.PaintSized(c, ink, LongWidth - 44, h - 44, theme.Number * 37);
        c.Restore();

        string[] kinds = theme.Symbols == SymbolSet.Fruits || theme.Symbols == SymbolSet.Royals ? ["Wild", "Ten"] : ["Wild", "Nine"];
        for (int i = 0; i < kinds.Length; i++)
        {
            c.Save();
            // Puts the point (100, 100) of the symbol's own space at x 170 for the first and 430
            // for the second. At scale 0.9 a 200-unit symbol covers 90 to each side, so x 80 to
            // 260 and 340 to 520, and y 22 to 202, just above the ribbon.
            c.Translate((LongWidth / 2f) + ((i == 0 ? -1 : 1) * 130f), 112);
            c.Scale(0.9f);
            c.Translate(-100, -100);
            SymbolPainter.Paint(c, kinds[i], ink);
            c.Restore();
        }

        // A band 64 high whose ends are notched 16 inwards at mid-height, y 238, the same height
        // the name is placed at.
        using var ribbon = new SKPath();
        ribbon.MoveTo(30, 206);
        ribbon.LineTo(LongWidth - 30, 206);
        ribbon.LineTo(LongWidth - 46, 238);
        ribbon.LineTo(LongWidth - 30, 270);
        ribbon.LineTo(30, 270);
        ribbon.LineTo(46, 238);
        ribbon.Close();
        Glossy(c, ribbon, Darken(ink.Primary, 0.15f), 3f, outlineColor: Darken(ink.Primary, 0.8f), glossAlpha: 0.45f);
        // Invariant upper-casing gives the same letters under every system language; Turkish
        // rules, for one, would turn i into a dotted capital.
        Label(c, theme.Name.ToUpperInvariant(), LongWidth / 2f, 238, 40, LongWidth - 120, SKColors.White, new SKColor(0xFF, 0xE0, 0x70), Ink, maxHeight: 36);
    }

    private static void PaintPadlock(SKCanvas c)
    {
        using var shackle = Stroke(new SKColor(0xC8, 0xCC, 0xD8), 14);
        using var shacklePath = new SKPath();
        // The arc starts at the left end (28, 46), goes over the top and stops at (92, 46), where
        // the next line adds the right leg. The left leg needs its own MoveTo. Both legs end at y
        // 64, below the body's top edge at 58, so the body must be drawn after them to hide their
        // ends.
        shacklePath.AddArc(new SKRect(28, 12, 92, 80), 180, 180);
        shacklePath.LineTo(92, 64);
        shacklePath.MoveTo(28, 46);
        shacklePath.LineTo(28, 64);
        c.DrawPath(shacklePath, shackle);
        using SKPath body = RoundRect(new SKRect(12, 58, 108, 134), 16);
        Metal(c, body, BadgeIcons.Gold, 3f);
        using SKPath hole = Circle(60, 90, 10);
        using var dark = Fill(Ink);
        // Circle and slot overlap between y 92 and 100 and share one opaque paint, so they read as
        // a single keyhole.
        c.DrawPath(hole, dark);
        c.DrawRect(new SKRect(56, 92, 64, 116), dark);
    }

    /// <summary>
    /// The radius of 29 is half the bar's height of 58, which makes the ends full half circles.
    /// </summary>
    private static void PaintLockBar(SKCanvas c)
    {
        using SKPath bar = RoundRect(new SKRect(4, 6, 296, 64), 29);
        Glossy(c, bar, new SKColor(0x2A, 0x16, 0x50), 3f, outlineColor: BadgeIcons.Gold, glossAlpha: 0.3f);
    }

    private static void PaintWatchVideo(SKCanvas c)
    {
        using SKPath pill = RoundRect(new SKRect(6, 6, 294, 114), 54);
        Glossy(c, pill, new SKColor(0xE0, 0x30, 0x50), 4f, outlineColor: Ink);
        // The triangle's tip lies at y 60, the middle of the button, and at x 90, leaving the
        // right-hand part for the label placed at x 190.
        using var play = new SKPath();
        play.MoveTo(44, 34);
        play.LineTo(90, 60);
        play.LineTo(44, 86);
        play.Close();
        using var white = Fill(SKColors.White);
        c.DrawPath(play, white);
        Label(c, "FREE COINS", 190, 60, 34, 180, SKColors.White, Cream, Ink);
    }

    /// <summary>
    /// Gold shows only as a rim 12 wide, because the card starts at 20 and the frame at 8.
    /// </summary>
    private static void PaintBanner(SKCanvas c, string title, string line, uint top, uint bottom)
    {
        // A gold frame round the banner's own colour.
        using SKPath frame = RoundRect(new SKRect(8, 8, BannerWidth - 8, BannerHeight - 8), 30);
        Metal(c, frame, BadgeIcons.Gold, 3f, shadow: false);
        var area = new SKRect(20, 20, BannerWidth - 20, BannerHeight - 20);
        using SKPath card = RoundRect(area, 22);
        using (var fill = new SKPaint { IsAntialias = true, Shader = Vertical(area, Color(top), Color(bottom)) })
        {
            c.DrawPath(card, fill);
        }

        // The clip keeps the rays inside the card's rounded corners, so they do not run over the
        // gold rim. It is lifted before the star is drawn.
        c.Save();
        c.ClipPath(card, SKClipOperation.Intersect, true);
        Rays(c, BannerWidth / 2f, 250, 420, 14, WithAlpha(SKColors.White, 0.08f));
        c.Restore();
        using SKPath star = Star(BannerWidth / 2f, 170, 92, 42, 5);
        Glossy(c, star, Amber, 4f, outlineColor: Ink);
        string[] words = title.Split('\n');
        for (int i = 0; i < words.Length; i++)
        {
            // Two title lines land at y 340 and 404. A third would land at 468, close above the
            // button that begins at 500.
            Label(c, words[i], BannerWidth / 2f, 340 + (i * 64), 54, BannerWidth - 50, SKColors.White, Amber, Ink);
        }

        using SKPath button = RoundRect(new SKRect(50, 500, BannerWidth - 50, 566), 33);
        Glossy(c, button, new SKColor(0x2A, 0xB0, 0x5A), 3f, outlineColor: Ink);
        Label(c, line, BannerWidth / 2f, 533, 28, BannerWidth - 120, SKColors.White, Cream, Ink);
    }

    private static void PaintSlot(SKCanvas c, string title, uint top, uint bottom)
    {
        using SKPath frame = RoundRect(new SKRect(6, 6, SlotWidth - 6, SlotHeight - 6), 24);
        Metal(c, frame, BadgeIcons.Gold, 3f, shadow: false);
        var area = new SKRect(16, 16, SlotWidth - 16, SlotHeight - 16);
        using SKPath card = RoundRect(area, 16);
        using (var fill = new SKPaint { IsAntialias = true, Shader = Vertical(area, Color(top), Color(bottom)) })
        {
            c.DrawPath(card, fill);
        }
        using SKPath coin = Circle(SlotWidth / 2f, 100, 52);
        Glossy(c, coin, Amber, 4f, outlineColor: Ink);
        Label(c, "$", SlotWidth / 2f, 100, 60, 80, SKColors.White, Cream, Ink);
        string[] words = title.Split('\n');
        for (int i = 0; i < words.Length; i++)
        {
            // Lines land at y 200 and 244, below the coin's lower edge at 152. A third would land
            // at 288, past the card's bottom at 274, so slot titles have room for two.
            Label(c, words[i], SlotWidth / 2f, 200 + (i * 44), 38, SlotWidth - 30, SKColors.White, Amber, Ink);
        }
    }

    /// <summary>
    /// Each cast keeps the low eight bits: 0x3A2A9A shifted by 8 is 0x3A2A, which leaves 0x2A for
    /// green. Bits above the red byte are dropped, and the colour is opaque.
    /// </summary>
    private static SKColor Color(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
