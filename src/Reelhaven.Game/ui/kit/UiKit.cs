using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// The one set of builders for interface objects: canvases, containers, pictures, labels,
/// buttons, dimmers and framed panels. Every maker takes its arguments in the same order:
/// parent, name, position, size (design pixels, origin at the centre, y up), then what it
/// shows. Pictures come from the art library ("UI/Panel", "UI/Button/Gold"...) with flat
/// fallbacks in the palette's colours when a picture is not there (headless tests, a
/// damaged art cache), so every form and scene shares one look.
/// </summary>
public static partial class UiKit
{
    /// <summary>Full design screen; dimmers are larger so letterbox bars and moved forms stay covered.</summary>
    public static readonly Vector2 Screen = new(1920f, 1080f);

    /// <summary>The picture of <paramref name="host"/>'s art at <paramref name="name"/>, or null when the art does not have it.</summary>
    public static Sprite? Art(GameHost host, string name) => host.Resources.Load<Sprite>(name);

    /// <summary>The sound of <paramref name="host"/> at <paramref name="name"/> for a component that plays it itself, or null when there is none.</summary>
    public static AudioClip? Clip(GameHost host, string name) => host.Resources.Load<AudioClip>(name);

    /// <summary>A sprite for world renderers: the art's picture, or a white pixel to be tinted.</summary>
    public static Sprite SpriteOrPixel(GameHost host, string name) => Art(host, name) ?? Sprite.Whole(Texture2D.White, "pixel");

    /// <summary>A new root canvas drawn in <paramref name="sortingOrder"/>.</summary>
    public static Canvas Canvas(string name, int sortingOrder = 0, Transform? parent = null)
    {
        Canvas canvas = new GameObject(name, parent).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An empty interface object (a container), placed at <paramref name="pos"/>; full screen without a size.</summary>
    public static GameObject Node(Transform? parent, string name, Vector2 pos, Vector2? size = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(pos, 0f);
        RectTransform.Of(go).Size = size ?? Screen;
        return go;
    }

    /// <summary>
    /// An image showing the art's <paramref name="sprite"/> (nine-sliced when the picture has a
    /// border, tinted by <paramref name="tint"/>), or a flat <paramref name="fallback"/> rectangle without it.
    /// </summary>
    public static Image Picture(Transform? parent, string name, Vector2 pos, Vector2 size, string? sprite, Color fallback,
        Color? tint = null)
    {
        Image image = PictureOf(parent, name, pos, size, null, fallback, tint ?? Color.White);
        if (sprite is not null && Art(image.GameObject.Host, sprite) is { } art)
        {
            image.Sprite = art;
            image.Color = tint ?? Color.White;
            if (!art.Border.IsZero)
            {
                image.Type = ImageType.Sliced;
            }
        }

        return image;
    }

    /// <summary>
    /// An image showing <paramref name="sprite"/> tinted by <paramref name="tint"/> (white: as
    /// painted); without a sprite a rectangle of <paramref name="fallback"/> (else the tint).
    /// A picture that only decorates passes <paramref name="hit"/> false so taps go through it.
    /// </summary>
    public static Image PictureOf(Transform? parent, string name, Vector2 pos, Vector2 size, Sprite? sprite,
        Color? fallback = null, Color? tint = null, bool hit = true, bool sliced = false)
    {
        GameObject go = Node(parent, name, pos, size);
        Image image = go.AddComponent<Image>();
        image.RectTransform.Size = size;
        image.Sprite = sprite;
        image.Color = sprite is not null ? tint ?? Color.White : fallback ?? tint ?? Color.White;
        image.RaycastTarget = hit;
        if (sliced)
        {
            image.Type = ImageType.Sliced;
        }

        return image;
    }

    /// <summary>A rectangle of <paramref name="color"/>, or <paramref name="sprite"/> tinted by it.</summary>
    public static Image Box(Transform? parent, string name, Vector2 pos, Vector2 size, Color color, Sprite? sprite = null) =>
        PictureOf(parent, name, pos, size, sprite, tint: color);

    /// <summary>
    /// A label. Form labels (the defaults) shrink to fit and have a soft drop shadow: a copy
    /// drawn just before it (its previous sibling) that follows its text. Labels found with
    /// GetComponentInChildren go without one.
    /// </summary>
    public static Text Label(Transform? parent, string name, Vector2 pos, Vector2 size, string value, float fontSize,
        Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, bool shadow = true, TextFit fit = TextFit.Shrink)
    {
        GameObject? back = null;
        if (shadow)
        {
            back = new GameObject(name + "Shadow", parent);
            back.Transform.LocalPosition = new Vector3(pos + new Vector2(3f, -3f), 0f);
        }

        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(pos, 0f);
        Text text = go.AddComponent<Text>();
        Fill(text, value, size, fontSize, color ?? FormPalette.TextLight, alignment, fit);
        if (back is not null)
        {
            Text s = back.AddComponent<Text>();
            Fill(s, value, size, fontSize, FormPalette.TextShadow, alignment, fit);
            back.AddComponent<ShadowOf>().source = text;
        }

        return text;
    }

    private static void Fill(Text text, string value, Vector2 size, float fontSize, Color color, TextAnchor alignment, TextFit fit)
    {
        text.Value = value;
        text.RectTransform.Size = size;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        switch (fit)
        {
            case TextFit.Shrink:
                text.BestFit = true;
                text.MinFontSize = Math.Max(10f, fontSize * 0.5f);
                break;
            case TextFit.Overflow:
                text.HorizontalOverflow = HorizontalOverflow.Overflow;
                break;
            case TextFit.Wrap:
                break;
        }
    }
}
