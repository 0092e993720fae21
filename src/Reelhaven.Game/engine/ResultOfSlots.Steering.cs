/*
 * Produces one spin's grid, with SetResult as the entry. It builds the ticket pool, copies it and
 * fills the cells from the copy, in that order, then counts lines and edits or redraws the grid.
 * Later steps overwrite earlier ones, so their order decides what survives. The expected credits
 * and the losing-streak counter and limit carry over between spins; CheckWinningLines, which
 * SetResult does not call, advances the streak.
 */
using Reelhaven.Platform;
using CardType = Reelhaven.CardProb.CardType;

namespace Reelhaven;

public sealed partial class ResultOfSlots
{
    /// <summary>
    /// Draws the spin's grid and nudges it: breaks a rare line, re-draws depending on the
    /// player's long-run return, applies forced outcomes and the per-machine small wins. The
    /// grid that follows is the spin's final grid.
    /// </summary>
    public void SetResult()
    {
        RandomSource rng = GameRandom.Current;
        ReelGrid grid = machine.grid;
        List<OneLine> paylines = machine.winLines.levelWinLines;
        int maxGroup = grid.CardsMaxGroup;
        ISlotPlayer player = machine.Player;

        SetAllChooseType();
        ResetChooseType();
        SetNewResult();

        List<OneLine> l1 = PreCheckWinningLines(paylines, maxGroup);
        // Taken now because the list is reused by later pre-checks; it also stays the count from
        // before BreakLines edits the grid.
        int l1Count = l1.Count;
        BreakLines(l1, rng);

        float rate = machine.winProbty.curWinningRate;
        // At level 20 with rate 1.0, a is 30: a grid with lines is redrawn when r exceeds 35 (64
        // in 100), one without when r exceeds 95 (4 in 100). With a at -20 the limits are 85 and
        // 45, so 14 and 54 in 100.
        int a = player.CurLevel >= 20 && rate > 0.9f ? (int)(rate * 30) : -20;
        int r = rng.Range(0, 100);
        int threshold = l1Count > 0 ? 65 - a : 65 + a;
        if (r > threshold)
        {
            // Draws again from the same pool; cells marked to stay are kept, while edits by
            // BreakLines to other cells are lost.
            SetNewResult();
        }

        // Runs after the redraw, which would otherwise overwrite the forced cells.
        ApplyForcedOutcomes();

        if (machine.SceneIndex == SlotScenes.Level13)
        {
            // Counted afresh, since the redraw and forced outcomes may have changed the grid.
            int l2 = PreCheckWinningLines(paylines, maxGroup).Count;
            if (rng.Range(0, 100) > 80 && l2 > 3 && rate > 0.9f)
            {
                SetRandSmallWin();
            }
        }

        if (machine.SceneIndex == SlotScenes.Level01)
        {
            int l3 = PreCheckWinningLines(paylines, maxGroup).Count;
            if (rng.Range(0, 100) > 74 && l3 == 0)
            {
                SetRandSmallWin();
            }
        }

        int lv = player.CurLevel;
        // Level 10 gives 150. The next SetAllChooseType adds 5 to 9 to typeBet once total winnings
        // exceed this.
        expectMaxCredits = lv * 1.5f * lv;
    }

    /// <summary>Plants one kind of One to Eight on reels 1 to 3 of a random payline.</summary>
    public void SetRandSmallWin()
    {
        RandomSource rng = GameRandom.Current;
        List<OneLine> paylines = machine.winLines.levelWinLines;
        if (paylines.Count == 0)
        {
            return;
        }

        OneLine line = paylines[rng.Range(0, paylines.Count)];
        WriteFirstThree(line, machine.RandSmallType(rng));
    }

    /// <summary>A kind of One to Eight, uniformly.</summary>
    public CardType RandSmallType() => machine.RandSmallType(GameRandom.Current);

    // After 7 to 9 spins without a line, the next fill gets Six or Eight on reels 1 to 3 of a line.
    private void PlantAfterLosingStreak(RandomSource rng)
    {
        // Called at the end of SetNewResult, so the planted kind replaces cells just drawn.
        if (faceBlackCounter < faceBlackCount)
        {
            return;
        }

        List<OneLine> paylines = machine.winLines.levelWinLines;
        if (paylines.Count > 0)
        {
            OneLine line = paylines[rng.Range(0, paylines.Count)];
            // Values 0 to 50 choose Six, 51 in 100.
            int a = rng.Range(0, 100);
            CardType kind = machine.PlantableOr(a <= 50 ? CardType.Six : CardType.Eight, rng);
            WriteFirstThree(line, kind);
        }

        faceBlackCounter = 0;
        // The upper bound is exclusive, so the next limit is 7, 8 or 9.
        faceBlackCount = rng.Range(7, 10);
    }

    // Now and then a spin with few lines loses them: reel 2 of each line gets a kind reel 1 does not show.
    private void BreakLines(List<OneLine> l1, RandomSource rng)
    {
        ReelGrid grid = machine.grid;
        int count = l1.Count;
        for (int i = 0; i < count; i++)
        {
            // The draw is made per line, a 1 in 100 chance, and only when the two tests before it
            // pass; moving it would shift the random sequence. The size tests protect the fixed
            // reads of rows 1 to 3 and the write to reel 2.
            if (count <= 4 && normalTypeNum >= 3 && rng.Range(0, 100) == 99 && grid.CardsMaxRow >= 3 && grid.CardsMaxGroup >= 2)
            {
                int n = 0;
                CardType[] plant = machine.PlantKinds;
                for (int k = 0; k < plant.Length; k++)
                {
                    CardType kind = plant[k];
                    // Candidates are kinds absent from the first three rows of reel 1; with Six,
                    // Two and One there, none of those three can be planted.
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

    /// <summary>
    /// Each flag works once and is cleared after use. All write the same cells, so with several set
    /// the last one, Jackpot at the latest, is what remains.
    /// </summary>
    private void ApplyForcedOutcomes()
    {
        if (TestTools.isNeedFreespin)
        {
            WriteTopRow(CardType.FreeSpin);
            TestTools.isNeedFreespin = false;
        }

        if (TestTools.isNeedBonus)
        {
            WriteTopRow(CardType.Bonus);
            TestTools.isNeedBonus = false;
        }

        if (TestTools.isNeedBigWin)
        {
            WriteTopRow(CardType.Wild);
            TestTools.isNeedBigWin = false;
        }

        if (TestTools.isNeedJackpot)
        {
            WriteTopRow(CardType.Jackpot);
            TestTools.isNeedJackpot = false;
        }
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
            // Reels where the line has no row on the grid are skipped, so fewer than three cells
            // may be written.
            if (row >= 1 && row <= grid.CardsMaxRow)
            {
                grid[reel, row] = kind;
            }
        }
    }
}
