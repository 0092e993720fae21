using SkiaSharp;
using static Reelhaven.Art.ArtKit;

namespace Reelhaven.Art;

/// <summary>The signature top symbol of each machine, the picture that tells its story.</summary>
public enum Emblem
{
    Ankh, Clover, Pearl, LuckyCoin, Horseshoe, Dice, Diamond, Strawberry, Snowflake, Compass, Shield,
    Lollipop, Planet, Blossom, Flame, Anchor, Lamp, Emerald, Moon, Heart, Sun, Lightning,
}

/// <summary>Draws the machines' signature symbols in a 200x200 cell.</summary>
internal static class EmblemIcons
{
    private static readonly SKColor Gold = BadgeIcons.Gold;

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
            default: Lightning(c, ink); break;
        }
    }

    private static void Ankh(SKCanvas c)
    {
        using var loop = new SKPath();
        loop.AddOval(new SKRect(64, 10, 136, 100));
        using var hole = new SKPath();
        hole.AddOval(new SKRect(84, 30, 116, 84));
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
        Glossy(c, all, Gold, 4f, lightColor: Lighten(Gold, 0.6f), darkColor: Darken(Gold, 0.55f));
        using SKPath gem = Polygon(100, 107, 11, 4);
        Glossy(c, gem, new SKColor(0x20, 0xB8, 0xD8), 2f, shadow: false);
    }

    private static void Clover(SKCanvas c)
    {
        var green = new SKColor(0x24, 0xB0, 0x3A);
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
            c.RotateDegrees(45 + (i * 90), 100, 96);
            using var leaf = new SKPath();
            leaf.MoveTo(100, 96);
            leaf.CubicTo(60, 60, 70, 14, 100, 34);
            leaf.CubicTo(130, 14, 140, 60, 100, 96);
            leaf.Close();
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
            float a = (200 + (i * 17.5f)) * MathF.PI / 180f;
            float r = i % 2 == 0 ? 92 : 86;
            fan.LineTo(100 + (r * MathF.Cos(a)), 120 + (r * MathF.Sin(a)));
        }

        fan.Close();
        Glossy(c, fan, shell, 4f, glossAlpha: 0.4f);
        using (var rib = Stroke(WithAlpha(Darken(shell, 0.5f), 0.6f), 3f))
        {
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
            c.DrawLine(100, 4, 100, 40, cord);
        }

        using var tassel = new SKPath();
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
        Metal(c, ring, Gold, 3f);
        using var dot = Fill(Darken(Gold, 0.5f));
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
        cut.AddRect(new SKRect(70, 120, 130, 200));
        using SKPath ring = outer.Op(inner, SKPathOp.Difference) ?? new SKPath();
        using SKPath shoe = ring.Op(cut, SKPathOp.Difference) ?? new SKPath();
        Metal(c, shoe, new SKColor(0xD8, 0xD8, 0xE4), 4f);
        using var nail = Fill(new SKColor(0x40, 0x40, 0x50));
        for (int i = 0; i < 7; i++)
        {
            float ang = (140 + (i * 43.3f)) * MathF.PI / 180f;
            c.DrawCircle(100 + (70 * MathF.Cos(ang)), 98 + (70 * MathF.Sin(ang)), 5, nail);
        }
    }

    private static void Dice(SKCanvas c)
    {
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
            for (int k = 0; k < 5 - (r / 2); k++)
            {
                float x = 62 + (k * 19) + (r % 2 * 9) + (r * 3);
                float y = 80 + (r * 20);
                if (x < 150 - (r * 6))
                {
                    c.DrawOval(new SKRect(x - 2.5f, y - 4, x + 2.5f, y + 4), seed);
                }
            }
        }

        for (int i = 0; i < 5; i++)
        {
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
            arm.Transform(SKMatrix.CreateRotationDegrees(i * 60, 100, 100));
            flake.AddPath(arm);
        }

        using SKPath merged = flake.Simplify() ?? new SKPath();
        Glossy(c, merged, new SKColor(0x8A, 0xD8, 0xFF), 3f, outlineColor: new SKColor(0x10, 0x40, 0x80), lightColor: SKColors.White);
        using SKPath core = Polygon(100, 100, 18, 6, 0);
        Glossy(c, core, SKColors.White, 2f, outlineColor: new SKColor(0x10, 0x40, 0x80), shadow: false);
    }

    private static void Compass(SKCanvas c)
    {
        using SKPath needle = ArtKit.Star(100, 100, 96, 22, 4, -90);
        Metal(c, needle, Gold, 3f);
        using SKPath face = Circle(100, 100, 54);
        Metal(c, face, new SKColor(0xC8, 0x96, 0x50), 3f, shadow: false);
        using SKPath inner = Circle(100, 100, 44);
        Glossy(c, inner, new SKColor(0xF4, 0xE8, 0xC8), 0f, shadow: false, glossAlpha: 0.5f);
        using var north = new SKPath();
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
        c.ClipPath(candy, SKClipOperation.Intersect, true);
        using var swirl = Stroke(WithAlpha(SKColors.White, 0.85f), 10f);
        using var spiral = new SKPath();
        for (int i = 0; i <= 120; i++)
        {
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
        Gloss(c, candy, 0.6f);
        using var bow = Fill(new SKColor(0x40, 0xD8, 0xC0));
        c.DrawOval(new SKRect(74, 132, 100, 150), bow);
        c.DrawOval(new SKRect(100, 132, 126, 150), bow);
    }

    private static void Planet(SKCanvas c)
    {
        var ringRect = new SKRect(6, 78, 194, 126);
        c.Save();
        c.RotateDegrees(-18, 100, 100);
        using var back = Stroke(new SKColor(0xFF, 0xC8, 0x60), 12f);
        c.DrawArc(ringRect, 180, 180, false, back);
        c.Restore();
        using SKPath ball = Circle(100, 100, 58);
        Glossy(c, ball, new SKColor(0x7A, 0x40, 0xE8), 4f);
        c.Save();
        c.RotateDegrees(-18, 100, 100);
        using var front = Stroke(new SKColor(0xFF, 0xD8, 0x70), 12f);
        c.DrawArc(ringRect, 0, 180, false, front);
        using var edge = Stroke(new SKColor(0x80, 0x50, 0x10), 3f);
        c.DrawArc(new SKRect(ringRect.Left - 6, ringRect.Top - 6, ringRect.Right + 6, ringRect.Bottom + 6), 0, 180, false, edge);
        c.Restore();
        Twinkle(c, 160, 40, 14, SKColors.White);
    }

    private static void Blossom(SKCanvas c)
    {
        var petal = new SKColor(0xFF, 0x9A, 0xC0);
        for (int i = 0; i < 5; i++)
        {
            c.Save();
            c.RotateDegrees(i * 72, 100, 100);
            using var p = new SKPath();
            p.MoveTo(100, 100);
            p.CubicTo(58, 70, 70, 14, 92, 18);
            p.LineTo(100, 28);
            p.LineTo(108, 18);
            p.CubicTo(130, 14, 142, 70, 100, 100);
            p.Close();
            Glossy(c, p, petal, 3f, outlineColor: new SKColor(0x80, 0x20, 0x50), shadow: i == 0, glossAlpha: 0.45f);
            c.Restore();
        }

        using SKPath heart = Circle(100, 100, 20);
        Glossy(c, heart, new SKColor(0xFF, 0xD0, 0x40), 2f, shadow: false);
    }

    private static void Flame(SKCanvas c)
    {
        using var outer = new SKPath();
        outer.MoveTo(100, 194);
        outer.CubicTo(40, 190, 24, 130, 56, 86);
        outer.CubicTo(62, 110, 72, 116, 80, 114);
        outer.CubicTo(66, 70, 96, 30, 110, 6);
        outer.CubicTo(118, 50, 150, 64, 146, 110);
        outer.CubicTo(156, 100, 160, 90, 158, 76);
        outer.CubicTo(190, 120, 172, 190, 100, 194);
        outer.Close();
        Glossy(c, outer, new SKColor(0xFF, 0x5A, 0x10), 4f, lightColor: new SKColor(0xFF, 0xD0, 0x40), darkColor: new SKColor(0xB0, 0x10, 0x00));
        using var inner = new SKPath();
        inner.MoveTo(100, 186);
        inner.CubicTo(64, 180, 60, 140, 84, 116);
        inner.CubicTo(90, 130, 96, 132, 102, 128);
        inner.CubicTo(100, 104, 110, 90, 118, 80);
        inner.CubicTo(126, 110, 144, 130, 136, 160);
        inner.CubicTo(130, 180, 116, 186, 100, 186);
        inner.Close();
        Glossy(c, inner, new SKColor(0xFF, 0xE0, 0x50), 0f, shadow: false, lightColor: SKColors.White);
    }

    private static void Anchor(SKCanvas c)
    {
        using var a = new SKPath();
        a.AddCircle(100, 30, 20);
        a.AddRoundRect(new SKRect(90, 44, 110, 180), 6, 6);
        a.AddRoundRect(new SKRect(52, 62, 148, 78), 6, 6);
        using var arc = new SKPath();
        arc.AddArc(new SKRect(26, 70, 174, 186), 10, 160);
        using var thick = Stroke(SKColors.White, 16f);
        using SKPath arcFill = thick.GetFillPath(arc) ?? new SKPath();
        a.AddPath(arcFill);
        a.AddPoly([new SKPoint(14, 118), new SKPoint(46, 112), new SKPoint(30, 142)], true);
        a.AddPoly([new SKPoint(186, 118), new SKPoint(154, 112), new SKPoint(170, 142)], true);
        using var hole = new SKPath();
        hole.AddCircle(100, 30, 9);
        using SKPath merged = a.Simplify() ?? new SKPath();
        using SKPath anchor = merged.Op(hole, SKPathOp.Difference) ?? new SKPath();
        Metal(c, anchor, new SKColor(0xC8, 0xA0, 0x40), 3.5f);
    }

    private static void Lamp(SKCanvas c)
    {
        using var body = new SKPath();
        body.MoveTo(40, 120);
        body.CubicTo(40, 80, 150, 80, 150, 120);
        body.CubicTo(150, 150, 40, 150, 40, 120);
        body.Close();
        body.MoveTo(146, 110);
        body.CubicTo(170, 106, 184, 90, 196, 78);
        body.CubicTo(190, 100, 176, 124, 146, 132);
        body.Close();
        body.AddRoundRect(new SKRect(70, 140, 120, 160), 6, 6);
        body.AddRoundRect(new SKRect(56, 158, 134, 176), 8, 8);
        body.AddOval(new SKRect(80, 64, 110, 90));
        using var handle = new SKPath();
        handle.AddArc(new SKRect(6, 96, 56, 140), 90, 180);
        using var thick = Stroke(SKColors.White, 12f);
        using SKPath h = thick.GetFillPath(handle) ?? new SKPath();
        body.AddPath(h);
        using SKPath lamp = body.Simplify() ?? new SKPath();
        Glossy(c, lamp, Gold, 4f, lightColor: Lighten(Gold, 0.6f), darkColor: Darken(Gold, 0.55f));
        using (var smoke = Stroke(WithAlpha(new SKColor(0xC8, 0x80, 0xFF), 0.7f), 6f))
        {
            using var s = new SKPath();
            s.MoveTo(194, 76);
            s.CubicTo(170, 50, 200, 30, 176, 8);
            c.DrawPath(s, smoke);
        }

        Twinkle(c, 170, 22, 12, SKColors.White);
    }

    private static void Emerald(SKCanvas c)
    {
        // An emerald cut: a tall octagon, so it never reads as a round badge.
        var green = new SKColor(0x10, 0xC0, 0x60);
        c.Save();
        c.Translate(100, 100);
        c.Scale(0.66f, 1.04f);
        c.Translate(-100, -100);
        using SKPath outer = Polygon(100, 100, 90, 8, -67.5f);
        Shadow(c, outer);
        using (var o = Stroke(Darken(green, 0.7f), 8f))
        {
            c.DrawPath(outer, o);
        }

        using (var f = Fill(green))
        {
            f.Shader = Linear(new SKPoint(20, 20), new SKPoint(180, 180), [Lighten(green, 0.5f), green, Darken(green, 0.5f)]);
            c.DrawPath(outer, f);
        }

        using SKPath table = Polygon(100, 100, 52, 8, -67.5f);
        using (var t = Fill(Lighten(green, 0.35f)))
        {
            t.Shader = Linear(new SKPoint(60, 60), new SKPoint(140, 140), [Lighten(green, 0.7f), Lighten(green, 0.15f)]);
            c.DrawPath(table, t);
        }

        using var edge = Stroke(WithAlpha(SKColors.White, 0.5f), 2f);
        c.DrawPath(table, edge);
        for (int i = 0; i < 8; i++)
        {
            float a = (-67.5f + (i * 45)) * MathF.PI / 180f;
            c.DrawLine(100 + (52 * MathF.Cos(a)), 100 + (52 * MathF.Sin(a)), 100 + (90 * MathF.Cos(a)), 100 + (90 * MathF.Sin(a)), edge);
        }

        Gloss(c, outer, 0.35f);
        c.Restore();
        Twinkle(c, 84, 56, 16, SKColors.White);
    }

    private static void Moon(SKCanvas c)
    {
        using SKPath full = Circle(96, 100, 84);
        using SKPath bite = Circle(140, 76, 70);
        using SKPath crescent = full.Op(bite, SKPathOp.Difference) ?? new SKPath();
        Glossy(c, crescent, new SKColor(0xF0, 0xE8, 0xA8), 4f, outlineColor: new SKColor(0x40, 0x40, 0x70), lightColor: SKColors.White);
        Twinkle(c, 150, 150, 18, new SKColor(0xFF, 0xF4, 0xC0));
        Twinkle(c, 170, 40, 10, new SKColor(0xFF, 0xF4, 0xC0));
    }

    private static void Heart(SKCanvas c)
    {
        using var h = new SKPath();
        h.MoveTo(100, 186);
        h.CubicTo(30, 130, 6, 90, 22, 54);
        h.CubicTo(40, 14, 90, 18, 100, 58);
        h.CubicTo(110, 18, 160, 14, 178, 54);
        h.CubicTo(194, 90, 170, 130, 100, 186);
        h.Close();
        Glossy(c, h, new SKColor(0xE8, 0x10, 0x40), 5f, lightColor: new SKColor(0xFF, 0x9A, 0xB0), darkColor: new SKColor(0x70, 0x00, 0x18));
        using SKPath facet = Polygon(100, 100, 30, 4);
        using var f = Fill(WithAlpha(SKColors.White, 0.2f));
        c.DrawPath(facet, f);
        Twinkle(c, 60, 58, 16, SKColors.White);
    }

    private static void Sun(SKCanvas c)
    {
        using SKPath rays = ArtKit.Star(100, 100, 96, 62, 12, -90);
        Glossy(c, rays, new SKColor(0xFF, 0x9A, 0x10), 3f);
        using SKPath disc = Circle(100, 100, 56);
        Metal(c, disc, Gold, 3f, shadow: false);
        using SKPath face = Circle(100, 100, 44);
        Glossy(c, face, new SKColor(0x20, 0xB0, 0xA0), 0f, shadow: false);
        using var mark = Fill(Gold);
        c.DrawRect(78, 86, 14, 8, mark);
        c.DrawRect(108, 86, 14, 8, mark);
        c.DrawRect(86, 112, 28, 8, mark);
    }

    private static void Lightning(SKCanvas c, ThemeInk ink)
    {
        using var bolt = new SKPath();
        bolt.MoveTo(124, 4);
        bolt.LineTo(44, 112);
        bolt.LineTo(92, 112);
        bolt.LineTo(70, 196);
        bolt.LineTo(160, 80);
        bolt.LineTo(110, 80);
        bolt.LineTo(140, 4);
        bolt.Close();
        Glow(c, bolt, WithAlpha(ink.Primary, 0.9f), 10f);
        Glossy(c, bolt, new SKColor(0xFF, 0xE0, 0x20), 4f, outlineColor: new SKColor(0x60, 0x30, 0x00), lightColor: SKColors.White);
    }
}
