using System.Collections;
using System.Numerics;
using Reelhaven.BonusGames;
using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>
/// The cups game: a coin is shown under one of three cups, the cups come down and swap eight times
/// along curved paths, and the player taps the cup with the coin. A right guess pays the bet times
/// (cups − 2) and plays again with one cup more, up to five; a wrong guess, or the win with five
/// cups, ends the game in the result form. Where the coin lies, which cups swap and what a guess
/// pays are <see cref="CupsRule"/>'s, dealt from the player's rule stream when the game starts.
/// </summary>
public sealed partial class CapGameManager : BonusBoard
{
    private static readonly HostSlot<CapGameManager?> InstanceSlot = new();
    public static CapGameManager? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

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

    /// <summary>The game's rule: the coin's cups, the swaps, the guesses and their pay.</summary>
    public CupsRule Rule { get; } = new();

    public override BonusGameKind Kind => BonusGameKind.Cups;

    /// <summary>The cup the coin travels under, or −1.</summary>
    public int CoinCup { get; private set; } = -1;

    protected override void Awake()
    {
        instance = this;
        base.Awake();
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
        base.OnDestroy();
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    /// <summary>Lays out three cups with nothing won; safe at any time.</summary>
    public override void InitGame() => ResetGame(CapShuffle.MinCups);

    public override void ResetGame() => ResetGame(CapShuffle.MinCups);

    /// <summary>Ends the game now with what has been won so far; a game ends once.</summary>
    public override void GameOver() => CapGameOver();

    /// <summary>A new game: its three rounds dealt from the rule stream, then the first shuffle.</summary>
    public override void StartPlay()
    {
        ResetGame(CapShuffle.MinCups);
        Rule.Deal(RuleStream, Bet);
        ShowBoard(bgm);
        PlayRound();
    }

    // The shuffle of the rule's present round.
    private void PlayRound()
    {
        StopRoutine(play);
        play = StartRoutine(PlayCapGame());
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
        if (IsOver || board is null || !board.ActiveSelf)
        {
            return;
        }

        isCanClick = false;
        StopRoutine(play);
        play = null;
        Finish(Rule.Pay, CloseBoard, "cups game");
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
