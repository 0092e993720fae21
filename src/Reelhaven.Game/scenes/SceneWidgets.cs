/*
 * Builds scene interface objects from code, each one a new GameObject with its component added and
 * sized in place. Button is put together from the other two makers, a Box as its face and a Label
 * as the face's child, so a change to either shows in buttons too. Nothing is kept here but the
 * shared colours; the caller holds what is returned.
 */
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Scenes;

/// <summary>Plain interface pieces for the scenes that have no art yet: panels, labels and buttons in design units.</summary>
internal static class SceneWidgets
{
    public static readonly Color Backdrop = Color.FromHex(0x14102a);
    public static readonly Color Panel = Color.FromHex(0x2c2350);
    public static readonly Color Accent = Color.FromHex(0xf2b632);
    public static readonly Color TextColor = Color.FromHex(0xf4efe3);
    public static readonly Color ButtonOnPanel = Color.FromHex(0x5a3fa0);

    public static Canvas Canvas(string name, int sortingOrder = 0)
    {
        Canvas canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    public static Image Box(string name, Transform parent, Vector2 position, Vector2 size, Color color)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(position, 0f);
        Image image = go.AddComponent<Image>();
        image.RectTransform.Size = size;
        image.Color = color;
        return image;
    }

    public static Text Label(string name, Transform parent, Vector2 position, Vector2 size, string value, float fontSize)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(position, 0f);
        Text text = go.AddComponent<Text>();
        text.RectTransform.Size = size;
        text.FontSize = fontSize;
        text.Color = TextColor;
        text.Value = value;
        return text;
    }

    /// <summary>
    /// A null face means Panel, because a static readonly colour cannot be a parameter's default
    /// value.
    /// </summary>
    public static Button Button(string name, Transform parent, Vector2 position, Vector2 size, string caption, float fontSize = 36f, Color? face = null)
    {
        Image image = Box(name, parent, position, size, face ?? Panel);
        Button button = image.GameObject.AddComponent<Button>();
        button.PressedScale = 0.95f;
        // Parented to the face at zero offset and with the face's size, so the caption moves with
        // the button and spans it.
        Label("Text", image.Transform, Vector2.Zero, size, caption, fontSize);
        return button;
    }
}
