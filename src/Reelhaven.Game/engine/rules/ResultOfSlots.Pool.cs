using System.Runtime.CompilerServices;
using Reelhaven.Platform;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Engine;

public sealed partial class ResultOfSlots
{
    /// <summary>
    /// Builds this spin's ticket pool: <see cref="normalTypeNum"/> distinct normal kinds, each
    /// <c>typeBet</c> times, then every special kind by its ticket count.
    /// </summary>
    public void SetAllChooseType() => SetAllChooseType(machine.Random);

    private void SetAllChooseType(SlotRandom rng)
    {
        ISlotPlayer player = machine.Player;
        WinProbtyCTL steering = machine.winProbty;
        CardDate cardDate = machine.cardDate;

        normalTypeNum = steering.DrawTypeNum(rng);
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

        normalTypeNum = Math.Max(normalTypeNum, steering.narrowestPool);

        // The picks are shuffled right in the pool's own slots.
        CardType[] slots = builtPool.PickSlots;
        int picked = NormalKindsInRegister(cardDate, slots)
            ? ChooseInRegister(normalKinds, cardDate.allNormalCardType.Count, normalTypeNum, slots, rng)
            : ChooseListRandom(cardDate.allNormalCardType, normalTypeNum, slots, rng);
        builtPool.SetPicked(picked, typeBet);

        int eggTickets = 0;
        if (machine.SceneIndex == SlotScenes.Level15 && machine.curEgg <= 3 && cardDate.Has(CardType.FreeSpin))
        {
            eggTickets = (6 - machine.curEgg) / 2;
        }

        SetSpecialTickets(cardDate, eggTickets);
    }

    // The special run: each special kind's tickets in registration order, then the egg tickets.
    // It is written again only when a count or the eggs differ from the run written last, or the
    // machine registered its kinds again.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SetSpecialTickets(CardDate cardDate, int eggTickets)
    {
        if (!specialsKnown || specialRegistrations != cardDate.Registrations)
        {
            FindSpecials(cardDate);
        }

        // The counts are read from the kinds' entries: a feature may change one between spins.
        CardProb[] probs = specialProbs;
        int[] counts = specialTickets;
        bool same = specialsKnown && eggTickets == specialEggs;
        int total = eggTickets;
        for (int s = 0; s < probs.Length; s++)
        {
            int tickets = Math.Max(0, probs[s].cardMaxNum);
            same &= counts[s] == tickets;
            counts[s] = tickets;
            total += tickets;
        }

        if (same)
        {
            builtPool.ReuseSpecials();
            return;
        }

        Span<CardType> run = builtPool.RewriteSpecials(total);
        int at = 0;
        for (int s = 0; s < probs.Length; s++)
        {
            run.Slice(at, counts[s]).Fill(probs[s].cardType);
            at += counts[s];
        }

        run.Slice(at, eggTickets).Fill(CardType.FreeSpin);
        specialEggs = eggTickets;
        specialsKnown = true;
    }

    // The special kinds' entries in registration order, looked up once per registration.
    private void FindSpecials(CardDate cardDate)
    {
        List<CardType> specials = cardDate.allSpecialCardType;
        specialProbs = new CardProb[specials.Count];
        specialTickets = new int[specials.Count];
        for (int s = 0; s < specials.Count; s++)
        {
            specialProbs[s] = cardDate.Find(specials[s])!;
        }

        specialRegistrations = cardDate.Registrations;
        specialsKnown = false;
    }

    /// <summary>The pool the draw reads: a copy of the built pool.</summary>
    public void ResetChooseType() => drawPool.CopyFrom(builtPool);

    /// <summary>One kind drawn from the pool, with replacement.</summary>
    public CardType ChooseType() => ChooseType(machine.Random);

    public CardType ChooseType(SlotRandom rng)
    {
        int count = drawPool.Count;
        if (count == 0)
        {
            return CardType.DefCard;
        }

        return drawPool[rng.Range(0, count)];
    }

    /// <summary>Fills every cell not kept from the last spin, then applies the losing-streak plant.</summary>
    public void SetNewResult() => SetNewResult(machine.Random);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SetNewResult(SlotRandom rng)
    {
        ReelGrid grid = machine.grid;
        CardType[] kinds = grid.kinds;
        bool[] stay = grid.stayInNextSpin;
        int[] cells = grid.allCells;
        TicketPool pool = drawPool;
        int count = pool.Count;
        if (count == 0)
        {
            Log.Error(machine.SceneName + ": the draw pool is empty, cells stay blank");
            for (int i = 0; i < cells.Length; i++)
            {
                kinds[cells[i]] = stay[cells[i]] ? kinds[cells[i]] : CardType.DefCard;
            }
        }
        else
        {
            // The draws first, one per cell not kept, in cell order; then the tickets they name.
            bool anyKept = grid.AnyKept();
            if (!anyKept && grid.FillIsOneRun)
            {
                SlotRandom.Stream all = rng.Lend();
                all.Fill(pool, kinds.AsSpan(grid.FillStart, cells.Length), drawScratch);
                rng.Return(all);
                PlantAfterLosingStreak(rng);
                machine.NotifyGridChanged();
                return;
            }

            int fill = anyKept ? CountNotKept(cells, stay) : cells.Length;
            Span<int> drawn = drawScratch.AsSpan(0, fill);
            SlotRandom.Stream draws = rng.Lend();
            draws.Ranges(drawn, count);
            rng.Return(draws);
            int d = 0;
            for (int i = 0; i < cells.Length; i++)
            {
                int cell = cells[i];
                if (!anyKept || !stay[cell])
                {
                    kinds[cell] = pool[drawn[d++]];
                }
            }
        }

        PlantAfterLosingStreak(rng);
        machine.NotifyGridChanged();
    }

    private static int CountNotKept(int[] cells, bool[] stay)
    {
        int n = 0;
        for (int i = 0; i < cells.Length; i++)
        {
            n += stay[cells[i]] ? 0 : 1;
        }

        return n;
    }
}
