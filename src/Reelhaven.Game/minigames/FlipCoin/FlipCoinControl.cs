using System.Collections;
using System.Numerics;
using Reelhaven.BonusGames;
using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>
/// The flip-coin game: seven face-down coins, each holding 1 to 7 tenths of the bet; the first four
/// the player flips land on the 1×, 2×, 3× and 5× boards, and the boards' total is paid through the
/// result form. What each coin holds and what the boards pay are <see cref="FlipCoinRule"/>'s,
/// dealt from the player's rule stream.
/// </summary>
public sealed class FlipCoinControl : BonusBoard
{
    public const string BoardUnknown = "?????";

    private static readonly HostSlot<FlipCoinControl?> InstanceSlot = new();

    public static FlipCoinControl? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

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

    private readonly BonusRobot robot = new();
    private Routine? shake;
    private int landed;

    /// <summary>The game's rule: the coins' values, the flips and the boards' total.</summary>
    public FlipCoinRule Rule { get; } = new();

    public override BonusGameKind Kind => BonusGameKind.FlipCoin;

    public static FlipCoinControl? Instace() => instance;

    protected override void Awake()
    {
        instance = this;
        base.Awake();
        for (int i = 0; i < Coins.Count; i++)
        {
            Coins[i].game = this;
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
        ShowBoard(BGM);
        ResetGame();
        StopRoutine(shake);
        shake = StartRoutine(ShakeLoop());
    }

    public override void InitGame() => ResetGame();

    /// <summary>Deals the coins afresh from the rule stream for the current bet and clears the boards.</summary>
    public override void ResetGame()
    {
        landed = 0;
        AllRewards = 0;
        FlippedCoins = 0;
        Array.Clear(Rewards);
        Rule.Deal(RuleStream, Bet);
        for (int i = 0; i < Coins.Count; i++)
        {
            Coins[i].RewardValue = Rule.Credits[i % FlipCoinRule.CoinCount];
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

    /// <summary>Opens the result form with what the boards hold (the rule's total); a game ends once.</summary>
    public override void GameOver()
    {
        if (IsOver || board is null || !board.ActiveSelf)
        {
            return;
        }

        CanFlip = false;
        StopRoutine(shake);
        Finish(Rule.Pay, () => board?.SetActive(false), "flip-coin game");
    }

    /// <summary>The flipped coin lands on the next board, as the rule takes the flip.</summary>
    public void PutRewardToBoard(CoinScript coin)
    {
        if (!CanFlip || FlippedCoins >= Rewards.Length || !Rule.Flip(Coins.IndexOf(coin)))
        {
            return;
        }

        long rewardValue = Rule.Boards[FlippedCoins];
        if (BoardText(FlippedCoins) is { } t)
        {
            t.Value = FlipCoinRules.Label(rewardValue);
        }

        Rewards[FlippedCoins] = rewardValue;
        AllRewards = Rule.Pay;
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

    /// <summary>A robot flips the coin the unattended player's policy names (from the left) while flips are left; then it waits for the result.</summary>
    public override GameObject? RobotNextPress()
    {
        if (!CanFlip)
        {
            return null;
        }

        int coin = robot.FlipCoin(Rule);
        return coin >= 0 && coin < Coins.Count && !Coins[coin].IsFlipped && Coins[coin].button is { IsInteractable: true } b ? b.GameObject : null;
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
