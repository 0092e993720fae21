using Reelhaven.BonusGames;
using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>
/// The ship pick board: each ship hides an amount (bets) to add to the base win and a factor to
/// multiply by. The player picks <see cref="Picks"/> ships; the base win starts at the bet, the
/// multiplier at 1, and their product is paid through the result form. The deal and the sums are
/// <see cref="ShipsRule"/>'s, drawn from the player's rule stream.
/// </summary>
public sealed partial class BonusGame01 : BonusBoard
{
    /// <summary>Ships a player picks in one game.</summary>
    public const int Picks = 3;

    public const float ResultDelay = 1.5f;

    private static readonly HostSlot<BonusGame01?> InstanceSlot = new();

    public static BonusGame01? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    public GameObject? allSpaceShipGo;
    public List<SpaceShip> allSpaceShip = [];
    /// <summary>The amounts a ship may add, in bets (the rule's).</summary>
    public List<int> addScore = [.. ShipsRule.AddBets];

    /// <summary>The factors a ship may multiply by (the rule's).</summary>
    public List<int> mutiBet = [.. ShipsRule.Factors];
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

    /// <summary>The game's rule: what each ship holds, the picks and the sums.</summary>
    public ShipsRule Rule { get; } = new();

    public override BonusGameKind Kind => BonusGameKind.Ships;

    /// <summary>Ships picked since the deal.</summary>
    public int Picked => Rule.PickCount;

    /// <summary>Whether a ship may be picked now.</summary>
    public bool CanPick => !Rule.IsOver && !IsOver && IsRobotOpen;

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
        base.Awake();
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
    }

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
        ShowBoard(bgm);
        SetSpaceShip();
    }

    public override void GameOver() => BonusGameOver();

    /// <summary>Deals from the rule stream: the base win is the bet, the multiplier 1, every ship hides a fresh amount and factor.</summary>
    public void SetSpaceShip()
    {
        CancelInvoke(nameof(BonusGameOver));
        long curBet = Bet;
        Rule.Deal(RuleStream, curBet);
        mutiWin = 1;
        BaseWin = curBet;
        MutiWin = 1;
        for (int i = 0; i < allSpaceShip.Count; i++)
        {
            SpaceShip ship = allSpaceShip[i];
            ship.myBase = i < ShipsRule.Ships ? Rule.Adds[i] : 0;
            ship.myMuti = i < ShipsRule.Ships ? Rule.ShipFactors[i] : 1;
            ship.ReSetTheShip();
        }

        WritePicks();
    }

    /// <summary>A picked ship adds its amount, then multiplies (the rule's sums); the last pick ends the game.</summary>
    public void TakeShip(SpaceShip ship)
    {
        int index = allSpaceShip.IndexOf(ship);
        if (!CanPick || !Rule.Pick(index))
        {
            return;
        }

        BaseWin = Rule.BaseWin;
        MutiWin = Rule.Multiplier;
        GameContext.Of(this).Sound.PlayEffect(pickAudio);
        WritePicks();
        if (Rule.IsOver)
        {
            Invoke(nameof(BonusGameOver), ResultDelay);
        }
    }

    /// <summary>Opens the result form with the rule's total; a game ends once.</summary>
    public void BonusGameOver()
    {
        CancelInvoke(nameof(BonusGameOver));
        Finish(Rule.Pay, () => board?.SetActive(false), "ship board");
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
