using Reelhaven.Platform;
using CardType = Reelhaven.CardProb.CardType;

namespace Reelhaven;

public sealed partial class ResultOfSlots
{
    /// <summary>
    /// Builds this spin's ticket pool: <see cref="normalTypeNum"/> distinct normal kinds, each
    /// <c>typeBet</c> times, then every special kind by its ticket count.
    /// </summary>
    public void SetAllChooseType()
    {
        RandomSource rng = GameRandom.Current;
        ISlotPlayer player = machine.Player;
        WinProbtyCTL steering = machine.winProbty;
        CardDate cardDate = machine.cardDate;

        normalTypeNum = steering.TypeNum;
        int typeBet = steering.typeBet;
        int level = player.CurLevel;

        if (level > 30 || expectMaxCredits < player.TotalWiningCredits)
        {
            typeBet += rng.Range(5, 10);
        }

        // The first big win: one narrow spin for a new player close to level 4.
        if (level == 3 && player.CurExpRate > 0.3f && !isFirstBigWin)
        {
            normalTypeNum = rng.Range(1, 3);
            isFirstBigWin = true;
            typeBet = 15;
        }

        int rareRange = machine.SceneIndex == SlotScenes.Level13 ? 101 : machine.HasJackpotKind ? 100 : 102;
        int r = rng.Range(0, rareRange);
        if (r >= 100)
        {
            normalTypeNum = 2;
            if (r == 100)
            {
                normalTypeNum = 1;
                typeBet = rng.Range(15, 30);
            }
        }

        toChooseType.Clear();
        int picked = ChooseListRandom(cardDate.allNormalCardType, normalTypeNum, pickScratch, rng);
        for (int t = 0; t < typeBet; t++)
        {
            for (int i = 0; i < picked; i++)
            {
                toChooseType.Add(pickScratch[i]);
            }
        }

        List<CardType> specials = cardDate.allSpecialCardType;
        for (int s = 0; s < specials.Count; s++)
        {
            CardType kind = specials[s];
            int tickets = cardDate.Find(kind)!.cardMaxNum;
            for (int t = 0; t < tickets; t++)
            {
                toChooseType.Add(kind);
            }
        }

        if (machine.SceneIndex == SlotScenes.Level15 && MachineStatics.curEgg <= 3 && cardDate.Has(CardType.FreeSpin))
        {
            int extra = (6 - MachineStatics.curEgg) / 2;
            for (int t = 0; t < extra; t++)
            {
                toChooseType.Add(CardType.FreeSpin);
            }
        }
    }

    /// <summary>The pool the draw reads: a copy of the built pool.</summary>
    public void ResetChooseType()
    {
        curChoosedType.Clear();
        curChoosedType.AddRange(toChooseType);
    }

    /// <summary>One kind drawn from the pool, with replacement.</summary>
    public CardType ChooseType() => ChooseType(GameRandom.Current);

    public CardType ChooseType(RandomSource rng)
    {
        int count = curChoosedType.Count;
        if (count == 0)
        {
            return CardType.DefCard;
        }

        return curChoosedType[rng.Range(0, count)];
    }

    /// <summary>Fills every cell not kept from the last spin, then applies the losing-streak plant.</summary>
    public void SetNewResult()
    {
        RandomSource rng = GameRandom.Current;
        ReelGrid grid = machine.grid;
        CardType[] kinds = grid.kinds;
        bool[] stay = grid.stayInNextSpin;
        int[] cells = grid.allCells;
        int count = curChoosedType.Count;
        if (count == 0)
        {
            Log.Error(machine.SceneName + ": the draw pool is empty, cells stay blank");
        }

        for (int i = 0; i < cells.Length; i++)
        {
            int cell = cells[i];
            if (!stay[cell])
            {
                kinds[cell] = count == 0 ? CardType.DefCard : curChoosedType[rng.Range(0, count)];
            }
        }

        PlantAfterLosingStreak(rng);
    }

    /// <summary>
    /// min(<paramref name="num"/>, size) distinct elements of <paramref name="all"/>, picked one
    /// by one uniformly from those not yet taken, written in pick order into <paramref name="into"/>.
    /// </summary>
    public static int ChooseListRandom(List<CardType> all, int num, CardType[] into, RandomSource rng)
    {
        int remaining = all.Count;
        int take = Math.Min(Math.Max(num, 0), remaining);
        Span<CardType> left = stackalloc CardType[remaining];
        for (int i = 0; i < remaining; i++)
        {
            left[i] = all[i];
        }

        for (int n = 0; n < take; n++)
        {
            int pick = rng.Range(0, remaining);
            into[n] = left[pick];
            for (int j = pick; j < remaining - 1; j++)
            {
                left[j] = left[j + 1];
            }

            remaining--;
        }

        return take;
    }
}
