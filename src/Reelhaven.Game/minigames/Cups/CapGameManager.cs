using System.Collections;
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>
/// The cups game: a coin is shown under one of three cups, the cups come down and swap eight times
/// along curved paths, and the player taps the cup with the coin. A right guess pays the bet times
/// (cups − 2) and plays again with one cup more, up to five; a wrong guess, or the win with five
/// cups, ends the game in the result form.
/// </summary>
public sealed partial class CapGameManager : Behaviour, IMiniGame, IRobotPlayable
{
    private static readonly HostSlot<CapGameManager?> InstanceSlot = new();
    public static CapGameManager? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    public GameObject? board;
    public GameObject[] caps = new GameObject[CapShuffle.MaxCups];
    public Transform[] trans3 = [];
    public Transform[] trans4 = [];
    public Transform[] trans5 = [];
    public Transform[] curTrans = [];
    public GameObject? coinObj;
    public bool isCanClick;
    public long totalWinCredits;
    public Text? txtWinCredits;
    public int curCapCount = CapShuffle.MinCups;
    public AudioClip? bgm;

    /// <summary>Not used: a right guess is known from the coin under the cup.</summary>
    public bool isWin;

    private readonly CapButton?[] capButtons = new CapButton?[CapShuffle.MaxCups];
    private Routine? play;
    private Routine? count;
    private bool over;

    public long TotalWinCredits
    {
        get => totalWinCredits;
        set
        {
            long old = totalWinCredits;
            totalWinCredits = value;
            if (txtWinCredits is not null)
            {
                StopRoutine(count);
                count = null;
                if (value == 0)
                {
                    txtWinCredits.Value = "0";
                }
                else
                {
                    count = MiniGameCount.Roll(this, txtWinCredits, old, value, 40);
                }
            }

            if (value > 0)
            {
                GameContext.Of(this).Sound.PlayEffect("Effect/EF_WinText");
            }
        }
    }

    public bool IsRobotOpen => board is not null && board.ActiveInHierarchy;

    /// <summary>The cup the coin travels under, or −1.</summary>
    public int CoinCup { get; private set; } = -1;

    protected override void Awake()
    {
        instance = this;
        MiniGameRobot.Register(this);
        for (int i = 0; i < caps.Length; i++)
        {
            capButtons[i] = caps[i]?.GetComponent<CapButton>();
            if (capButtons[i] is { } c)
            {
                c.game = this;
            }
        }
    }

    protected override void Start()
    {
        ResetGame(CapShuffle.MinCups);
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

    /// <summary>Lays out three cups with nothing won; safe at any time.</summary>
    public void InitGame() => ResetGame(CapShuffle.MinCups);

    public void ResetGame() => ResetGame(CapShuffle.MinCups);

    /// <summary>Ends the game now with what has been won so far; a game ends once.</summary>
    public void GameOver() => CapGameOver();

    public void StartPlay()
    {
        if (curCapCount == CapShuffle.MinCups && totalWinCredits == 0)
        {
            over = false;
        }

        board?.SetActive(true);
        board?.Transform.SetAsLastSibling();
        StopRoutine(play);
        play = StartRoutine(PlayCapGame());
        MiniGameLinks.PlayMusic(this, bgm);
    }

    public void ResetGame(int capCount)
    {
        int n = Math.Clamp(capCount, CapShuffle.MinCups, CapShuffle.MaxCups);
        if (n == CapShuffle.MinCups)
        {
            TotalWinCredits = 0;
        }

        curCapCount = n;
        isCanClick = false;
        CoinCup = -1;
        curTrans = n switch { 3 => trans3, 4 => trans4, _ => trans5 };
        ParkCoin();
        for (int i = 0; i < caps.Length; i++)
        {
            if (caps[i] is not { } cup)
            {
                continue;
            }

            cup.SetActive(i < n);
            if (i < n && i < curTrans.Length)
            {
                cup.Transform.LocalPosition = curTrans[i].LocalPosition;
                capButtons[i]?.picture?.FadeTo(0f, 0.01f);
            }
        }
    }

    public void OnBtnClick(Button btn)
    {
        if (!isCanClick)
        {
            return;
        }

        isCanClick = false;
        StopRoutine(play);
        play = StartRoutine(AfterClick(btn));
    }

    public void CapGameOver()
    {
        if (over || board is null || !board.ActiveSelf)
        {
            return;
        }

        over = true;
        isCanClick = false;
        StopRoutine(play);
        play = null;
        long won = totalWinCredits;
        if (MiniGameOverForm.instance is { } form)
        {
            form.ShowMiniGameOverForm(CloseBoard, won);
        }
        else
        {
            Log.Error("The cups game has no result form; its win is paid directly.");
            CloseBoard();
            MiniGamePay.Pay(won);
            MiniGameLinks.RestoreMachineMusic(this);
            MiniGameLinks.RaiseBonusGameEnd(this);
        }
    }

    private void CloseBoard()
    {
        board?.SetActive(false);
        ResetGame(CapShuffle.MinCups);
    }

    // The coin waits on the table, under the cups in the drawing order.
    private void ParkCoin()
    {
        if (coinObj is null || board is null)
        {
            return;
        }

        Transform table = caps[0]?.Transform.Parent ?? board.Transform;
        coinObj.Transform.SetParent(table, worldPositionStays: true);
        coinObj.Transform.SetAsFirstSibling();
        coinObj.Transform.LocalScale = Vector3.One;
        SetCoinAlpha(0f);
    }

    private void SetCoinAlpha(float alpha)
    {
        if (coinObj?.GetComponent<Image>() is { } img)
        {
            img.Alpha = alpha;
        }
    }

    private Image? CupPicture(int i) => capButtons[i]?.picture;
}
