using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>
/// The result of a bonus game: the win counts up and the collect button pays it, closes the
/// game's board and lets the round go on. It has no other way out, also for a win of 0.
/// </summary>
public sealed class MiniGameOverForm : Behaviour, IRobotPlayable
{
    public const int CountSteps = 120;
    public const string WinLoopEffect = "Effect/jackpotLoop";

    private static readonly HostSlot<MiniGameOverForm?> InstanceSlot = new();

    public static MiniGameOverForm? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    public GameObject? form;
    public Button? collectButton;
    public Text? winCreditsText;
    public AudioClip? showAudio;
    public AudioClip? collectAudio;

    private Routine? countUp;

    public bool IsRobotOpen => form is not null && form.ActiveInHierarchy;

    /// <summary>The win the open form pays on collect.</summary>
    public long ShownWinCredits { get; private set; }

    protected override void Awake()
    {
        instance = this;
        MiniGameRobot.Register(this);
        form?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        MiniGameRobot.Unregister(this);
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    /// <summary>Shows the win; collecting runs <paramref name="collectAction"/> (which closes the board) and pays.</summary>
    public void ShowMiniGameOverForm(Action? collectAction, long winCredits)
    {
        ShownWinCredits = winCredits;
        form?.SetActive(true);
        form?.Transform.SetAsLastSibling();
        if (collectButton is not null)
        {
            collectButton.OnClick.RemoveAllListeners();
            collectButton.OnClick.AddListener(() => Collect(collectAction, winCredits));
        }

        if (winCreditsText is not null)
        {
            winCreditsText.Value = "0";
            StopRoutine(countUp);
            countUp = MiniGameCount.Roll(this, winCreditsText, 0, winCredits, CountSteps);
        }

        GameContext.Of(this).Sound.PlayEffect(showAudio);
        if (winCredits > 0)
        {
            GameContext.Of(this).Sound.PlayEffect(WinLoopEffect);
        }

        if (form is not null)
        {
            form.Transform.LocalScale = new System.Numerics.Vector3(0.6f);
            form.Transform.ScaleTo(1f, 0.35f).SetEase(Ease.OutBack);
        }
    }

    public void CloseMiniGameOverForm()
    {
        collectButton?.OnClick.RemoveAllListeners();
        StopRoutine(countUp);
        countUp = null;
        form?.SetActive(false);
    }

    public GameObject? RobotNextPress() =>
        collectButton is not null && collectButton.GameObject.ActiveInHierarchy && collectButton.OnClick.ListenerCount > 0
            ? collectButton.GameObject
            : null;

    private void Collect(Action? collectAction, long winCredits)
    {
        collectAction?.Invoke();
        MiniGamePay.Pay(winCredits);

        CloseMiniGameOverForm();

        // A game started from the quick list that ends through this form (not the chests, which
        // close the choice themselves) would otherwise leave the choice's dimmer over the machine.
        if (MiniGameChooseForm.instance is { IsRobotOpen: true } chooser)
        {
            chooser.CloseMiniGameChooseForm();
        }

        MiniGameLinks.RestoreMachineMusic(this);
        MiniGameLinks.RaiseBonusGameEnd(this);
        GameContext.Of(this).Sound.PlayEffect(collectAudio);
    }
}
