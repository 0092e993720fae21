using System.Numerics;

namespace Reelhaven.Platform;

/// <summary>
/// A text broken into lines for one font size and width. The line strings are made when the
/// input changes and reused every frame after, so drawing an unchanged label allocates nothing.
/// </summary>
public sealed class TextLayout
{
    private readonly List<string> lines = [];
    private readonly List<float> widths = [];
    private string? text;
    private float fontSize = -1f;
    private float width = -1f;
    private float height = -1f;
    private HorizontalOverflow horizontal;
    private VerticalOverflow vertical;
    private IFontMetrics? metrics;

    public int LineCount => lines.Count;

    /// <summary>Font size the lines were laid out at (differs from the asked size under best fit).</summary>
    public float FontSize { get; private set; }

    public float LineHeight { get; private set; }

    /// <summary>Height of the block: line spacing between lines, one font size for the last.</summary>
    public float BlockHeight => lines.Count == 0 ? 0f : ((lines.Count - 1) * LineHeight) + FontSize;

    public float MaxLineWidth
    {
        get
        {
            float m = 0f;
            for (int i = 0; i < widths.Count; i++)
            {
                m = MathF.Max(m, widths[i]);
            }

            return m;
        }
    }

    public string GetLine(int index) => lines[index];

    public float GetLineWidth(int index) => widths[index];

    /// <summary>
    /// Lays the text out unless nothing changed since the last call. With <paramref name="minSize"/>
    /// below <paramref name="size"/> it looks for the largest whole size from <paramref name="size"/> down to
    /// <paramref name="minSize"/> at which the text fits the rectangle (best fit). Returns whether it re-laid.
    /// </summary>
    public bool Update(string value, float size, Vector2 box, HorizontalOverflow h, VerticalOverflow v,
        IFontMetrics fontMetrics, float minSize = float.MaxValue)
    {
        float bestFitMin = MathF.Min(minSize, size);
        if (ReferenceEquals(value, text) && size == fontSize && box.X == width && box.Y == height
            && h == horizontal && v == vertical && ReferenceEquals(fontMetrics, metrics) && bestFitMin == minFitSize)
        {
            return false;
        }

        text = value;
        fontSize = size;
        width = box.X;
        height = box.Y;
        horizontal = h;
        vertical = v;
        metrics = fontMetrics;
        minFitSize = bestFitMin;

        float chosen = size;
        if (bestFitMin < size)
        {
            chosen = bestFitMin;
            for (float s = MathF.Floor(size); s >= bestFitMin; s -= 1f)
            {
                if (Fits(value, s, box, h, fontMetrics))
                {
                    chosen = s;
                    break;
                }
            }
        }

        Lay(value, chosen, box, h, v, fontMetrics);
        return true;
    }

    private float minFitSize = float.NaN;

    private bool Fits(string value, float size, Vector2 box, HorizontalOverflow h, IFontMetrics fm)
    {
        Lay(value, size, box, h, VerticalOverflow.Overflow, fm);
        return BlockHeight <= box.Y && MaxLineWidth <= box.X;
    }

    private void Lay(string value, float size, Vector2 box, HorizontalOverflow h, VerticalOverflow v, IFontMetrics fm)
    {
        lines.Clear();
        widths.Clear();
        FontSize = size;
        LineHeight = fm.LineHeight(size);
        ReadOnlySpan<char> all = value;
        int start = 0;
        while (true)
        {
            int nl = all[start..].IndexOf('\n');
            int end = nl < 0 ? all.Length : start + nl;
            ReadOnlySpan<char> paragraph = all[start..end];
            if (paragraph.Length > 0 && paragraph[^1] == '\r')
            {
                paragraph = paragraph[..^1];
            }

            if (h == HorizontalOverflow.Wrap)
            {
                WrapParagraph(paragraph, size, box.X, fm);
            }
            else
            {
                Add(paragraph, size, fm);
            }

            if (nl < 0)
            {
                break;
            }

            start = end + 1;
        }

        if (v == VerticalOverflow.Truncate)
        {
            int keep = lines.Count;
            while (keep > 1 && ((keep - 1) * LineHeight) + size > box.Y)
            {
                keep--;
            }

            lines.RemoveRange(keep, lines.Count - keep);
            widths.RemoveRange(keep, widths.Count - keep);
        }
    }

    private void WrapParagraph(ReadOnlySpan<char> p, float size, float maxWidth, IFontMetrics fm)
    {
        if (p.IsEmpty)
        {
            Add(p, size, fm);
            return;
        }

        int before = lines.Count;
        int lineStart = 0;
        while (lineStart < p.Length)
        {
            // Greedy: take words while the line still fits; a break eats the spaces around it.
            int lastFit = -1;
            int i = lineStart;
            while (i <= p.Length)
            {
                bool boundary = i == p.Length || p[i] == ' ';
                if (boundary && i > lineStart)
                {
                    if (fm.Measure(p[lineStart..i].TrimEnd(' '), size).X <= maxWidth)
                    {
                        lastFit = i;
                    }
                    else
                    {
                        break;
                    }
                }

                i++;
            }

            int lineEnd;
            if (lastFit > lineStart)
            {
                lineEnd = lastFit;
            }
            else
            {
                // One word wider than the line: cut it where it stops fitting, at least one character.
                lineEnd = lineStart + 1;
                while (lineEnd < p.Length && p[lineEnd] != ' '
                    && fm.Measure(p[lineStart..(lineEnd + 1)], size).X <= maxWidth)
                {
                    lineEnd++;
                }
            }

            ReadOnlySpan<char> line = p[lineStart..lineEnd].TrimEnd(' ');
            if (line.Length > 0 || lines.Count == before)
            {
                Add(line, size, fm);
            }

            lineStart = lineEnd;
            while (lineStart < p.Length && p[lineStart] == ' ')
            {
                lineStart++;
            }
        }
    }

    private void Add(ReadOnlySpan<char> line, float size, IFontMetrics fm)
    {
        lines.Add(line.ToString());
        widths.Add(line.IsEmpty ? 0f : fm.Measure(line, size).X);
    }
}
