/*
 * Paints the slot tile with its cover, light frame and flash, the bet button, the two choice cards
 * and the title signs. Items and BoardItems wrap these painters in lambdas, and ChoiceCard calls
 * Chest for its quick version. The painters keep no state between calls; ChoiceCard alone moves
 * and clips the canvas, and it restores it each time. Colours such as Night and Cream, and the
 * lamps on the signs, come from the same partial class.
 */
using Reelhaven.Art;
using SkiaSharp;
using static Reelhaven.Art.ArtKit;

namespace Reelhaven.MiniGame;

internal static partial class MiniGameArt
{
    private static void SlotTile(SKCanvas c, float s)
    {
        using SKPath rim = RoundRect(new SKRect(3, 3, s - 3, s - 5), 18);
        Metal(c, rim, BadgeIcons.Gold, 2f);
        using SKPath face = RoundRect(new SKRect(10, 10, s - 10, s - 12), 12);
        using (var f = Fill(Cream))
        {
            f.Shader = Radial(new SKPoint(s / 2, s * 0.4f), s * 0.6f, [SKColors.White, Cream, new SKColor(0xE8, 0xC8, 0x90)], [0f, 0.55f, 1f]);
            c.DrawPath(face, f);
        }

        Bevel(c, face, 3f, 0.6f);
    }

    /// <summary>
    /// Uses the same rectangle and corner radius as the face in SlotTile, so the dark film dims the
    /// cream face and leaves the gold rim bright. Change the two together.
    /// </summary>
    private static void SlotCover(SKCanvas c, float s)
    {
        using SKPath face = RoundRect(new SKRect(10, 10, s - 10, s - 12), 12);
        using var f = Fill(WithAlpha(Night, 0.62f));
        c.DrawPath(face, f);
    }

    private static void CubeFrame(SKCanvas c, float s)
    {
        // Only the rim glows: the fruit under the light stays in view.
        using SKPath ring = RoundRect(new SKRect(12, 12, s - 12, s - 12), 22);
        // Three strokes follow one path, each narrower than the last: a blurred 16, then 10, then
        // 4. In any other order the wide ones would bury the pale centre line.
        using (var glow = Stroke(WithAlpha(Neon, 0.85f), 16f))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6f);
            c.DrawPath(ring, glow);
        }

        using (var outer = Stroke(new SKColor(0xFF, 0x90, 0x10), 10f))
        {
            c.DrawPath(ring, outer);
        }

        using (var inner = Stroke(new SKColor(0xFF, 0xFA, 0xC0), 4f))
        {
            c.DrawPath(ring, inner);
        }

        Twinkle(c, 18, 18, 14, SKColors.White);
        Twinkle(c, s - 18, s - 18, 14, SKColors.White);
    }

    private static void FlashGlow(SKCanvas c, float s)
    {
        using SKPath face = RoundRect(new SKRect(8, 8, s - 8, s - 8), 16);
        using var f = Fill(SKColors.White);
        // The gradient reaches past the shape, so the flash does not fade out at its border: at
        // size 128 the middle of an edge is 56 of 90 pixels out and still has nearly half of full
        // white.
        f.Shader = Radial(new SKPoint(s / 2, s / 2), s * 0.7f, [SKColors.White, WithAlpha(SKColors.White, 0.6f), WithAlpha(SKColors.White, 0.1f)], [0f, 0.5f, 1f]);
        c.DrawPath(face, f);
    }

    private static void BetButton(SKCanvas c, float w, float h)
    {
        using SKPath rim = RoundRect(new SKRect(4, 4, w - 4, h - 6), 24);
        Metal(c, rim, BadgeIcons.Gold, 2.5f);
        using SKPath body = RoundRect(new SKRect(12, 12, w - 12, h - 14), 18);
        Glossy(c, body, new SKColor(0x2A, 0x5A, 0xD8), 0f, shadow: false, glossAlpha: 0.4f);

        // The window where the points on the kind show.
        using SKPath window = RoundRect(new SKRect(24, h - 70, w - 24, h - 24), 10);
        using (var f = Fill(Night))
        {
            // The window is measured from the bottom edge in fixed pixels; on a button 236 high it
            // spans y = 166 to 212. Taking the gradient from its bounds keeps the shading fitted
            // if the window moves.
            f.Shader = Vertical(window.Bounds, Darken(Night, 0.5f), Night);
            c.DrawPath(window, f);
        }

        using var s = Stroke(WithAlpha(BadgeIcons.Gold, 0.8f), 2f);
        c.DrawPath(window, s);
    }

    /// <summary>
    /// Both cards share the frame, rays and two lines of text. Only tone and the picture chosen by
    /// quick differ: a chest, or three fruits.
    /// </summary>
    private static void ChoiceCard(SKCanvas c, float w, float h, string line1, string line2, SKColor tone, bool quick)
    {
        using SKPath rim = RoundRect(new SKRect(6, 6, w - 6, h - 8), 36);
        Metal(c, rim, BadgeIcons.Gold, 3f);
        using SKPath body = RoundRect(new SKRect(20, 20, w - 20, h - 22), 26);
        using (var f = Fill(tone))
        {
            f.Shader = Vertical(body.Bounds, Lighten(tone, 0.25f), tone, Darken(tone, 0.55f));
            c.DrawPath(body, f);
        }

        // The rays reach 0.7 of the width from their centre, well beyond the card, so they are
        // clipped to the body. The clip is lifted again before the bevel is drawn.
        c.Save();
        c.ClipPath(body);
        Rays(c, w / 2, h * 0.4f, w * 0.7f, 20, WithAlpha(Lighten(tone, 0.6f), 0.35f));
        c.Restore();
        Bevel(c, body, 6f, 0.8f);

        if (quick)
        {
            Chest(c, w / 2, h * 0.4f, w * 0.26f);
        }
        else
        {
            // Each icon gets its own Save and Restore; otherwise the next offset and scale would
            // be applied on top of this one.
            c.Save();
            // The icons are drawn on a 200 unit square, so 0.62 makes them 124 pixels wide. That
            // puts the cherry's centre 68 left of the middle (62 - 130) and the seven's 68 right
            // (62 + 6). The melon comes last, lower and near the middle, overlapping both.
            c.Translate((w / 2) - 130, (h * 0.4f) - 80);
            c.Scale(0.62f);
            FruitIcons.Cherry(c);
            c.Restore();
            c.Save();
            c.Translate((w / 2) + 6, (h * 0.4f) - 86);
            c.Scale(0.62f);
            FruitIcons.Seven(c, new SKColor(0xE8, 0x10, 0x20), BadgeIcons.Gold);
            c.Restore();
            c.Save();
            c.Translate((w / 2) - 62, (h * 0.4f) - 40);
            c.Scale(0.66f);
            FruitIcons.Melon(c);
            c.Restore();
        }

        Label(c, line1, w / 2, h * 0.72f, h * 0.14f, w - 70, Cream, new SKColor(0xFF, 0xB8, 0x20), new SKColor(0x30, 0x08, 0x00));
        Label(c, line2, w / 2, h * 0.86f, h * 0.1f, w - 110, SKColors.White, new SKColor(0xFF, 0xE0, 0x90), new SKColor(0x30, 0x08, 0x00));
    }

    private static void Chest(SKCanvas c, float cx, float cy, float r)
    {
        var wood = new SKColor(0x9A, 0x52, 0x1A);
        using SKPath box = RoundRect(new SKRect(cx - r, cy - (r * 0.1f), cx + r, cy + (r * 0.8f)), r * 0.12f);
        Glossy(c, box, wood, 4f, outlineColor: Darken(wood, 0.7f), glossAlpha: 0.3f);
        using var lid = new SKPath();
        lid.MoveTo(cx - r, cy - (r * 0.1f));
        // The lid's crown ends up 0.7 r above cy, not 0.9, as the curve stops short of its control
        // points. The band therefore starts at 0.68 r, just under the crown.
        lid.CubicTo(cx - r, cy - (r * 0.9f), cx + r, cy - (r * 0.9f), cx + r, cy - (r * 0.1f));
        lid.Close();
        Glossy(c, lid, Lighten(wood, 0.1f), 4f, outlineColor: Darken(wood, 0.7f), glossAlpha: 0.45f);
        using SKPath band = RoundRect(new SKRect(cx - (r * 0.18f), cy - (r * 0.68f), cx + (r * 0.18f), cy + (r * 0.8f)), 6);
        Metal(c, band, BadgeIcons.Gold, 2f, shadow: false);
        using SKPath lockPlate = RoundRect(new SKRect(cx - (r * 0.2f), cy - (r * 0.2f), cx + (r * 0.2f), cy + (r * 0.2f)), 6);
        Metal(c, lockPlate, BadgeIcons.Gold, 2f);
        Twinkle(c, cx + (r * 0.7f), cy - (r * 0.7f), r * 0.25f, SKColors.White);
        for (int i = 0; i < 3; i++)
        {
            // The coins sit at -0.5 r, 0 and 0.5 r, the middle one 10 pixels higher. Painted after
            // the lid, they lie in front of it.
            float x = cx - (r * 0.5f) + (i * r * 0.5f);
            using SKPath coin = Circle(x, cy - (r * 0.55f) - (i % 2 * 10), r * 0.17f);
            Metal(c, coin, BadgeIcons.Gold, 2f);
        }
    }

    private static void Marquee(SKCanvas c, float w, float h, string word)
    {
        using SKPath rim = RoundRect(new SKRect(4, 4, w - 4, h - 6), h * 0.3f);
        Metal(c, rim, BadgeIcons.Gold, 2.5f);
        using SKPath body = RoundRect(new SKRect(14, 14, w - 14, h - 16), h * 0.24f);
        using (var f = Fill(Ruby))
        {
            f.Shader = Vertical(body.Bounds, Lighten(Ruby, 0.2f), Ruby, Darken(Ruby, 0.5f));
            c.DrawPath(body, f);
        }

        // The lamps run 28 pixels in from the sides and their halos reach 12 further, to 40. The
        // word is painted after them and is given a width of w - 110, which leaves 55 at each
        // side.
        Bulbs(c, new SKRect(28, 26, w - 28, h - 28), 26f);
        Label(c, word, w / 2, h / 2, h * 0.44f, w - 110, Cream, new SKColor(0xFF, 0xB0, 0x10), new SKColor(0x30, 0x08, 0x00));
    }
}
