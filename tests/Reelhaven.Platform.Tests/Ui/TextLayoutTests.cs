/*
 * Checks how TextLayout breaks, cuts, measures and sizes text, using approximate font metrics so
 * that expected widths can be worked out by hand. Most tests go through Lay, which runs one Update
 * on a fresh layout, and Lines, which copies the result into an array for comparison. The reuse
 * test instead keeps one layout across several Update calls, because it is about what survives
 * between them.
 */
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Platform.Tests.Ui;

public class TextLayoutTests
{
    // With the approximate metrics a glyph at size 20 is 11 wide: 10 characters fill 110.
    private static TextLayout Lay(string text, float width, float height = 1000f, HorizontalOverflow h = HorizontalOverflow.Wrap,
        VerticalOverflow v = VerticalOverflow.Overflow, float size = 20f, float minSize = float.MaxValue)
    {
        var layout = new TextLayout();
        layout.Update(text, size, new Vector2(width, height), h, v, ApproximateFontMetrics.Instance, minSize);
        return layout;
    }

    private static string[] Lines(TextLayout l)
    {
        var r = new string[l.LineCount];
        for (int i = 0; i < r.Length; i++)
        {
            r[i] = l.GetLine(i);
        }

        return r;
    }

    /// <summary>
    /// At 110 wide, "spin the reels" would need 14 * 11 = 154, so the break comes after "spin the"
    /// (88). Spaces at a break belong to neither line, even when doubled. Empty text still gives
    /// one empty line, and a glyph wider than the box still gets its own line.
    /// </summary>
    public static TheoryData<string, float, string[]> WrapCases => new()
    {
        { "BIG WIN", 110f, ["BIG WIN"] },
        { "spin the reels now", 110f, ["spin the", "reels now"] },
        { "one two  three", 110f, ["one two", "three"] },
        { "ABCDEFGHIJKLMNOP", 110f, ["ABCDEFGHIJ", "KLMNOP"] },
        { "a\nb c\n\nd", 110f, ["a", "b c", "", "d"] },
        { "", 110f, [""] },
        { "x", 5f, ["x"] },
    };

    [Theory]
    [MemberData(nameof(WrapCases))]
    public void WrapsBetweenWordsAndCutsLongWords(string text, float width, string[] expected)
    {
        Assert.Equal(expected, Lines(Lay(text, width)));
    }

    [Fact]
    public void OverflowBreaksOnlyAtNewLines()
    {
        var l = Lay("spin the reels now\nok", 50f, h: HorizontalOverflow.Overflow);
        Assert.Equal(["spin the reels now", "ok"], Lines(l));
        Assert.Equal(18 * 11f, l.GetLineWidth(0), 3);
    }

    [Fact]
    public void TruncateDropsLinesBelowTheRectangleButKeepsTheFirst()
    {
        // Line height 24, font 20: two lines need 44, three need 68.
        Assert.Equal(2, Lay("aa bb cc", 25f, 50f, v: VerticalOverflow.Truncate).LineCount);
        // Each word is 22 wide and two with a space are 55, so a width of 25 gives three lines. A
        // height of 5 is less than even one line needs, yet one remains.
        Assert.Equal(1, Lay("aa bb cc", 25f, 5f, v: VerticalOverflow.Truncate).LineCount);
        Assert.Equal(3, Lay("aa bb cc", 25f, 5f, v: VerticalOverflow.Overflow).LineCount);
    }

    [Fact]
    public void BestFitPicksTheLargestSizeThatFits()
    {
        // 12 characters in 100 wide, one line: 12 * 0.55 * s <= 100 -> s <= 15.15.
        var l = Lay("123456789012", 100f, 100f, HorizontalOverflow.Overflow, size: 40f, minSize: 10f);
        // Size 15 needs 99 and size 16 needs 105.6, so the expected result is the whole number
        // below the limit.
        Assert.Equal(15f, l.FontSize);

        // Nothing fits: the minimum size is used.
        Assert.Equal(10f, Lay(new string('x', 100), 100f, 20f, HorizontalOverflow.Overflow, size: 40f, minSize: 10f).FontSize);
    }

    [Fact]
    public void UnchangedInputReusesTheLines()
    {
        var layout = new TextLayout();
        string text = "spin the reels now";
        Vector2 box = new(110f, 100f);
        Assert.True(layout.Update(text, 20f, box, HorizontalOverflow.Wrap, VerticalOverflow.Overflow, ApproximateFontMetrics.Instance));
        string first = layout.GetLine(0);
        Assert.False(layout.Update(text, 20f, box, HorizontalOverflow.Wrap, VerticalOverflow.Overflow, ApproximateFontMetrics.Instance));
        // Same compares references, so a rebuilt string with equal text would fail here.
        Assert.Same(first, layout.GetLine(0));
        // Only the width changes, which is enough to force a new layout: 18 * 11 = 198 now fits on
        // one line.
        Assert.True(layout.Update(text, 20f, box with { X = 300f }, HorizontalOverflow.Wrap, VerticalOverflow.Overflow, ApproximateFontMetrics.Instance));
        Assert.Equal(1, layout.LineCount);
    }

    [Fact]
    public void BlockHeightIsLineSpacingPlusOneFontSize()
    {
        Assert.Equal((2 * 24f) + 20f, Lay("a\nb\nc", 100f).BlockHeight, 3);
    }
}
