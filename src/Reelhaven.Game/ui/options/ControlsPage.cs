/*
 * Builds and runs a page that lists the keys and holds the background-play choice. Build makes a
 * root with a mask and a panel, puts the ControlsPage component on the panel and leaves the panel
 * inactive, so the panel's active flag is the page's open state. ControlsOpener calls Open on a
 * click, and OK calls Close. The background choice itself lives in BackgroundPlay; the page only
 * toggles it and rewrites the caption from it.
 */
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// The options menu's "Controls" page: every key the player has, over the options form, with
/// the game's version at its foot. OK or Escape closes it.
/// </summary>
public sealed class ControlsPage : Behaviour
{
    public const string Title = "CONTROLS";

    /// <summary>Each key and what it does, as the page lists them.</summary>
    public static readonly (string Key, string Does)[] Keys =
    [
        ("Space", "spin; hold a second for auto spin; tap to stop"),
        ("Up, Right, +", "raise the bet (in a machine)"),
        ("Down, Left, -", "lower the bet (in a machine)"),
        ("Arrows, Enter", "choose a machine in the lobby and open it"),
        ("Enter", "the open form's main button"),
        ("Escape", "close the open form; else ask to go back or to leave"),
        ("M", "sound and music off, and on again"),
        ("F11, Alt+Enter", "full screen and back"),
        ("Ctrl+Q", "quit"),
    ];

    public UITopMask? mask;
    public Button? okButton;
    public Button? backgroundButton;
    public Text? backgroundText;

    /// <summary>Adds the button that opens the page (the template is copied, so the link is a field, not a closure).</summary>
    public static Button AddOpener(Button button, ControlsPage page)
    {
        button.GameObject.AddComponent<ControlsOpener>().page = page;
        return button;
    }

    public static ControlsPage Build(Transform parent)
    {
        var root = new GameObject("ControlsPage", parent);
        UITopMask mask = UiKit.Mask(root.Transform, "ControlsMask");
        Image panel = UiKit.Panel(root.Transform, "ControlsPanel", Vector2.Zero, new Vector2(1100f, 760f), Title);
        // The mask is made before the panel so that it lies behind it, which is why its form can
        // only be set now.
        mask.form = panel.GameObject;
        ControlsPage page = panel.GameObject.AddComponent<ControlsPage>();
        page.mask = mask;
        float y = 260f;
        // Rows step down 54 units from 260, so the nine keys end at 260 - 8 * 54 = -172, with the
        // label's bottom at -197. The button below starts at -215, so a tenth row, centred at
        // -226, would overlap it unless the layout changes.
        foreach ((string key, string does) in Keys)
        {
            UiKit.Label(panel.Transform, "Key " + key, new Vector2(-330f, y), new Vector2(300f, 50f), key, 30f, FormPalette.Gold, alignment: TextAnchor.MiddleRight);
            UiKit.Label(panel.Transform, "Does " + key, new Vector2(190f, y), new Vector2(680f, 50f), does, 28f, alignment: TextAnchor.MiddleLeft);
            y -= 54f;
        }

        // The caption starts empty because ShowBackgroundChoice writes it each time the page
        // opens.
        page.backgroundButton = UiKit.Button(panel.Transform, "KeepPlayingButton", new Vector2(-160f, -250f), new Vector2(700f, 70f), string.Empty, ButtonLook.Blue, 28f);
        page.backgroundText = page.backgroundButton.GetComponentInChildren<Text>();
        UiKit.Label(panel.Transform, "Version", new Vector2(-300f, -320f), new Vector2(400f, 40f), "Reelhaven " + GameVersion.Text, 24f, alignment: TextAnchor.MiddleLeft);
        // Both roles sit on OK, so Enter and Escape close the page through the same click.
        page.okButton = FormKey.Mark(UiKit.Button(panel.Transform, "ControlsOK", new Vector2(330f, -315f), new Vector2(240f, 84f), "OK", ButtonLook.Green, 40f), FormKey.Role.Default | FormKey.Role.Cancel);
        panel.GameObject.SetActive(false);
        return page;
    }

    public bool IsOpen => GameObject.ActiveSelf;

    public void Open()
    {
        mask?.GameObject.SetActive(true);
        mask?.ShowMask(0.6f);
        GameObject.SetActive(true);
        // Moves the page's root, mask and panel together, to the front. UIOption.Open makes the
        // options form the last sibling under the same canvas root, so without this the form would
        // cover the page.
        Transform.Parent?.SetAsLastSibling();
        ShowBackgroundChoice();
    }

    protected override void Awake()
    {
        okButton?.OnClick.AddListener(Close);
        backgroundButton?.OnClick.AddListener(() =>
        {
            BackgroundPlay.Toggle(GameObject.Host);
            // Reads the setting back after the toggle, so the caption shows the state actually
            // held.
            ShowBackgroundChoice();
        });
    }

    private void ShowBackgroundChoice()
    {
        if (backgroundText is { } text)
        {
            text.Value = BackgroundPlay.Caption + ": " + (BackgroundPlay.IsOn(GameObject.Host) ? "ON" : "OFF");
        }
    }

    public void Close()
    {
        mask?.CloseMask();
        GameObject.SetActive(false);
    }
}

/// <summary>The options menu's CONTROLS button: opens its <see cref="ControlsPage"/>.</summary>
public sealed class ControlsOpener : Behaviour
{
    public ControlsPage? page;

    /// <summary>
    /// The page field is read at the click, not here, so AddOpener may set it after adding the
    /// component; with no page the click does nothing.
    /// </summary>
    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(() => page?.Open());
}
