/*
 * Draws the bonus games' pictures from vector shapes, each painter taking a canvas and a size and
 * working from the canvas origin. Shapes are built as paths and handed to the ArtKit helpers for
 * metal, gloss and lettering, from back to front, since later layers cover earlier ones. SuitPath
 * and SuitColor serve both the card faces and the suit buttons, so the two show the same shape and
 * colour. Painters that clip, move or turn the canvas save it first and restore it afterwards, so
 * nothing leaks into the next drawing.
 */
using SkiaSharp;
using static Reelhaven.Art.ArtKit;

namespace Reelhaven.Art;

/// <summary>Pictures of the bonus and reward games: playing cards, chests, the prize wheel, cups, piggy bank, boards.</summary>
internal static class GamePainters
{
    private static readonly SKColor Gold = BadgeIcons.Gold;
    private static readonly SKColor CardRed = new(0xD8, 0x10, 0x28);
    private static readonly SKColor CardBlack = new(0x18, 0x18, 0x24);

    /// <summary>
    /// Builds a suit's outline round (cx, cy), with s as the distance from the centre to the top or
    /// bottom of the tallest shapes. The caller owns the returned path and must dispose it. An
    /// unknown suit falls through to the spade.
    /// </summary>
    public static SKPath SuitPath(string suit, float cx, float cy, float s)
    {
        var p = new SKPath();
        switch (suit)
        {
            case "Heart":
                p.MoveTo(cx, cy + (0.9f * s));
                p.CubicTo(cx - (1.3f * s), cy + (0.1f * s), cx - (0.9f * s), cy - (1.1f * s), cx, cy - (0.4f * s));
                p.CubicTo(cx + (0.9f * s), cy - (1.1f * s), cx + (1.3f * s), cy + (0.1f * s), cx, cy + (0.9f * s));
                p.Close();
                break;
            case "Diamond":
                p.MoveTo(cx, cy - s);
                p.LineTo(cx + (0.72f * s), cy);
                p.LineTo(cx, cy + s);
                p.LineTo(cx - (0.72f * s), cy);
                p.Close();
                break;
            case "Club":
                p.AddCircle(cx, cy - (0.45f * s), 0.42f * s);
                p.AddCircle(cx - (0.48f * s), cy + (0.15f * s), 0.42f * s);
                p.AddCircle(cx + (0.48f * s), cy + (0.15f * s), 0.42f * s);
                // The stem starts at the centre, inside the circles' cluster, so that it joins
                // them without a gap.
                p.AddPoly([new SKPoint(cx - (0.12f * s), cy), new SKPoint(cx + (0.12f * s), cy), new SKPoint(cx + (0.35f * s), cy + s), new SKPoint(cx - (0.35f * s), cy + s)], true);
                break;
            default: // Spade
                p.MoveTo(cx, cy - s);
                p.CubicTo(cx + (1.3f * s), cy - (0.1f * s), cx + (0.9f * s), cy + (0.95f * s), cx + (0.05f * s), cy + (0.35f * s));
                p.LineTo(cx + (0.35f * s), cy + s);
                p.LineTo(cx - (0.35f * s), cy + s);
                p.LineTo(cx - (0.05f * s), cy + (0.35f * s));
                p.CubicTo(cx - (0.9f * s), cy + (0.95f * s), cx - (1.3f * s), cy - (0.1f * s), cx, cy - s);
                p.Close();
                break;
        }

        // Simplify merges overlapping contours into one outline; the club needs it, as its circles
        // and stem would otherwise keep their inner edges when outlined. It returns null on
        // failure, and then the raw path is used.
        SKPath simple = p.Simplify() ?? p;
        // Only a path that has been replaced is disposed; on the fallback, p is the very object
        // being returned.
        if (!ReferenceEquals(simple, p))
        {
            p.Dispose();
        }

        return simple;
    }

    /// <summary>
    /// Anything but the two red suits is black, which agrees with the spade that SuitPath draws for
    /// an unknown name.
    /// </summary>
    public static SKColor SuitColor(string suit) => suit is "Heart" or "Diamond" ? CardRed : CardBlack;

    public static void CardFace(SKCanvas c, float w, float h, string suit)
    {
        using SKPath card = RoundRect(new SKRect(4, 4, w - 4, h - 6), 16);
        Shadow(c, card, 2, 4, 4, 0.45f);
        using (var f = Fill(SKColors.White))
        {
            f.Shader = Vertical(card.Bounds, SKColors.White, new SKColor(0xEC, 0xEC, 0xF2));
            c.DrawPath(card, f);
        }

        using (var rim = Stroke(new SKColor(0xB0, 0xB0, 0xC0), 2f))
        {
            c.DrawPath(card, rim);
        }

        SKColor col = SuitColor(suit);
        using SKPath big = SuitPath(suit, w / 2, h / 2, w * 0.3f);
        Glossy(c, big, col, 0f, shadow: false, glossAlpha: 0.5f);
        // The small marks sit at opposite corners, the second turned 180 degrees about its own
        // centre so that it reads upright from the other side. The card ends 4 units from the top
        // but 6 from the bottom, so 30 and h - 32 both leave 26 units to its edge.
        foreach ((float x, float y, float r) in new[] { (26f, 30f, 0f), (w - 26, h - 32, 180f) })
        {
            c.Save();
            c.RotateDegrees(r, x, y);
            using SKPath small = SuitPath(suit, x, y, 14);
            using var sp = Fill(col);
            c.DrawPath(small, sp);
            c.Restore();
        }
    }

    public static void CardBack(SKCanvas c, float w, float h)
    {
        using SKPath card = RoundRect(new SKRect(4, 4, w - 4, h - 6), 16);
        Shadow(c, card, 2, 4, 4, 0.45f);
        using (var f = Fill(SKColors.White))
        {
            c.DrawPath(card, f);
        }

        using SKPath inner = RoundRect(new SKRect(14, 14, w - 14, h - 16), 10);
        Glossy(c, inner, new SKColor(0x8A, 0x14, 0x30), 0f, shadow: false, glossAlpha: 0.35f);
        c.Save();
        // The lattice lines run far beyond the panel, so they are cut to it; the medal comes after
        // Restore and is drawn unclipped.
        c.ClipPath(inner, SKClipOperation.Intersect, true);
        using var lattice = Stroke(WithAlpha(Gold, 0.45f), 2f);
        // Each pass draws one falling and one rising line at 45 degrees, both moving h sideways
        // over the full height. Starting at -h covers the left side too: for a height of 252 the
        // first falling line runs from (-252, 0) to (0, 252).
        for (float d = -h; d < w + h; d += 18)
        {
            c.DrawLine(d, 0, d + h, h, lattice);
            c.DrawLine(d, h, d + h, 0, lattice);
        }

        c.Restore();
        using SKPath medal = Circle(w / 2, h / 2, w * 0.22f);
        Metal(c, medal, Gold, 2f, shadow: false);
        Label(c, "?", w / 2, h / 2, w * 0.3f, w * 0.3f, SKColors.White, new SKColor(0xFF, 0xE0, 0x80), new SKColor(0x50, 0x10, 0x10), maxHeight: w * 0.28f, shadow: false);
    }

    /// <summary>
    /// Three nested layers share one centre. At size 96, r is 43, the white face has radius 35.3
    /// and leaves a gold border of about 7.7, and the suit is drawn with s = 21.5.
    /// </summary>
    public static void SuitButton(SKCanvas c, float size, string suit)
    {
        float r = (size / 2) - 5;
        using SKPath rim = Circle(size / 2, size / 2, r);
        Metal(c, rim, Gold, 2f);
        using SKPath face = Circle(size / 2, size / 2, r * 0.82f);
        Glossy(c, face, SKColors.White, 0f, shadow: false, darkColor: new SKColor(0xC8, 0xC8, 0xD8));
        using SKPath mark = SuitPath(suit, size / 2, size / 2, r * 0.5f);
        Glossy(c, mark, SuitColor(suit), 0f, shadow: false, glossAlpha: 0.5f);
    }

    /// <summary>
    /// The metal colour goes to the fittings and the wood colour to body and lid, so one layout
    /// serves several chests. The body comes first because the lid overlaps its top edge.
    /// </summary>
    public static void Chest(SKCanvas c, float w, float h, SKColor metal, SKColor wood)
    {
        using SKPath body = RoundRect(new SKRect(16, h * 0.42f, w - 16, h - 10), 10);
        Glossy(c, body, wood, 4f, glossAlpha: 0.3f);
        using var lid = new SKPath();
        lid.MoveTo(16, h * 0.46f);
        lid.CubicTo(16, 10, w - 16, 10, w - 16, h * 0.46f);
        lid.Close();
        Glossy(c, lid, Lighten(wood, 0.1f), 4f, glossAlpha: 0.45f);
        foreach (float x in new[] { 0.22f, 0.78f })
        {
            using SKPath band = new();
            band.AddRect(new SKRect((w * x) - 10, h * 0.12f, (w * x) + 10, h - 10));
            Metal(c, band, metal, 1.5f, shadow: false);
        }

        using SKPath trim = new();
        // Hides the joint of lid and body. At height 200 the body starts at 84 and the lid ends at
        // 92, and this strip covers 78 to 92.
        trim.AddRect(new SKRect(16, (h * 0.42f) - 6, w - 16, (h * 0.42f) + 8));
        Metal(c, trim, metal, 1.5f, shadow: false);
        using SKPath lockPlate = RoundRect(new SKRect((w / 2) - 18, (h * 0.42f) - 10, (w / 2) + 18, (h * 0.42f) + 30), 6);
        Metal(c, lockPlate, metal, 2f);
        using var hole = Fill(new SKColor(0x20, 0x10, 0x08));
        c.DrawCircle(w / 2, (h * 0.42f) + 6, 5, hole);
        // Starts at the circle's centre, so circle and slot merge into one keyhole.
        c.DrawRect((w / 2) - 2, (h * 0.42f) + 6, 4, 12, hole);
        Twinkle(c, w * 0.8f, h * 0.2f, 14, SKColors.White);
    }

    /// <summary>
    /// The prize wheel: ten 36° sectors numbered 1..10 clockwise from the one under the pointer at
    /// the top, alternating colours, with a light-studded rim and a hub.
    /// </summary>
    public static void Wheel(SKCanvas c, float size)
    {
        float cx = size / 2, cy = size / 2, r = (size / 2) - 8;
        using SKPath rim = Circle(cx, cy, r);
        Metal(c, rim, Gold, 3f);
        SKColor[] colours = [new(0xE0, 0x20, 0x40), new(0x20, 0x80, 0xE8), new(0x20, 0xB0, 0x50), new(0x9A, 0x30, 0xE0), new(0xF0, 0x90, 0x10)];
        float inner = r * 0.88f;
        for (int i = 0; i < 10; i++)
        {
            // Angle 0 points right and grows clockwise, so -90 is the top; the further -18 centres
            // the first sector there. Sector 1 spans -108 to -72 and sector 4 spans 0 to 36.
            // Number n is therefore centred at -90 + 36 * (n - 1), and turning the picture back by
            // 36 * (n - 1) degrees brings it to the top.
            float start = -90 - 18 + (i * 36);
            using var wedge = new SKPath();
            wedge.MoveTo(cx, cy);
            // With the last argument false, the arc is joined to the centre by a straight line
            // instead of starting a new contour; Close adds the other side of the wedge.
            wedge.ArcTo(new SKRect(cx - inner, cy - inner, cx + inner, cy + inner), start, 36, false);
            wedge.Close();
            // Five colours over ten sectors give opposite sectors the same colour, while
            // neighbours differ, including 10 and 1 where the circle closes.
            SKColor col = colours[i % colours.Length];
            using var f = Fill(col);
            f.Shader = Radial(new SKPoint(cx, cy), inner, [Lighten(col, 0.35f), col, Darken(col, 0.3f)], [0, 0.6f, 1]);
            c.DrawPath(wedge, f);
            using var edge = Stroke(Gold, 3f);
            c.DrawPath(wedge, edge);
            // Cos and Sin need radians, whereas RotateDegrees below takes the same middle angle in
            // degrees.
            float mid = (start + 18) * MathF.PI / 180f;
            c.Save();
            c.Translate(cx + (MathF.Cos(mid) * inner * 0.7f), cy + (MathF.Sin(mid) * inner * 0.7f));
            // Must follow the Translate, so that the number turns about its own spot and not about
            // the wheel's corner. The extra 90 points its top outwards: sector 1 gets 0 degrees
            // and stands upright, sector 6 gets 180 and hangs upside down.
            c.RotateDegrees(start + 18 + 90);
            Label(c, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 0, 0, size * 0.08f, size * 0.14f, SKColors.White, new SKColor(0xFF, 0xE8, 0xA0), Darken(col, 0.7f), maxHeight: size * 0.08f, shadow: false);
            c.Restore();
        }

        for (int i = 0; i < 20; i++)
        {
            // Twenty bulbs stand 18 degrees apart, half a sector. Even ones, in the paler colour,
            // fall on the sector borders and odd ones on the sector middles. At 0.94 r they sit on
            // the rim, outside the wedges that end at 0.88 r.
            float a = i * MathF.Tau / 20;
            using var bulb = Fill(i % 2 == 0 ? new SKColor(0xFF, 0xFA, 0xD8) : new SKColor(0xFF, 0xC0, 0x30));
            c.DrawCircle(cx + (MathF.Cos(a) * r * 0.94f), cy + (MathF.Sin(a) * r * 0.94f), r * 0.025f, bulb);
        }

        using SKPath hub = Circle(cx, cy, r * 0.16f);
        // Drawn after the sectors to cover the point where their tips and gold outlines meet.
        Metal(c, hub, Gold, 2f);
        using SKPath gem = Circle(cx, cy, r * 0.09f);
        Glossy(c, gem, new SKColor(0xE0, 0x10, 0x30), 1.5f, shadow: false);
    }

    /// <summary>
    /// Its tip is at the bottom middle, so it points down at the sector below when placed at the
    /// top of the wheel.
    /// </summary>
    public static void WheelPointer(SKCanvas c, float w, float h)
    {
        using var p = new SKPath();
        p.MoveTo(w / 2, h - 6);
        p.LineTo(8, h * 0.35f);
        // The bottom of this box is picked so that its middle is h * 0.35, the height of the two
        // shoulders. At height 130 it runs from 6 to 85, with its middle at 45.5, so the half oval
        // begins exactly where the last line ended.
        p.ArcTo(new SKRect(8, 6, w - 8, (h * 0.35f * 2) - 6), 180, 180, false);
        p.Close();
        Glossy(c, p, new SKColor(0xE0, 0x10, 0x30), 4f, outlineColor: new SKColor(0x60, 0x40, 0x00));
        using SKPath stud = Circle(w / 2, h * 0.33f, w * 0.14f);
        Metal(c, stud, Gold, 2f, shadow: false);
    }

    /// <summary>
    /// The cup stands upside down: the body widens from 0.4 w at the top to 0.8 w at the bottom,
    /// where the wide gold lip is its mouth.
    /// </summary>
    public static void Cup(SKCanvas c, float w, float h)
    {
        using var p = new SKPath();
        p.MoveTo(w * 0.3f, 20);
        p.LineTo(w * 0.7f, 20);
        p.LineTo(w * 0.9f, h - 24);
        p.LineTo(w * 0.1f, h - 24);
        p.Close();
        Glossy(c, p, new SKColor(0xD0, 0x20, 0x30), 4f);
        using SKPath top = RoundRect(new SKRect((w * 0.28f) - 4, 8, (w * 0.72f) + 4, 30), 10);
        Metal(c, top, Gold, 2f, shadow: false);
        using SKPath lip = RoundRect(new SKRect((w * 0.06f) - 2, h - 34, (w * 0.94f) + 2, h - 8), 10);
        Metal(c, lip, Gold, 2f);
        using var band = Stroke(WithAlpha(Gold, 0.9f), 6f);
        c.DrawLine(w * 0.2f, h * 0.55f, w * 0.8f, h * 0.55f, band);
    }

    public static void PiggyBank(SKCanvas c, float w, float h)
    {
        var pink = new SKColor(0xFF, 0x8A, 0xB8);
        // The legs start at 0.7 h while the body reaches down to 0.82 h, so they must be drawn
        // first for the body to hide their tops.
        foreach (float x in new[] { 0.3f, 0.46f, 0.62f, 0.76f })
        {
            using SKPath leg = RoundRect(new SKRect((w * x) - 12, h * 0.7f, (w * x) + 12, h - 10), 6);
            Glossy(c, leg, Darken(pink, 0.15f), 3f, shadow: false, gloss: false);
        }

        using SKPath body = new();
        body.AddOval(new SKRect(w * 0.14f, h * 0.22f, w * 0.9f, h * 0.82f));
        Glossy(c, body, pink, 4f);
        using SKPath snout = new();
        snout.AddOval(new SKRect(w * 0.82f, h * 0.42f, w * 0.98f, h * 0.62f));
        Glossy(c, snout, Darken(pink, 0.1f), 3f, shadow: false);
        using var nostril = Fill(new SKColor(0x90, 0x30, 0x50));
        c.DrawOval(new SKRect(w * 0.86f, h * 0.49f, w * 0.885f, h * 0.55f), nostril);
        c.DrawOval(new SKRect(w * 0.915f, h * 0.49f, w * 0.94f, h * 0.55f), nostril);
        using var ear = new SKPath();
        ear.MoveTo(w * 0.62f, h * 0.26f);
        ear.LineTo(w * 0.7f, h * 0.06f);
        ear.LineTo(w * 0.78f, h * 0.3f);
        ear.Close();
        Glossy(c, ear, Darken(pink, 0.1f), 3f, shadow: false);
        using var eye = Fill(new SKColor(0x20, 0x10, 0x18));
        c.DrawCircle(w * 0.74f, h * 0.4f, w * 0.025f, eye);
        using var slot = Fill(new SKColor(0x60, 0x18, 0x38));
        c.DrawRoundRect(new SKRect(w * 0.4f, h * 0.22f, w * 0.58f, h * 0.26f), 3, 3, slot);
        c.Save();
        // Coin receives a size but no position, so the canvas is moved to put it near the slot,
        // which spans 0.4 w to 0.58 w.
        c.Translate(w * 0.42f, 0);
        UiIcons.Coin(c, w * 0.16f);
        c.Restore();
    }

    /// <summary>
    /// One tone colours the whole board: plain for the face and darkened by 0.75 for the lettering,
    /// so a new board needs only a text and a colour.
    /// </summary>
    public static void Board(SKCanvas c, float w, float h, string text, SKColor tone)
    {
        using SKPath rim = RoundRect(new SKRect(4, 4, w - 4, h - 6), 20);
        Metal(c, rim, Gold, 2.5f);
        using SKPath face = RoundRect(new SKRect(14, 14, w - 14, h - 16), 14);
        Glossy(c, face, tone, 0f, shadow: false, glossAlpha: 0.5f);
        Label(c, text, w / 2, h / 2, h * 0.5f, w - 40, SKColors.White, new SKColor(0xFF, 0xE8, 0x90), Darken(tone, 0.75f), maxHeight: h * 0.48f);
    }

    /// <summary>
    /// The silver disc and its star scale with r: at size 128, r is 60 and the star's two radii are
    /// 36 and 15.6.
    /// </summary>
    public static void CoinBack(SKCanvas c, float size)
    {
        float r = (size / 2) - 4;
        using SKPath coin = Circle(size / 2, size / 2, r);
        Metal(c, coin, new SKColor(0xC8, 0xCC, 0xDC), 2f);
        using SKPath star = ArtKit.Star(size / 2, size / 2, r * 0.6f, r * 0.26f, 5);
        Glossy(c, star, new SKColor(0xE8, 0xEC, 0xF8), 1.5f, outlineColor: new SKColor(0x50, 0x50, 0x68), shadow: false);
    }

    public static void VipBadge(SKCanvas c, float size)
    {
        using SKPath shield = Polygon(size / 2, size / 2, (size / 2) - 6, 6, 0);
        Metal(c, shield, Gold, 2.5f);
        using SKPath face = Polygon(size / 2, size / 2, (size / 2) - 16, 6, 0);
        Glossy(c, face, new SKColor(0x20, 0x10, 0x40), 0f, shadow: false, glossAlpha: 0.4f);
        Label(c, "VIP", size / 2, size / 2, size * 0.32f, size * 0.6f, new SKColor(0xFF, 0xF0, 0xA0), Gold, new SKColor(0x30, 0x10, 0x00), maxHeight: size * 0.3f);
    }

    /// <summary>
    /// The picture is square, so cx serves as the centre on both axes. The index must not be
    /// negative; from 6 on the tones repeat.
    /// </summary>
    public static void Avatar(SKCanvas c, float size, int index)
    {
        SKColor[] tones = [new(0x2A, 0x8C, 0xF0), new(0xE8, 0x3A, 0x6A), new(0x2A, 0xB0, 0x5A), new(0xF0, 0x9A, 0x1A), new(0x8A, 0x3C, 0xE8), new(0x1A, 0xB8, 0xB0)];
        SKColor tone = tones[index % tones.Length];
        float cx = size / 2, r = (size / 2) - 5;
        using SKPath rim = Circle(cx, cx, r);
        Metal(c, rim, Gold, 2f);
        using SKPath face = Circle(cx, cx, r * 0.86f);
        Glossy(c, face, tone, 0f, shadow: false, glossAlpha: 0.35f);
        c.Save();
        // The shoulder oval reaches 1.2 r below the centre but the face only 0.86 r, so the clip
        // rounds the figure off at the bottom.
        c.ClipPath(face, SKClipOperation.Intersect, true);
        using var person = Fill(WithAlpha(SKColors.White, 0.9f));
        // The head ends 0.12 r below the centre and the shoulders begin at 0.2 r, so the two
        // translucent shapes never overlap into a denser patch.
        c.DrawCircle(cx, cx - (r * 0.18f), r * 0.3f, person);
        c.DrawOval(new SKRect(cx - (r * 0.6f), cx + (r * 0.2f), cx + (r * 0.6f), cx + (r * 1.2f)), person);
        c.Restore();
    }
}
