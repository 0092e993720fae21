/*
 * Paints the buttons and toggles from stacked shapes: a rim, a smaller glossy body over it, then a
 * sign, mark or label on top. Measures come from the size passed in, so the layers keep their
 * proportions at other sizes, apart from small fixed margins. The methods keep no state between
 * calls and can run in any order, but within each one the order of drawing decides what covers
 * what. The colours at the top are shared with UiArt, which picks a face for each item.
 */
using SkiaSharp;
using static Reelhaven.Art.ArtKit;

namespace Reelhaven.Art;

/// <summary>Buttons: the spin button's looks, bet buttons, rounded coloured buttons, close and toggles.</summary>
internal static class UiButtons
{
    /// <summary>
    /// Also the lit colour of ToggleTrack, so a change here alters the switches as well as the spin
    /// and pill buttons.
    /// </summary>
    public static readonly SKColor Green = new(0x2C, 0xC0, 0x3C);
    public static readonly SKColor Blue = new(0x24, 0x8C, 0xF0);
    /// <summary>
    /// Close uses this for its face without taking a colour argument, so it changes along with the
    /// stop and MAX BET buttons.
    /// </summary>
    public static readonly SKColor Red = new(0xE8, 0x24, 0x30);
    public static readonly SKColor Gold = new(0xF2, 0xB4, 0x20);
    public static readonly SKColor Purple = new(0x9A, 0x3C, 0xE8);
    public static readonly SKColor Orange = new(0xFF, 0x8A, 0x10);
    public static readonly SKColor Grey = new(0x8A, 0x8A, 0x94);

    /// <summary>
    /// The big round spin button. Captions ("SPIN", "AUTO", "STOP", the free-spin count) are
    /// text labels over it, so the face is left clear; each look has its own colour and mark.
    /// </summary>
    public static void Spin(SKCanvas c, float size, SKColor face, string mark)
    {
        // The 8 left around the circle gives the glow of 6 room inside the canvas. At size 260 the
        // radius is 122, the groove reaches 104.9 and the body 97.6.
        float cx = size / 2, cy = size / 2, r = (size / 2) - 8;
        // The mark picks both the state and the decoration. "normal" and "disabled" match no case
        // in the switch below, so their faces stay plain.
        bool disabled = mark == "disabled";
        using SKPath outer = Circle(cx, cy, r);
        if (!disabled)
        {
            Glow(c, outer, WithAlpha(Lighten(face, 0.3f), 0.8f), 6f);
        }

        Metal(c, outer, disabled ? new SKColor(0xA0, 0xA0, 0xA8) : BadgeIcons.Gold, 3f);
        using SKPath ring = Circle(cx, cy, r * 0.86f);
        using (var groove = Fill(Darken(face, 0.6f)))
        {
            c.DrawPath(ring, groove);
        }

        using SKPath body = Circle(cx, cy, r * 0.8f);
        Glossy(c, body, face, 0f, shadow: false, glossAlpha: disabled ? 0.3f : 0.7f);
        using (var mk = Stroke(WithAlpha(SKColors.White, 0.22f), r * 0.07f))
        {
            switch (mark)
            {
                case "auto":
                    // The two arcs run from 200 to 320 degrees and from 20 to 140, leaving equal
                    // gaps of 60 degrees between them.
                    c.DrawArc(new SKRect(cx - (r * 0.58f), cy - (r * 0.58f), cx + (r * 0.58f), cy + (r * 0.58f)), 200, 120, false, mk);
                    c.DrawArc(new SKRect(cx - (r * 0.58f), cy - (r * 0.58f), cx + (r * 0.58f), cy + (r * 0.58f)), 20, 120, false, mk);
                    break;
                case "free":
                    for (int i = 0; i < 8; i++)
                    {
                        float a = i * MathF.Tau / 8;
                        Twinkle(c, cx + (MathF.Cos(a) * r * 0.66f), cy + (MathF.Sin(a) * r * 0.66f), r * 0.08f, WithAlpha(SKColors.White, 0.8f));
                    }

                    break;
                case "stop":
                    // The outline has 8 sides despite the variable's name; 22.5 degrees is half
                    // the 45-degree step between corners.
                    using (var hex = Polygon(cx, cy, r * 0.62f, 8, 22.5f))
                    {
                        c.DrawPath(hex, mk);
                    }

                    break;
            }
        }

        // Chase lights around the rim make it read as the machine's main control.
        if (!disabled)
        {
            // Twenty bulbs sit 18 degrees apart. The count must stay even, or the first and last
            // bulbs would share a colour and break the alternation. At 0.93 of the radius they lie
            // midway along the gold band, which runs from 0.86 to 1.
            for (int i = 0; i < 20; i++)
            {
                float a = i * MathF.Tau / 20;
                using var bulb = Fill(i % 2 == 0 ? new SKColor(0xFF, 0xF8, 0xD0) : new SKColor(0xFF, 0xC8, 0x40));
                c.DrawCircle(cx + (MathF.Cos(a) * r * 0.93f), cy + (MathF.Sin(a) * r * 0.93f), r * 0.028f, bulb);
            }
        }
    }

    public static void Round(SKCanvas c, float size, SKColor face, string glyph)
    {
        float cx = size / 2, cy = size / 2, r = (size / 2) - 6;
        using SKPath rim = Circle(cx, cy, r);
        Metal(c, rim, BadgeIcons.Gold, 2.5f);
        using SKPath body = Circle(cx, cy, r * 0.82f);
        Glossy(c, body, face, 0f, shadow: false);
        float t = r * 0.2f, l = r * 0.5f;
        // Starts with the level bar, which alone makes a minus; only "+" adds the upright, so any
        // other glyph shows as a minus. Simplify then merges the two bars, so the outline does not
        // cut across the middle of the plus.
        using var sign = new SKPath();
        sign.AddRoundRect(new SKRect(cx - l, cy - (t / 2), cx + l, cy + (t / 2)), t / 3, t / 3);
        if (glyph == "+")
        {
            sign.AddRoundRect(new SKRect(cx - (t / 2), cy - l, cx + (t / 2), cy + l), t / 3, t / 3);
        }

        using SKPath merged = sign.Simplify() ?? new SKPath();
        LabelPath(c, merged, SKColors.White, new SKColor(0xE0, 0xE8, 0xF0), Darken(face, 0.7f), 3f);
    }

    /// <summary>A rounded pill button for nine-slice stretching; a label can be baked in.</summary>
    public static void Pill(SKCanvas c, float w, float h, SKColor face, string? label = null)
    {
        // The radii here and below are half the height of their shapes, which makes the ends full
        // half circles: at height 84 the rim is 74 high with radius 37, the body 66 with radius
        // 33. The body sits 3 below the rim's top and 5 above its bottom, so more dark edge shows
        // underneath.
        var r = new SKRect(4, 4, w - 4, h - 6);
        using SKPath rim = RoundRect(r, (h / 2) - 5);
        Glossy(c, rim, Darken(face, 0.35f), 2f, outlineColor: Darken(face, 0.8f), gloss: false);
        using SKPath body = RoundRect(new SKRect(r.Left + 4, r.Top + 3, r.Right - 4, r.Bottom - 5), (h / 2) - 9);
        Glossy(c, body, face, 0f, shadow: false, glossAlpha: 0.65f);
        if (label is not null)
        {
            // The body runs from 7 to h - 11, so its centre is h / 2 - 2, and the label is placed
            // there rather than at the canvas centre.
            Label(c, label, w / 2, (h / 2) - 2, h * 0.42f, w - 40, SKColors.White, new SKColor(0xFF, 0xF0, 0xC0), Darken(face, 0.75f), maxHeight: h * 0.4f);
        }
    }

    public static void Close(SKCanvas c, float size)
    {
        float cx = size / 2, cy = size / 2, r = (size / 2) - 6;
        using SKPath rim = Circle(cx, cy, r);
        Metal(c, rim, BadgeIcons.Gold, 2.5f);
        using SKPath body = Circle(cx, cy, r * 0.8f);
        Glossy(c, body, Red, 0f, shadow: false);
        float l = r * 0.38f, t = r * 0.17f;
        // Both bars are built around (0, 0) because the rotation turns about the origin. They are
        // joined into one outline first and moved to the button's centre last; moving them earlier
        // would swing them away from it.
        using var x = new SKPath();
        x.AddRoundRect(new SKRect(-l, -t / 2, l, t / 2), t / 2, t / 2);
        x.Transform(SKMatrix.CreateRotationDegrees(45));
        using var y = new SKPath();
        y.AddRoundRect(new SKRect(-l, -t / 2, l, t / 2), t / 2, t / 2);
        y.Transform(SKMatrix.CreateRotationDegrees(-45));
        using SKPath cross = x.Op(y, SKPathOp.Union) ?? new SKPath();
        cross.Transform(SKMatrix.CreateTranslation(cx, cy));
        LabelPath(c, cross, SKColors.White, new SKColor(0xF0, 0xE0, 0xE0), new SKColor(0x60, 0x00, 0x08), 3f);
    }

    /// <summary>
    /// The word sits at a third of the width when on and two thirds when off, so the opposite end
    /// stays free for the knob, which is a separate picture. At width 180 that is about 59 and 121.
    /// </summary>
    public static void ToggleTrack(SKCanvas c, float w, float h, bool on)
    {
        using SKPath track = RoundRect(new SKRect(3, 3, w - 3, h - 3), (h / 2) - 3);
        Metal(c, track, new SKColor(0xC8, 0xC8, 0xD0), 2f, shadow: false);
        using SKPath inner = RoundRect(new SKRect(9, 9, w - 9, h - 9), (h / 2) - 9);
        Glossy(c, inner, on ? Green : new SKColor(0x50, 0x50, 0x5A), 0f, shadow: false, glossAlpha: 0.4f);
        Label(c, on ? "ON" : "OFF", on ? w * 0.33f : w * 0.67f, h / 2, h * 0.4f, w * 0.4f, SKColors.White, new SKColor(0xE0, 0xE0, 0xE0), new SKColor(0x10, 0x10, 0x10), maxHeight: h * 0.36f, shadow: false);
    }

    /// <summary>
    /// At size 72 the knob's radius is 30, against 27 for the inner channel of a track 72 high, so
    /// it overlaps the channel's edges.
    /// </summary>
    public static void ToggleKnob(SKCanvas c, float size)
    {
        using SKPath knob = Circle(size / 2, size / 2, (size / 2) - 6);
        Glossy(c, knob, new SKColor(0xF0, 0xF0, 0xF4), 2f, outlineColor: new SKColor(0x60, 0x60, 0x70));
    }
}
