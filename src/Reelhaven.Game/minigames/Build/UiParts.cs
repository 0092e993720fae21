/*
 * Offers short calls for creating interface objects by name, parent, position and size. Node makes
 * the sized object; Img and Txt add a graphic to it, and Deco and Btn build on Img, so a change to
 * Node or Img reaches the others too.
 */
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>Small builders for the boards' interface objects.</summary>
internal static class UiParts
{
    /// <summary>
    /// The position is local to the parent, with z fixed at 0. A null parent makes an object
    /// without one.
    /// </summary>
    public static GameObject Node(string name, Transform? parent, float x = 0f, float y = 0f, float w = 100f, float h = 100f)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(x, y, 0f);
        RectTransform r = RectTransform.Of(go);
        r.Size = new Vector2(w, h);
        return go;
    }

    /// <summary>
    /// With a null sprite no lookup is made and the image's Sprite stays as it was created.
    /// </summary>
    public static Image Img(string name, Transform? parent, string? sprite, float x, float y, float w, float h, bool sliced = false)
    {
        GameObject go = Node(name, parent, x, y, w, h);
        Image img = go.AddComponent<Image>();
        img.RectTransform.Size = new Vector2(w, h);
        if (sprite is not null)
        {
            img.Sprite = MiniGameSprites.Get(sprite);
        }

        if (sliced)
        {
            img.Type = ImageType.Sliced;
        }

        return img;
    }

    /// <summary>A picture that only decorates: the pointer passes through it.</summary>
    public static Image Deco(string name, Transform? parent, string? sprite, float x, float y, float w, float h, bool sliced = false)
    {
        Image img = Img(name, parent, sprite, x, y, w, h, sliced);
        img.RaycastTarget = false;
        return img;
    }

    public static Text Txt(string name, Transform? parent, string value, float x, float y, float w, float h, float size, Color color)
    {
        GameObject go = Node(name, parent, x, y, w, h);
        Text t = go.AddComponent<Text>();
        t.RectTransform.Size = new Vector2(w, h);
        t.Value = value;
        t.FontSize = size;
        t.Color = color;
        t.Alignment = TextAnchor.MiddleCenter;
        // A value wider than w runs past the box instead of wrapping.
        t.HorizontalOverflow = HorizontalOverflow.Overflow;
        return t;
    }

    /// <summary>
    /// Starts from Img, not Deco, because the picture has to receive the pointer for the button to
    /// be pressed.
    /// </summary>
    public static Button Btn(string name, Transform? parent, string sprite, float x, float y, float w, float h)
    {
        Image img = Img(name, parent, sprite, x, y, w, h);
        Button b = img.GameObject.AddComponent<Button>();
        b.TargetGraphic = img;
        b.PressedScale = 0.94f;
        return b;
    }

    /// <summary>
    /// Gives null when no game host is current, so callers must accept a missing sound.
    /// </summary>
    public static AudioClip? Clip(string name) => GameHost.CurrentOrNull?.Resources.Load<AudioClip>(name);

    public static readonly Color Gold = new(1f, 0.85f, 0.3f);
    public static readonly Color Cream = new(1f, 0.97f, 0.85f);
}
