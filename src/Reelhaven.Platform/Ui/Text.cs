using System.Numerics;

namespace Reelhaven.Platform;

/// <summary>
/// A label: a string drawn in its rectangle at a font size, aligned, wrapped or not. The lines
/// are laid out again only when the string, size, rectangle or wrapping changes.
/// </summary>
public sealed class Text : Graphic
{
    private TextLayout layout = new();
    private string value = string.Empty;

    public Text() => RaycastTarget = false;

    /// <summary>The shown string; null reads as empty.</summary>
    public string Value
    {
        get => value;
        set => this.value = value ?? string.Empty;
    }

    public float FontSize { get; set; } = 32f;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    public HorizontalOverflow HorizontalOverflow { get; set; } = HorizontalOverflow.Wrap;

    public VerticalOverflow VerticalOverflow { get; set; } = VerticalOverflow.Overflow;

    /// <summary>Shrinks the font, never below <see cref="MinFontSize"/>, until the text fits its rectangle.</summary>
    public bool BestFit { get; set; }

    public float MinFontSize { get; set; } = 10f;

    /// <summary>Width of the widest line as laid out now (for sizing panels around labels).</summary>
    public float PreferredWidth
    {
        get
        {
            Relayout(UiWorld.Of(this).FontMetrics);
            return layout.MaxLineWidth;
        }
    }

    public float PreferredHeight
    {
        get
        {
            Relayout(UiWorld.Of(this).FontMetrics);
            return layout.BlockHeight;
        }
    }

    /// <summary>The laid-out lines, for tests and for fields that place a caret.</summary>
    public TextLayout Layout
    {
        get
        {
            Relayout(UiWorld.Of(this).FontMetrics);
            return layout;
        }
    }

    protected internal override void Draw(DrawList list, float alpha, IFontMetrics fonts)
    {
        Color color = DrawColor(alpha);
        if (color.A <= 0f || value.Length == 0)
        {
            return;
        }

        Relayout(fonts);
        Rect rect = RectTransform.LocalRect;
        Matrix4x4 m = RectTransform.ToDesign;

        // Scale and turn of the object carry over to the glyphs (punch-scaled numbers, tilted labels).
        Vector2 up = Vector2.TransformNormal(Vector2.UnitY, m);
        Vector2 right = Vector2.TransformNormal(Vector2.UnitX, m);
        float scale = up.Length();
        float rotation = MathF.Atan2(right.Y, right.X) * (180f / MathF.PI);

        float top = VerticalAnchor() switch
        {
            0 => rect.YMax,
            1 => rect.Center.Y + (layout.BlockHeight / 2f),
            _ => rect.Y + layout.BlockHeight,
        };
        int h = HorizontalAnchor();
        for (int i = 0; i < layout.LineCount; i++)
        {
            string line = layout.GetLine(i);
            if (line.Length == 0)
            {
                continue;
            }

            float w = layout.GetLineWidth(i);
            float x = h switch
            {
                0 => rect.X,
                1 => rect.Center.X - (w / 2f),
                _ => rect.XMax - w,
            };
            Vector2 topLeft = Vector2.Transform(new Vector2(x, top - (i * layout.LineHeight)), m);
            list.AddText(line, topLeft, layout.FontSize * scale, color, rotation);
        }
    }

    internal override void ResetEngineState()
    {
        // A copy lays its own lines out.
        base.ResetEngineState();
        layout = new TextLayout();
    }

    private void Relayout(IFontMetrics metrics)
    {
        float min = BestFit ? MinFontSize : float.MaxValue;
        layout.Update(value, FontSize, RectTransform.Size, HorizontalOverflow, VerticalOverflow, metrics, min);
    }

    private int HorizontalAnchor() => (int)Alignment % 3;

    private int VerticalAnchor() => (int)Alignment / 3;
}
