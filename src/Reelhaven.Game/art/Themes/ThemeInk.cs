using Reelhaven.Platform;
using SkiaSharp;

namespace Reelhaven.Art;

/// <summary>A theme's colours as SkiaSharp colours, with the few derived shades painters share.</summary>
internal sealed class ThemeInk
{
    public ThemeInk(MachineTheme theme)
    {
        Theme = theme;
        Primary = Sk(theme.Primary);
        Secondary = Sk(theme.Secondary);
        Accent = Sk(theme.Accent);
        Deep = ArtKit.Darken(Secondary, 0.55f);
        Gold = new SKColor(0xF2, 0xC1, 0x3A);
    }

    public MachineTheme Theme { get; }

    public SKColor Primary { get; }

    public SKColor Secondary { get; }

    public SKColor Accent { get; }

    /// <summary>The darkest shade of the theme: outlines and backdrops.</summary>
    public SKColor Deep { get; }

    public SKColor Gold { get; }

    public static SKColor Sk(Color c) => new(
        (byte)Math.Clamp(c.R * 255f, 0f, 255f),
        (byte)Math.Clamp(c.G * 255f, 0f, 255f),
        (byte)Math.Clamp(c.B * 255f, 0f, 255f),
        (byte)Math.Clamp(c.A * 255f, 0f, 255f));
}
