using Reelhaven.Engine;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Machines;

/// <summary>
/// Level20's pick-a-prize free spins. Before each free spin the player picks one of four hidden
/// prizes: x2 (55 in 100), x3 (25), x5 (5) or wild reels (15). A multiplier multiplies every win
/// of its spin; wild reels turn reel 4 (one time in five reels 3 and 4) wild. On a multiplier spin
/// free-spin symbols may be planted on 3 to 5 reels: each planted reel adds 2 spins (and the
/// planting 1 more) which play on the prize standing, the last of them drawing a new prize by
/// itself. The machine never shows a wild of its own: every natural wild becomes a Six.
/// </summary>
public sealed class Level20Rule : RoundRule, IFreeSpinChoice
{
    /// <summary>The prize that turns reels wild instead of multiplying.</summary>
    public const int WildReels = -1;

    /// <summary>The number of hidden prizes on the pick panel.</summary>
    public const int Buttons = 4;

    /// <summary>The prize of the spin under way: 2, 3 or 5, <see cref="WildReels"/>, or 0 outside a series.</summary>
    public int curWinCreditsBet;

    /// <summary>Free-spin symbols were planted in the spin just drawn.</summary>
    public bool isFreespinInFreespin;

    /// <summary>The reels that got a planted free-spin symbol in the spin just drawn.</summary>
    public readonly List<int> randCardIndex = new(5);

    /// <summary>Extra spins planted in this series (2 a reel).</summary>
    public int curTotalExtraFreespin;

    /// <summary>Extra spins still to play on the standing prize before the next pick.</summary>
    public int curExtraFreespin;

    /// <summary>Picks still allowed in this series.</summary>
    public int rollCardChance;

    private bool seriesAsked;
    private Level16Rule? expander;
    private bool expanderLooked;

    /// <summary>The spin just drawn turned reels wild for its prize (3 and 4, or 4 only).</summary>
    public int WildReelsFrom { get; private set; }

    /// <summary>Extra spins the last planting added.</summary>
    public int LastAdded { get; private set; }

    /// <summary>The prize of a draw r (0 to 99).</summary>
    public static int PrizeOf(int r) => r < 55 ? 2 : r < 80 ? 3 : r < 85 ? 5 : WildReels;

    public override void FreeSpinsStart(SlotRound round)
    {
        seriesAsked = false;
        curWinCreditsBet = 0;
        curTotalExtraFreespin = 0;
        curExtraFreespin = 0;
        isFreespinInFreespin = false;
    }

    public override void FreeSpinsEnd(SlotRound round)
    {
        seriesAsked = false;
        curWinCreditsBet = 0;
        curTotalExtraFreespin = 0;
        curExtraFreespin = 0;
        rollCardChance = 0;
        isFreespinInFreespin = false;
    }

    /// <summary>Before each free spin: planted spins are added and play on the prize; otherwise a new prize, picked or drawn.</summary>
    public bool AskBeforeFreeSpin(SlotRound round)
    {
        ARoundResult result = round.Round;
        if (!round.SeriesRunning || !result.isNextFreeSpin)
        {
            return false;
        }

        LastAdded = 0;
        if (!seriesAsked)
        {
            seriesAsked = true;
            rollCardChance = result.FreeSpinTimes;
            isFreespinInFreespin = false;
            return true;
        }

        if (isFreespinInFreespin)
        {
            int n = randCardIndex.Count;
            LastAdded = (2 * n) + 1;
            result.FreeSpinTimes += LastAdded;
            curTotalExtraFreespin += 2 * n;
            curExtraFreespin = Math.Max(curExtraFreespin, 0) + (2 * n);
            isFreespinInFreespin = false;
            return false;
        }

        curExtraFreespin -= 1;
        if (curExtraFreespin < 0 && rollCardChance >= 0)
        {
            rollCardChance -= 1;
            return true;
        }

        if (curExtraFreespin == 0)
        {
            // The last planted spin: a new prize, drawn without a pick.
            DrawPrize(round);
        }

        return false;
    }

    public int RobotAnswer(SlotRound round) => 0;

    /// <summary>A pick: whichever box the player opens, the prize is drawn from the round's stream.</summary>
    public void Answer(SlotRound round, int button) => DrawPrize(round);

    public override void AfterDraw(SlotRound round)
    {
        ReelGrid grid = round.Grid;
        SlotRandom rng = round.Random;
        isFreespinInFreespin = false;
        randCardIndex.Clear();
        WildReelsFrom = 0;
        int left = round.Round.FreeSpinTimes;
        bool multiplier = curWinCreditsBet is 2 or 3 or 5;
        if (round.SpinIsFree && multiplier && !Expanded(round) && left > 0 && left < 110
            && curWinCreditsBet * curTotalExtraFreespin < 120)
        {
            int r = rng.Range(0, 500);
            if ((curWinCreditsBet * 14) + 410 + left < r)
            {
                Plant(grid, rng);
                round.Fired(this);
            }
        }

        // No wild of the machine's own stays on the grid, hidden cells included.
        if (grid.AnySlotHolds(CardType.Wild))
        {
            int[] cells = grid.allCells;
            for (int i = 0; i < cells.Length; i++)
            {
                if (grid.kinds[cells[i]] == CardType.Wild)
                {
                    grid.kinds[cells[i]] = CardType.Six;
                }
            }
        }

        if (round.SpinIsFree && curWinCreditsBet == WildReels)
        {
            WildReelsFrom = rng.Range(0, 100) > 80 ? 3 : 4;
            for (int reel = WildReelsFrom; reel <= Math.Min(4, grid.CardsMaxGroup); reel++)
            {
                WildCells.FillReel(grid, reel, 1, Math.Min(4, grid.CardsMaxRow), stay: false);
            }

            round.Fired(this);
        }
    }

    public override void BeforePay(SlotRound round)
    {
        if (!round.SpinIsFree || curWinCreditsBet is not (2 or 3 or 5))
        {
            return;
        }

        List<OneLine> lines = round.Spin.winningLines;
        for (int i = 0; i < lines.Count; i++)
        {
            lines[i].lineWinBet *= curWinCreditsBet;
        }
    }

    /// <summary>The animated symbol wins count the spins that show copies.</summary>
    public override void AfterEvaluation(SlotRound round)
    {
        if (AnimatedWins.AnyCopy(AnimatedWinSpec.Level20, round))
        {
            round.Fired(this);
        }
    }

    private void DrawPrize(SlotRound round)
    {
        curWinCreditsBet = PrizeOf(round.Random.Range(0, 100));
        round.Fired(this);
    }

    // Reels 1 to 5 with none, one or two left out at random; each left gets a free-spin symbol.
    private void Plant(ReelGrid grid, SlotRandom rng)
    {
        for (int reel = 1; reel <= Math.Min(5, grid.CardsMaxGroup); reel++)
        {
            randCardIndex.Add(reel);
        }

        int drop = rng.Range(0, 3);
        for (int i = 0; i < drop && randCardIndex.Count > 0; i++)
        {
            randCardIndex.RemoveAt(rng.Range(0, randCardIndex.Count));
        }

        for (int i = 0; i < randCardIndex.Count; i++)
        {
            int row = rng.Range(1, Math.Min(4, grid.CardsMaxRow) + 1);
            grid.kinds[grid.IndexOf(randCardIndex[i], row)] = CardType.FreeSpin;
        }

        isFreespinInFreespin = randCardIndex.Count > 0;
    }

    private bool Expanded(SlotRound round)
    {
        if (!expanderLooked)
        {
            expanderLooked = true;
            foreach (RoundRule rule in round.Machine.Rules)
            {
                expander ??= rule as Level16Rule;
            }
        }

        return expander is { ExpandedReel: > 0 };
    }
}
