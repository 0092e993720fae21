using System.Numerics;
using Reelhaven.BonusGames;
using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>
/// The quick bonus: a row of closed chests over the bonus choice. The player opens one; its
/// credits are paid at once with a shower of coins, and 3 s later the chests close themselves,
/// the choice with them, and the round goes on. No result form. What each chest holds is dealt
/// by <see cref="ChestsRule"/> from the player's rule stream.
/// </summary>
public sealed class QuickBonus_BaoXiang : BonusBoard
{
    public const float CloseDelay = 3f;
    public const int FlyingCoins = 20;
    public static readonly Vector3 CoinTarget = new(-800f, 300f, 0f);

    private static readonly HostSlot<QuickBonus_BaoXiang?> InstanceSlot = new();

    public static QuickBonus_BaoXiang? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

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

    private readonly BonusRobot robot = new();

    /// <summary>The game's rule: what the chests hold and which was opened.</summary>
    public ChestsRule Rule { get; } = new();

    public override BonusGameKind Kind => BonusGameKind.Chests;

    protected override void Awake()
    {
        instance = this;
        base.Awake();
        boxes = [.. GameObject.GetComponentsInChildren<QuickBonus_ABox>(includeInactive: true)];
        for (int i = 0; i < boxes.Count; i++)
        {
            boxes[i].game = this;
        }
    }

    protected override void Start() => board?.SetActive(false);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    public override void StartPlay()
    {
        ShowBoard(null);
        ResetGame();
    }

    public override void InitGame() => ResetGame();

    /// <summary>Deals the chests afresh from the rule stream and closes them.</summary>
    public override void ResetGame()
    {
        CancelInvoke(nameof(GameOver));
        ending = false;
        IsOpened = false;
        PaidCredits = 0;
        Rule.Deal(RuleStream, Bet);
        for (int i = 0; i < boxes.Count; i++)
        {
            boxes[i].InitGame(i < ChestsRule.Chests ? Rule.Credits[i] : 0);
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

        int index = boxes.IndexOf(box);
        PaidCredits = index >= 0 && index < ChestsRule.Chests ? Rule.Open(index) : 0;
        MiniGamePay.Pay(PaidCredits);
        GameContext.Of(this).Sound.PlayEffect(openAudio);
        GameContext.Of(this).Sound.PlayEffect(coinsAudio);

        Vector3 at = box.Transform.LocalPosition;
        if (winText is not null)
        {
            winText.GameObject.SetActive(true);
            winText.Value = MiniGameCount.Format(PaidCredits);
            winText.Color = Color.White;
            winText.Transform.LocalPosition = at;
            winText.Transform.MoveLocalY(at.Y + 100f, 1f);
            winText.FadeTo(0f, CloseDelay);
        }

        coins?.Fly(FlyingCoins, at, CoinTarget, 1f);
        Invoke(nameof(GameOver), CloseDelay);
    }

    /// <summary>Closes the chests and the choice under them and lets the round go on; runs once a game.</summary>
    public override void GameOver()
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

    /// <summary>A robot opens the chest the unattended player's policy names; after that it only waits for the board to close.</summary>
    public override GameObject? RobotNextPress()
    {
        if (IsOpened)
        {
            return null;
        }

        int chest = robot.OpenChest(Rule);
        return chest >= 0 && chest < boxes.Count && boxes[chest].button is { IsInteractable: true } b ? b.GameObject : null;
    }
}
