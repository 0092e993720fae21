using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Scenes;

/// <summary>Small makers of interface objects for the machine scene's layout (design pixels, origin at the centre, y up).</summary>
internal static class MachineSceneWidgets
{
    public static GameObject Node(string name, Transform parent, float x, float y, float w, float h)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(x, y, 0f);
        RectTransform.Of(go).Size = new Vector2(w, h);
        return go;
    }

    /// <summary>
    /// A picture drawn as painted; <paramref name="color"/> is what stands in for it when there is
    /// no art (headless runs, tests): a tint over painted art would only darken it.
    /// </summary>
    public static Image Picture(string name, Transform parent, float x, float y, float w, float h, Sprite? sprite, Color? color = null)
    {
        GameObject go = Node(name, parent, x, y, w, h);
        Image image = go.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = sprite == null ? color ?? Color.White : Color.White;
        image.RaycastTarget = false;
        return image;
    }

    public static Text Label(string name, Transform parent, float x, float y, float w, float h, string value, float fontSize, Color? color = null)
    {
        GameObject go = Node(name, parent, x, y, w, h);
        Text text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color ?? Color.White;
        text.HorizontalOverflow = HorizontalOverflow.Overflow;
        return text;
    }

    public static Button Press(string name, Transform parent, float x, float y, float w, float h, Sprite? sprite, string caption = "", float fontSize = 36f)
    {
        GameObject go = Node(name, parent, x, y, w, h);
        Image image = go.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = sprite == null ? new Color(0.2f, 0.45f, 0.85f) : Color.White;
        Button button = go.AddComponent<Button>();
        button.PressedScale = 0.95f;
        if (caption.Length > 0)
        {
            Label(name + "Caption", go.Transform, 0f, 0f, w, h, caption, fontSize);
        }

        return button;
    }
}
