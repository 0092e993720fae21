/*
 * Checks the ticket pool from which a spin draws its symbols. SetAllChooseType picks some normal
 * kinds and builds toChooseType from them, followed by the special tickets; ResetChooseType copies
 * that pool into curChoosedType, and SetNewResult fills the grid from the copy. The calls must
 * come in that order, as a pool built later does not reach the draw until the next
 * ResetChooseType. Player level, winnings, the last result and the machine's settings change how
 * many kinds are picked and how many tickets they get.
 */
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Game.Tests.Engine.Rules;

public class PoolTests
{
    /// <summary>
    /// Counts the tickets per kind; a kind without tickets has no key, so test with ContainsKey
    /// before indexing.
    /// </summary>
    private static Dictionary<CardType, int> Composition(ResultOfSlots spin) =>
        spin.toChooseType.GroupBy(k => k).ToDictionary(g => g.Key, g => g.Count());

    [Fact]
    public void The_pool_holds_the_picked_normal_kinds_typeBet_times_and_specials_by_ticket_count()
    {
        SlotMachine machine = TestMachines.Start(TestMachines.Make(jackpot: true, typeBet: 10));
        var spin = new ResultOfSlots(machine);

        spin.SetAllChooseType();
        Dictionary<CardType, int> pool = Composition(spin);

        int normals = pool.Keys.Count(k => k >= CardType.One && k <= CardType.Ten);
        Assert.Equal(spin.normalTypeNum, normals);
        Assert.All(pool.Where(p => p.Key <= CardType.Ten), p => Assert.Equal(10, p.Value));
        // The special tickets are 4 + 3 + 2 + 2 = 11, the constant that later pool sizes add to
        // the normal tickets.
        Assert.Equal(4, pool[CardType.Wild]);
        Assert.Equal(3, pool[CardType.FreeSpin]);
        Assert.Equal(2, pool[CardType.Bonus]);
        Assert.Equal(2, pool[CardType.Jackpot]);
        Assert.False(pool.ContainsKey(CardType.Exp)); // no tickets: never drawn
        Assert.False(pool.ContainsKey(CardType.DefCard));

        // The selection repeats in pick order.
        CardType[] first = spin.toChooseType.Take(normals).ToArray();
        // With picks A, B, C the pool runs A, B, C, A, B, C, so the second block must equal the
        // first.
        Assert.Equal(first, spin.toChooseType.Skip(normals).Take(normals));
    }

    [Fact]
    public void A_wider_pool_than_the_machine_has_takes_every_normal_kind()
    {
        SlotMachine machine = TestMachines.Start(TestMachines.Make(normalKinds: 4, jackpot: true));
        var spin = new ResultOfSlots(machine);

        for (int i = 0; i < 50; i++)
        {
            // The flag is set again before each build so that every round asks for ten kinds when
            // the machine has four.
            machine.Player.Rules.isLastWin = true; // width 10
            spin.SetAllChooseType();
            Assert.Equal(4, spin.toChooseType.Where(k => k <= CardType.Ten).Distinct().Count());
        }
    }

    [Fact]
    public void A_machine_without_specials_draws_only_normal_kinds()
    {
        SlotMachine machine = TestMachines.Start(TestMachines.Make(specials: false));
        var spin = new ResultOfSlots(machine);

        spin.SetAllChooseType();
        spin.ResetChooseType();
        spin.SetNewResult();

        Assert.All(machine.grid.allCells, c => Assert.InRange(machine.grid.kinds[c], CardType.One, CardType.Eight));
        // Drawing the cells takes no tickets out of the copy, so it still equals the pool
        // afterwards.
        Assert.Equal(spin.toChooseType, spin.curChoosedType);
    }

    [Fact]
    public void A_jackpot_machine_never_narrows_the_pool_while_others_sometimes_do()
    {
        // Counts the spins that pick fewer than three normal kinds. The fixed seed makes the count
        // the same on each run.
        int Narrow(MachineDefinition d)
        {
            SlotMachine machine = TestMachines.Start(d, seed: 99);
            var spin = new ResultOfSlots(machine);
            int narrow = 0;
            for (int i = 0; i < 3000; i++)
            {
                spin.SetAllChooseType();
                narrow += spin.normalTypeNum < 3 ? 1 : 0;
            }

            return narrow;
        }

        Assert.Equal(0, Narrow(TestMachines.Make(jackpot: true)));
        // 3000 * 2 / 102 is about 59, so the range leaves wide room on both sides.
        Assert.InRange(Narrow(TestMachines.Make(jackpot: false)), 20, 150); // about 2 in 102
    }

    [Fact]
    public void The_first_big_win_narrows_one_spin_at_level_three_only()
    {
        // Level 3 with an experience rate just above 0.3 is what sets off the first big win.
        var player = new LedgerPlayer { CurLevel = 3, CurExpRate = 0.31f };
        SlotMachine machine = TestMachines.Start(TestMachines.Make(jackpot: true), player);
        var spin = new ResultOfSlots(machine);

        spin.SetAllChooseType();
        Assert.InRange(spin.normalTypeNum, 1, 2);
        Assert.True(machine.Player.Rules.isFirstBigWin);
        // The narrowed spin gives 15 tickets to each kind, so two kinds make 2 * 15 + 11 = 41.
        Assert.Equal((spin.normalTypeNum * 15) + 11, spin.toChooseType.Count);

        // The flag is now set, so the same level and rate no longer narrow the pool.
        spin.SetAllChooseType();
        Assert.InRange(spin.normalTypeNum, 3, 10);

        // Clearing the flag makes the win possible again, so only the rate can hold it back:
        // exactly 0.3 is not enough.
        machine.Player.Rules.isFirstBigWin = false;
        player.CurExpRate = 0.3f;
        spin.SetAllChooseType();
        Assert.False(machine.Player.Rules.isFirstBigWin);
    }

    /// <summary>
    /// Level 30 adds nothing and level 31 does. A lifetime win of 5,000,001 brings the same 5 to 9
    /// extra tickets at level 10.
    /// </summary>
    [Theory]
    [InlineData(31, 0, 5, 9)]
    [InlineData(30, 0, 0, 0)]
    [InlineData(10, 5_000_001, 5, 9)]
    public void High_levels_and_big_lifetime_wins_add_tickets_per_kind(int level, int wonEver, int minExtra, int maxExtra)
    {
        var player = new LedgerPlayer { CurLevel = level };
        // Won and cost are kept equal, so that the cases differ in level and amount won but not in
        // the balance between the two.
        player.TotalWiningCredits = wonEver == 0 ? 10 : wonEver;
        player.TotalCostCredits = wonEver == 0 ? 10 : wonEver;
        SlotMachine machine = TestMachines.Start(TestMachines.Make(jackpot: true, typeBet: 10), player);
        var spin = new ResultOfSlots(machine);

        spin.SetAllChooseType();

        // The pool begins with the normal picks, so its first ticket names a normal kind; taking
        // off the typeBet of 10 leaves the extra tickets.
        int perKind = spin.toChooseType.Count(k => k == spin.toChooseType[0]);
        Assert.InRange(perKind - 10, minExtra, maxExtra);
    }

    /// <summary>
    /// The extra tickets shrink as eggs are collected: none gives 3 + 3 = 6 free-spin tickets,
    /// three give 4, and four leave the usual 3.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(3, 1)]
    [InlineData(4, 0)]
    public void Level15_eggs_add_free_spin_tickets(int eggs, int extra)
    {
        SlotMachine machine = TestMachines.Start(TestMachines.Make(name: "Level15", jackpot: true));
        machine.curEgg = eggs;
        var spin = new ResultOfSlots(machine);

        spin.SetAllChooseType();

        Assert.Equal(3 + extra, spin.toChooseType.Count(k => k == CardType.FreeSpin));
    }

    [Fact]
    public void Kept_cells_survive_the_draw_and_the_reset()
    {
        SlotMachine machine = TestMachines.Start(TestMachines.Make(specials: false));
        int kept = machine.grid.IndexOf(2, 2);
        // This machine has no specials, so a Wild found after the draw can only be the kept one.
        machine.grid.kinds[kept] = CardType.Wild;
        machine.grid.stayInNextSpin[kept] = true;
        var spin = new ResultOfSlots(machine);

        // The reset comes first, as in a new spin: it blanks the cells without a keep flag, and
        // the draw then has to pass over the kept one.
        machine.grid.ResetAll();
        spin.SetAllChooseType();
        spin.ResetChooseType();
        spin.SetNewResult();

        Assert.Equal(CardType.Wild, machine.grid.kinds[kept]);
    }

    [Fact]
    public void Picking_kinds_takes_distinct_ones_in_pick_order()
    {
        SlotMachine machine = TestMachines.Start(TestMachines.Make());
        // The buffer is longer than the number of picks, so only the first n slots may be read.
        var into = new CardType[CardProb.KindSlots];
        var seen = new HashSet<CardType>();
        for (int i = 0; i < 200; i++)
        {
            int n = ResultOfSlots.ChooseListRandom(machine.cardDate.allNormalCardType, 5, into, machine.Random);
            Assert.Equal(5, n);
            Assert.Equal(5, into.Take(5).Distinct().Count());
            seen.UnionWith(into.Take(5));
        }

        // Over 200 rounds of five picks, each of the eight normal kinds must turn up at least
        // once.
        Assert.Equal(8, seen.Count);
        Assert.Equal(0, ResultOfSlots.ChooseListRandom(machine.cardDate.allNormalCardType, 0, into, machine.Random));
    }

    // The picks are a partial shuffle of the kinds in list order, with one draw per pick. Made
    // in a register (from the list or from the kinds held there) it must pick what swapping
    // array slots picks, and leave the stream where those draws leave it.
    [Theory]
    [InlineData(8, 6)]
    [InlineData(8, 8)]
    [InlineData(10, 3)]
    [InlineData(16, 16)]
    [InlineData(5, 0)]
    [InlineData(7, 9)] // more asked for than there are kinds
    public void Picks_are_the_partial_shuffle_of_the_kinds(int kinds, int num)
    {
        // Multiples of three, from 3 to 48 at most, keep the kinds distinct and different from
        // their list positions, so a mix-up of index and kind would show.
        List<CardType> all = [.. Enumerable.Range(1, kinds).Select(k => (CardType)((k * 3) % 50))];
        // Asking for nine of seven kinds must give seven picks and use seven draws.
        int take = Math.Min(num, kinds);
        for (int seed = 0; seed < 20; seed++)
        {
            SlotRandom plain = SlotRandom.FromSeed(seed);
            CardType[] expected = [.. all];
            for (int n = 0; n < take; n++)
            {
                // The upper bound is exclusive: with 8 kinds and n = 2, Range(0, 6) gives 0 to 5,
                // so the swap reaches slots 2 to 7 and leaves earlier picks alone.
                int pick = n + plain.Range(0, kinds - n);
                (expected[n], expected[pick]) = (expected[pick], expected[n]);
            }

            SlotRandom fromList = SlotRandom.FromSeed(seed);
            var listPicks = new CardType[CardProb.KindSlots];
            Assert.Equal(take, ResultOfSlots.ChooseListRandom(all, num, listPicks, fromList));

            SlotRandom fromRegister = SlotRandom.FromSeed(seed);
            var registerPicks = new CardType[CardProb.KindSlots];
            // The register version needs AVX-512; on other processors the list version fills
            // registerPicks, so the comparisons below still run.
            if (System.Runtime.Intrinsics.X86.Avx512F.IsSupported)
            {
                // A 512-bit register holds sixteen 32-bit kinds, which is why the cases stop at
                // 16; lanes past the given kinds stay zero.
                var lanes = new int[16];
                for (int i = 0; i < kinds; i++)
                {
                    lanes[i] = (int)all[i];
                }

                Assert.Equal(take, ResultOfSlots.ChooseInRegister(System.Runtime.Intrinsics.Vector512.Create<int>(lanes), kinds, num, registerPicks, fromRegister));
            }
            else
            {
                ResultOfSlots.ChooseListRandom(all, num, registerPicks, fromRegister);
            }

            Assert.Equal(expected.Take(take), listPicks.Take(take));
            Assert.Equal(expected.Take(take), registerPicks.Take(take));
            // Equal picks alone would not reveal an extra draw. The next raw number agrees only if
            // the streams stand at the same place, which keeps later draws repeatable from a seed.
            uint next = plain.Next();
            Assert.Equal(next, fromList.Next());
            Assert.Equal(next, fromRegister.Next());
        }
    }

    // The special tickets are kept between spins and written again only when a count changes:
    // a free-spin series takes the free-spin tickets away and the round after brings them back.
    [Fact]
    public void Free_spin_tickets_leave_the_pool_while_suspended_and_come_back()
    {
        SlotMachine machine = TestMachines.Start(TestMachines.Make(jackpot: true));
        var spin = new ResultOfSlots(machine);
        int FreeSpins() => spin.toChooseType.Count(k => k == CardType.FreeSpin);

        spin.SetAllChooseType();
        Assert.Equal(3, FreeSpins());

        machine.SetFreeSpinTickets(0);
        spin.Reset();
        spin.SetAllChooseType();
        Assert.Equal(0, FreeSpins());
        // Taking the free-spin tickets away must not disturb the other specials kept beside them.
        Assert.Equal(4, spin.toChooseType.Count(k => k == CardType.Wild));

        // Restoring brings back the machine's own count of 3, without the caller having to
        // remember it.
        machine.RestoreFreeSpinTickets();
        spin.Reset();
        spin.SetAllChooseType();
        Assert.Equal(3, FreeSpins());
    }

    // The draw reads the pool as it was when the draw was set up, not a pool built after it.
    [Fact]
    public void The_draw_keeps_its_copy_until_the_next_reset_of_the_draw()
    {
        SlotMachine machine = TestMachines.Start(TestMachines.Make(jackpot: true));
        var spin = new ResultOfSlots(machine);
        spin.SetAllChooseType();
        spin.ResetChooseType();
        List<CardType> drawn = spin.curChoosedType;

        // Removing the free-spin tickets makes the new pool differ from the copy, so a draw that
        // read the live pool would be noticed.
        machine.SetFreeSpinTickets(0);
        spin.SetAllChooseType();
        Assert.Equal(drawn, spin.curChoosedType);

        spin.ResetChooseType();
        Assert.Equal(spin.toChooseType, spin.curChoosedType);
        Assert.DoesNotContain(CardType.FreeSpin, spin.curChoosedType);
    }

    // Past 65,536 normal tickets the quick remainder is no longer exact; the picks must still repeat in order.
    [Fact]
    public void A_very_large_pool_still_repeats_its_picks_in_pick_order()
    {
        // Eight kinds with 9000 tickets each make 72,000 normal tickets, enough to pass 65,536.
        SlotMachine machine = TestMachines.Start(TestMachines.Make(jackpot: true, typeBet: 9000));
        var spin = new ResultOfSlots(machine);
        machine.Player.Rules.isLastWin = true; // width 10: all eight kinds

        spin.SetAllChooseType();
        List<CardType> pool = spin.toChooseType;

        // The width can be 10 while the machine has only eight normal kinds, so the number of
        // picks is capped.
        int picks = spin.normalTypeNum > 8 ? 8 : spin.normalTypeNum;
        int normal = picks * 9000;
        Assert.Equal(normal + 11, pool.Count);
        Assert.Equal(picks, pool.Take(picks).Distinct().Count());
        // A step of 997 samples the pool cheaply and, with eight picks, still lands on each
        // position in the pick order.
        for (int i = 0; i < normal; i += 997)
        {
            Assert.Equal(pool[i % picks], pool[i]);
        }

        // The last normal ticket is checked apart because the steps may miss it: index 71,999
        // leaves remainder 7, the last pick.
        Assert.Equal(pool[picks - 1], pool[normal - 1]);
        Assert.All(pool.Skip(normal), k => Assert.True(k >= CardType.Special));
    }
}
