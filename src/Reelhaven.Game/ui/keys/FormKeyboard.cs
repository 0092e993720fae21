using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// Who has the keyboard in one game. Forms own it as they own the mouse: while a form or menu
/// is open (its dimmer, a <see cref="UITopMask"/>, is shown) keys reach only the top one:
/// Escape presses its cancel button (or taps its dimmer, when a tap there closes it), Enter its
/// default button. The game behind (spin, bet, lobby focus, mute) reads keys only through
/// <see cref="GameHasKeys"/>, which is false while a form is open, in the frame one closed and
/// while a text field is typed into. One per game, made on first use.
/// </summary>
public sealed class FormKeyboard
{
    private readonly GameHost host;
    private readonly List<UITopMask> open = [];
    private int changedFrame = -1;

    private FormKeyboard(GameHost host)
    {
        this.host = host;
    }

    public static FormKeyboard Of(GameHost host) => GameContext.For(host).Services.GetOrAdd(() => new FormKeyboard(host));

    /// <summary>The game these keys belong to.</summary>
    public GameHost Host => host;

    /// <summary>The form drawn on top: the dimmer shown last that is still on screen; null when none is open.</summary>
    public UITopMask? Top
    {
        get
        {
            for (int i = open.Count - 1; i >= 0; i--)
            {
                if (open[i].IsActiveAndEnabled)
                {
                    return open[i];
                }

                if (!open[i].IsAlive)
                {
                    open.RemoveAt(i);
                }
            }

            return null;
        }
    }

    /// <summary>The game behind the forms may read keys this frame.</summary>
    public bool GameHasKeys => Top is null && changedFrame != host.Clock.FrameCount && !host.Input.TextFieldFocused;

    /// <summary>
    /// <paramref name="key"/> went down this frame on its own (no Ctrl or Alt: those chords are
    /// the window's) and the game behind the forms has the keyboard.
    /// </summary>
    public bool Pressed(KeyCode key) => GameHasKeys && host.Input.GetKeyDown(key) && !host.Input.Control && !host.Input.Alt;

    /// <summary>A form's dimmer was shown (or raised again): that form is now on top.</summary>
    public void Shown(UITopMask mask)
    {
        open.Remove(mask);
        open.Add(mask);
        changedFrame = host.Clock.FrameCount;
    }

    /// <summary>A form's dimmer went away.</summary>
    public void Hidden(UITopMask mask)
    {
        if (open.Remove(mask))
        {
            changedFrame = host.Clock.FrameCount;
        }
    }

    /// <summary>Called by each shown dimmer every frame; only the top form's answers keys, and not in the frame it opened.</summary>
    public void Answer(UITopMask mask)
    {
        if (!ReferenceEquals(Top, mask) || changedFrame == host.Clock.FrameCount || host.Input.TextFieldFocused)
        {
            return;
        }

        InputState input = host.Input;
        if (input.GetKeyDown(KeyCode.Escape))
        {
            Escape(mask);
        }
        else if ((input.GetKeyDown(KeyCode.Enter) || input.GetKeyDown(KeyCode.KeypadEnter)) && !input.Alt)
        {
            Enter(mask);
        }
    }

    private static void Escape(UITopMask mask)
    {
        GameObject form = FormOf(mask);
        if (form.GetComponentInChildren<IFormKeys>() is { } own && own.OnEscape())
        {
            return;
        }

        if (Find(form, FormKey.Role.Cancel) is { } cancel)
        {
            cancel.Press();
        }
        else if (mask.GetComponent<Button>() is { OnClick.ListenerCount: > 0 } dimmer)
        {
            // A tap on the dimmer closes this form: Escape is that tap.
            dimmer.Press();
        }
    }

    private static void Enter(UITopMask mask)
    {
        GameObject form = FormOf(mask);
        if (form.GetComponentInChildren<IFormKeys>() is { } own && own.OnEnter())
        {
            return;
        }

        if (Find(form, FormKey.Role.Default) is { } chosen)
        {
            chosen.Press();
            return;
        }

        // A form with one button of its own (its close button aside) has that one as its default.
        Button? only = null;
        foreach (Button b in form.GetComponentsInChildren<Button>())
        {
            if (b.IsInteractable && b.GameObject != mask.GameObject && !IsCancel(b))
            {
                if (only != null)
                {
                    return;
                }

                only = b;
            }
        }

        only?.Press();
    }

    private static GameObject FormOf(UITopMask mask) =>
        mask.form is { IsAlive: true } form ? form : mask.Transform.Parent?.GameObject ?? mask.GameObject;

    private static Button? Find(GameObject form, FormKey.Role role)
    {
        foreach (FormKey key in form.GetComponentsInChildren<FormKey>())
        {
            if ((key.role & role) != 0 && key.GetComponent<Button>() is { IsInteractable: true } button)
            {
                return button;
            }
        }

        return role == FormKey.Role.Cancel ? CloseByName(form) : null;
    }

    // Forms built before the roles were marked: their close button is the one named for it.
    private static Button? CloseByName(GameObject form)
    {
        foreach (Button b in form.GetComponentsInChildren<Button>())
        {
            if (b.IsInteractable && IsCancel(b))
            {
                return b;
            }
        }

        return null;
    }

    private static bool IsCancel(Button b) =>
        b.GameObject.Name.Contains("close", StringComparison.OrdinalIgnoreCase)
        || (b.GetComponent<FormKey>() is { } key && (key.role & FormKey.Role.Cancel) != 0 && (key.role & FormKey.Role.Default) == 0);
}
