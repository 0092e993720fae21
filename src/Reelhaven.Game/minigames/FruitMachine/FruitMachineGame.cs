using System.Globalization;
using Reelhaven.BonusGames;
using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>
/// The fruit machine bonus: the player spreads 8 points over the fruit kinds, starts the light,
/// and the slot it stops on pays points on its kind × the kind's value × the machine bet.
/// The component's object stays active; <see cref="BonusBoard.board"/> is what shows and hides.
/// The run's length, where the light stops and what it pays are <see cref="FruitMachineRule"/>'s,
/// drawn from the player's rule stream when the game starts.
/// </summary>
public sealed partial class FruitMachineGame : BonusBoard
{
    public const int StartPoints = 8;
    public const float GameOverDelay = 4f;
    public const int TotalCountSteps = 100;

    private static readonly HostSlot<FruitMachineGame?> InstanceSlot = new();

    public static FruitMachineGame? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    public MiniGames.MiniGameName myMiniGameName = MiniGames.MiniGameName.FruitMachine;
    public Button? StartButtton;
    public Sprite? canStartSpi;
    public Sprite? canNotStartSpi;
    public Text? remainPointText;
    public Text? totalWinCreditsText;

    /// <summary>Shows the machine bet the wins are scaled by.</summary>
    public Text? curBetText;
    public GameObject? allFruitButtons;
    public WinCube? winCube;
    public AWinFruit? curWinningFruit;
    public AllWinFruit? allWinFruit;
    public FruitDate? fruitDate;
    public AudioClip? bgm;
    public AudioClip? winCreditsAudio;
    public AudioClip? rollAudio;
    public AudioClip? pointAudio;
    public AudioClip? stepAudio;
    public int curHasPoint;
    public int curBet = 1;
    public long totalWinCredits;
    public long aRoundWinCredits;
    public bool isCanStartGame;

    /// <summary>Not used: a game is one run.</summary>
    public Button? reSetButton;

    public List<FruitBetBtn> fruitBetBtns = [];

    private Routine? totalCount;
    private bool waitingForEnd;

    public int CurHasPoint
    {
        get => curHasPoint;
        set
        {
            curHasPoint = value;
            if (remainPointText is not null)
            {
                remainPointText.Value = value.ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    /// <summary>The game's rule: the points, the run and its pay.</summary>
    public FruitMachineRule Rule { get; } = new();

    public override BonusGameKind Kind => BonusGameKind.FruitMachine;

    public long TotalWinCredits
    {
        get => totalWinCredits;
        set
        {
            long old = totalWinCredits;
            totalWinCredits = value;
            if (totalWinCreditsText is null)
            {
                return;
            }

            // An earlier roll has to stop first, or two routines would write to the same text.
            // Zero is then shown directly, with no roll and no sound.
            StopRoutine(totalCount);
            totalCount = null;
            if (value == 0)
            {
                totalWinCreditsText.Value = "0";
                return;
            }

            totalCount = MiniGameCount.Roll(this, totalWinCreditsText, old, value, TotalCountSteps);
            PlayWinAudio();
        }
    }

    public long ARounfWinCredits
    {
        get => aRoundWinCredits;
        set => aRoundWinCredits = value;
    }

    /// <summary>
    /// Keeps the flag and the look of the start button in step; without a button only the flag
    /// changes. The punch plays on each assignment of true, even if the flag was true already.
    /// </summary>
    public bool IsCanStartGame
    {
        get => isCanStartGame;
        set
        {
            isCanStartGame = value;
            if (StartButtton is null)
            {
                return;
            }

            StartButtton.Interactable = value;
            if (StartButtton.TargetGraphic is Image face)
            {
                face.Sprite = value ? canStartSpi : canNotStartSpi;
            }

            if (value)
            {
                StartButtton.Transform.PunchScale(new System.Numerics.Vector3(0.15f), 0.4f);
            }
        }
    }

    /// <summary>Whether the light is running or the game waits to show its result.</summary>
    public bool IsRunning => (winCube?.IsRunning ?? false) || waitingForEnd;

    protected override void Awake()
    {
        instance = this;
        base.Awake();
        if (allFruitButtons is not null)
        {
            fruitBetBtns = [.. allFruitButtons.GetComponentsInChildren<FruitBetBtn>(includeInactive: true)];
        }
    }

    protected override void Start()
    {
        StartButtton?.OnClick.AddListener(StartGameRound);
        IntiMachine();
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

    /// <summary>A new game: the run dealt from the rule stream at the current bet, 8 points to place.</summary>
    public override void StartPlay()
    {
        int bet = (int)Math.Min(int.MaxValue, Bet);
        Rule.Deal(RuleStream, bet);
        ShowBoard(bgm);
        ShowFruitGame(StartPoints, bet);
    }

    public override void ResetGame() => ResetGame(StartPoints, curBet);

    public override void GameOver()
    {
        waitingForEnd = false;
        Finish(totalWinCredits, CloseFruitGame, "fruit machine");
    }

    public void ShowFruitGame(int point, int bet)
    {
        board?.SetActive(true);
        board?.Transform.SetAsLastSibling();
        ResetGame(point, bet);
    }

    public void ResetGame(int point, int bet)
    {
        CancelInvoke(nameof(GameOver));
        waitingForEnd = false;
        CurHasPoint = point;
        curBet = bet;
        Rule.ClearPoints();
        if (curBetText is not null)
        {
            curBetText.Value = MiniGameCount.Format(bet);
        }
        for (int i = 0; i < fruitBetBtns.Count; i++)
        {
            fruitBetBtns[i].CurFruitPoint = 0;
            fruitBetBtns[i].SetLive(true);
        }

        allWinFruit?.ResetGame();
        aRoundWinCredits = 0;
        TotalWinCredits = 0;
        IsCanStartGame = point <= 0;
    }

    public void CloseFruitGame()
    {
        CancelInvoke(nameof(GameOver));
        waitingForEnd = false;
        board?.SetActive(false);
    }

    /// <summary>Each slot shows its picture with the cover on; the light stands where it stopped.</summary>
    public void IntiMachine()
    {
        CurHasPoint = StartPoints;
        IsCanStartGame = false;
        allWinFruit?.ResetGame();
    }

    public void StartGameRound()
    {
        if (!IsCanStartGame || IsRunning)
        {
            return;
        }

        // The rule decides the run now; the light shows it step by step.
        Rule.Run();
        GameContext.Of(this).Sound.PlayEffect(rollAudio);
        winCube?.MoveTo(Rule.StartSlot, Rule.RunSteps);
        IsCanStartGame = false;
        for (int i = 0; i < fruitBetBtns.Count; i++)
        {
            fruitBetBtns[i].SetLive(false);
        }
    }

    /// <summary>
    /// WinCube.OnMoveEnd calls this after setting curWinningFruit, which both the flash and the
    /// count read.
    /// </summary>
    public void WinCubeMoveEnd()
    {
        for (int i = 0; i < fruitBetBtns.Count; i++)
        {
            fruitBetBtns[i].SetLive(true);
        }

        curWinningFruit?.FlashWin();
        CountWinnings();
        if (CurHasPoint <= 0)
        {
            // The light has already reported its stop, so from here this flag alone keeps
            // IsRunning true.
            waitingForEnd = true;
            Invoke(nameof(GameOver), GameOverDelay);
        }
    }

    public void CountWinnings()
    {
        aRoundWinCredits = Rule.Pay;
        TotalWinCredits += aRoundWinCredits;
    }

    /// <summary>Clears the points and the slots for another run, keeping the total.</summary>
    public void ResetARound()
    {
        CurHasPoint = StartPoints;
        Rule.ClearPoints();
        for (int i = 0; i < fruitBetBtns.Count; i++)
        {
            fruitBetBtns[i].CurFruitPoint = 0;
        }

        allWinFruit?.ResetGame();
        aRoundWinCredits = 0;
        IsCanStartGame = false;
    }

    public void PlayWinAudio() => GameContext.Of(this).Sound.PlayEffect(winCreditsAudio);

    internal void PlayPointAudio() => GameContext.Of(this).Sound.PlayEffect(pointAudio);

    // A tick per step while the light is slow enough to hear each one.
    internal void PlayStepAudio(int i, int m)
    {
        if (i <= 10 || i >= m - 10)
        {
            GameContext.Of(this).Sound.PlayEffect(stepAudio);
        }
    }
}
