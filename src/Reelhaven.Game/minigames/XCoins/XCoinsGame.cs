using System.Globalization;
using Reelhaven.BonusGames;
using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>
/// The coin-tapping game: 30 s of coins, clocks and bombs flying across the board. A coin scores,
/// a clock gives 5 s (never above 30), a bomb ends the game. At the end the score × bet / 10 is
/// paid through the result form, once, however the end came. Everything that flies, what a tap
/// does and when the time is up are <see cref="CoinTappingRule"/>'s, dealt from the player's rule
/// stream; the board runs the rule's clock in step with the game's and shows where each object is.
/// </summary>
public sealed partial class XCoinsGame : BonusBoard
{
    public const float StartDelay = 1f;
    public const int ClocksPerScene = CoinTappingRule.ClocksPerBoard;

    private static readonly HostSlot<XCoinsGame?> InstanceSlot = new();

    public static XCoinsGame? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    public MiniGames.MiniGameName myMiniGameName = MiniGames.MiniGameName.XCoinsGame;
    public XCoins? xCoins;
    public AudioClip? bgm;
    public Text? scoreText;
    public Text? lastTimeText;
    public long scoreValue;
    public float timeValue = XCoinRules.MaxTime;
    public float maxTimeValue = XCoinRules.MaxTime;

    /// <summary>Seconds since the present game's objects started flying.</summary>
    public double startTime;

    /// <summary>Clocks that may still appear while the scene lives (the rule's count; never refilled).</summary>
    public int maxTimeClock = ClocksPerScene;

    public bool isStartGame;
    public bool isTiming;

    /// <summary>The game's rule: what flies, the taps, the clock and the score.</summary>
    public CoinTappingRule Rule { get; } = new();

    public override BonusGameKind Kind => BonusGameKind.CoinTapping;

    public long ScoreValue
    {
        get => scoreValue;
        set
        {
            scoreValue = value;
            if (scoreText is not null)
            {
                scoreText.Value = MiniGameCount.Format(value);
            }
        }
    }

    /// <summary>Seconds left, as shown.</summary>
    public float TimeValue
    {
        get => timeValue;
        set
        {
            timeValue = Math.Min(value, maxTimeValue);
            if (lastTimeText is not null)
            {
                lastTimeText.Value = Math.Max(0f, timeValue).ToString("n0", CultureInfo.InvariantCulture);
            }
        }
    }

    /// <summary>What the game paid (or is paying) at its end.</summary>
    public long PaidCredits { get; private set; }

    protected override void Awake()
    {
        instance = this;
        base.Awake();
        if (xCoins is not null)
        {
            foreach (AXCoin c in xCoins.GameObject.GetComponentsInChildren<AXCoin>(includeInactive: true))
            {
                c.game = this;
            }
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

    public override void StartPlay() => ShowGame();

    public override void ResetGame()
    {
        TimeValue = maxTimeValue;
        ScoreValue = 0;
    }

    /// <summary>Shows the board with a game dealt from the rule stream; the objects start flying 1 s later.</summary>
    public void ShowGame()
    {
        CancelInvoke(nameof(StartGame));
        isStartGame = isTiming = false;
        PaidCredits = 0;
        Rule.Deal(RuleStream, Bet);
        ShowBoard(bgm);
        xCoins?.ResetGame();
        ResetGame();
        Invoke(nameof(StartGame), StartDelay);
    }

    public void StartGame()
    {
        if (IsOver || Rule.IsOver)
        {
            return;
        }

        startTime = 0;
        isStartGame = isTiming = true;
        xCoins?.ResetGame();
        xCoins?.ProductXCoins(XCoinRules.LaunchEvery);
        xCoins?.Show(Rule, startTime);
    }

    protected override void Update()
    {
        if (!isTiming)
        {
            return;
        }

        // The rule's clock follows the game's, a tick at a time; the objects are drawn in between.
        startTime += GameTime.DeltaTime;
        int tick = (int)Math.Floor((startTime * CoinTappingRule.TicksPerSecond) + 1e-6);
        while (Rule.Tick < tick && !Rule.IsOver)
        {
            Rule.Advance();
        }

        if (Rule.IsOver)
        {
            TimeOut();
            return;
        }

        TimeValue = (float)(Rule.TicksLeft - ((startTime * CoinTappingRule.TicksPerSecond) - Rule.Tick)) / CoinTappingRule.TicksPerSecond;
        xCoins?.Show(Rule, startTime);
    }

    /// <summary>A tap on the object of launch <paramref name="launch"/>: the rule says what it does; false when it counts nothing.</summary>
    public bool Tap(int launch)
    {
        if (!isTiming || !Rule.Tap(launch))
        {
            return false;
        }

        ScoreValue = Rule.Score;
        if (Rule.KindOf(launch) == CoinTappingRule.Kind.Clock)
        {
            TimeValue = Rule.TicksLeft / (float)CoinTappingRule.TicksPerSecond;
        }

        if (Rule.IsOver)
        {
            ClickABoom();
        }

        return true;
    }

    public void ClickABoom()
    {
        GameContext.Of(this).Sound.PlayEffect("Effect/Boom");
        isTiming = false;
        GameOver();
    }

    public void TimeOut()
    {
        isTiming = false;
        GameOver();
        if (lastTimeText is not null)
        {
            lastTimeText.Value = "0";
        }
    }

    /// <summary>
    /// Ends the game: the objects stop, the score becomes its pay and the result form opens. The
    /// time running out and a bomb in the same moment end it once: the score is scaled once.
    /// </summary>
    public override void GameOver()
    {
        if (IsOver || board is null || !board.ActiveSelf)
        {
            return;
        }

        isTiming = false;
        CancelInvoke(nameof(StartGame));
        Rule.Stop();
        maxTimeClock = Rule.ClocksLeft;
        xCoins?.GameOver();
        PaidCredits = Rule.Pay;
        ScoreValue = PaidCredits;
        Finish(PaidCredits, CloseGame, "coin-tapping game");
    }

    private void CloseGame()
    {
        ScoreValue = 0;
        board?.SetActive(false);
    }
}
