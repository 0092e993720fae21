using Reelhaven.Platform;
using State = Reelhaven.Engine.LevelState.StateType;

namespace Reelhaven.Ui;

/// <summary>
/// The spin button: a tap spins, holding it for more than a second switches auto spin on, a
/// tap on "STOP" stops the reels together. In auto mode it starts the next round 0.25 s after
/// each round ends. The space bar presses it too.
/// </summary>
public sealed partial class UISpinButton : Behaviour, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, ISpinButton
{
    public const float LongPressTime = 1f;
    public const float AutoSpinDelay = 0.25f;

    private static readonly HostSlot<UISpinButton?> CurrentSlot = new();
    private static UISpinButton? current { get => CurrentSlot.Value; set => CurrentSlot.Value = value; }

    public SpinType curSpinType = SpinType.normalSpin;
    public ShowSpinType curShowSpinType = ShowSpinType.normalSpinType;
    public ClickSpinType curSpinCTL = ClickSpinType.noneClcik;
    public Button? spinButton;
    public Image? spinImg;
    public Sprite? normalSpinSpi;
    public Sprite? autoSpinSpi;
    public Sprite? freeSpinSpi;
    public Sprite? unClickSpinSpi;
    public Text? spinText;
    public Text? spinTips;
    public Text? spinTips2;
    public AudioClip? spinAudio;
    public bool isDown;
    public float pressTime;
    /// <summary>
    /// Set when a hold passes LongPressTime and cleared by StartAutoSpin. It tells the click that
    /// ends the hold from a tap on the auto style, which would switch auto spin off again.
    /// </summary>
    public bool isLongPressed;
    private bool spaceDown;

    public enum SpinType
    {
        normalSpin = 0,
        autoSpin = 1,
        normalFreeSpin = 2,
        autoFreeSpin = 3,
    }

    public enum ShowSpinType
    {
        normalSpinType = 0,
        autoSpinType = 1,
        unClickSpin = 2,
    }

    public enum ClickSpinType
    {
        noneClcik = 0,
        autoSpinClick = 1,
        normalLongPress = 2,
        unClickClick = 3,
    }

    public static UISpinButton? instance => current is { IsAlive: true } b ? b : null;

    /// <summary>Auto spin is on.</summary>
    public bool IsAutoSpin => curSpinType == SpinType.autoSpin;

    public ShowSpinType CurShowSpinType
    {
        get => curShowSpinType;
        set
        {
            curShowSpinType = value;
            ApplyStyle(value);
        }
    }

    protected override void Awake()
    {
        current = this;
        spinButton ??= GetComponent<Button>();
        LevelState.ReciveMess(State.ARoundEnd, OnRoundEnd);
        if (GameDate.gameDate is not null)
        {
            GameContext.Of(this).SpinButton = this;
        }
    }

    protected override void Start()
    {
        spinImg ??= GetComponent<Image>();
        if (spinImg != null && normalSpinSpi != null)
        {
            spinImg.Sprite = normalSpinSpi;
        }

        if (spinButton != null)
        {
            spinButton.Interactable = true;
            spinButton.OnClick.RemoveAllListeners();
            spinButton.OnClick.AddListener(ClickSpin);
        }

        CurShowSpinType = ShowSpinType.normalSpinType;
    }

    protected override void Update()
    {
        // The space bar is a second finger on the button: its press and release do what the
        // pointer's do, in every style (spin, hold for auto, stop auto, quick stop).
        // An open form owns the keyboard, as its dimmer owns the pointer: Space behind it spins nothing.
        InputState input = GameObject.Host.Input;
        FormKeyboard keys = FormKeyboard.Of(GameObject.Host);
        if (keys.Pressed(KeyCode.Space))
        {
            spaceDown = true;
            if (IsPressable)
            {
                PressDown();
            }
        }

        if (isDown)
        {
            pressTime += GameTime.DeltaTime;
            if (pressTime > LongPressTime)
            {
                isDown = false;
                pressTime = 0f;
                isLongPressed = true;
                CurShowSpinType = ShowSpinType.autoSpinType;
                curSpinType = SpinType.autoSpin;
            }
        }

        if (input.GetKeyUp(KeyCode.Space) && spaceDown)
        {
            spaceDown = false;
            Release();
            if (keys.GameHasKeys && (spinButton == null || spinButton.IsInteractable))
            {
                ClickSpin();
            }
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this))
        {
            current = null;
        }

        if (ReferenceEquals(GameContext.Of(this).SpinButton, this))
        {
            GameContext.Of(this).SpinButton = new NoSpinButton();
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (IsPressable)
        {
            PressDown();
        }
    }

    public void OnPointerUp(PointerEventData eventData) => Release();

    /// <summary>The button's click: spin, start auto spin after a hold, leave auto spin, or stop the reels.</summary>
    public void ClickSpin()
    {
        if (isLongPressed)
        {
            StartAutoSpin();
            return;
        }

        switch (curShowSpinType)
        {
            case ShowSpinType.normalSpinType:
                ClickNormalSpin();
                break;
            case ShowSpinType.autoSpinType:
                ClickAutoSpin();
                break;
            case ShowSpinType.unClickSpin:
                ClickUnClickSpin();
                break;
            default:
                break;
        }
    }

    /// <summary>Switches auto spin off; the running round finishes.</summary>
    public void ClickAutoSpin()
    {
        curSpinType = SpinType.normalSpin;
        // With a round running the button turns to STOP, so the next tap can stop the reels;
        // OnRoundEnd then brings back the normal style.
        CurShowSpinType = LevelState.IsIdle ? ShowSpinType.normalSpinType : ShowSpinType.unClickSpin;
    }

    /// <summary>Starts the next auto round if no round is running.</summary>
    public void StartAutoSpin()
    {
        isLongPressed = false;
        if (!LevelState.IsIdle)
        {
            return;
        }

        // Auto spin spends nothing unseen: with the window in the background, or under an
        // advertisement break, it holds after the spin in play and goes on once the window has the
        // focus again and the break is closed.
        if (IsAutoSpin && (GameObject.Host.Input.RestingInBackground || AdBreak.Of(GameObject.Host) is { IsShowing: true }))
        {
            Invoke(nameof(StartAutoSpin), AutoSpinDelay);
            return;
        }

        PlaySpinAudio();
        LevelState.SendMess(LevelState.UserControl.ClickNormalSpin);
    }

    /// <summary>
    /// Only the normal style can begin a hold; a null spinButton counts as interactable.
    /// </summary>
    private bool IsPressable => curShowSpinType == ShowSpinType.normalSpinType && (spinButton == null || spinButton.IsInteractable);

    private void PressDown() => isDown = true;

    private void Release()
    {
        isDown = false;
        pressTime = 0f;
    }

    private void ClickNormalSpin()
    {
        if (!LevelState.IsIdle)
        {
            return;
        }

        CurShowSpinType = ShowSpinType.unClickSpin;
        PlaySpinAudio();
        LevelState.SendMess(LevelState.UserControl.ClickNormalSpin);
    }

    private void ClickUnClickSpin()
    {
        LevelComCTL? ctl = LevelComCTL.instance;
        // Level03 gets no quick stop, but its button is disabled all the same. Applying the normal
        // or auto style enables it again.
        if (ctl != null && ctl.sceneIndex != GameEnums.SceneIndex.Level03)
        {
            ctl.reels?.QuickStop();
        }

        if (spinButton != null)
        {
            spinButton.Interactable = false;
        }
    }

    /// <summary>
    /// The two free-spin types match neither branch, so for them the style stays and no round is
    /// scheduled.
    /// </summary>
    private void OnRoundEnd()
    {
        if (curSpinType == SpinType.normalSpin)
        {
            CurShowSpinType = ShowSpinType.normalSpinType;
        }
        else if (curSpinType == SpinType.autoSpin)
        {
            CurShowSpinType = ShowSpinType.autoSpinType;
            Invoke(nameof(StartAutoSpin), AutoSpinDelay);
        }
    }

    private void PlaySpinAudio() => Sound.instances?.PlayEffect(spinAudio, 1f);
}
