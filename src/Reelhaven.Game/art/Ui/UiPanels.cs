/*
 * Paints the larger surfaces: panels, screen bars, the experience bar, jackpot plaques and win
 * banners. Each method builds its picture from the back forwards, usually a gold or silver rim, a
 * darker body inside it and then the trim, so moving a step changes what hides what. The methods
 * share only the two base colours and keep no state. Amounts are not drawn, while the plaque and
 * banner words are painted in, and the text over the rest has to come from elsewhere.
 */
using SkiaSharp;
using static Reelhaven.Art.ArtKit;

namespace Reelhaven.Art;

/// <summary>Panels, bars, the experience bar, jackpot plaques and the big celebration banners.</summary>
internal static class UiPanels
{
    /// <summary>
    /// Base tone for Panel and Bar, which lighten it at one end of a gradient and darken it at the
    /// other, so the two stay matched when it changes.
    /// </summary>
    private static readonly SKColor PanelFace = new(0x3A, 0x14, 0x6A);
    private static readonly SKColor Night = new(0x14, 0x08, 0x2A);

    /// <summary>A form background: deep purple body, gold rim, corner studs; nine-slice with big corners.</summary>
    public static void Panel(SKCanvas c, float w, float h)
    {
        using SKPath rim = RoundRect(new SKRect(4, 4, w - 4, h - 6), 34);
        Metal(c, rim, BadgeIcons.Gold, 2.5f);
        using SKPath body = RoundRect(new SKRect(16, 16, w - 16, h - 18), 24);
        using (var f = Fill(PanelFace))
        {
            // The gradient replaces the flat colour given to Fill, and it spans the body's own
            // bounds so that it fits any panel size.
            f.Shader = Vertical(body.Bounds, Lighten(PanelFace, 0.12f), PanelFace, Darken(PanelFace, 0.45f));
            c.DrawPath(body, f);
        }

        Bevel(c, body, 5f, 0.8f);
        // The two arrays are read in pairs: top left, top right, bottom left, bottom right. The
        // rim stops 6 short of the canvas at the bottom but 4 elsewhere, so the lower studs use 32
        // rather than 30, and all four sit 26 in from the rim.
        float[] xs = [30, w - 30, 30, w - 30];
        float[] ys = [30, 30, h - 32, h - 32];
        for (int i = 0; i < 4; i++)
        {
            using SKPath stud = Circle(xs[i], ys[i], 7);
            Metal(c, stud, BadgeIcons.Gold, 1.5f, shadow: false);
        }
    }

    /// <summary>
    /// The gradient runs from dark at the top to light at the bottom, the reverse of Panel, which
    /// makes this area look sunk into it.
    /// </summary>
    public static void InnerPanel(SKCanvas c, float w, float h)
    {
        using SKPath body = RoundRect(new SKRect(2, 2, w - 2, h - 2), 18);
        using (var f = Fill(Night))
        {
            f.Shader = Vertical(body.Bounds, Darken(Night, 0.4f), Night, Lighten(Night, 0.08f));
            c.DrawPath(body, f);
        }

        using var s = Stroke(WithAlpha(new SKColor(0xB0, 0x80, 0xFF), 0.5f), 2f);
        c.DrawPath(body, s);
    }

    /// <summary>A horizontal bar (top or bottom of the screen); stretches sideways.</summary>
    public static void Bar(SKCanvas c, float w, float h, bool top)
    {
        // Leaves 10 free on the side that faces the game, for the gold trim. The trim is 12 deep,
        // so it laps 2 over the body and leaves no gap: a top bar 120 high has its body from 0 to
        // 110 and its trim from 108 to 120.
        var r = new SKRect(0, top ? 0 : 10, w, top ? h - 10 : h);
        using (var f = Fill(Night))
        {
            f.Shader = Vertical(r, Lighten(PanelFace, 0.15f), PanelFace, Darken(PanelFace, 0.55f));
            c.DrawRect(r, f);
        }

        using (var gloss = Fill(SKColors.White))
        {
            // The fade is measured over the full bar but only the upper half is painted, so the
            // shine falls from 0.25 to about 0.125 and then stops at a clear line.
            gloss.Shader = Vertical(r, WithAlpha(SKColors.White, 0.25f), WithAlpha(SKColors.White, 0f));
            c.DrawRect(new SKRect(r.Left, r.Top, r.Right, r.MidY), gloss);
        }

        float edge = top ? h - 12 : 0;
        using SKPath trim = new();
        trim.AddRect(new SKRect(0, edge, w, edge + 12));
        Metal(c, trim, BadgeIcons.Gold, 0f, shadow: false);
    }

    /// <summary>
    /// The groove sits 8 in from each side, so a frame of 240 by 48 has an opening of 224 by 32,
    /// the size UiArt gives the fill. Change one and the other must follow.
    /// </summary>
    public static void ExpFrame(SKCanvas c, float w, float h)
    {
        using SKPath rim = RoundRect(new SKRect(2, 2, w - 2, h - 2), (h / 2) - 2);
        Metal(c, rim, new SKColor(0xC8, 0xC8, 0xD8), 2f, shadow: false);
        using SKPath groove = RoundRect(new SKRect(8, 8, w - 8, h - 8), (h / 2) - 8);
        using var f = Fill(new SKColor(0x10, 0x08, 0x20));
        c.DrawPath(groove, f);
        using var inner = Stroke(WithAlpha(SKColors.Black, 0.6f), 3f);
        c.DrawPath(groove, inner);
    }

    public static void ExpFill(SKCanvas c, float w, float h)
    {
        using SKPath bar = RoundRect(new SKRect(1, 1, w - 1, h - 1), (h / 2) - 1);
        Glossy(c, bar, new SKColor(0x2A, 0xD0, 0xFF), 0f, shadow: false, lightColor: new SKColor(0xC8, 0xF8, 0xFF), darkColor: new SKColor(0x08, 0x50, 0xB0));
        c.Save();
        // The slanted stripes run past the bar on purpose, and this clip trims them to its rounded
        // shape until Restore lifts it.
        c.ClipPath(bar, SKClipOperation.Intersect, true);
        using var stripe = Fill(WithAlpha(SKColors.White, 0.14f));
        // Starts one height to the left because a stripe leans 0.6 of the height to the right;
        // starting at 0 would leave the left end bare. At 224 by 32 the step is 38.4, which gives
        // 8 stripes. The height must be above zero, since the step depends on it and the loop
        // would otherwise never end.
        for (float x = -h; x < w + h; x += h * 1.2f)
        {
            using var s = new SKPath();
            s.MoveTo(x, h);
            s.LineTo(x + (h * 0.5f), h);
            s.LineTo(x + (h * 1.1f), 0);
            s.LineTo(x + (h * 0.6f), 0);
            s.Close();
            c.DrawPath(s, stripe);
        }

        c.Restore();
    }

    /// <summary>A jackpot plaque: the pool's name across the top, a dark window below for the amount.</summary>
    public static void JackpotPlaque(SKCanvas c, float w, float h, string word, SKColor tone)
    {
        using SKPath rim = RoundRect(new SKRect(4, 18, w - 4, h - 6), 26);
        // The rim starts 18 down so that the name tab, painted later, can stand above it and cover
        // its top edge. At 420 by 160 the tab ends at about 67 and the window for the amount runs
        // from 80 to 132, so they do not meet.
        Metal(c, rim, BadgeIcons.Gold, 2.5f);
        using SKPath body = RoundRect(new SKRect(14, 28, w - 14, h - 16), 18);
        Glossy(c, body, tone, 0f, shadow: false, glossAlpha: 0.5f);
        using SKPath window = RoundRect(new SKRect(30, h * 0.5f, w - 30, h - 28), 12);
        using (var f = Fill(Night))
        {
            f.Shader = Vertical(window.Bounds, Darken(Night, 0.5f), Night);
            c.DrawPath(window, f);
        }

        using (var s = Stroke(WithAlpha(BadgeIcons.Gold, 0.7f), 2f))
        {
            c.DrawPath(window, s);
        }

        using SKPath tab = RoundRect(new SKRect(w * 0.2f, 0, w * 0.8f, h * 0.42f), 18);
        Metal(c, tab, BadgeIcons.Gold, 2.5f);
        using SKPath tabFace = RoundRect(new SKRect((w * 0.2f) + 7, 7, (w * 0.8f) - 7, (h * 0.42f) - 7), 12);
        Glossy(c, tabFace, Darken(tone, 0.3f), 0f, shadow: false, glossAlpha: 0.45f);
        Label(c, word, w / 2, (h * 0.21f) + 1, h * 0.26f, (w * 0.6f) - 30, new SKColor(0xFF, 0xF4, 0xA0), BadgeIcons.Gold, new SKColor(0x30, 0x10, 0x00), maxHeight: h * 0.22f);
    }

    /// <summary>The big celebration words ("BIG WIN", "JACKPOT"...) on a burst of rays with a ribbon.</summary>
    public static void Banner(SKCanvas c, float w, float h, string word, SKColor tone, SKColor top, SKColor bottom)
    {
        // The rays go down first so that the ribbon and word cover their centre.
        Rays(c, w / 2, h / 2, w * 0.5f, 24, WithAlpha(Lighten(tone, 0.5f), 0.55f));
        using var ribbon = new SKPath();
        // The ribbon's ends are notched inwards at 0.56 of the height, halfway between its edges
        // at 0.36 and 0.76. On a 900 by 300 banner it runs from 108 to 228, with the notch at 168.
        ribbon.MoveTo(w * 0.04f, h * 0.36f);
        ribbon.LineTo(w * 0.96f, h * 0.36f);
        ribbon.LineTo(w * 0.9f, h * 0.56f);
        ribbon.LineTo(w * 0.96f, h * 0.76f);
        ribbon.LineTo(w * 0.04f, h * 0.76f);
        ribbon.LineTo(w * 0.1f, h * 0.56f);
        ribbon.Close();
        Glossy(c, ribbon, tone, 3f, outlineColor: Darken(tone, 0.75f), glossAlpha: 0.4f);
        // One paint draws both gold lines, the lower as well as the upper. They lie 6 inside the
        // ribbon's edges and start at 0.08 of the width, clear of the slanted ends.
        using var trimTop = Stroke(BadgeIcons.Gold, 5f);
        c.DrawLine(w * 0.08f, (h * 0.36f) + 6, w * 0.92f, (h * 0.36f) + 6, trimTop);
        c.DrawLine(w * 0.08f, (h * 0.76f) - 6, w * 0.92f, (h * 0.76f) - 6, trimTop);
        // Set at half the height, a little above the ribbon's middle: 150 against 168 on a banner
        // 300 high.
        Label(c, word, w / 2, h * 0.5f, h * 0.5f, w * 0.84f, top, bottom, new SKColor(0x30, 0x08, 0x00), h * 0.035f, h * 0.5f);
        Twinkle(c, w * 0.18f, h * 0.22f, h * 0.09f, SKColors.White);
        Twinkle(c, w * 0.83f, h * 0.8f, h * 0.07f, SKColors.White);
        Twinkle(c, w * 0.72f, h * 0.18f, h * 0.05f, SKColors.White);
    }
}
