using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// A small message box over everything: a title, a line or two of text and one or two buttons,
/// above a dimmer that takes every tap meant for the screen behind. Each button runs its action
/// and closes the box. The first button is the way back ("STAY", "OK"); Escape presses it.
/// </summary>
public sealed class NoticeBox : Behaviour, IFormKeys
{
    public const int SortingOrder = 60;

    public UITopMask? mask;
    public Text? title;
    public Text? message;
    public Button? firstButton;
    public Button? secondButton;

    private Action? onFirst;
    private Action? onSecond;
    private int openedFrame = -1;

    /// <summary>The box is on screen.</summary>
    public bool IsOpen => GameObject.ActiveSelf;

    /// <summary>The frame in which the box last closed (so the key that closed it opens nothing else).</summary>
    public int ClosedFrame { get; private set; } = -1;

    /// <summary>Builds a hidden box on a canvas of its own under <paramref name="parent"/>.</summary>
    public static NoticeBox Build(Transform parent, string name)
    {
        var root = new GameObject(name, parent);
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        UITopMask mask = UiKit.Mask(root.Transform, name + "Mask");
        Image panel = UiKit.Panel(root.Transform, name + "Panel", Vector2.Zero, new Vector2(900f, 460f));
        NoticeBox box = panel.GameObject.AddComponent<NoticeBox>();
        box.mask = mask;
        mask.form = panel.GameObject;
        box.title = UiKit.Label(panel.Transform, "Title", new Vector2(0f, 140f), new Vector2(820f, 80f), string.Empty, 52f, FormPalette.Title);
        box.message = UiKit.Label(panel.Transform, "Message", new Vector2(0f, 20f), new Vector2(800f, 150f), string.Empty, 32f);
        box.firstButton = UiKit.Button(panel.Transform, name + "First", new Vector2(-190f, -145f), new Vector2(320f, 100f), string.Empty, ButtonLook.Green);
        box.secondButton = UiKit.Button(panel.Transform, name + "Second", new Vector2(190f, -145f), new Vector2(320f, 100f), string.Empty, ButtonLook.Gold);
        box.firstButton.OnClick.AddListener(() => box.Answer(first: true));
        box.secondButton.OnClick.AddListener(() => box.Answer(first: false));
        panel.GameObject.SetActive(false);
        return box;
    }

    /// <summary>
    /// Shows the box; with one button it stands in the middle. <paramref name="onFirst"/> and
    /// <paramref name="onSecond"/> run when their button is pressed, after the box has closed.
    /// </summary>
    public void Open(string heading, string text, string firstCaption, Action? onFirst, string? secondCaption = null, Action? onSecond = null)
    {
        this.onFirst = onFirst;
        this.onSecond = onSecond;
        SetText(title, heading);
        SetText(message, text);
        bool two = secondCaption is not null;
        if (firstButton is not null)
        {
            SetText(Caption(firstButton), firstCaption);
            firstButton.Transform.LocalPosition = new Vector3(two ? -190f : 0f, -145f, 0f);
        }

        if (secondButton is not null)
        {
            secondButton.GameObject.SetActive(two);
            SetText(Caption(secondButton), secondCaption ?? string.Empty);
        }

        if (mask is not null)
        {
            mask.GameObject.SetActive(true);
            mask.ShowMask(0.6f);
        }

        GameObject.SetActive(true);
        Transform.Parent?.SetAsLastSibling();
    }

    public void Close()
    {
        ClosedFrame = GameObject.Host.Clock.FrameCount;
        mask?.CloseMask();
        GameObject.SetActive(false);
    }

    // Escape and Enter both press the first button, the way back, through the form keyboard.
    public bool OnEscape() => Press(first: true);

    public bool OnEnter() => Press(first: true);

    private bool Press(bool first)
    {
        // The frame that opened the box with a key must not close it again.
        if (openedFrame == GameObject.Host.Clock.FrameCount)
        {
            return true;
        }

        Answer(first);
        return true;
    }

    protected override void OnEnable() => openedFrame = GameObject.Host.Clock.FrameCount;

    private void Answer(bool first)
    {
        Action? act = first ? onFirst : onSecond;
        Close();
        act?.Invoke();
    }

    // The caption itself, not its shadow (which follows the caption).
    private static Text? Caption(Button button) => button.Transform.Find("Text")?.GameObject.GetComponent<Text>();

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }
}
