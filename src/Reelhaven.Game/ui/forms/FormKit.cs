using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>The colour of a stock button; the art has one picture per look ("UI/Button/Gold"...).</summary>
public enum ButtonLook
{
    Gold,
    Green,
    Blue,
    Red,
    Purple,
}

/// <summary>
/// Builds the pieces every form is made of, with the art library's pictures ("UI/Panel",
/// "UI/Button/Gold", "UI/Close"...) and flat fallbacks in the form colours when a picture is not
/// there (headless tests, a damaged art cache). Scene builders and templates use it so that all
/// forms share one look.
/// </summary>
public static class FormKit
{
    /// <summary>Full design screen; dimmers are larger so letterbox bars and moved forms stay covered.</summary>
    public static readonly Vector2 Screen = new(1920f, 1080f);

    /// <summary>The picture at <paramref name="name"/>, or null when the art does not have it.</summary>
    public static Sprite? Art(string name)
    {
        GameHost? host = GameHost.CurrentOrNull;
        return host?.Resources.Load<Sprite>(name);
    }

    /// <summary>An empty interface object (a container), placed at <paramref name="pos"/>.</summary>
    public static GameObject Node(Transform parent, string name, Vector2 pos, Vector2? size = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(pos, 0f);
        RectTransform.Of(go).Size = size ?? Screen;
        return go;
    }

    /// <summary>An image showing <paramref name="sprite"/>, or a flat <paramref name="fallback"/> rectangle without it.</summary>
    public static Image Picture(Transform parent, string name, Vector2 pos, Vector2 size, string? sprite, Color fallback,
        Color? tint = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(pos, 0f);
        Image image = go.AddComponent<Image>();
        image.RectTransform.Size = size;
        Sprite? art = sprite is null ? null : Art(sprite);
        if (art is not null)
        {
            image.Sprite = art;
            image.Type = art.Border.IsZero ? ImageType.Simple : ImageType.Sliced;
            image.Color = tint ?? Color.White;
        }
        else
        {
            image.Color = fallback;
        }

        return image;
    }

    /// <summary>
    /// A label, by default with a soft drop shadow: a copy drawn just before it (its previous
    /// sibling) that follows its text. Labels found with GetComponentInChildren go without one.
    /// </summary>
    public static Text Label(Transform parent, string name, string value, Vector2 pos, Vector2 size, float fontSize,
        Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, bool shadow = true)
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
        Fill(text, value, size, fontSize, color ?? FormPalette.TextLight, alignment);
        if (back is not null)
        {
            Text s = back.AddComponent<Text>();
            Fill(s, value, size, fontSize, FormPalette.TextShadow, alignment);
            back.AddComponent<ShadowOf>().source = text;
        }

        return text;
    }

    /// <summary>A pill button with a caption; it dips while held.</summary>
    public static Button Button(Transform parent, string name, string caption, Vector2 pos, Vector2 size,
        ButtonLook look = ButtonLook.Gold, float fontSize = 40f)
    {
        Image face = Picture(parent, name, pos, size, "UI/Button/" + look, ColorOf(look));
        Button button = face.GameObject.AddComponent<Button>();
        button.PressedScale = 0.95f;
        Label(face.Transform, "Text", caption, Vector2.Zero, size - new Vector2(24f, 8f), fontSize);
        return button;
    }

    /// <summary>The round close button of a form's corner.</summary>
    public static Button CloseButton(Transform parent, Vector2 pos, string name = "close", float size = 96f)
    {
        Image face = Picture(parent, name, pos, new Vector2(size), "UI/Close", FormPalette.Red);
        Button button = face.GameObject.AddComponent<Button>();
        button.PressedScale = 0.92f;
        if (face.Sprite is null)
        {
            Label(face.Transform, "X", "X", Vector2.Zero, new Vector2(size), size * 0.6f, shadow: false);
        }

        return button;
    }

    /// <summary>A dimmer covering the screen, hidden until its form shows it.</summary>
    public static UITopMask Mask(Transform parent, string name = "Mask", GameObject? form = null)
    {
        var go = new GameObject(name, parent);
        Image image = go.AddComponent<Image>();
        image.RectTransform.Size = Screen * 2f;
        image.Color = new Color(0f, 0f, 0f, 0f);
        go.AddComponent<Button>();
        UITopMask mask = go.AddComponent<UITopMask>();
        mask.form = form;
        go.SetActive(false);
        return mask;
    }

    /// <summary>
    /// A framed panel with a title ribbon that pops in each time it is shown. Returns the panel;
    /// its content goes under it (the title is the child "Title").
    /// </summary>
    public static Image Panel(Transform parent, string name, Vector2 pos, Vector2 size, string? title = null)
    {
        Image edge = Picture(parent, name, pos, size, "UI/Panel", FormPalette.PanelEdge);
        if (edge.Sprite is null)
        {
            Picture(edge.Transform, "Face", Vector2.Zero, size - new Vector2(16f), null, FormPalette.PanelFace);
        }

        AnmScale pop = edge.GameObject.AddComponent<AnmScale>();
        pop.setStartScale = 0.6f;
        pop.scaleTime = 0.32f;
        pop.isVisibleStart = true;
        if (title is not null)
        {
            Image ribbon = Picture(edge.Transform, "Title", new Vector2(0f, (size.Y * 0.5f) - 6f), new Vector2(Math.Min(560f, size.X * 0.6f), 96f),
                "UI/Button/Purple", FormPalette.Purple);
            Label(ribbon.Transform, "Text", title, Vector2.Zero, ribbon.RectTransform.Size - new Vector2(30f, 10f), 48f, FormPalette.Title);
        }

        return edge;
    }

    public static Color ColorOf(ButtonLook look) => look switch
    {
        ButtonLook.Green => FormPalette.Green,
        ButtonLook.Blue => FormPalette.Blue,
        ButtonLook.Red => FormPalette.Red,
        ButtonLook.Purple => FormPalette.Purple,
        _ => FormPalette.Gold,
    };

    /// <summary>A sprite for world renderers: the art's picture, or a white pixel to be tinted.</summary>
    public static Sprite SpriteOrPixel(string name) => Art(name) ?? Sprite.Whole(Texture2D.White, "pixel");

    private static void Fill(Text text, string value, Vector2 size, float fontSize, Color color, TextAnchor alignment)
    {
        text.Value = value;
        text.RectTransform.Size = size;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.BestFit = true;
        text.MinFontSize = Math.Max(10f, fontSize * 0.5f);
    }
}
