using Reelhaven.Platform;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Engine;

public sealed partial class ResultOfSlots
{
    /// <summary>
    /// Draws the spin's grid and nudges it: breaks a rare line, re-draws depending on the
    /// player's long-run return, applies forced outcomes and the per-machine small wins. The
    /// grid that follows is the spin's final grid.
    /// </summary>
    public void SetResult() => SetResult(machine.Random);

    /// <summary>The same with the thread's generator already at hand (the simulator's rounds).</summary>
    public void SetResult(SlotRandom rng)
    {
        ReelGrid grid = machine.grid;
        List<OneLine> paylines = machine.winLines.levelWinLines;
        int maxGroup = grid.CardsMaxGroup;
        ISlotPlayer player = machine.Player;

        SetAllChooseType(rng);
        ResetChooseType();
        SetNewResult(rng);

        List<OneLine> l1 = PreCheckWinningLines(paylines, maxGroup);
        int l1Count = l1.Count;
        BreakLines(l1, rng);

        // The rate only matters from level 20 and on Level13: read, it is worked out.
        WinProbtyCTL steering = machine.winProbty;
        int level = player.CurLevel;
        int r = rng.Range(0, 100);
        if (r > RedrawThreshold(level, level >= 20 ? steering.curWinningRate : 0f, l1Count > 0))
        {
            SetNewResult(rng);
        }

        // The roll does not depend on the grid, so the grid is only evaluated when the roll allows a plant.
        if (machine.SceneIndex == SlotScenes.Level13)
        {
            if (rng.Range(0, 100) > 80 && steering.curWinningRate > 0.9f && PreCheckWinningLines(paylines, maxGroup).Count > 3)
            {
                SetRandSmallWin(rng);
            }
        }

        if (machine.SceneIndex == SlotScenes.Level01)
        {
            if (rng.Range(0, 100) > 74 && PreCheckWinningLines(paylines, maxGroup).Count == 0)
            {
                SetRandSmallWin(rng);
            }
        }

        // Forced outcomes come last, so that no later plant overwrites what they put on the grid.
        ApplyForcedOutcomes();

        int lv = player.CurLevel;
        expectMaxCredits = lv * 1.5f * lv;
    }

    /// <summary>
    /// The roll in [0, 100) above which the grid is drawn again. Usually 85 for a winning grid and
    /// 45 for a losing one; from level 20 a player whose return is above 0.9 sees winning grids
    /// re-drawn more and losing ones less.
    /// </summary>
    public static int RedrawThreshold(int level, float winningRate, bool hadLines)
    {
        int a = level >= 20 && winningRate > 0.9f ? (int)(winningRate * 30) : -20;
        return hadLines ? 65 - a : 65 + a;
    }

    /// <summary>Plants one kind of One to Eight on reels 1 to 3 of a random payline.</summary>
    public void SetRandSmallWin() => SetRandSmallWin(machine.Random);

    private void SetRandSmallWin(SlotRandom rng)
    {
        List<OneLine> paylines = machine.winLines.levelWinLines;
        if (paylines.Count == 0)
        {
            return;
        }

        OneLine line = paylines[rng.Range(0, paylines.Count)];
        WriteFirstThree(line, machine.RandSmallType(rng));
    }

    /// <summary>A kind of One to Eight, uniformly.</summary>
    public CardType RandSmallType() => machine.RandSmallType(machine.Random);

    // After 7 to 9 spins without a line, the next fill gets Six or Eight on reels 1 to 3 of a line.
    private void PlantAfterLosingStreak(SlotRandom rng)
    {
        if (faceBlackCounter < faceBlackCount)
        {
            return;
        }

        List<OneLine> paylines = machine.winLines.levelWinLines;
        if (paylines.Count > 0)
        {
            OneLine line = paylines[rng.Range(0, paylines.Count)];
            int a = rng.Range(0, 100);
            CardType kind = machine.PlantableOr(a <= 50 ? CardType.Six : CardType.Eight, rng);
            WriteFirstThree(line, kind);
        }

        faceBlackCounter = 0;
        faceBlackCount = rng.Range(7, 10);
    }

    // Now and then a spin with few lines loses them: reel 2 of each line gets a kind reel 1 does not show.
    private void BreakLines(List<OneLine> l1, SlotRandom rng)
    {
        ReelGrid grid = machine.grid;
        int count = l1.Count;
        for (int i = 0; i < count; i++)
        {
            if (count <= 4 && normalTypeNum >= 3 && rng.Range(0, 100) == 99 && grid.CardsMaxRow >= 3 && grid.CardsMaxGroup >= 2)
            {
                int n = 0;
                CardType[] plant = machine.PlantKinds;
                for (int k = 0; k < plant.Length; k++)
                {
                    CardType kind = plant[k];
                    if (grid[1, 1] != kind && grid[1, 2] != kind && grid[1, 3] != kind)
                    {
                        breakerScratch[n++] = kind;
                    }
                }

                int row = l1[i].order[2];
                if (n > 0 && row >= 1 && row <= grid.CardsMaxRow)
                {
                    grid[2, row] = breakerScratch[rng.Range(0, n)];
                }
            }
        }
    }

    private void ApplyForcedOutcomes()
    {
        SpinSwitches switches = machine.Switches;
        if (!switches.AnyForced)
        {
            return;
        }

        if (switches.NeedFreespin)
        {
            WriteTopRow(CardType.FreeSpin);
            switches.NeedFreespin = false;
        }

        if (switches.NeedBonus)
        {
            WriteTopRow(CardType.Bonus);
            switches.NeedBonus = false;
        }

        if (switches.NeedBigWin)
        {
            ForceBigWin();
            switches.NeedBigWin = false;
        }

        if (switches.NeedJackpot)
        {
            WriteTopRow(CardType.Jackpot);
            switches.NeedJackpot = false;
        }
    }

    /// <summary>The lowest line pay that makes a big win: three times the bet.</summary>
    public static long BigWinPay(int bet) => 3L * bet;

    // Wilds on the top row of reels 1 to 3 first; while the lines pay less than a big win, one
    // more cell along the rows turns wild, so the forced spin always is the big win it names.
    private void ForceBigWin()
    {
        ReelGrid grid = machine.grid;
        long wanted = BigWinPay(machine.Player.CurBet);
        for (int row = 1; row <= grid.CardsMaxRow; row++)
        {
            for (int reel = 1; reel <= grid.CardsMaxGroup; reel++)
            {
                grid[reel, row] = CardType.Wild;
                if ((row > 1 || reel >= 3) && GridLinePay() >= wanted)
                {
                    return;
                }
            }
        }
    }

    private long GridLinePay()
    {
        List<OneLine> lines = PreCheckWinningLines(machine.winLines.levelWinLines, machine.grid.CardsMaxGroup);
        long sum = 0;
        for (int i = 0; i < lines.Count; i++)
        {
            sum += lines[i].ValueOn(machine.cardDate);
        }

        return Pay(sum, machine.Player.CurBet);
    }

    private void WriteTopRow(CardType kind)
    {
        ReelGrid grid = machine.grid;
        int last = Math.Min(3, grid.CardsMaxGroup);
        for (int reel = 1; reel <= last; reel++)
        {
            grid[reel, 1] = kind;
        }
    }

    private void WriteFirstThree(OneLine line, CardType kind)
    {
        ReelGrid grid = machine.grid;
        int last = Math.Min(3, grid.CardsMaxGroup);
        for (int reel = 1; reel <= last; reel++)
        {
            int row = line.order[reel];
            if (row >= 1 && row <= grid.CardsMaxRow)
            {
                grid[reel, row] = kind;
            }
        }
    }
}
