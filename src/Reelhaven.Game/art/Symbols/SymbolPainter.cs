using SkiaSharp;
using static Reelhaven.Art.ArtKit;

namespace Reelhaven.Art;

/// <summary>Draws one symbol kind of one machine into a 200x200 cell.</summary>
internal static class SymbolPainter
{
    private static readonly string[] RankLetters = ["9", "10", "J", "Q", "K", "A"];

    // Each rank keeps its own hue so ranks differ by colour as well as by letter.
    private static readonly SKColor[] RankHues =
    [
        new(0x2A, 0x8A, 0xF0), new(0x2A, 0xC0, 0x4A), new(0xF0, 0x8A, 0x1A),
        new(0xE8, 0x3A, 0xA8), new(0xE0, 0x20, 0x30), new(0x8A, 0x3A, 0xE8),
    ];

    public static void Paint(SKCanvas c, string kind, ThemeInk ink)
    {
        bool paying = kind is "One" or "Two" or "Three" or "Four" or "Five" or "Six" or "Seven" or "Eight" or "Nine" or "Ten";
        if (paying)
        {
            Halo(c, ink);
        }

        // Icons are drawn a little inset so outlines and shadows stay inside the cell.
        c.Save();
        c.Translate(100, 100);
        c.Scale(0.92f);
        c.Translate(-100, -100);
        switch (kind)
        {
            case "DefCard": BadgeIcons.Blank(c, ink); break;
            case "Wild": BadgeIcons.Wild(c, ink); break;
            case "FreeSpin": BadgeIcons.FreeSpin(c, ink); break;
            case "Bonus": BadgeIcons.Bonus(c, ink); break;
            case "Jackpot": BadgeIcons.Jackpot(c, ink); break;
            case "Exp": BadgeIcons.Exp(c, ink); break;
            case "Credits": BadgeIcons.Credits(c, ink); break;
            case "Special": BadgeIcons.Special(c, ink); break;
            default:
                PaintPaying(c, PayingIndex(kind), ink);
                break;
        }

        c.Restore();
    }

    private static int PayingIndex(string kind) => kind switch
    {
        "One" => 0, "Two" => 1, "Three" => 2, "Four" => 3, "Five" => 4,
        "Six" => 5, "Seven" => 6, "Eight" => 7, "Nine" => 8, _ => 9,
    };

    private static void PaintPaying(SKCanvas c, int index, ThemeInk ink)
    {
        SKColor metal = BadgeIcons.Gold;
        if (ink.Theme.Symbols == SymbolSet.Fruits)
        {
            switch (index)
            {
                case 0: FruitIcons.Cherry(c); break;
                case 1: FruitIcons.Lemon(c); break;
                case 2: FruitIcons.Orange(c); break;
                case 3: FruitIcons.Plum(c); break;
                case 4: FruitIcons.Grapes(c); break;
                case 5: FruitIcons.Melon(c); break;
                case 6: FruitIcons.Bell(c, metal); break;
                case 7: FruitIcons.Bar(c, metal); break;
                case 8: FruitIcons.Seven(c, new SKColor(0xE8, 0x10, 0x20), metal); break;
                default: EmblemIcons.Paint(c, ink.Theme.Signature, ink); break;
            }

            return;
        }

        if (index < RankLetters.Length)
        {
            // Every other royal machine letters its ranks in a serif, so the sets differ in shape too.
            RoyalIcons.Rank(c, RankLetters[index], Mix(RankHues[index], ink.Primary, 0.25f), metal, ink.Theme.Number % 2 == 1);
            return;
        }

        switch (index)
        {
            case 6: RoyalIcons.Star(c, new SKColor(0xFF, 0xB8, 0x10)); break;
            case 7: RoyalIcons.Crown(c, metal, Mix(ink.Primary, new SKColor(0x20, 0x60, 0xF0), 0.3f)); break;
            case 8: FruitIcons.Seven(c, Mix(new SKColor(0xE8, 0x10, 0x20), ink.Primary, 0.25f), metal); break;
            default: EmblemIcons.Paint(c, ink.Theme.Signature, ink); break;
        }
    }

    /// <summary>The machine's soft glow behind each paying icon: the same icon looks at home on every machine.</summary>
    private static void Halo(SKCanvas c, ThemeInk ink)
    {
        using var p = Fill(ink.Accent);
        p.Shader = Radial(new SKPoint(100, 100), 96, [WithAlpha(Lighten(ink.Primary, 0.3f), 0.55f), WithAlpha(ink.Primary, 0.22f), WithAlpha(ink.Primary, 0f)], [0, 0.6f, 1]);
        c.DrawCircle(100, 100, 96, p);
    }
}
