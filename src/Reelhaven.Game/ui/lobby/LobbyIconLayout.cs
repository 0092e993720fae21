using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// Places the lobby's icons on the grid in their sorted order (open ones first), each double-size
/// icon across two cells of a group, and sizes the scrolling content to fit.
/// </summary>
public sealed class LobbyIconLayout : Behaviour
{
    public const float CellWidth = 330f;
    public const float RowHeight = 370f;

    public RectTransform? content;

    /// <summary>The smallest content width (the visible window's).</summary>
    public float minWidth;

    /// <summary>Where the icon at each position of <paramref name="icons"/> stands in the content, and the content's width.</summary>
    public static (Vector2[] Centres, float Width) Positions(IReadOnlyList<bool> isLong, float minWidth)
    {
        (int Column, int Row)[] places = LobbyGrid.Place(isLong);
        var centres = new Vector2[places.Length];
        for (int i = 0; i < places.Length; i++)
        {
            float x = (places[i].Column * CellWidth) + (isLong[i] ? CellWidth : CellWidth / 2f);
            float y = (RowHeight / 2f) - (places[i].Row * RowHeight);
            centres[i] = new Vector2(x, y);
        }

        return (centres, Math.Max(minWidth, LobbyGrid.ColumnCount(isLong) * CellWidth));
    }

    public void Arrange(IReadOnlyList<UIALevelIcon> icons)
    {
        var longs = new bool[icons.Count];
        for (int i = 0; i < icons.Count; i++)
        {
            longs[i] = icons[i].isLongImg;
        }

        (Vector2[] centres, float width) = Positions(longs, minWidth);
        for (int i = 0; i < icons.Count; i++)
        {
            icons[i].Transform.LocalPosition = new Vector3(centres[i], 0f);
        }

        if (content != null)
        {
            content.Size = new Vector2(width, content.Size.Y);
        }

        UILevelIcons.instance?.Cull();
    }
}
