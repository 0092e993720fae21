using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>
/// The quick bonus: a row of closed chests over the bonus choice. The player opens one; its
/// credits are paid at once with a shower of coins, and 3 s later the chests close themselves,
/// the choice with them, and the round goes on. No result form.
/// </summary>
public sealed class QuickBonus_BaoXiang : Behaviour, IMiniGame, IRobotPlayable
{
    public const float CloseDelay = 3f;
    public const int FlyingCoins = 20;
    public static readonly Vector3 CoinTarget = new(-800f, 300f, 0f);

    private static readonly HostSlot<QuickBonus_BaoXiang?> InstanceSlot = new();

    public static QuickBonus_BaoXiang? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    public GameObject? board;
    public Sprite? openSpi;
    public Sprite? closeSpi;
    public Text? winText;

    /// <summary>Not used: the win rises as text over the chest.</summary>
    public GameObject? winAnm;

    public List<QuickBonus_ABox> boxes = [];
    public MiniGameCoinShower? coins;
    public AudioClip? openAudio;
    public AudioClip? coinsAudio;

    private bool ending;

    /// <summary>A chest has been opened in this game.</summary>
    public bool IsOpened { get; private set; }

    /// <summary>What the opened chest paid.</summary>
    public long PaidCredits { get; private set; }

    public bool IsRobotOpen => board is not null && board.ActiveInHierarchy;

    protected override void Awake()
    {
        instance = this;
        MiniGameRobot.Register(this);
        boxes = [.. GameObject.GetComponentsInChildren<QuickBonus_ABox>(includeInactive: true)];
        for (int i = 0; i < boxes.Count; i++)
        {
            boxes[i].game = this;
        }
    }

    protected override void Start() => board?.SetActive(false);

    protected override void OnDestroy()
    {
        MiniGameRobot.Unregister(this);
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    public void StartPlay()
    {
        board?.SetActive(true);
        board?.Transform.SetAsLastSibling();
        ResetGame();
    }

    public void InitGame() => ResetGame();

    public void ResetGame()
    {
        CancelInvoke(nameof(GameOver));
        ending = false;
        IsOpened = false;
        PaidCredits = 0;
        for (int i = 0; i < boxes.Count; i++)
        {
            boxes[i].InitGame();
        }

        if (winText is not null)
        {
            winText.GameObject.SetActive(false);
        }
    }

    /// <summary>Pays the opened chest and closes the board a little later; a second chest never opens.</summary>
    public void ShowWinAnm(QuickBonus_ABox box)
    {
        if (IsOpened)
        {
            return;
        }

        IsOpened = true;
        for (int i = 0; i < boxes.Count; i++)
        {
            if (boxes[i].button is { } b)
            {
                b.Interactable = false;
            }
        }

        PaidCredits = box.credits;
        MiniGamePay.Pay(box.credits);
        GameContext.Of(this).Sound.PlayEffect(openAudio);
        GameContext.Of(this).Sound.PlayEffect(coinsAudio);

        Vector3 at = box.Transform.LocalPosition;
        if (winText is not null)
        {
            winText.GameObject.SetActive(true);
            winText.Value = MiniGameCount.Format(box.credits);
            winText.Color = Color.White;
            winText.Transform.LocalPosition = at;
            winText.Transform.MoveLocalY(at.Y + 100f, 1f);
            winText.FadeTo(0f, CloseDelay);
        }

        coins?.Fly(FlyingCoins, at, CoinTarget, 1f);
        Invoke(nameof(GameOver), CloseDelay);
    }

    /// <summary>Closes the chests and the choice under them and lets the round go on; runs once a game.</summary>
    public void GameOver()
    {
        if (ending || board is null || !board.ActiveSelf)
        {
            return;
        }

        ending = true;
        CancelInvoke(nameof(GameOver));
        board.SetActive(false);
        MiniGameChooseForm.instance?.CloseMiniGameChooseForm();
        MiniGameLinks.RestoreMachineMusic(this);
        MiniGameLinks.RaiseBonusGameEnd(this);
    }

    /// <summary>A robot opens the first chest; after that it only waits for the board to close.</summary>
    public GameObject? RobotNextPress()
    {
        if (IsOpened)
        {
            return null;
        }

        for (int i = 0; i < boxes.Count; i++)
        {
            if (boxes[i].button is { IsInteractable: true } b)
            {
                return b.GameObject;
            }
        }

        return null;
    }
}
