namespace Reelhaven.Ui;

/// <summary>What a label does with a text longer than its box.</summary>
public enum TextFit
{
    /// <summary>Shrinks the font (down to half its size) until the text fits: forms, captions of stock buttons.</summary>
    Shrink,

    /// <summary>Breaks the text into lines inside the box.</summary>
    Wrap,

    /// <summary>Runs past the box on one line: read-outs and numbers that must keep their size.</summary>
    Overflow,
}
