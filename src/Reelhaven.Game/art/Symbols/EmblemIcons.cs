/*
 * Paints a machine's signature picture onto a Skia canvas, picked by an Emblem value. Paint is the
 * entry point and forwards to one method per picture, passing the theme's ink on only for
 * lightning. The methods work in fixed 0 to 200 coordinates with y growing downward, build paths
 * and hand them to the ArtKit helpers from back to front, so the order of calls decides what
 * covers what. Paths and paints are released by using, and a rotation or clip is undone with
 * Restore so that later shapes start from the caller's transform.
 */
using SkiaSharp;
using static Reelhaven.Art.ArtKit;

namespace Reelhaven.Art;

/// <summary>Draws the machines' signature symbols in a 200x200 cell.</summary>
internal static partial class EmblemIcons
{
    /// <summary>
    /// Taken from BadgeIcons, so a change there also recolours the ankh, the coin, the compass
    /// needle and the shield boss.
    /// </summary>
    private static readonly SKColor Gold = BadgeIcons.Gold;

    /// <summary>
    /// SymbolPainter calls this for paying index 9 in both symbol sets, inside its 0.92 scale, so
    /// coordinates here may run close to the cell's edges.
    /// </summary>
    public static void Paint(SKCanvas c, Emblem emblem, ThemeInk ink)
    {
        switch (emblem)
        {
            case Emblem.Ankh: Ankh(c); break;
            case Emblem.Clover: Clover(c); break;
            case Emblem.Pearl: Pearl(c); break;
            case Emblem.LuckyCoin: LuckyCoin(c); break;
            case Emblem.Horseshoe: Horseshoe(c); break;
            case Emblem.Dice: Dice(c); break;
            // Borrowed from the fruit set with a fixed blue, so edits to that gem's geometry show
            // up here too.
            case Emblem.Diamond: FruitIcons.Diamond(c, new SKColor(0x30, 0x9A, 0xF8)); break;
            case Emblem.Strawberry: Strawberry(c); break;
            case Emblem.Snowflake: Snowflake(c); break;
            case Emblem.Compass: Compass(c); break;
            case Emblem.Shield: Shield(c); break;
            case Emblem.Lollipop: Lollipop(c); break;
            case Emblem.Planet: Planet(c); break;
            case Emblem.Blossom: Blossom(c); break;
            case Emblem.Flame: Flame(c); break;
            case Emblem.Anchor: Anchor(c); break;
            case Emblem.Lamp: Lamp(c); break;
            case Emblem.Emerald: Emerald(c); break;
            case Emblem.Moon: Moon(c); break;
            case Emblem.Heart: Heart(c); break;
            case Emblem.Sun: Sun(c); break;
            // A value without its own case also lands here, so a new Emblem member draws lightning
            // until it is given a case.
            default: Lightning(c, ink); break;
        }
    }

    private static void Ankh(SKCanvas c)
    {
        using var loop = new SKPath();
        loop.AddOval(new SKRect(64, 10, 136, 100));
        using var hole = new SKPath();
        hole.AddOval(new SKRect(84, 30, 116, 84));
        // The bar starts at y 92, 8 units above the loop's lower edge at 100, and the stem starts
        // at 98 inside the bar. These overlaps let the unions below fuse the pieces into one
        // silhouette. Op returns null when it fails, and the empty path then stands in for that
        // piece.
        using var bar = RoundRect(new SKRect(24, 92, 176, 122), 10);
        using var stem = new SKPath();
        stem.MoveTo(86, 98);
        stem.LineTo(114, 98);
        stem.LineTo(124, 192);
        stem.LineTo(76, 192);
        stem.Close();
        using SKPath ring = loop.Op(hole, SKPathOp.Difference) ?? new SKPath();
        using SKPath cross = bar.Op(stem, SKPathOp.Union) ?? new SKPath();
        using SKPath all = ring.Op(cross, SKPathOp.Union) ?? new SKPath();
        // Loop, bar and stem are painted as one path so the outline runs round the whole ankh with
        // no seams where the parts meet.
        Glossy(c, all, Gold, 4f, lightColor: Lighten(Gold, 0.6f), darkColor: Darken(Gold, 0.55f));
        using SKPath gem = Polygon(100, 107, 11, 4);
        Glossy(c, gem, new SKColor(0x20, 0xB8, 0xD8), 2f, shadow: false);
    }

    private static void Clover(SKCanvas c)
    {
        var green = new SKColor(0x24, 0xB0, 0x3A);
        // The stem goes down first so the leaves cover its upper end.
        using (var stem = Stroke(Darken(green, 0.4f), 10f))
        {
            using var s = new SKPath();
            s.MoveTo(100, 104);
            s.QuadTo(118, 150, 146, 190);
            c.DrawPath(s, stem);
        }

        for (int i = 0; i < 4; i++)
        {
            c.Save();
            // One upright leaf is turned about the clover's centre (100, 96) to 45, 135, 225 and
            // 315 degrees, which leaves the gaps straight up, down and sideways. Save and Restore
            // keep the turns from adding up.
            c.RotateDegrees(45 + (i * 90), 100, 96);
            using var leaf = new SKPath();
            leaf.MoveTo(100, 96);
            leaf.CubicTo(60, 60, 70, 14, 100, 34);
            leaf.CubicTo(130, 14, 140, 60, 100, 96);
            leaf.Close();
            // Only the first leaf asks for a shadow; one from a later leaf would fall on leaves
            // already painted.
            Glossy(c, leaf, green, 4f, shadow: i == 0, glossAlpha: 0.55f);
            c.Restore();
        }
    }

    private static void Pearl(SKCanvas c)
    {
        var shell = new SKColor(0xF4, 0xA0, 0xB8);
        using var fan = new SKPath();
        fan.MoveTo(100, 186);
        for (int i = 0; i <= 8; i++)
        {
            // Nine points sweep from 200 to 340 degrees. Angles turn clockwise because y grows
            // downward, so i = 4 gives 270 degrees, straight up, at (100, 28).
            float a = (200 + (i * 17.5f)) * MathF.PI / 180f;
            // Alternating radii of 92 and 86 give the shell its scalloped rim.
            float r = i % 2 == 0 ? 92 : 86;
            fan.LineTo(100 + (r * MathF.Cos(a)), 120 + (r * MathF.Sin(a)));
        }

        fan.Close();
        Glossy(c, fan, shell, 4f, glossAlpha: 0.4f);
        using (var rib = Stroke(WithAlpha(Darken(shell, 0.5f), 0.6f), 3f))
        {
            // Starts at 1 and stops at 7 to skip the shell's two side edges. Ribs end at radius
            // 80, inside the shallowest rim point at 86.
            for (int i = 1; i < 8; i++)
            {
                float a = (200 + (i * 17.5f)) * MathF.PI / 180f;
                c.DrawLine(100, 180, 100 + (80 * MathF.Cos(a)), 120 + (80 * MathF.Sin(a)), rib);
            }
        }

        using SKPath pearl = Circle(100, 138, 36);
        Glossy(c, pearl, new SKColor(0xF4, 0xF0, 0xF8), 3f, outlineColor: new SKColor(0x60, 0x50, 0x70), lightColor: SKColors.White, darkColor: new SKColor(0xB0, 0xA0, 0xC8));
        Twinkle(c, 88, 124, 14, SKColors.White);
    }

    private static void LuckyCoin(SKCanvas c)
    {
        // A round coin with a square hole, hung on a red tassel.
        using (var cord = Stroke(new SKColor(0xD0, 0x10, 0x20), 8f))
        {
            // Ends 10 units below the coin's top edge at y 30, so the coin painted later hides the
            // cord's end. It also stops well above the hole at y 76 and does not show through it.
            c.DrawLine(100, 4, 100, 40, cord);
        }

        using var tassel = new SKPath();
        // The top edge at y 146 tucks behind the coin, whose lower edge is at 154.
        tassel.MoveTo(88, 146);
        tassel.LineTo(112, 146);
        tassel.LineTo(124, 196);
        tassel.LineTo(76, 196);
        tassel.Close();
        Glossy(c, tassel, new SKColor(0xE0, 0x18, 0x28), 3f, glossAlpha: 0.3f);
        using SKPath coin = Circle(100, 92, 62);
        using SKPath hole = new();
        hole.AddRect(new SKRect(84, 76, 116, 108));
        using SKPath ring = coin.Op(hole, SKPathOp.Difference) ?? new SKPath();
        // The hole is cut out of the path rather than painted dark, so the background shows
        // through it.
        Metal(c, ring, Gold, 3f);
        using var dot = Fill(Darken(Gold, 0.5f));
        // The four marks sit 40 units from the coin's centre and reach from 33 to 47, between the
        // hole's edge at 16 and the rim at 62.
        foreach ((float x, float y) in new[] { (100f, 52f), (100f, 132f), (60f, 92f), (140f, 92f) })
        {
            c.DrawRect(x - 7, y - 7, 14, 14, dot);
        }
    }

    private static void Horseshoe(SKCanvas c)
    {
        using var outer = new SKPath();
        outer.AddOval(new SKRect(24, 22, 176, 174));
        using var inner = new SKPath();
        inner.AddOval(new SKRect(60, 56, 140, 140));
        using var cut = new SKPath();
        // This box opens the ring at the bottom and leaves the two ends of the shoe.
        cut.AddRect(new SKRect(70, 120, 130, 200));
        using SKPath ring = outer.Op(inner, SKPathOp.Difference) ?? new SKPath();
        using SKPath shoe = ring.Op(cut, SKPathOp.Difference) ?? new SKPath();
        Metal(c, shoe, new SKColor(0xD8, 0xD8, 0xE4), 4f);
        using var nail = Fill(new SKColor(0x40, 0x40, 0x50));
        for (int i = 0; i < 7; i++)
        {
            // Angles run from 140 degrees at lower left over the top to 140 + 6 × 43.3 = 399.8,
            // which is about 40 degrees at lower right. That skips the open bottom around 90
            // degrees.
            float ang = (140 + (i * 43.3f)) * MathF.PI / 180f;
            c.DrawCircle(100 + (70 * MathF.Cos(ang)), 98 + (70 * MathF.Sin(ang)), 5, nail);
        }
    }

    private static void Dice(SKCanvas c)
    {
        // Draws one die about its centre (x, y). Pip offsets are added to that centre after the
        // rotation is set, so they turn with the body. Face 5 gives five pips and any other value
        // gives three.
        void Die(float x, float y, float size, float angle, int face)
        {
            c.Save();
            c.RotateDegrees(angle, x, y);
            using SKPath body = RoundRect(new SKRect(x - (size / 2), y - (size / 2), x + (size / 2), y + (size / 2)), size * 0.18f);
            Glossy(c, body, new SKColor(0xF6, 0xF6, 0xFA), 3f, outlineColor: new SKColor(0x50, 0x10, 0x40), darkColor: new SKColor(0xC0, 0xB8, 0xD0));
            using var pip = Fill(new SKColor(0xE0, 0x10, 0x60));
            float q = size * 0.26f;
            (float, float)[] spots = face == 5
                ? [(-q, -q), (q, -q), (0, 0), (-q, q), (q, q)]
                : [(-q, -q), (q, q), (0, 0)];
            foreach ((float dx, float dy) in spots)
            {
                c.DrawCircle(x + dx, y + dy, size * 0.09f, pip);
            }

            c.Restore();
        }

        Die(70, 122, 92, -14, 5);
        // Painted second, so it overlaps the larger die's upper right corner.
        Die(134, 78, 80, 18, 3);
    }

    private static void Strawberry(SKCanvas c)
    {
        using var berry = new SKPath();
        berry.MoveTo(100, 190);
        berry.CubicTo(40, 150, 20, 70, 60, 52);
        berry.CubicTo(80, 44, 92, 52, 100, 56);
        berry.CubicTo(108, 52, 120, 44, 140, 52);
        berry.CubicTo(180, 70, 160, 150, 100, 190);
        berry.Close();
        Glossy(c, berry, new SKColor(0xE8, 0x14, 0x30), 4f);
        using var seed = Fill(new SKColor(0xFF, 0xE8, 0x70));
        for (int r = 0; r < 5; r++)
        {
            // Rows try 5, 5, 4, 4 and 3 seeds. Odd rows shift by 9 to stagger them, and each row
            // starts 3 further right as the berry narrows.
            for (int k = 0; k < 5 - (r / 2); k++)
            {
                float x = 62 + (k * 19) + (r % 2 * 9) + (r * 3);
                float y = 80 + (r * 20);
                // Drops seeds past the berry's slanting right side. In row 1 the x values are 74,
                // 93, 112, 131 and 150 with a limit of 144, so four are drawn.
                if (x < 150 - (r * 6))
                {
                    c.DrawOval(new SKRect(x - 2.5f, y - 4, x + 2.5f, y + 4), seed);
                }
            }
        }

        for (int i = 0; i < 5; i++)
        {
            // Leaves fan from 200 to 340 degrees, with 270 pointing straight up, and cover the top
            // of the berry.
            FruitIcons.Leaf(c, 100, 52, 40, 200 + (i * 35));
        }
    }

    private static void Snowflake(SKCanvas c)
    {
        using var flake = new SKPath();
        for (int i = 0; i < 6; i++)
        {
            using var arm = new SKPath();
            arm.AddRoundRect(new SKRect(94, 10, 106, 100), 6, 6);
            arm.AddRoundRect(new SKRect(70, 30, 130, 40), 5, 5);
            arm.AddRoundRect(new SKRect(78, 54, 122, 63), 4, 4);
            // Each arm is built pointing up and its geometry is turned about the centre, so the
            // canvas transform stays untouched and all six arms can be gathered in one path.
            arm.Transform(SKMatrix.CreateRotationDegrees(i * 60, 100, 100));
            flake.AddPath(arm);
        }

        using SKPath merged = flake.Simplify() ?? new SKPath();
        // The arms overlap at the centre and at their crossbars. Simplify merges them first,
        // otherwise the outline would also be drawn along the buried edges.
        Glossy(c, merged, new SKColor(0x8A, 0xD8, 0xFF), 3f, outlineColor: new SKColor(0x10, 0x40, 0x80), lightColor: SKColors.White);
        using SKPath core = Polygon(100, 100, 18, 6, 0);
        Glossy(c, core, SKColors.White, 2f, outlineColor: new SKColor(0x10, 0x40, 0x80), shadow: false);
    }

    private static void Compass(SKCanvas c)
    {
        using SKPath needle = ArtKit.Star(100, 100, 96, 22, 4, -90);
        // The star's points reach 96 units from the centre, so 42 units still show beyond the
        // 54-unit face painted over it.
        Metal(c, needle, Gold, 3f);
        using SKPath face = Circle(100, 100, 54);
        Metal(c, face, new SKColor(0xC8, 0x96, 0x50), 3f, shadow: false);
        using SKPath inner = Circle(100, 100, 44);
        Glossy(c, inner, new SKColor(0xF4, 0xE8, 0xC8), 0f, shadow: false, glossAlpha: 0.5f);
        using var north = new SKPath();
        // North and south share the edge at y 100, and their tips stay 38 units from the centre,
        // inside the 44-unit dial.
        north.MoveTo(100, 62);
        north.LineTo(110, 100);
        north.LineTo(90, 100);
        north.Close();
        Glossy(c, north, new SKColor(0xD8, 0x18, 0x20), 1.5f, shadow: false);
        using var south = new SKPath();
        south.MoveTo(100, 138);
        south.LineTo(110, 100);
        south.LineTo(90, 100);
        south.Close();
        Glossy(c, south, new SKColor(0x30, 0x40, 0x60), 1.5f, shadow: false);
    }

    private static void Shield(SKCanvas c)
    {
        // A round shield over a crossed axe handle.
        c.Save();
        // Tilts the handle and blade together. Restore comes before the disc so the shield and its
        // planks stay upright.
        c.RotateDegrees(-40, 100, 100);
        using SKPath handle = RoundRect(new SKRect(92, 0, 108, 200), 6);
        Glossy(c, handle, new SKColor(0x8A, 0x5A, 0x2A), 3f, glossAlpha: 0.3f);
        using var blade = new SKPath();
        blade.MoveTo(106, 8);
        blade.CubicTo(160, 0, 176, 40, 170, 64);
        blade.CubicTo(150, 52, 124, 52, 106, 56);
        blade.Close();
        Metal(c, blade, new SKColor(0xD0, 0xD8, 0xE8), 3f);
        c.Restore();
        using SKPath disc = Circle(92, 112, 66);
        Metal(c, disc, new SKColor(0xB8, 0xC0, 0xD0), 3f);
        using SKPath wood = Circle(92, 112, 56);
        Glossy(c, wood, new SKColor(0x2A, 0x5A, 0xB0), 0f, shadow: false, glossAlpha: 0.4f);
        using (var plank = Stroke(WithAlpha(SKColors.Black, 0.3f), 3f))
        {
            for (int i = -2; i <= 2; i++)
            {
                // Lines fall at x 52, 72, 92, 112 and 132. One length serves them all: 40 units
                // off centre the 66-unit disc is about 52 high on each side, which matches y 60 to
                // 164.
                c.DrawLine(92 + (i * 20), 60, 92 + (i * 20), 164, plank);
            }
        }

        using SKPath boss = Circle(92, 112, 18);
        Metal(c, boss, Gold, 2f, shadow: false);
    }

    private static void Lollipop(SKCanvas c)
    {
        using SKPath stick = RoundRect(new SKRect(94, 110, 106, 196), 5);
        Glossy(c, stick, new SKColor(0xF4, 0xF4, 0xF4), 2f, outlineColor: new SKColor(0x80, 0x80, 0x90), glossAlpha: 0.3f);
        using SKPath candy = Circle(100, 76, 66);
        Glossy(c, candy, new SKColor(0xFF, 0x5A, 0xB0), 4f);
        c.Save();
        // The spiral grows to radius 120 × 0.55 = 66, the candy's own radius, so half of its
        // 10-unit stroke would spill over the edge without this clip.
        c.ClipPath(candy, SKClipOperation.Intersect, true);
        using var swirl = Stroke(WithAlpha(SKColors.White, 0.85f), 10f);
        using var spiral = new SKPath();
        for (int i = 0; i <= 120; i++)
        {
            // The last angle is 120 × 0.16 = 19.2 radians, a little over three turns.
            float a = i * 0.16f;
            float r = i * 0.55f;
            var pt = new SKPoint(100 + (r * MathF.Cos(a)), 76 + (r * MathF.Sin(a)));
            if (i == 0)
            {
                spiral.MoveTo(pt);
            }
            else
            {
                spiral.LineTo(pt);
            }
        }

        c.DrawPath(spiral, swirl);
        c.Restore();
        // The swirl was painted over the candy's shine, so the gloss is laid on again. This and
        // the bow come after Restore, since the clip would cut off the bow's lower part.
        Gloss(c, candy, 0.6f);
        using var bow = Fill(new SKColor(0x40, 0xD8, 0xC0));
        c.DrawOval(new SKRect(74, 132, 100, 150), bow);
        c.DrawOval(new SKRect(100, 132, 126, 150), bow);
    }
}
