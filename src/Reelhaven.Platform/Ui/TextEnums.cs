namespace Reelhaven.Platform;

/// <summary>Where a text's block of lines sits in its rectangle.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

public enum HorizontalOverflow
{
    /// <summary>Lines break between words (inside a word when one word is wider than the rectangle).</summary>
    Wrap,

    /// <summary>Lines break only at new-line characters and may run past the sides.</summary>
    Overflow,
}

public enum VerticalOverflow
{
    /// <summary>Lines that would end below the rectangle are dropped (the first line always stays).</summary>
    Truncate,

    /// <summary>Every line is drawn, past the bottom if need be.</summary>
    Overflow,
}
