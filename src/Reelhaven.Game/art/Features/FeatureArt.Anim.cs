using SkiaSharp;
using static Reelhaven.Art.ArtKit;

namespace Reelhaven.Art;

// The animated symbol wins' frames: a burst of light that turns and twinkles around a winning
// symbol, and a pennant that waves beside the reels.
internal static partial class FeatureArt
{
    public const int ShineFrames = 6;
    public const int FlagFrames = 4;

    /// <summary>Frame <paramref name="i"/> of the shine around an animated symbol.</summary>
    public static string Shine(int i) => "Features/Shine" + (((i % ShineFrames) + ShineFrames) % ShineFrames);

    /// <summary>Frame <paramref name="i"/> of the waving pennant.</summary>
    public static string Flag(int i) => "Features/Flag" + (((i % FlagFrames) + FlagFrames) % FlagFrames);

    private static IEnumerable<ArtItem> AnimItems()
    {
        for (int i = 0; i < ShineFrames; i++)
        {
            int frame = i;
            yield return new ArtItem(Shine(frame), CellSize, CellSize, c => PaintShine(c, CellSize, frame));
        }

        for (int i = 0; i < FlagFrames; i++)
        {
            int frame = i;
            yield return new ArtItem(Flag(frame), 160, 240, c => PaintFlag(c, 160, 240, frame));
        }
    }

    /// <summary>Rays that turn a little each frame, with sparkles that come and go round the rim.</summary>
    private static void PaintShine(SKCanvas c, float s, int frame)
    {
        float turn = frame * (360f / 12f / ShineFrames);
        Rays(c, s / 2, s / 2, s * 0.5f, 12, WithAlpha(new SKColor(0xFF, 0xF0, 0xA0), 0.35f), turn);
        using (var halo = Stroke(WithAlpha(new SKColor(0xFF, 0xE0, 0x60), 0.7f), 10))
        {
            halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8f);
            c.DrawCircle(s / 2, s / 2, s * 0.42f, halo);
        }

        for (int k = 0; k < 4; k++)
        {
            double a = ((k * 90) + (frame * 25)) * Math.PI / 180.0;
            float r = s * 0.4f;
            float size = 8 + (6 * (((frame + k) % 3) / 2f));
            Twinkle(c, (s / 2) + (float)(Math.Cos(a) * r), (s / 2) + (float)(Math.Sin(a) * r), size, SKColors.White);
        }
    }

    /// <summary>A gold-edged pennant on a pole, its cloth rippling a phase further each frame.</summary>
    private static void PaintFlag(SKCanvas c, float w, float h, int frame)
    {
        using (var pole = Fill(new SKColor(0xD8, 0xB0, 0x50)))
        {
            c.DrawRect(new SKRect(14, 10, 24, h - 6), pole);
            c.DrawCircle(19, 12, 9, pole);
        }

        double phase = frame * Math.PI / 2;
        using var cloth = new SKPath();
        cloth.MoveTo(24, 24);
        for (int x = 0; x <= 10; x++)
        {
            float px = 24 + ((w - 34) * x / 10f);
            float py = 24 + (float)(Math.Sin(phase + (x * 0.7)) * 8 * x / 10f);
            cloth.LineTo(px, py);
        }

        for (int x = 10; x >= 0; x--)
        {
            float px = 24 + ((w - 34) * x / 10f);
            float py = 24 + (h * 0.45f) - (x * 6) + (float)(Math.Sin(phase + (x * 0.7)) * 8 * x / 10f);
            cloth.LineTo(px, py);
        }

        cloth.Close();
        using (var fill = Fill(SKColors.White))
        {
            fill.Shader = Vertical(new SKRect(0, 20, w, h * 0.6f), new SKColor(0xFF, 0x50, 0x60), new SKColor(0xC0, 0x10, 0x40));
            c.DrawPath(cloth, fill);
        }

        using (var edge = Stroke(BadgeIcons.Gold, 4))
        {
            c.DrawPath(cloth, edge);
        }

        Twinkle(c, w * 0.55f, h * 0.22f, 10, SKColors.White);
    }
}
