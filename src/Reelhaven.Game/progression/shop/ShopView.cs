using Reelhaven.Platform;

namespace Reelhaven.Progression;

/// <summary>The shop's list: let go, it snaps to the nearest of its four resting places.</summary>
public sealed class ShopView : Behaviour, IPointerUpHandler
{
    /// <summary>Rows are this far apart.</summary>
    public const float Step = 157f;

    /// <summary>The list's local y at its four resting places: the first row at the top, then one row further each.</summary>
    public static readonly IReadOnlyList<float> VecY = [-231f, -74f, 83f, 240f];

    public ScrollView? scroll;

    /// <summary>The resting place nearest to the list's local y.</summary>
    public static int WhereIsItem(float y) => Math.Clamp((int)Math.Floor((y - VecY[0] + (Step / 2f)) / Step), 0, VecY.Count - 1);

    public void OnPointerUp(PointerEventData eventData) => Snap();

    public void Snap()
    {
        if (scroll?.Content is not { } content)
        {
            return;
        }

        scroll.StopMovement();
        scroll.Enabled = false;
        GameObject.Host.Tweens.Complete(content.Transform);
        int index = WhereIsItem(content.Transform.LocalPosition.Y);
        content.Transform.MoveLocalY(VecY[index], 0.1f).OnComplete(() => scroll.Enabled = true);
    }
}
