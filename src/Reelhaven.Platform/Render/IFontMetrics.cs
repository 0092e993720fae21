using System.Numerics;

namespace Reelhaven.Platform;

/// <summary>
/// Measures text the way the drawing backend will draw it, so that texts wrap, align and
/// overflow the same in a window and headless. Sizes are in design pixels.
/// </summary>
public interface IFontMetrics
{
    /// <summary>Width and height of one line of <paramref name="text"/> at <paramref name="fontSize"/>.</summary>
    Vector2 Measure(ReadOnlySpan<char> text, float fontSize);

    /// <summary>Distance between the tops of two consecutive lines.</summary>
    float LineHeight(float fontSize);
}

/// <summary>A fixed-proportion stand-in used headless: every glyph is 0.55 of the size wide.</summary>
public sealed class ApproximateFontMetrics : IFontMetrics
{
    public static ApproximateFontMetrics Instance { get; } = new();

    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize) => new(text.Length * fontSize * 0.55f, fontSize);

    public float LineHeight(float fontSize) => fontSize * 1.2f;
}
