using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>
/// The ship pick board: each ship hides an amount (bets) to add to the base win and a factor to
/// multiply by. The player picks <see cref="Picks"/> ships; the base win starts at the bet, the
/// multiplier at 1, and their product is paid through the result form.
/// </summary>
public sealed partial class BonusGame01 : Behaviour, IMiniGame, IRobotPlayable
{
    /// <summary>Ships a player picks in one game.</summary>
    public const int Picks = 3;

    public const float ResultDelay = 1.5f;

    private static readonly HostSlot<BonusGame01?> InstanceSlot = new();

    public static BonusGame01? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    public GameObject? board;
    public GameObject? allSpaceShipGo;
    public List<SpaceShip> allSpaceShip = [];
    public List<int> addScore = [0, 1, 1, 2, 3];
    public List<int> mutiBet = [1, 1, 1, 1, 1, 2];
    public Text? baseText;
    public Text? mutiText;
    public Text? score;
    public Text? picksText;

    /// <summary>Deals the board again. Not on the board in play: a deal in mid-game would undo picks.</summary>
    public Button? testButton;

    public long baseWin;
    public int mutiWin = 1;
    public long totalWin;
    public AudioClip? bgm;
    public AudioClip? pickAudio;

    /// <summary>Not used.</summary>
    public GameObject? broad;

    /// <summary>Not used.</summary>
    public int bet;

    /// <summary>Not used.</summary>
    public GameObject? desShip;

    private Routine? baseCount;
    private Routine? mutiCount;
    private Routine? totalCount;
    private bool over;

    /// <summary>Ships picked since the deal.</summary>
    public int Picked { get; private set; }

    /// <summary>Whether a ship may be picked now.</summary>
    public bool CanPick => Picked < Picks && !over && IsRobotOpen;

    public bool IsRobotOpen => board is not null && board.ActiveInHierarchy;

    public long BaseWin
    {
        get => baseWin;
        set
        {
            long old = baseWin;
            baseWin = value;
            baseCount = Recount(baseCount, baseText, old, value);
            TotalWin = MiniGamePay.Times(baseWin, mutiWin);
        }
    }

    public int MutiWin
    {
        get => mutiWin;
        set
        {
            int old = mutiWin;
            mutiWin = value;
            mutiCount = Recount(mutiCount, mutiText, old, value);
            TotalWin = MiniGamePay.Times(baseWin, mutiWin);
        }
    }

    public long TotalWin
    {
        get => totalWin;
        private set
        {
            long old = totalWin;
            totalWin = value;
            totalCount = Recount(totalCount, score, old, value);
        }
    }

    protected override void Awake()
    {
        instance = this;
        MiniGameRobot.Register(this);
        if (allSpaceShipGo is not null)
        {
            allSpaceShip = [.. allSpaceShipGo.GetComponentsInChildren<SpaceShip>(includeInactive: true)];
        }

        for (int i = 0; i < allSpaceShip.Count; i++)
        {
            allSpaceShip[i].game = this;
        }
    }

    protected override void Start()
    {
        testButton?.OnClick.AddListener(SetSpaceShip);
        board?.SetActive(false);
        SetSpaceShip();
    }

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
        SetSpaceShip();
        MiniGameLinks.PlayMusic(this, bgm);
    }

    public void InitGame() => SetSpaceShip();

    public void ResetGame() => SetSpaceShip();

    public void GameOver() => BonusGameOver();

    /// <summary>Deals: the base win is the bet, the multiplier 1, every ship hides a fresh amount and factor.</summary>
    public void SetSpaceShip()
    {
        CancelInvoke(nameof(BonusGameOver));
        over = false;
        Picked = 0;
        long curBet = GameDate.gameDate?.CurBet ?? 1;
        mutiWin = 1;
        BaseWin = curBet;
        MutiWin = 1;
        for (int i = 0; i < allSpaceShip.Count; i++)
        {
            SpaceShip ship = allSpaceShip[i];
            ship.myBase = addScore.Count > 0 ? addScore[GameRandom.Range(0, addScore.Count)] * curBet : 0;
            ship.myMuti = mutiBet.Count > 0 ? mutiBet[GameRandom.Range(0, mutiBet.Count)] : 1;
            ship.ReSetTheShip();
        }

        WritePicks();
    }

    /// <summary>A picked ship adds its amount, then multiplies; the last pick ends the game.</summary>
    public void TakeShip(SpaceShip ship)
    {
        if (!CanPick)
        {
            return;
        }

        Picked++;
        BaseWin = baseWin + ship.myBase;
        MutiWin = (int)Math.Min(int.MaxValue, (long)mutiWin * ship.myMuti);
        GameContext.Of(this).Sound.PlayEffect(pickAudio);
        WritePicks();
        if (Picked >= Picks)
        {
            Invoke(nameof(BonusGameOver), ResultDelay);
        }
    }

    /// <summary>Opens the result form with the total; a game ends once.</summary>
    public void BonusGameOver()
    {
        if (over || board is null || !board.ActiveSelf)
        {
            return;
        }

        over = true;
        CancelInvoke(nameof(BonusGameOver));
        long won = totalWin;
        if (MiniGameOverForm.instance is { } form)
        {
            form.ShowMiniGameOverForm(() => board.SetActive(false), won);
            return;
        }

        Log.Error("The ship board has no result form; its win is paid directly.");
        board.SetActive(false);
        MiniGamePay.Pay(won);
        MiniGameLinks.RestoreMachineMusic(this);
        MiniGameLinks.RaiseBonusGameEnd(this);
    }

    private void WritePicks()
    {
        if (picksText is not null)
        {
            picksText.Value = (Picks - Picked).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    private Routine? Recount(Routine? running, Text? text, long from, long to)
    {
        if (text is null)
        {
            return null;
        }

        StopRoutine(running);
        if (!IsActiveAndEnabled || board is not { ActiveInHierarchy: true })
        {
            text.Value = MiniGameCount.Format(to);
            return null;
        }

        return MiniGameCount.Roll(this, text, from, to, 30);
    }
}
