/*
 * Sets up the world that the interface tests run in and records what comes out of it. The
 * constructor enters a host, installs the event system and makes a canvas; the builders then hang
 * images and buttons under that canvas or a given parent. After a test steps the host,
 * DrawnTextures reads the frame's draw list back as texture names. PointerProbe is the input side:
 * attached to an object, it logs the pointer calls it gets in arrival order.
 */
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Platform.Tests.Ui;

/// <summary>A host with the interface installed and one canvas, plus builders for widgets.</summary>
internal sealed class UiFixture
{
    public UiFixture()
    {
        // The host is made current before the canvas object is created, because the GameObject
        // constructor is given no host.
        Host = new GameHost().Entered();
        Events = UiSystem.Install(Host);
        Canvas = new GameObject("Canvas").AddComponent<Canvas>();
    }

    public GameHost Host { get; }

    public EventSystem Events { get; }

    public Canvas Canvas { get; }

    public DrawList DrawList => Host.DrawList;

    /// <summary>A small opaque texture (a fully transparent one would draw nothing).</summary>
    public static Texture2D Tex(string name) => new(name, 4, 4, Enumerable.Repeat((byte)255, 4 * 4 * 4).ToArray());

    public Image Image(string name, Vector2 position, Vector2 size, Transform? parent = null, Texture2D? texture = null)
    {
        // Without a parent the object goes straight under the canvas, so position is relative to
        // the canvas; otherwise it is relative to the parent.
        var go = new GameObject(name, parent ?? Canvas.Transform);
        go.Transform.LocalPosition = new Vector3(position, 0f);
        var image = go.AddComponent<Image>();
        image.RectTransform.Size = size;
        // With no texture the sprite is left as the component had it.
        if (texture is not null)
        {
            image.Sprite = Sprite.Whole(texture);
        }

        return image;
    }

    public Button Button(string name, Vector2 position, Vector2 size, Transform? parent = null)
    {
        Image image = Image(name, position, size, parent);
        return image.GameObject.AddComponent<Button>();
    }

    /// <summary>The textures of the frame's triangle commands, in drawing order.</summary>
    public List<string> DrawnTextures()
    {
        var names = new List<string>();
        foreach (DrawCommand c in DrawList.Commands)
        {
            // Other kinds, such as DimBelow, are skipped, so a veil that became a darkening is
            // absent from the list. A texture drawn by two triangle commands is listed twice.
            if (c.Kind == DrawCommandKind.Triangles)
            {
                names.Add(c.Texture!.Name);
            }
        }

        return names;
    }
}

/// <summary>Counts every pointer event it receives, by kind.</summary>
internal sealed class PointerProbe : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Events { get; } = [];

    public Vector2 DragTotal { get; private set; }

    public void OnPointerDown(PointerEventData eventData) => Events.Add("down");

    public void OnPointerUp(PointerEventData eventData) => Events.Add("up");

    public void OnPointerClick(PointerEventData eventData) => Events.Add("click");

    public void OnPointerEnter(PointerEventData eventData) => Events.Add("enter");

    public void OnPointerExit(PointerEventData eventData) => Events.Add("exit");

    public void OnBeginDrag(PointerEventData eventData) => Events.Add("begin");

    public void OnDrag(PointerEventData eventData)
    {
        Events.Add("drag");
        // Adds up movement over the drag calls: deltas (3, 0) and (4, 2) give (7, 2).
        DragTotal += eventData.Delta;
    }

    public void OnEndDrag(PointerEventData eventData) => Events.Add("end");
}
