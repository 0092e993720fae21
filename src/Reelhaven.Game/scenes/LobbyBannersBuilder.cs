/*
 * Fills the two sides of the lobby with offers, and LobbySceneBuilder calls BuildLeft and then
 * BuildRight on the same canvas. Both walk a fixed table and hand each row to Banner, which makes
 * the picture, its tag and its OnClickViewItem. The left banners go on top of one another inside a
 * CircleScrollView, while the right ones are stacked by hand from the day's list. Which banners
 * count as today's is shared state in OnClickViewItem.rightShowLevel, so it must be up to date
 * before the right side is laid out.
 */
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Scenes;

/// <summary>
/// The lobby's banners: the carousel of offers on the left and the banner slots on the right.
/// Every banner is built; those not on today's lists remove themselves at the start.
/// </summary>
internal static class LobbyBannersBuilder
{
    public static readonly Vector2 BannerSize = new(360f, 600f);
    public static readonly Vector2 SlotSize = new(200f, 290f);

    /// <summary>
    /// A name is both the GameObject's name and the last part of its art path. "Christmas" stands
    /// in both tables, and the tag and the art folder tell the two apart.
    /// </summary>
    private static readonly (string Name, string Title, Color Face)[] Left =
    [
        ("RateUs", "RATE US", FormPalette.Blue),
        ("Christmas", "HOLIDAY BONANZA", FormPalette.Red),
        ("Welcome", "WELCOME PACK", FormPalette.Green),
        ("Super", "SUPER SALE", FormPalette.Gold),
        ("Limit", "LIMITED OFFER", FormPalette.Purple),
    ];

    private static readonly (string Name, string Title, Color Face)[] Right =
    [
        ("BuyCreditsInShop", "COIN SHOP", FormPalette.Blue),
        ("Christmas", "HOLIDAY SPINS", FormPalette.Red),
        ("Easter", "EGG HUNT", FormPalette.Purple),
        ("Patrick", "LUCKY GREENS", FormPalette.Green),
    ];

    public static CircleScrollView BuildLeft(Transform canvas, Vector2 position)
    {
        GameObject holder = UiKit.Node(canvas, CircleScrollView.GoodsCutParent, position, BannerSize);
        LobbyLeftViewCtl filter = holder.AddComponent<LobbyLeftViewCtl>();
        GameObject carouselObject = UiKit.Node(holder.Transform, "CircleScrollView", Vector2.Zero, BannerSize);
        // Alpha 0 keeps this image invisible while it still covers the whole carousel, gaps
        // included.
        Image catcher = carouselObject.AddComponent<Image>();
        catcher.Color = new Color(0f, 0f, 0f, 0f);
        CircleScrollView carousel = carouselObject.AddComponent<CircleScrollView>();
        foreach ((string name, string title, Color face) in Left)
        {
            GameObject banner = Banner(carouselObject.Transform, name, title, face, OnClickViewItem.LeftTag, Vector2.Zero, BannerSize, "Icons/Banner/");
            // Matched by the literal name, so renaming the row in Left without changing this
            // leaves filter.welcome unset.
            if (name == "Welcome")
            {
                filter.welcome = banner;
            }
        }

        filter.circleScrollView = carousel;
        return carousel;
    }

    public static void BuildRight(Transform canvas, Vector2 position)
    {
        // Room for two slots, each with 20 units of spacing: 2 * (290 + 20) = 620 high.
        GameObject holder = UiKit.Node(canvas, "Right_view", position, new Vector2(SlotSize.X, 2f * (SlotSize.Y + 20f)));
        // Has to run before the loop, which looks each name up in the day's list.
        LobbyLeftViewCtl.AddTodaysBanners(GameContext.For(canvas.GameObject.Host).Economy.DayStates.States);
        int shown = 0;
        foreach ((string name, string title, Color face) in Right)
        {
            bool today = OnClickViewItem.rightShowLevel.Contains(name);
            // The first slot of the day sits at 290 / 2 + 10 = 155 and the second at 155 - 310 =
            // -155, which leaves 20 units between them. Slots that are not today's stay at 0 and
            // do not advance the count, so they leave no hole.
            float y = today ? (SlotSize.Y / 2f) + 10f - (shown * (SlotSize.Y + 20f)) : 0f;
            GameObject slot = Banner(holder.Transform, name, title, face, OnClickViewItem.RightTag, new Vector2(0f, y), SlotSize, "Icons/Slot/");
            Button button = slot.AddComponent<Button>();
            button.PressedScale = 0.96f;
            OnClickViewItem item = slot.GetComponent<OnClickViewItem>()!;
            button.OnClick.AddListener(item.OnClickItem);
            if (today)
            {
                shown++;
            }

            // Two slots fit; later ones of the day wait for a quieter day.
            if (today && shown > 2)
            {
                slot.SetActive(false);
            }
        }
    }

    /// <summary>
    /// The tag is set before OnClickViewItem is added, so the component can rely on it from its
    /// first callback. Without a sprite the title is written over the plain face colour, 20 units
    /// in from either side.
    /// </summary>
    private static GameObject Banner(Transform parent, string name, string title, Color face, string tag, Vector2 position, Vector2 size, string art)
    {
        Image picture = UiKit.Picture(parent, name, position, size, art + name, face);
        picture.GameObject.Tag = tag;
        if (picture.Sprite is null)
        {
            UiKit.Label(picture.Transform, "Title", Vector2.Zero, size - new Vector2(40f, 0f), title, 44f, shadow: false);
        }

        picture.GameObject.AddComponent<OnClickViewItem>();
        return picture.GameObject;
    }
}
