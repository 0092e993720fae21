using System.Collections;
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>
/// The flip-coin game: seven face-down coins, each holding 1 to 7 tenths of the bet; the first four
/// the player flips land on the 1×, 2×, 3× and 5× boards, and the boards' total is paid through the
/// result form.
/// </summary>
public sealed class FlipCoinControl : Behaviour, IMiniGame, IRobotPlayable
{
    public const string BoardUnknown = "?????";

    private static readonly HostSlot<FlipCoinControl?> InstanceSlot = new();

    public static FlipCoinControl? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    public GameObject? board;
    public List<CoinScript> Coins = [];

    /// <summary>The 1×, 2×, 3× and 5× boards, each with a child text "Text".</summary>
    public List<GameObject> Boards = [];

    /// <summary>Not used: the result form shows the total.</summary>
    public GameObject? Collection;

    public AudioClip? BGM;
    public long[] Rewards = new long[4];
    public long AllRewards;
    public int FlippedCoins;
    public bool CanFlip;

    private Routine? shake;
    private int landed;
    private bool over;

    public bool IsRobotOpen => board is not null && board.ActiveInHierarchy;

    public static FlipCoinControl? Instace() => instance;

    protected override void Awake()
    {
        instance = this;
        MiniGameRobot.Register(this);
        for (int i = 0; i < Coins.Count; i++)
        {
            Coins[i].game = this;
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
        StopRoutine(shake);
        shake = StartRoutine(ShakeLoop());
        MiniGameLinks.PlayMusic(this, BGM);
    }

    public void InitGame() => ResetGame();

    /// <summary>Deals the coins afresh for the current bet and clears the boards.</summary>
    public void ResetGame()
    {
        over = false;
        landed = 0;
        AllRewards = 0;
        FlippedCoins = 0;
        Array.Clear(Rewards);
        long bet = GameDate.gameDate?.CurBet ?? 1;
        int[] values = FlipCoinRules.ShuffledValues();
        for (int i = 0; i < Coins.Count; i++)
        {
            Coins[i].RewardValue = FlipCoinRules.CoinCredits(values[i % values.Length], bet);
            Coins[i].ShowFace();
        }

        for (int i = 0; i < Boards.Count; i++)
        {
            if (BoardText(i) is { } t)
            {
                t.Value = BoardUnknown;
            }
        }

        if (Collection is not null)
        {
            Collection.Transform.LocalScale = new Vector3(0.1f);
            Collection.SetActive(false);
        }

        CanFlip = true;
    }

    /// <summary>Opens the result form with what the boards hold; a game ends once.</summary>
    public void GameOver()
    {
        if (over || board is null || !board.ActiveSelf)
        {
            return;
        }

        over = true;
        CanFlip = false;
        StopRoutine(shake);
        long won = AllRewards;
        if (MiniGameOverForm.instance is { } form)
        {
            form.ShowMiniGameOverForm(() => board.SetActive(false), won);
            return;
        }

        Log.Error("The flip-coin game has no result form; its win is paid directly.");
        board.SetActive(false);
        MiniGamePay.Pay(won);
        MiniGameLinks.RestoreMachineMusic(this);
        MiniGameLinks.RaiseBonusGameEnd(this);
    }

    public void PutRewardToBoard(long rewardValue, string rewardString)
    {
        if (!CanFlip || FlippedCoins >= Rewards.Length)
        {
            return;
        }

        if (BoardText(FlippedCoins) is { } t)
        {
            t.Value = rewardString;
        }

        Rewards[FlippedCoins] = rewardValue;
        AllRewards = FlipCoinRules.Total(Rewards);
        if (FlippedCoins < Boards.Count)
        {
            Boards[FlippedCoins].Transform.PunchScale(new Vector3(0.12f), 0.5f);
        }

        if (FlippedCoins == Rewards.Length - 1)
        {
            CanFlip = false;
        }

        FlippedCoins++;
    }

    /// <summary>A flip's animation ended; after the fourth, the result.</summary>
    public void CoinFlipped()
    {
        landed++;
        if (landed >= Rewards.Length && FlippedCoins >= Rewards.Length)
        {
            GameOver();
        }
    }

    /// <summary>A robot flips the coins from the left while flips are left; then it waits for the result.</summary>
    public GameObject? RobotNextPress()
    {
        if (!CanFlip)
        {
            return null;
        }

        for (int i = 0; i < Coins.Count; i++)
        {
            if (!Coins[i].IsFlipped && Coins[i].button is { IsInteractable: true } b)
            {
                return b.GameObject;
            }
        }

        return null;
    }

    private Text? BoardText(int i) => i < Boards.Count ? Boards[i].Transform.Find("Text")?.GameObject.GetComponent<Text>() : null;

    // One coin after another wobbles, to invite a tap.
    private IEnumerator ShakeLoop()
    {
        while (true)
        {
            for (int i = 0; i < Coins.Count; i++)
            {
                if (Coins[i].Coin is { ActiveSelf: true } face)
                {
                    face.Transform.ShakeRotation(2f, 30f, 5, 90f, fadeOut: true);
                }

                yield return Wait.Seconds(2f);
            }
        }
    }
}
