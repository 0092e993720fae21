/*
 * Paints numbered cartoon portraits and offers each one as a named art item. Items yields one
 * entry per id from 1 to Count, and the entry's callback runs Paint, so drawing waits until that
 * callback is called. Paint turns the id into palette colours, a hair style and an extra by
 * remainder arithmetic, then draws from back to front: disc, shoulders, neck, head, Hair, Face and
 * last the ring. Nothing is random or remembered, so an id gives the same choices each time.
 */
using SkiaSharp;
using static Reelhaven.Art.ArtKit;

namespace Reelhaven.Art;

/// <summary>
/// The player avatars ("UI/Avatar/1" to "UI/Avatar/24"): a cartoon head and shoulders on a
/// coloured disc in a gold ring. Each id picks its own backdrop, skin, hair style and colour,
/// shirt and extra (glasses, freckles, a hat), so no two look alike.
/// </summary>
internal static class AvatarArt
{
    public const int Count = 24;
    public const int Size = 160;

    /// <summary>
    /// Paint indexes this table and the three below by a remainder of their length, so adding a
    /// colour needs no other edit but reshuffles the colours of existing ids.
    /// </summary>
    private static readonly SKColor[] Backdrops =
    [
        new(0x2E, 0x7B, 0xE8), new(0x8E, 0x3C, 0xD8), new(0x1F, 0xA8, 0x6A), new(0xE0, 0x5A, 0x2A),
        new(0xD8, 0x2E, 0x6A), new(0x22, 0xA6, 0xC0), new(0xC9, 0x9A, 0x1E), new(0x5A, 0x4E, 0xC8),
    ];

    private static readonly SKColor[] Skins =
    [
        new(0xF6, 0xD2, 0xB4), new(0xE8, 0xB8, 0x8E), new(0xC6, 0x8E, 0x62), new(0x8E, 0x5C, 0x3A), new(0x6A, 0x42, 0x2A),
    ];

    private static readonly SKColor[] Hairs =
    [
        new(0x2A, 0x1C, 0x12), new(0x6A, 0x3E, 0x1E), new(0xE8, 0xC2, 0x5A), new(0xB8, 0x3A, 0x1E), new(0x1C, 0x1C, 0x2A), new(0xE0, 0xE0, 0xE8),
    ];

    private static readonly SKColor[] Shirts =
    [
        new(0xF2, 0xB6, 0x32), new(0x3A, 0x3A, 0x4A), new(0xF4, 0xF0, 0xE6), new(0xC0, 0x20, 0x30), new(0x20, 0x60, 0xB0), new(0x20, 0x90, 0x50),
    ];

    public static IEnumerable<ArtItem> Items()
    {
        for (int id = 1; id <= Count; id++)
        {
            // A for loop has one variable for all its passes, so each callback needs its own copy;
            // without it, callbacks run after the loop would all paint id 25.
            int k = id;
            yield return new ArtItem("UI/Avatar/" + k, Size, Size, c => Paint(c, Size, k));
        }
    }

    /// <summary>
    /// The id must not be negative, since a negative remainder is an invalid array index.
    /// Proportions follow size, but the margin and ring widths are fixed units.
    /// </summary>
    public static void Paint(SKCanvas c, float size, int id)
    {
        float cx = size / 2, cy = size / 2, r = (size / 2) - 5;
        int seed = id * 7;
        // Worked for id 7: backdrop 7, skin 21 % 5 = 1, hair 35 % 6 = 5, shirt (7 + 2) % 6 = 3,
        // style (49 / 3) % 5 = 1, extra 3. Backdrop and skin as a pair repeat only after 40 ids,
        // so that pair alone keeps 1 to 24 distinct.
        SKColor back = Backdrops[id % Backdrops.Length];
        // The factor 3 shares no divisor with the 5 skins, so consecutive ids reach the whole
        // table; with six skins only entries 0 and 3 would be used. The factor 5 and the 6 hair
        // colours work the same way.
        SKColor skin = Skins[(id * 3) % Skins.Length];
        SKColor hair = Hairs[(id * 5) % Hairs.Length];
        SKColor shirt = Shirts[(id + (id / 3)) % Shirts.Length];
        int style = (seed / 3) % 5;
        int extra = id % 4;

        using SKPath disc = Circle(cx, cy, r);
        Glossy(c, disc, back, 0f, gloss: false, shadow: false);
        c.Save();
        // Cuts off what reaches past the disc, such as the shoulder oval, whose bottom lies 0.9 of
        // size below the centre.
        c.ClipPath(disc, SKClipOperation.Intersect, true);

        // Shoulders, then the neck and the head above them.
        using (SKPath body = new())
        {
            body.AddOval(new SKRect(cx - (size * 0.42f), cy + (size * 0.22f), cx + (size * 0.42f), cy + (size * 0.9f)));
            Glossy(c, body, shirt, 2f, gloss: false, shadow: false);
        }

        using (var neck = Fill(Darken(skin, 0.12f)))
        {
            c.DrawRect(new SKRect(cx - (size * 0.08f), cy + (size * 0.05f), cx + (size * 0.08f), cy + (size * 0.28f)), neck);
        }

        float headR = size * 0.22f, headY = cy - (size * 0.05f);
        // This style is split in two: this piece must lie under the face, while the fringe that
        // Hair adds must lie over it.
        if (style == 1)
        {
            // Long hair falls behind the head.
            using SKPath back2 = RoundRect(new SKRect(cx - (headR * 1.2f), headY - (headR * 1.05f), cx + (headR * 1.2f), headY + (headR * 1.45f)), headR);
            Glossy(c, back2, hair, 1.5f, gloss: false, shadow: false);
        }

        using (SKPath head = Circle(cx, headY, headR))
        {
            Glossy(c, head, skin, 1.5f, gloss: false, shadow: false, lightColor: Lighten(skin, 0.3f), darkColor: Darken(skin, 0.2f));
        }

        Hair(c, style, hair, cx, headY, headR);
        Face(c, cx, headY, headR, skin, extra);
        // The clip has to end before the ring, whose stroke is centred on the disc's edge and
        // would lose its outer half.
        c.Restore();

        using SKPath ring = new();
        ring.AddCircle(cx, cy, r);
        using var gold = Stroke(new SKColor(0xF2, 0xC2, 0x3A), 7f);
        c.DrawPath(ring, gold);
        using var edge = Stroke(new SKColor(0x8A, 0x5A, 0x10), 2f);
        c.DrawCircle(cx, cy, r + 3, edge);
    }

    /// <summary>
    /// Each case leaves a closed outline in p, which is painted once after the switch; the bun and
    /// the peak go straight to the canvas before that.
    /// </summary>
    private static void Hair(SKCanvas c, int style, SKColor hair, float cx, float cy, float r)
    {
        using var fill = Fill(hair);
        using SKPath p = new();
        switch (style)
        {
            case 0: // short, parted
            case 1: // long (the back is drawn behind the head): the fringe
                // Angles grow clockwise because y points down, so starting at 180 and sweeping 180
                // traces the top half from left to right. The curves below lead back leftwards as
                // the fringe's lower edge.
                p.AddArc(new SKRect(cx - r - 2, cy - r - 4, cx + r + 2, cy + r - 2), 180, 180);
                p.LineTo(cx + r + 2, cy - (r * 0.15f));
                p.QuadTo(cx + (r * 0.2f), cy - (r * 0.75f), cx - (r * 0.4f), cy - (r * 0.45f));
                p.QuadTo(cx - (r * 0.8f), cy - (r * 0.25f), cx - r - 2, cy - (r * 0.05f));
                p.Close();
                break;
            case 2: // spikes
                p.MoveTo(cx - r - 2, cy - (r * 0.1f));
                // Seven points, 30 degrees apart, run from left to right over the top. Even ones
                // reach 1.45 r and odd ones touch the head circle, giving four spikes and three
                // notches; the point straight up, i = 3, is a notch.
                for (int i = 0; i <= 6; i++)
                {
                    float a = MathF.PI + (i * MathF.PI / 6f);
                    float tip = (i % 2 == 0) ? 1.45f : 1.0f;
                    p.LineTo(cx + (MathF.Cos(a) * r * tip), cy + (MathF.Sin(a) * r * tip));
                }

                p.LineTo(cx + r + 2, cy - (r * 0.1f));
                p.QuadTo(cx, cy - (r * 0.6f), cx - r - 2, cy - (r * 0.1f));
                p.Close();
                break;
            case 3: // a bun on top
                c.DrawCircle(cx, cy - (r * 1.15f), r * 0.42f, fill);
                p.AddArc(new SKRect(cx - r - 1, cy - r - 3, cx + r + 1, cy + r - 3), 180, 180);
                p.QuadTo(cx, cy - (r * 0.55f), cx - r - 1, cy - 3);
                p.Close();
                break;
            // Paint passes 0 to 4, so this is style 4. The cap takes the hair colour, and its
            // darkened peak sticks out past the head on the right only.
            default: // a cap with a peak
                var cap = new SKRect(cx - r - 3, cy - r - 8, cx + r + 3, cy + (r * 0.2f));
                p.AddArc(cap, 180, 180);
                p.Close();
                using (var peak = Fill(Darken(hair, 0.3f)))
                {
                    c.DrawRoundRect(new SKRect(cx - (r * 0.2f), cy - (r * 0.42f), cx + (r * 1.45f), cy - (r * 0.18f)), 6, 6, peak);
                }

                break;
        }

        c.DrawPath(p, fill);
    }

    /// <summary>
    /// The hat comes from the hair style and not from extra, so a cap can appear with freckles, as
    /// for id 2.
    /// </summary>
    private static void Face(SKCanvas c, float cx, float cy, float r, SKColor skin, int extra)
    {
        using var dark = Fill(new SKColor(0x22, 0x18, 0x20));
        float eyeY = cy + (r * 0.05f), eyeX = r * 0.38f;
        c.DrawOval(cx - eyeX, eyeY, r * 0.09f, r * 0.13f, dark);
        c.DrawOval(cx + eyeX, eyeY, r * 0.09f, r * 0.13f, dark);
        using var shine = Fill(SKColors.White);
        c.DrawCircle(cx - eyeX + 1.5f, eyeY - 2f, r * 0.035f, shine);
        c.DrawCircle(cx + eyeX + 1.5f, eyeY - 2f, r * 0.035f, shine);

        using var cheek = Fill(WithAlpha(new SKColor(0xF0, 0x60, 0x70), 0.35f));
        c.DrawCircle(cx - (r * 0.6f), cy + (r * 0.38f), r * 0.14f, cheek);
        c.DrawCircle(cx + (r * 0.6f), cy + (r * 0.38f), r * 0.14f, cheek);

        using var mouth = Stroke(Darken(skin, 0.6f), 3f);
        mouth.StrokeCap = SKStrokeCap.Round;
        using SKPath smile = new();
        // The arc from 20 to 160 degrees passes through 90, the lowest point when y points down,
        // so its ends turn up.
        smile.AddArc(new SKRect(cx - (r * 0.38f), cy + (r * 0.1f), cx + (r * 0.38f), cy + (r * 0.62f)), 20, 140);
        c.DrawPath(smile, mouth);

        switch (extra)
        {
            case 1: // glasses
                using (var frame = Stroke(new SKColor(0x20, 0x20, 0x28), 2.5f))
                {
                    c.DrawCircle(cx - eyeX, eyeY, r * 0.24f, frame);
                    c.DrawCircle(cx + eyeX, eyeY, r * 0.24f, frame);
                    // Each lens stops 0.38 r - 0.24 r = 0.14 r from the centre, and the bridge
                    // spans just that gap.
                    c.DrawLine(cx - eyeX + (r * 0.24f), eyeY, cx + eyeX - (r * 0.24f), eyeY, frame);
                }

                break;
            case 2: // freckles
                using (var dot = Fill(WithAlpha(Darken(skin, 0.45f), 0.7f)))
                {
                    for (int i = 0; i < 3; i++)
                    {
                        // The remainder lowers the middle dot of three by 3 units. Offsets run
                        // from -0.62 r to -0.42 r here and from 0.42 r to 0.62 r below, so the
                        // cheeks mirror each other.
                        c.DrawCircle(cx - (r * 0.62f) + (i * r * 0.1f), cy + (r * 0.26f) + ((i % 2) * 3), 1.6f, dot);
                        c.DrawCircle(cx + (r * 0.42f) + (i * r * 0.1f), cy + (r * 0.26f) + ((i % 2) * 3), 1.6f, dot);
                    }
                }

                break;
            default:
                break;
        }
    }
}
