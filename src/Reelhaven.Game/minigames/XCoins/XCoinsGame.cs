using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>
/// The coin-tapping game: 30 s of coins, clocks and bombs flying across the board. A coin scores,
/// a clock gives 5 s (never above 30), a bomb ends the game. At the end the score × bet / 10 is
/// paid through the result form, once, however the end came.
/// </summary>
public sealed partial class XCoinsGame : Behaviour, IMiniGame, IRobotPlayable
{
    public const float StartDelay = 1f;
    public const int ClocksPerScene = 4;

    private static readonly HostSlot<XCoinsGame?> InstanceSlot = new();

    public static XCoinsGame? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    public MiniGames.MiniGameName myMiniGameName = MiniGames.MiniGameName.XCoinsGame;
    public GameObject? board;
    public XCoins? xCoins;
    public AudioClip? bgm;
    public Text? scoreText;
    public Text? lastTimeText;
    public long scoreValue;
    public float timeValue = XCoinRules.MaxTime;
    public float maxTimeValue = XCoinRules.MaxTime;
    public float startTime;

    /// <summary>Clocks that may still appear while the scene lives; never refilled.</summary>
    public int maxTimeClock = ClocksPerScene;

    public bool isStartGame;
    public bool isTiming;

    private bool over;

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

            if (timeValue < 0f && isTiming)
            {
                TimeOut();
            }
        }
    }

    /// <summary>What the game paid (or is paying) at its end.</summary>
    public long PaidCredits { get; private set; }

    public bool IsRobotOpen => board is not null && board.ActiveInHierarchy;

    protected override void Awake()
    {
        instance = this;
        MiniGameRobot.Register(this);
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
        MiniGameRobot.Unregister(this);
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    public void StartPlay() => ShowGame();

    public void InitGame()
    {
    }

    public void ResetGame()
    {
        TimeValue = maxTimeValue;
        ScoreValue = 0;
    }

    public void ShowGame()
    {
        CancelInvoke(nameof(StartGame));
        over = false;
        isStartGame = isTiming = false;
        PaidCredits = 0;
        board?.SetActive(true);
        board?.Transform.SetAsLastSibling();
        xCoins?.ResetGame();
        ResetGame();
        MiniGameLinks.PlayMusic(this, bgm);
        Invoke(nameof(StartGame), StartDelay);
    }

    public void StartGame()
    {
        if (over)
        {
            return;
        }

        startTime = GameTime.Elapsed;
        isStartGame = isTiming = true;
        xCoins?.ResetGame();
        xCoins?.ProductXCoins(XCoinRules.LaunchEvery);
    }

    protected override void Update()
    {
        if (!isTiming)
        {
            return;
        }

        float now = GameTime.Elapsed;
        float elapsed = now - startTime;
        startTime = now;
        TimeValue = timeValue - elapsed;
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
    public void GameOver()
    {
        if (over || board is null || !board.ActiveSelf)
        {
            return;
        }

        over = true;
        isTiming = false;
        CancelInvoke(nameof(StartGame));
        xCoins?.GameOver();
        long bet = GameDate.gameDate?.CurBet ?? 1;
        ScoreValue = XCoinRules.Pay(scoreValue, bet);
        PaidCredits = scoreValue;
        if (MiniGameOverForm.instance is { } form)
        {
            form.ShowMiniGameOverForm(CloseGame, PaidCredits);
            return;
        }

        Log.Error("The coin-tapping game has no result form; its win is paid directly.");
        CloseGame();
        MiniGamePay.Pay(PaidCredits);
        MiniGameLinks.RestoreMachineMusic(this);
        MiniGameLinks.RaiseBonusGameEnd(this);
    }

    private void CloseGame()
    {
        ScoreValue = 0;
        board?.SetActive(false);
    }
}
