using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Ui;

public static partial class UiKit
{
    /// <summary>A stock pill button of the forms with a caption; it dips while held.</summary>
    public static Button Button(Transform? parent, string name, Vector2 pos, Vector2 size, string caption,
        ButtonLook look = ButtonLook.Gold, float fontSize = 40f)
    {
        Image face = Picture(parent, name, pos, size, "UI/Button/" + look, ColorOf(look));
        Button button = Press(face);
        Label(face.Transform, "Text", Vector2.Zero, size - new Vector2(24f, 8f), caption, fontSize);
        return button;
    }

    /// <summary>
    /// A button on <paramref name="face"/> (or a flat <paramref name="fallback"/> face without
    /// it), with an optional one-line caption that keeps its size.
    /// </summary>
    public static Button Press(Transform? parent, string name, Vector2 pos, Vector2 size, Sprite? face, Color? fallback = null,
        string caption = "", float fontSize = 36f, Color? captionColor = null, bool sliced = false, float pressedScale = 0.95f)
    {
        Image image = PictureOf(parent, name, pos, size, face, fallback ?? FormPalette.PlainButton, sliced: sliced);
        Button button = Press(image, pressedScale);
        if (caption.Length > 0)
        {
            Label(image.Transform, "Text", Vector2.Zero, size, caption, fontSize, captionColor ?? Color.White, shadow: false, fit: TextFit.Overflow);
        }

        return button;
    }

    /// <summary>Makes <paramref name="face"/> a button that shrinks a little while held.</summary>
    public static Button Press(Image face, float pressedScale = 0.95f)
    {
        Button button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressedScale = pressedScale;
        return button;
    }

    /// <summary>The round close button of a form's corner.</summary>
    public static Button CloseButton(Transform parent, Vector2 pos, string name = "close", float size = 96f)
    {
        Image face = Picture(parent, name, pos, new Vector2(size), "UI/Close", FormPalette.Red);
        Button button = FormKey.Mark(Press(face, 0.92f), FormKey.Role.Cancel);
        if (face.Sprite is null)
        {
            Label(face.Transform, "X", Vector2.Zero, new Vector2(size), "X", size * 0.6f, shadow: false);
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
        image.DimsBelow = true; // darkens the screen without filling it (see Image.DimsBelow)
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
            Label(ribbon.Transform, "Text", Vector2.Zero, ribbon.RectTransform.Size - new Vector2(30f, 10f), title, 48f, FormPalette.Title);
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
}
