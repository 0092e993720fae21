using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// The modal dimmer under a form: a full-screen black image that swallows taps and, when shown with
/// an action, closes the form on a tap. Its form (when set) is brought to the front with it, so the
/// newest form and its dimmer always lie above the forms already open.
/// </summary>
public sealed class UITopMask : Behaviour
{
    public Button? myButton;
    public Image? myImg;

    /// <summary>The form this dimmer sits under; raised to the front together with the dimmer.</summary>
    public GameObject? form;

    public float tranValue = 1f;

    /// <summary>Opacity of the dimmer, 0..1.</summary>
    public float TranValue
    {
        get => tranValue;
        set
        {
            tranValue = value;
            if (Img is { } img)
            {
                img.Color = new Color(0f, 0f, 0f, value);
            }
        }
    }

    private Button? Btn => myButton ??= GetComponent<Button>();

    private Image? Img => myImg ??= GetComponent<Image>();

    /// <summary>Dims at <paramref name="tran"/>; taps are swallowed. The caller shows the mask's object first.</summary>
    public void ShowMask(float tran)
    {
        Log.Debug("--------------------------------打开遮罩");
        Btn?.OnClick.RemoveAllListeners();
        TranValue = tran;
        BringToFront();
    }

    /// <summary>Shows the dimmer at <paramref name="tran"/>; a tap runs <paramref name="act"/> and then hides the dimmer.</summary>
    public void ShowMask(float tran, Action act)
    {
        GameObject.SetActive(true);
        TranValue = tran;
        if (Btn is { } button)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() =>
            {
                act();
                CloseMask();
            });
        }

        BringToFront();
    }

    public void CloseMask()
    {
        Btn?.OnClick.RemoveAllListeners();
        GameObject.SetActive(false);
    }

    protected override void Awake()
    {
        myButton ??= GetComponent<Button>();
        myImg ??= GetComponent<Image>();
        if (myButton is not null)
        {
            // The dimmer keeps its own colour: a pressed tint would flash the whole screen.
            myButton.Transition = ButtonTransition.None;
        }
    }

    protected override void OnEnable() => Keyboard.Shown(this);

    protected override void OnDisable()
    {
        Log.Debug("-----------------遮罩隐藏");
        Keyboard.Hidden(this);
    }

    // The top form owns the keyboard: Escape and Enter go to it and to nothing behind it.
    protected override void Update() => Keyboard.Answer(this);

    private FormKeyboard Keyboard => FormKeyboard.Of(GameObject.Host);

    // A form opened over another must dim the one below, so the pair moves to the top of its layer.
    private void BringToFront()
    {
        Keyboard.Shown(this);
        if (form is null || !form.IsAlive)
        {
            return;
        }

        Transform f = form.Transform;
        bool insideForm = false;
        for (Transform? t = Transform.Parent; t is not null; t = t.Parent)
        {
            insideForm |= ReferenceEquals(t, f);
        }

        if (!insideForm && ReferenceEquals(Transform.Parent, f.Parent))
        {
            Transform.SetAsLastSibling();
        }

        f.SetAsLastSibling();
    }
}
