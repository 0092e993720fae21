namespace Reelhaven.Platform;

/// <summary>
/// A one-line text entry (the player's name): tap to edit, type, Backspace deletes, Enter or a
/// tap elsewhere ends the edit. It shows its text through <see cref="TextComponent"/> (with a
/// blinking caret at the end while editing) and <see cref="Placeholder"/> while empty.
/// </summary>
public sealed class InputField : Behaviour, IPointerClickHandler, IDeselectHandler
{
    private UiEvent<string> onValueChanged = new();
    private UiEvent<string> onEndEdit = new();
    private string text = string.Empty;
    private float caretClock;
    private bool caretShown;

    public Text? TextComponent { get; set; }

    /// <summary>Shown instead of the text while it is empty and not being edited.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>Most characters kept; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Seconds per caret blink half (on, then off).</summary>
    public float CaretBlinkRate { get; set; } = 0.53f;

    public bool Interactable { get; set; } = true;

    public bool IsFocused { get; private set; }

    public UiEvent<string> OnValueChanged => onValueChanged;

    /// <summary>Fires with the text when an edit ends (Enter, a tap elsewhere, or <see cref="Deactivate"/>).</summary>
    public UiEvent<string> OnEndEdit => onEndEdit;

    /// <summary>The entered text; setting it trims to the limit and fires <see cref="OnValueChanged"/> if it changed.</summary>
    public string Text
    {
        get => text;
        set => SetText(value ?? string.Empty, notify: true);
    }

    /// <summary>Sets the text without firing <see cref="OnValueChanged"/> (loading a saved name).</summary>
    public void SetTextWithoutNotify(string value) => SetText(value ?? string.Empty, notify: false);

    public void Activate()
    {
        if (!Interactable || !CanvasGroup.AllowsInteraction(GameObject))
        {
            return;
        }

        IsFocused = true;
        GameObject.Host.Input.TextFieldFocused = true;
        caretClock = 0f;
        caretShown = true;
        EventSystem.For(GameObject.Host).Select(GameObject);
        Refresh();
    }

    public void Deactivate()
    {
        if (!IsFocused)
        {
            return;
        }

        IsFocused = false;
        GameObject.Host.Input.TextFieldFocused = false;
        EventSystem? events = EventSystem.For(GameObject.Host);
        if (ReferenceEquals(events.Selected, GameObject))
        {
            events.Select(null);
        }

        Refresh();
        onEndEdit.Invoke(text);
    }

    public void OnPointerClick(PointerEventData eventData) => Activate();

    public void OnDeselect(PointerEventData eventData) => Deactivate();

    protected internal override void Start() => Refresh();

    protected internal override void Update()
    {
        if (!IsFocused)
        {
            return;
        }

        InputState input = GameObject.Host.Input;
        IReadOnlyList<char> typed = input.TypedCharacters;
        string next = text;
        for (int i = 0; i < typed.Count; i++)
        {
            char c = typed[i];
            if (c == '\b')
            {
                next = next.Length > 0 ? next[..^1] : next;
            }
            else if (!char.IsControl(c))
            {
                next += c;
            }
        }

        if (input.GetKeyDown(KeyCode.Backspace) && next.Length > 0 && !ContainsBackspace(typed))
        {
            next = next[..^1];
        }

        if (!ReferenceEquals(next, text))
        {
            SetText(next, notify: true);
            caretClock = 0f;
            caretShown = true;
        }

        if (input.GetKeyDown(KeyCode.Enter) || input.GetKeyDown(KeyCode.Escape))
        {
            Deactivate();
            return;
        }

        caretClock += GameTime.UnscaledDeltaTime;
        if (caretClock >= CaretBlinkRate)
        {
            caretClock -= CaretBlinkRate;
            caretShown = !caretShown;
            Refresh();
        }
    }

    protected internal override void OnDisable() => Deactivate();

    internal override void ResetEngineState()
    {
        base.ResetEngineState();
        onValueChanged = new UiEvent<string>();
        onEndEdit = new UiEvent<string>();
        IsFocused = false;
    }

    private void SetText(string value, bool notify)
    {
        if (CharacterLimit > 0 && value.Length > CharacterLimit)
        {
            value = value[..CharacterLimit];
        }

        if (value == text)
        {
            return;
        }

        text = value;
        Refresh();
        if (notify)
        {
            onValueChanged.Invoke(text);
        }
    }

    private void Refresh()
    {
        if (TextComponent is not null)
        {
            TextComponent.Value = IsFocused && caretShown ? text + "|" : text;
        }

        if (Placeholder is not null)
        {
            Placeholder.Enabled = text.Length == 0 && !IsFocused;
        }
    }

    private static bool ContainsBackspace(IReadOnlyList<char> typed)
    {
        for (int i = 0; i < typed.Count; i++)
        {
            if (typed[i] == '\b')
            {
                return true;
            }
        }

        return false;
    }
}
