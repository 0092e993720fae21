/*
 * Paints full-screen backdrops and smaller versions of them from a theme's colours. Paint and
 * PaintLobby are the two full-size entries, and PaintSized does the layering for any size. Each
 * layer is blended over the ones before it: base gradient, pattern, beams, glow, skyline, sparkles
 * and last the vignette. Positions are fractions of width and height, while pattern detail scales
 * with width / 1920, so a small picture keeps the look of the large one. Random layers draw from
 * generators started with the caller's seed.
 */
using SkiaSharp;
using static Reelhaven.Art.ArtKit;

namespace Reelhaven.Art;

/// <summary>
/// The 1920x1080 backdrops: a lit gradient, the theme's pattern, spotlight rays, sparkles,
/// a stage glow where the reels stand and a vignette. Painters take any size so lobby icons
/// reuse them in miniature.
/// </summary>
internal static class BackgroundArt
{
    /// <summary>
    /// Also the reference for the scale factor u used by the pattern and sparkles, so changing it
    /// resizes their detail at every output size.
    /// </summary>
    public const int Width = 1920;
    public const int Height = 1080;

    /// <summary>
    /// The multiplier keeps machines' seeds far apart. PaintSized uses seed and seed + 1, so
    /// machine 1 takes 7919 and 7920 while machine 2 starts at 15838.
    /// </summary>
    public static void Paint(SKCanvas c, MachineTheme theme) => PaintSized(c, new ThemeInk(theme), Width, Height, theme.Number * 7919);

    /// <summary>
    /// Builds a throwaway theme numbered 0 and runs the layers itself with fixed seeds. Unlike
    /// PaintSized it adds no stage glow or skyline, and its vignette is slightly weaker.
    /// </summary>
    public static void PaintLobby(SKCanvas c)
    {
        var lobby = new MachineTheme(0, "Reelhaven", Platform.Color.FromHex(0x7A2AC8), Platform.Color.FromHex(0x1A0838), Platform.Color.FromHex(0xFFD040),
            SymbolSet.Fruits, BackdropPattern.Diamonds, LeadVoice.Bell, 60, false, 110);
        var ink = new ThemeInk(lobby);
        PaintBase(c, ink, Width, Height);
        Pattern(c, ink, BackdropPattern.Diamonds, Width, Height, 11);
        Spotlights(c, ink, Width, Height);
        Sparkles(c, ink, Width, Height, 13, 90);
        Vignette(c, Width, Height, 0.75f);
    }

    public static void PaintSized(SKCanvas c, ThemeInk ink, float w, float h, int seed)
    {
        PaintBase(c, ink, w, h);
        Pattern(c, ink, ink.Theme.Pattern, w, h, seed);
        Spotlights(c, ink, w, h);
        StageGlow(c, ink, w, h);
        HorizonArt.Paint(c, ink, ink.Theme.Skyline, w, h, seed);
        // The count shrinks with width but never below 8: 78 sparkles at 1920 wide, 15 at 192. The
        // seed is shifted so sparkles do not repeat the pattern's random sequence.
        Sparkles(c, ink, w, h, seed + 1, (int)(70 * w / Width) + 8);
        Vignette(c, w, h, 0.8f);
    }

    private static void PaintBase(SKCanvas c, ThemeInk ink, float w, float h)
    {
        // A deep, saturated field so the bright reels stand out, lit from behind the reels.
        SKColor deep = DeepField(ink);
        SKColor centre = CapValue(Mix(ink.Primary, deep, 0.35f), 0.72f);
        using var p = Fill(deep);
        // With a shader set, the paint's own colour no longer shows, only its opacity counts. The
        // radius is 1344 at full size and the far corners are about 1146 from the centre, so they
        // stop short of the darkest tone.
        p.Shader = Radial(new SKPoint(w / 2, h * 0.42f), w * 0.7f, [centre, deep, Darken(deep, 0.75f)], [0, 0.5f, 1]);
        c.DrawRect(new SKRect(0, 0, w, h), p);
    }

    /// <summary>The darker of the theme's two main colours, made vivid and dark.</summary>
    internal static SKColor DeepField(ThemeInk ink)
    {
        // On equal brightness the comparison fails and Primary is used.
        SKColor darker = Luma(ink.Secondary) < Luma(ink.Primary) ? ink.Secondary : ink.Primary;
        darker.ToHsv(out float hue, out float sat, out _);
        if (sat < 25f)
        {
            // A grey or silver theme colour: take the hue of the other one instead.
            SKColor other = darker == ink.Secondary ? ink.Primary : ink.Secondary;
            // Only the hue is borrowed; sat still holds the grey's own low value.
            other.ToHsv(out hue, out _, out _);
        }

        // Saturation and value run from 0 to 100 here. A grey with saturation 10 is lifted to 55,
        // and value is always 32, so bright and dark themes end up with equally dark fields.
        return SKColor.FromHsv(hue, Math.Clamp(sat, 55f, 90f), 32f);
    }

    /// <summary>
    /// Perceived brightness from 0 to 255, weighted towards green: pure green gives about 150 and
    /// pure blue about 28.
    /// </summary>
    private static float Luma(SKColor c) => (0.3f * c.Red) + (0.59f * c.Green) + (0.11f * c.Blue);

    /// <summary>
    /// Limits brightness, with max given as a fraction (0.72 becomes 72). It also raises saturation
    /// to at least 50, and the result is opaque whatever the input's alpha.
    /// </summary>
    private static SKColor CapValue(SKColor c, float max)
    {
        c.ToHsv(out float h, out float s, out float v);
        return SKColor.FromHsv(h, Math.Max(s, 50f), Math.Min(v, max * 100f));
    }

    private static void Pattern(SKCanvas c, ThemeInk ink, BackdropPattern pattern, float w, float h, int seed)
    {
        // Only Bokeh and Stars draw from this generator; the other patterns look the same for any
        // seed.
        var rng = new ArtRandom(seed);
        // Needs a width above zero, because several loops below step by multiples of u and would
        // not advance otherwise.
        float u = w / Width; // pattern scale: 1 at full size
        SKColor line = WithAlpha(Lighten(ink.Primary, 0.4f), 0.13f);
        // The floor of 1 keeps lines visible in miniatures, where 3 × 0.1 would be only 0.3 wide.
        using var stroke = Stroke(line, Math.Max(1f, 3f * u));
        switch (pattern)
        {
            case BackdropPattern.Rays:
                Rays(c, w / 2, h * 0.45f, w, 36, WithAlpha(Lighten(ink.Primary, 0.3f), 0.2f), -3);
                break;
            case BackdropPattern.Sunburst:
                // The centre lies just below the bottom edge, at y 1134 for a height of 1080, so
                // the rays rise into the picture like a sunrise.
                Rays(c, w / 2, h * 1.05f, w * 1.1f, 28, WithAlpha(Lighten(ink.Primary, 0.4f), 0.22f), 0);
                using (var sun = Fill(ink.Primary))
                {
                    sun.Shader = Radial(new SKPoint(w / 2, h * 1.05f), h * 0.6f, [WithAlpha(Lighten(ink.Accent, 0.3f), 0.45f), WithAlpha(ink.Primary, 0f)]);
                    c.DrawRect(new SKRect(0, 0, w, h), sun);
                }

                break;
            case BackdropPattern.Diamonds:
                for (float y = 0; y < h + (120 * u); y += 120 * u)
                {
                    // Dividing y by the row height gives the row number, and odd rows start half a
                    // cell (60 units) to the right. The loops run one cell past the frame so the
                    // far edges are filled.
                    for (float x = ((int)(y / (120 * u)) % 2) * 60 * u; x < w + (120 * u); x += 120 * u)
                    {
                        using SKPath d = Polygon(x, y, 54 * u, 4);
                        c.DrawPath(d, stroke);
                    }
                }

                break;
            case BackdropPattern.Waves:
                for (float y = 40 * u; y < h; y += 70 * u)
                {
                    using var wave = new SKPath();
                    wave.MoveTo(0, y);
                    for (float x = 0; x <= w; x += 20 * u)
                    {
                        // The phase divides by u because y already contains it, so each line keeps
                        // its shift at any size: y 40 at full size and y 4 at one tenth both give
                        // 0.4.
                        wave.LineTo(x, y + (MathF.Sin((x / (160 * u)) + (y * 0.01f / u)) * 18 * u));
                    }

                    c.DrawPath(wave, stroke);
                }

                break;
            case BackdropPattern.Bokeh:
                for (int i = 0; i < 60; i++)
                {
                    float r = rng.Range(20f, 110f) * u;
                    using var b = Fill(WithAlpha(Lighten(i % 3 == 0 ? ink.Accent : ink.Primary, 0.3f), rng.Range(0.05f, 0.16f)));
                    b.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(1f, r * 0.15f));
                    c.DrawCircle(rng.Range(0, w), rng.Range(0, h), r, b);
                }

                break;
            case BackdropPattern.Stripes:
                c.Save();
                c.RotateDegrees(-30, w / 2, h / 2);
                using (var band = Fill(WithAlpha(Lighten(ink.Primary, 0.35f), 0.12f)))
                {
                    // Bands 60 wide repeat every 140. They start and end far outside the frame so
                    // the tilted set still reaches the corners.
                    for (float x = -w; x < w * 2; x += 140 * u)
                    {
                        c.DrawRect(new SKRect(x, -h, x + (60 * u), h * 2), band);
                    }
                }

                c.Restore();
                break;
            case BackdropPattern.Scales:
                for (float y = 0, row = 0; y < h + (60 * u); y += 45 * u, row++)
                {
                    for (float x = (row % 2) * 45 * u; x < w + (90 * u); x += 90 * u)
                    {
                        // Draws the lower half of each circle. Rows are one radius apart and odd
                        // rows shift by one radius, which makes the arcs interlock like fish
                        // scales.
                        c.DrawArc(new SKRect(x - (45 * u), y - (45 * u), x + (45 * u), y + (45 * u)), 0, 180, false, stroke);
                    }
                }

                break;
            case BackdropPattern.Stars:
                for (int i = 0; i < 220; i++)
                {
                    using var s = Fill(WithAlpha(SKColors.White, rng.Range(0.15f, 0.7f)));
                    c.DrawCircle(rng.Range(0, w), rng.Range(0, h), rng.Range(0.8f, 2.6f) * u, s);
                }

                using (var nebula = Fill(ink.Primary))
                {
                    nebula.Shader = Radial(new SKPoint(w * 0.25f, h * 0.3f), w * 0.35f, [WithAlpha(ink.Accent, 0.18f), WithAlpha(ink.Accent, 0f)]);
                    c.DrawRect(new SKRect(0, 0, w, h), nebula);
                    // The same paint is reused for the second glow by swapping its shader.
                    nebula.Shader = Radial(new SKPoint(w * 0.78f, h * 0.65f), w * 0.3f, [WithAlpha(ink.Primary, 0.22f), WithAlpha(ink.Primary, 0f)]);
                    c.DrawRect(new SKRect(0, 0, w, h), nebula);
                }

                break;
            case BackdropPattern.Hexagons:
                float hr = 50 * u;
                for (float y = 0, row = 0; y < h + hr; y += hr * 1.5f, row++)
                {
                    // Spacing for a honeycomb: columns are √3 × hr apart, rows 1.5 × hr, and odd
                    // rows shift by half a column. At full size that is 86.6, 75 and 43.3. The
                    // cells are drawn at 0.92 size to leave a gap between them.
                    for (float x = (row % 2) * hr * 0.866f; x < w + hr; x += hr * 1.732f)
                    {
                        using SKPath hx = Polygon(x, y, hr * 0.92f, 6, 30);
                        c.DrawPath(hx, stroke);
                    }
                }

                break;
            default:
                // Grid: a neon floor in perspective below the horizon.
                float horizon = h * 0.58f;
                using (var neon = Stroke(WithAlpha(ink.Accent, 0.35f), Math.Max(1f, 2.5f * u)))
                {
                    for (int i = -20; i <= 20; i++)
                    {
                        // All lines start at one vanishing point. The outer ones aim 2.4 widths to
                        // the side, so they leave through the frame's sides and fill the floor's
                        // upper corners.
                        c.DrawLine(w / 2, horizon, (w / 2) + (i * w * 0.12f), h, neon);
                    }

                    // Multiplying makes the gaps grow towards the viewer: 0.02, 0.029, 0.042 and
                    // so on up to about 0.82. The start must be above zero, or t would never
                    // change.
                    for (float t = 0.02f; t < 1f; t *= 1.45f)
                    {
                        c.DrawLine(0, horizon + ((h - horizon) * t), w, horizon + ((h - horizon) * t), neon);
                    }
                }

                using (var sky = Stroke(WithAlpha(ink.Primary, 0.16f), Math.Max(1f, 2f * u)))
                {
                    for (float y = 0; y < horizon; y += 36 * u)
                    {
                        c.DrawLine(0, y, w, y, sky);
                    }
                }

                break;
        }

    }

    private static void Spotlights(SKCanvas c, ThemeInk ink, float w, float h)
    {
        // Beams fanning down from above the reels, brightest at their source.
        for (int i = 0; i < 5; i++)
        {
            float sx = w * (0.2f + (i * 0.15f));
            float spread = w * 0.07f;
            // Pushes the foot of the beam 2.2 times as far from the middle as its source. At full
            // size the first beam goes from x 384 to -307, while the middle one falls straight
            // down.
            float tx = (w / 2) + ((sx - (w / 2)) * 2.2f);
            using var beam = new SKPath();
            beam.MoveTo(sx - (spread * 0.15f), -10);
            beam.LineTo(sx + (spread * 0.15f), -10);
            beam.LineTo(tx + spread, h);
            beam.LineTo(tx - spread, h);
            beam.Close();
            using var p = Fill(SKColors.White);
            // The light fades out at 90% of the height, so the beams have no hard end at the
            // bottom.
            p.Shader = Linear(new SKPoint(sx, 0), new SKPoint(sx, h * 0.9f), [WithAlpha(Lighten(ink.Accent, 0.5f), 0.16f), WithAlpha(ink.Accent, 0f)]);
            c.DrawPath(beam, p);
        }
    }

    private static void StageGlow(SKCanvas c, ThemeInk ink, float w, float h)
    {
        using var p = Fill(ink.Primary);
        p.Shader = Radial(new SKPoint(w / 2, h * 0.5f), w * 0.38f, [WithAlpha(Lighten(ink.Primary, 0.35f), 0.32f), WithAlpha(ink.Primary, 0f)]);
        c.DrawRect(new SKRect(0, 0, w, h), p);
    }

    private static void Sparkles(SKCanvas c, ThemeInk ink, float w, float h, int seed, int count)
    {
        var rng = new ArtRandom(seed);
        float u = w / Width;
        for (int i = 0; i < count; i++)
        {
            // The scale is held at 0.35 or more, so sparkles in tiny pictures keep a radius of at
            // least 1.4.
            float r = rng.Range(4f, 16f) * Math.Max(u, 0.35f);
            SKColor col = WithAlpha(Lighten(i % 2 == 0 ? ink.Accent : ink.Primary, 0.6f), rng.Range(0.35f, 0.9f));
            Twinkle(c, rng.Range(0, w), rng.Range(0, h), r, col);
        }
    }

    private static void Vignette(SKCanvas c, float w, float h, float strength)
    {
        using var p = Fill(SKColors.Black);
        // The radius is half the diagonal, so the corners get exactly the given strength. The
        // first 55% of the way out gains at most 0.15 black, which keeps the reel area clear.
        p.Shader = Radial(new SKPoint(w / 2, h / 2), MathF.Sqrt((w * w) + (h * h)) / 2, [WithAlpha(SKColors.Black, 0f), WithAlpha(SKColors.Black, 0.15f), WithAlpha(SKColors.Black, strength)], [0, 0.55f, 1]);
        c.DrawRect(new SKRect(0, 0, w, h), p);
    }
}
