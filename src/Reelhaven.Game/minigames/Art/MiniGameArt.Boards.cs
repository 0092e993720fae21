/*
 * Paints the pictures for the chest, coin-tapping, cups, flip-coin and ship boards with Skia paths
 * and the ArtKit helpers. BoardItems pairs each sprite name with a pixel size and a painter
 * lambda; Items appends that list to its own, and the painters run later, when the atlas is drawn.
 * Each painter works from back to front, so the order of its draw calls decides what covers what.
 * Sizes are mostly fractions of the width and height passed in, mixed with fixed pixel margins
 * that do not scale. The palette, Marquee and the lamps come from the same partial class.
 */
using Reelhaven.Art;
using SkiaSharp;
using static Reelhaven.Art.ArtKit;

namespace Reelhaven.MiniGame;

/// <summary>The pictures of the chests, the coin-tapping, cups, flip-coin and ship boards.</summary>
internal static partial class MiniGameArt
{
    /// <summary>
    /// ChestPicture mixes its lid, outline and keyhole browns from this. The small chest on the
    /// quick choice card holds its own copy of the same value, so a new wood tone has to be set in
    /// both places.
    /// </summary>
    private static readonly SKColor Wood = new(0x9A, 0x52, 0x1A);
    private static readonly SKColor Felt = new(0x12, 0x6A, 0x3A);
    private static readonly SKColor Space = new(0x06, 0x0C, 0x2A);

    /// <summary>
    /// Runs only as Items enumerates it, and even then paints nothing: it hands out lambdas. Each
    /// size is written twice, once for the space the picture takes and once for its painter, and
    /// the two must agree or the drawing will not fill its area.
    /// </summary>
    private static IEnumerable<ArtItem> BoardItems()
    {
        yield return new(MiniGameSprites.ChestClosed, 260, 240, c => ChestPicture(c, 260, 240, open: false));
        yield return new(MiniGameSprites.ChestOpen, 260, 240, c => ChestPicture(c, 260, 240, open: true));
        yield return new(MiniGameSprites.ChestTitle, 900, 170, c => Marquee(c, 900, 170, "PICK A CHEST"));
        yield return new(MiniGameSprites.Clock, 128, 128, c => ClockPicture(c, 128));
        yield return new(MiniGameSprites.Bomb, 128, 128, c => BombPicture(c, 128));
        yield return new(MiniGameSprites.XCoinsTitle, 760, 150, c => Marquee(c, 760, 150, "TAP THE COINS"));
        yield return new(MiniGameSprites.Sky, 640, 360, c => SkyPicture(c, 640, 360));
        yield return new(MiniGameSprites.Cup, 220, 240, c => CupPicture(c, 220, 240));
        yield return new(MiniGameSprites.CupsTitle, 760, 150, c => Marquee(c, 760, 150, "FIND THE COIN"));
        yield return new(MiniGameSprites.FeltTable, 640, 360, c => FeltPicture(c, 640, 360));
        yield return new(MiniGameSprites.CoinBack, 160, 160, c => CoinBackPicture(c, 160));
        yield return new(MiniGameSprites.FlipTitle, 760, 150, c => Marquee(c, 760, 150, "FLIP FOUR COINS"));
        foreach (int times in MiniGameSprites.FlipBoardTimes)
        {
            // The painter runs after the loop has moved on, so it must hold this pass's own
            // multiplier; that way the board named for 5 is also painted with 5.
            int t = times;
            yield return new(MiniGameSprites.FlipBoard(t), 300, 200, c => FlipBoardPicture(c, 300, 200, t));
        }

        yield return new(MiniGameSprites.Ship, 200, 200, c => ShipPicture(c, 200));
        yield return new(MiniGameSprites.ShipPad, 240, 240, c => ShipPadPicture(c, 240));
        yield return new(MiniGameSprites.ShipTitle, 760, 150, c => Marquee(c, 760, 150, "PICK THE SHIPS"));
        yield return new(MiniGameSprites.SpaceBack, 640, 360, c => SpacePicture(c, 640, 360));
    }

    /// <summary>
    /// Both states share one box, band and lock plate, and only the lid differs. At 260 by 240 the
    /// centre is x = 130, the rim of the box is at about y = 101 and the half width r is about 109.
    /// </summary>
    private static void ChestPicture(SKCanvas c, float w, float h, bool open)
    {
        float cx = w / 2, top = h * 0.42f, r = w * 0.42f;
        var shade = Darken(Wood, 0.7f);
        // The open parts come before the box, which then hides the lid's lower edge, the lower
        // half of the glow and the feet of the coins.
        if (open)
        {
            // The lid stands up behind the box and gold spills over the rim.
            using SKPath lid = RoundRect(new SKRect(cx - r, h * 0.06f, cx + r, top + 8), r * 0.2f);
            Glossy(c, lid, Darken(Wood, 0.25f), 4f, outlineColor: shade, glossAlpha: 0.2f);
            using (var glow = Fill(new SKColor(0xFF, 0xE0, 0x60)))
            {
                // The gradient ends fully clear at r * 1.1, the same radius as the circle drawn
                // with it, so the glow has no visible edge.
                glow.Shader = Radial(new SKPoint(cx, top), r * 1.1f, [WithAlpha(new SKColor(0xFF, 0xF0, 0x90), 0.95f), WithAlpha(new SKColor(0xFF, 0xC0, 0x20), 0f)]);
                c.DrawCircle(cx, top, r * 1.1f, glow);
            }

            for (int i = 0; i < 7; i++)
            {
                // Seven coins spread from 0.7 r left of centre to about 0.68 r right of it. Their
                // height cycles with i % 3, giving centres 6, 18 and 30 pixels above the rim, so
                // the row looks heaped.
                float x = cx - (r * 0.7f) + (i * r * 0.23f);
                using SKPath coin = Circle(x, top - 6 - (i % 3 * 12), r * 0.16f);
                Metal(c, coin, BadgeIcons.Gold, 2f);
            }
        }

        using SKPath box = RoundRect(new SKRect(cx - r, top, cx + r, h - 10), r * 0.12f);
        Glossy(c, box, Wood, 4f, outlineColor: shade, glossAlpha: 0.3f);
        using SKPath band = RoundRect(new SKRect(cx - r, top + ((h - top) * 0.3f), cx + r, top + ((h - top) * 0.45f)), 4);
        Metal(c, band, BadgeIcons.Gold, 2f, shadow: false);
        if (!open)
        {
            using var lid = new SKPath();
            lid.MoveTo(cx - r, top + 4);
            // A cubic reaches only three quarters of the way to its control points: with ends at y
            // = 105 and controls at 5, the lid's crown is near y = 30. The strap starts at 24, so
            // it just tops the lid. Changing the controls means moving the strap too.
            lid.CubicTo(cx - r, h * 0.02f, cx + r, h * 0.02f, cx + r, top + 4);
            lid.Close();
            Glossy(c, lid, Lighten(Wood, 0.1f), 4f, outlineColor: shade, glossAlpha: 0.45f);
            using SKPath strap = RoundRect(new SKRect(cx - (r * 0.16f), h * 0.1f, cx + (r * 0.16f), h - 10), 6);
            Metal(c, strap, BadgeIcons.Gold, 2f, shadow: false);
        }

        using SKPath plate = RoundRect(new SKRect(cx - (r * 0.2f), top - (r * 0.1f), cx + (r * 0.2f), top + (r * 0.3f)), 6);
        // Comes after both branches so that the lock lies over the coins of an open chest and over
        // the strap of a closed one.
        Metal(c, plate, BadgeIcons.Gold, 2f);
        using var hole = Fill(shade);
        c.DrawCircle(cx, top + (r * 0.08f), r * 0.05f, hole);
    }

    private static void ClockPicture(SKCanvas c, float s)
    {
        // At 128 this gives a centre of (64, 68) and a radius of 50. The shift of 4 down makes
        // headroom for the bells, whose tops reach 68 - 42.5 - 14 = 11.5.
        float cx = s / 2, cy = (s / 2) + 4, r = (s / 2) - 14;
        using SKPath bellL = Circle(cx - (r * 0.7f), cy - (r * 0.85f), r * 0.28f);
        using SKPath bellR = Circle(cx + (r * 0.7f), cy - (r * 0.85f), r * 0.28f);
        // The bells are painted before the rim, which covers their lower parts and makes them look
        // attached behind it.
        Metal(c, bellL, BadgeIcons.Gold, 2f);
        Metal(c, bellR, BadgeIcons.Gold, 2f);
        using SKPath rim = Circle(cx, cy, r);
        Glossy(c, rim, new SKColor(0x20, 0x9A, 0xF0), 3f, outlineColor: new SKColor(0x08, 0x2A, 0x60), glossAlpha: 0.5f);
        using SKPath face = Circle(cx, cy, r * 0.78f);
        using (var f = Fill(Cream))
        {
            c.DrawPath(face, f);
        }

        using var tick = Stroke(new SKColor(0x30, 0x30, 0x40), 3f);
        for (int i = 0; i < 12; i++)
        {
            // Steps of 30 degrees, starting at three o'clock. The ticks run from 0.62 r to 0.72 r,
            // inside the cream face that ends at 0.78 r.
            float a = i * MathF.PI / 6f;
            c.DrawLine(cx + (MathF.Cos(a) * r * 0.62f), cy + (MathF.Sin(a) * r * 0.62f), cx + (MathF.Cos(a) * r * 0.72f), cy + (MathF.Sin(a) * r * 0.72f), tick);
        }

        using var hand = Stroke(new SKColor(0xD0, 0x10, 0x20), 5f);
        hand.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(cx, cy, cx, cy - (r * 0.55f), hand);
        c.DrawLine(cx, cy, cx + (r * 0.38f), cy + (r * 0.1f), hand);
        // Placed below the hands: the lower hand ends 0.1 r under the centre, while this text is
        // centred 0.35 r under it.
        Label(c, "+5", cx, cy + (r * 0.35f), r * 0.42f, r, SKColors.White, new SKColor(0x20, 0xD0, 0x40), new SKColor(0x04, 0x30, 0x10));
    }

    private static void BombPicture(SKCanvas c, float s)
    {
        // The body sits left of and below the middle to free the upper right corner for the fuse.
        // At 128 the centre is (60, 72), the radius 46, and the spark lands near (111.5, 8).
        float cx = (s / 2) - 4, cy = (s / 2) + 8, r = (s / 2) - 18;
        using SKPath body = Circle(cx, cy, r);
        Glossy(c, body, new SKColor(0x30, 0x30, 0x3A), 3f, outlineColor: SKColors.Black, glossAlpha: 0.55f);
        using SKPath neck = RoundRect(new SKRect(cx + (r * 0.3f), cy - r - 8, cx + (r * 0.75f), cy - r + 14), 4);
        Metal(c, neck, new SKColor(0x90, 0x90, 0xA0), 2f, shadow: false);
        using var fuse = Stroke(new SKColor(0xC8, 0xA0, 0x60), 5f);
        using var path = new SKPath();
        // Starts 2 pixels below the top of the neck, already painted, so no gap shows where the
        // fuse comes out.
        path.MoveTo(cx + (r * 0.55f), cy - r - 6);
        path.QuadTo(cx + (r * 0.9f), cy - r - 28, cx + (r * 1.1f), cy - r - 16);
        c.DrawPath(path, fuse);
        Twinkle(c, cx + (r * 1.12f), cy - r - 18, 16, new SKColor(0xFF, 0xB0, 0x20));
        // The smaller white star over the orange one leaves an orange fringe round a bright core,
        // and together they cover the fuse's loose end.
        Twinkle(c, cx + (r * 1.12f), cy - r - 18, 8, SKColors.White);
    }

    private static void SkyPicture(SKCanvas c, float w, float h)
    {
        using (var f = Fill(Plum))
        {
            f.Shader = Vertical(new SKRect(0, 0, w, h), new SKColor(0x10, 0x30, 0x80), new SKColor(0x50, 0x20, 0x90), new SKColor(0xC0, 0x50, 0x70));
            c.DrawRect(0, 0, w, h, f);
        }

        // The fixed seed puts the stars in the same places at each drawing. They also depend on
        // the order of the Range calls: x, then y, then radius.
        var rng = new ArtRandom(4401);
        using var star = Fill(WithAlpha(SKColors.White, 0.7f));
        for (int i = 0; i < 80; i++)
        {
            // Limiting y to 0.7 h keeps the stars out of the reddish band at the bottom; at 360
            // high, no centre lies below 252.
            c.DrawCircle(rng.Range(0f, w), rng.Range(0f, h * 0.7f), rng.Range(0.6f, 2f), star);
        }
    }

    /// <summary>
    /// The cup stands mouth down: the flat end at the top is 44% of the width and the mouth 84%.
    /// The bottom curve dips to 0.93 h, halfway between its ends and its control point.
    /// </summary>
    private static void CupPicture(SKCanvas c, float w, float h)
    {
        var red = new SKColor(0xC8, 0x18, 0x28);
        using var cup = new SKPath();
        cup.MoveTo(w * 0.28f, h * 0.1f);
        cup.LineTo(w * 0.72f, h * 0.1f);
        cup.LineTo(w * 0.92f, h * 0.88f);
        cup.QuadTo(w * 0.5f, h * 0.98f, w * 0.08f, h * 0.88f);
        cup.Close();
        Glossy(c, cup, red, 4f, outlineColor: Darken(red, 0.7f), glossAlpha: 0.5f);
        using SKPath rimBand = RoundRect(new SKRect(w * 0.1f, h * 0.74f, w * 0.9f, h * 0.82f), 6);
        // The band runs from 10% to 90% of the width because the slanted sides are about there at
        // this height. Moved up or down, it needs a new width to meet them.
        Metal(c, rimBand, BadgeIcons.Gold, 2f, shadow: false);
        using SKPath knob = RoundRect(new SKRect(w * 0.36f, h * 0.02f, w * 0.64f, h * 0.13f), 10);
        Metal(c, knob, BadgeIcons.Gold, 2f);
        Twinkle(c, w * 0.38f, h * 0.35f, 12, SKColors.White);
    }

    private static void FeltPicture(SKCanvas c, float w, float h)
    {
        using (var f = Fill(Felt))
        {
            // At 640 by 360 a lower corner is about 376 from the gradient's centre, while the
            // gradient runs to 448. The corners therefore get only some 60% of the way from Felt
            // to the darkest tone.
            f.Shader = Radial(new SKPoint(w / 2, h * 0.45f), w * 0.7f, [Lighten(Felt, 0.25f), Felt, Darken(Felt, 0.6f)], [0f, 0.6f, 1f]);
            c.DrawRect(0, 0, w, h, f);
        }

        using var trim = Stroke(WithAlpha(BadgeIcons.Gold, 0.5f), 3f);
        c.DrawRoundRect(new SKRect(18, 18, w - 18, h - 18), 24, 24, trim);
    }

    private static void CoinBackPicture(SKCanvas c, float s)
    {
        float r = (s / 2) - 6;
        using SKPath coin = Circle(s / 2, s / 2, r);
        Metal(c, coin, BadgeIcons.Gold, 3f);
        using SKPath inner = Circle(s / 2, s / 2, r * 0.74f);
        // Covers the inner 74% of the coin and leaves a gold ring of about 19 pixels at size 160.
        // It casts no shadow, so it reads as part of the coin.
        Glossy(c, inner, new SKColor(0xE0, 0x98, 0x10), 2f, shadow: false, glossAlpha: 0.35f);
        Label(c, "?", s / 2, s / 2, r * 1.0f, r, Cream, new SKColor(0xFF, 0xB0, 0x10), new SKColor(0x50, 0x20, 0x00));
    }

    private static void FlipBoardPicture(SKCanvas c, float w, float h, int times)
    {
        // Ruby serves any multiplier without its own arm. Of the values in FlipBoardTimes that is
        // only 5; another one added there would share its colour.
        SKColor tone = times switch
        {
            1 => new SKColor(0x24, 0x8C, 0xF0),
            2 => new SKColor(0x2C, 0xC0, 0x3C),
            3 => new SKColor(0xFF, 0x8A, 0x10),
            _ => Ruby,
        };
        using SKPath rim = RoundRect(new SKRect(4, 4, w - 4, h - 6), 26);
        Metal(c, rim, BadgeIcons.Gold, 2.5f);
        using SKPath body = RoundRect(new SKRect(14, 14, w - 14, h - 16), 20);
        Glossy(c, body, tone, 0f, shadow: false, glossAlpha: 0.35f);
        Label(c, "x" + times.ToString(System.Globalization.CultureInfo.InvariantCulture), w / 2, h * 0.28f, h * 0.26f, w - 60,
            Cream, new SKColor(0xFF, 0xC0, 0x30), new SKColor(0x30, 0x08, 0x00));
        using SKPath window = RoundRect(new SKRect(30, h * 0.5f, w - 30, h - 30), 12);
        // The dark window takes the lower half, from y = 100 to 170 on a 200 high board, clear of
        // the multiplier centred at 56. Nothing is painted inside it here.
        using var f = Fill(Night);
        c.DrawPath(window, f);
    }

    private static void ShipPicture(SKCanvas c, float s)
    {
        var hull = new SKColor(0xB8, 0xC8, 0xE0);
        using var flame = Fill(new SKColor(0xFF, 0x90, 0x20));
        // White at the core, orange at 40% of the radius and clear at the edge. The wings and hull
        // are painted over it, so only the part below the hull shows as exhaust.
        flame.Shader = Radial(new SKPoint(s / 2, s * 0.86f), s * 0.18f, [SKColors.White, new SKColor(0xFF, 0xA0, 0x20), WithAlpha(new SKColor(0xFF, 0x40, 0x10), 0f)], [0f, 0.4f, 1f]);
        c.DrawCircle(s / 2, s * 0.86f, s * 0.18f, flame);
        using var wings = new SKPath();
        wings.MoveTo(s * 0.5f, s * 0.3f);
        wings.LineTo(s * 0.92f, s * 0.78f);
        wings.LineTo(s * 0.08f, s * 0.78f);
        wings.Close();
        Glossy(c, wings, Ruby, 3f, outlineColor: Darken(Ruby, 0.7f), glossAlpha: 0.4f);
        using var body = new SKPath();
        body.MoveTo(s * 0.5f, s * 0.06f);
        body.CubicTo(s * 0.68f, s * 0.25f, s * 0.66f, s * 0.6f, s * 0.62f, s * 0.82f);
        body.LineTo(s * 0.38f, s * 0.82f);
        // Mirrors the right side about x = 0.5: 0.68 becomes 0.32 and 0.66 becomes 0.34, with the
        // same heights. A change to one curve needs its mirror in the other, or the hull turns
        // lopsided.
        body.CubicTo(s * 0.34f, s * 0.6f, s * 0.32f, s * 0.25f, s * 0.5f, s * 0.06f);
        body.Close();
        Glossy(c, body, hull, 3f, outlineColor: new SKColor(0x30, 0x40, 0x60), glossAlpha: 0.6f);
        using SKPath window = Circle(s * 0.5f, s * 0.38f, s * 0.08f);
        Glossy(c, window, new SKColor(0x30, 0xC0, 0xF8), 2f, outlineColor: new SKColor(0x10, 0x30, 0x50), shadow: false);
    }

    private static void ShipPadPicture(SKCanvas c, float s)
    {
        using SKPath pad = Polygon(s / 2, s / 2, (s / 2) - 8, 6, 0f);
        using (var f = Fill(new SKColor(0x18, 0x28, 0x60)))
        {
            f.Shader = Radial(new SKPoint(s / 2, s / 2), s / 2, [new SKColor(0x30, 0x60, 0xC0), new SKColor(0x14, 0x20, 0x50)]);
            c.DrawPath(pad, f);
        }

        using var edge = Stroke(new SKColor(0x60, 0xE0, 0xFF), 4f);
        // Solid blur keeps the line itself crisp and adds the halo outside it. The 8 pixels left
        // round the hexagon give the halo room.
        edge.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Solid, 3f);
        c.DrawPath(pad, edge);
    }

    private static void SpacePicture(SKCanvas c, float w, float h)
    {
        using (var f = Fill(Space))
        {
            f.Shader = Radial(new SKPoint(w * 0.7f, h * 0.3f), w, [new SKColor(0x3A, 0x18, 0x70), Space, Darken(Space, 0.6f)], [0f, 0.45f, 1f]);
            c.DrawRect(0, 0, w, h, f);
        }

        var rng = new ArtRandom(3808);
        for (int i = 0; i < 140; i++)
        {
            // Each star takes four random values, with the opacity first, so adding or reordering
            // a call moves the stars that follow.
            using var star = Fill(WithAlpha(SKColors.White, rng.Range(0.3f, 0.9f)));
            c.DrawCircle(rng.Range(0f, w), rng.Range(0f, h), rng.Range(0.5f, 1.8f), star);
        }

        using var planet = Fill(new SKColor(0xE0, 0x70, 0x30));
        // The last 20% of the radius fades to clear, which gives the planet a hazy rim. It is
        // painted after the stars to cover those behind it, and its circle runs past the left and
        // bottom edges, so only part of it shows.
        planet.Shader = Radial(new SKPoint(w * 0.14f, h * 0.78f), h * 0.3f, [new SKColor(0xFF, 0xB0, 0x60), new SKColor(0xA0, 0x30, 0x20), WithAlpha(Space, 0f)], [0f, 0.8f, 1f]);
        c.DrawCircle(w * 0.14f, h * 0.78f, h * 0.3f, planet);
    }
}
