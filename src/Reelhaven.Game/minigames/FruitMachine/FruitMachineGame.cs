using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>
/// The fruit machine bonus: the player spreads 8 points over the fruit kinds, starts the light,
/// and the slot it stops on pays points on its kind × the kind's value × the machine bet.
/// The component's object stays active; <see cref="board"/> is what shows and hides.
/// </summary>
public sealed partial class FruitMachineGame : Behaviour, IMiniGame, IRobotPlayable
{
    public const int StartPoints = 8;
    public const float GameOverDelay = 4f;
    public const int TotalCountSteps = 100;

    private static readonly HostSlot<FruitMachineGame?> InstanceSlot = new();

    public static FruitMachineGame? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    public MiniGames.MiniGameName myMiniGameName = MiniGames.MiniGameName.FruitMachine;
    public GameObject? board;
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
    public int totalWinCredits;
    public int aRoundWinCredits;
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

    public int TotalWinCredits
    {
        get => totalWinCredits;
        set
        {
            int old = totalWinCredits;
            totalWinCredits = value;
            if (totalWinCreditsText is null)
            {
                return;
            }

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

    public int ARounfWinCredits
    {
        get => aRoundWinCredits;
        set => aRoundWinCredits = value;
    }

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

    public bool IsRobotOpen => board is not null && board.ActiveInHierarchy;

    protected override void Awake()
    {
        instance = this;
        MiniGameRobot.Register(this);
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
        MiniGameRobot.Unregister(this);
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    public void InitGame()
    {
    }

    public void StartPlay()
    {
        int bet = GameDate.gameDate?.CurBet ?? 1;
        ShowFruitGame(StartPoints, bet);
        MiniGameLinks.PlayMusic(this, bgm);
    }

    public void ResetGame() => ResetGame(StartPoints, curBet);

    public void GameOver()
    {
        waitingForEnd = false;
        if (MiniGameOverForm.instance is { } form)
        {
            form.ShowMiniGameOverForm(CloseFruitGame, totalWinCredits);
            return;
        }

        // Without a result form the round would wait for ever: pay and move on.
        Log.Error("The fruit machine has no result form; its win is paid directly.");
        CloseFruitGame();
        GameDate.gameDate?.WinningCredits(totalWinCredits, CreditSource.BonusGame);
        MiniGameLinks.RaiseBonusGameEnd(this);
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

        GameContext.Of(this).Sound.PlayEffect(rollAudio);
        winCube?.MoveTo();
        IsCanStartGame = false;
        for (int i = 0; i < fruitBetBtns.Count; i++)
        {
            fruitBetBtns[i].SetLive(false);
        }
    }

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
            waitingForEnd = true;
            Invoke(nameof(GameOver), GameOverDelay);
        }
    }

    public void CountWinnings()
    {
        aRoundWinCredits = curWinningFruit?.WinningCredits ?? 0;
        TotalWinCredits += aRoundWinCredits;
    }

    /// <summary>Clears the points and the slots for another run, keeping the total.</summary>
    public void ResetARound()
    {
        CurHasPoint = StartPoints;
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
