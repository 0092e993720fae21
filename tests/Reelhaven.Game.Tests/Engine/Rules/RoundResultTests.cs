/*
 * Checks how a round's result is built up from spins: scatter counts and lists, free spins, win
 * grades and the win counter. Most tests start a small machine from TestMachines, wrap it in an
 * ARoundResult, drive that through a property setter or CountSpecial, and read the derived values
 * back. The setters carry logic of their own, so the order of assignments in a test is part of
 * what it checks. The round reads the machine's live grid and player, so a change to either shows
 * in the next count or win.
 */
using Reelhaven.Simulation;

namespace Reelhaven.Game.Tests.Engine.Rules;

public class RoundResultTests
{
    /// <summary>
    /// The awarded number is the FreeSpin entry at the index of the symbol count, in [0, 0, 0, 8,
    /// 12, 20]: three symbols give 8, five give 20, and two give 0. The two lower rows hold no
    /// FreeSpin, so only row1 decides.
    /// </summary>
    [Theory]
    [InlineData("FreeSpin,FreeSpin,FreeSpin,One,Two", 3, 8)]
    [InlineData("FreeSpin,FreeSpin,One,Two,Three", 2, 0)]
    [InlineData("FreeSpin,FreeSpin,FreeSpin,FreeSpin,FreeSpin", 5, 20)]
    public void Free_spin_symbols_award_the_kinds_count(string row1, int symbols, int awarded)
    {
        MachineDefinition d = TestMachines.Make();
        EvalResult result = GridEvaluator.Evaluate(d, 500, TestMachines.Grid(row1 + "/One,Two,Three,Four,Five/Six,Seven,Eight,One,Two", 5, 3));

        Assert.Equal(symbols, result.FreeSpinSymbols);
        Assert.Equal(awarded, result.FreeSpinsAwarded);
    }

    /// <summary>
    /// The table of free spins ends at index 5, so six symbols must use its last entry, 20, instead
    /// of reading past the end. With 4 spins left, a new count of 3 would be worth 8 but leaves the
    /// 4 alone. At 0 left there is no next free spin, yet the round still remembers that it won
    /// some.
    /// </summary>
    [Fact]
    public void Six_free_spin_symbols_award_the_count_for_five_and_none_while_spins_remain()
    {
        SlotMachine machine = TestMachines.Start(TestMachines.Make());
        var round = new ARoundResult(machine);
        round.FreeSpinTimes = -1;

        round.FreeSpinCardNum = 6;
        Assert.Equal(20, round.FreeSpinTimes);
        Assert.True(round.isNextFreeSpin && round.isGetFreespin);

        round.FreeSpinTimes = 4;
        round.FreeSpinCardNum = 3;
        Assert.Equal(4, round.FreeSpinTimes);

        round.FreeSpinTimes = 0;
        Assert.False(round.isNextFreeSpin);
        Assert.True(round.isGetFreespin);
    }

    [Fact]
    public void Scatters_count_only_visible_cells_that_may_count()
    {
        SlotMachine machine = TestMachines.Start(TestMachines.Make(jackpot: true));
        machine.grid.SetVisible(TestMachines.Grid("Bonus,Jackpot,Wild,Exp,One/Bonus,Jackpot,Two,Three,Four/Bonus,Jackpot,Five,Six,Seven", 5, 3));
        machine.grid[3, 0] = CardProb.CardType.Bonus; // the hidden row does not count
        // All three visible cells of reel 2 hold Jackpot; barring row 3 leaves two to count.
        machine.grid.canCountSpecail[machine.grid.IndexOf(2, 3)] = false;
        var round = new ARoundResult(machine);

        // Counting twice shows which totals restart. The three Bonus cells still give 3 and not 6,
        // but the single Wild gives wildNum 2 while its list holds one cell.
        round.CountSpecial();
        round.CountSpecial();

        Assert.Equal(3, round.bonusCardNum);
        Assert.True(round.hasBonusGame);
        Assert.Equal(2, round.jackPotCardNum);
        Assert.Equal(3, round.bonusCardList.Count);
        Assert.Equal(2, round.wildNum); // point and wild counts go on over the round
        Assert.Equal(2, round.pointNum);
        Assert.Single(round.wildCardList);
    }

    // Grids of up to 32 slots are counted from bit masks, larger ones cell by cell: the lists
    // must come out the same, in visible order, without the cells that may not count.
    [Theory]
    [InlineData(5, 3)]
    [InlineData(6, 5)]
    public void Scatter_lists_hold_the_counted_cells_in_visible_order(int reels, int rows)
    {
        // The 6 by 5 case has 30 visible cells, and a hidden row of six takes it past 32 slots, so
        // it goes the cell-by-cell way; 5 by 3 stays with the masks.
        SlotMachine machine = TestMachines.Start(TestMachines.Make(reels: reels, rows: rows, group: reels == 6 ? "Line_6_5_30" : "Line_5_3_30", jackpot: true));
        ReelGrid grid = machine.grid;
        grid[1, 2] = CardProb.CardType.FreeSpin;
        grid[3, 1] = CardProb.CardType.FreeSpin;
        grid[reels, rows] = CardProb.CardType.FreeSpin;
        grid[2, 2] = CardProb.CardType.Bonus;
        grid[4, 3] = CardProb.CardType.Bonus;
        grid.canCountSpecail[grid.IndexOf(4, 3)] = false;
        var round = new ARoundResult(machine);

        round.CountSpecial();

        // Reel 1 row 2 comes before reel 3 row 1, so the order runs reel by reel; going row by row
        // would swap them.
        Assert.Equal([grid.IndexOf(1, 2), grid.IndexOf(3, 1), grid.IndexOf(reels, rows)], round.freeSpinCardList);
        Assert.Equal(3, round.freeSpinCardNum);
        Assert.Equal([grid.IndexOf(2, 2)], round.bonusCardList);
        Assert.Equal(1, round.bonusCardNum);
        Assert.Empty(round.jackpotCardList);
    }

    // The lists are written from the last count when read: they must follow a recount after the
    // grid changed and come back empty in a fresh round, on grids counted by mask (up to 16 slots,
    // up to 32) and cell by cell alike.
    [Theory]
    [InlineData(3, 1, "Line_3_1_1")]
    [InlineData(5, 3, "Line_5_3_30")]
    [InlineData(5, 4, "Line_5_4_42")]
    [InlineData(6, 5, "Line_6_5_30")]
    public void Scatter_lists_follow_the_latest_count_and_a_fresh_round(int reels, int rows, string group)
    {
        SlotMachine machine = TestMachines.Start(TestMachines.Make(reels: reels, rows: rows, group: group, jackpot: true));
        ReelGrid grid = machine.grid;
        grid[1, 1] = CardProb.CardType.FreeSpin;
        grid[2, 1] = CardProb.CardType.FreeSpin;
        grid[3, 1] = CardProb.CardType.Bonus;
        grid.canCountSpecail[grid.IndexOf(2, 1)] = false;
        var round = new ARoundResult(machine);

        round.CountSpecial();
        Assert.Equal([grid.IndexOf(1, 1)], round.freeSpinCardList);
        Assert.Equal([grid.IndexOf(3, 1)], round.bonusCardList);
        Assert.Equal((1, 1), (round.freeSpinCardNum, round.bonusCardNum));

        // Both counted scatters are overwritten, so a list kept from the first count would show up
        // as a stale entry. The Wild is new and must appear.
        grid[1, 1] = CardProb.CardType.One;
        grid[3, 1] = CardProb.CardType.Wild;
        round.CountSpecial();
        Assert.Empty(round.freeSpinCardList);
        Assert.Empty(round.bonusCardList);
        Assert.Equal([grid.IndexOf(3, 1)], round.wildCardList);
        Assert.Equal(1, round.wildNum);

        // Only Reset brings wildNum back to 0, as a recount adds to it.
        round.Reset();
        Assert.Empty(round.wildCardList);
        Assert.Equal(0, round.wildNum);
    }

    /// <summary>
    /// On a bet of 500 the grades begin at 3, 5 and 10 times the bet, limits included: 1499 is no
    /// big win and 1500 is one. hasMegaBet holds in all four cases, so it does not hang on the win.
    /// </summary>
    [Theory]
    [InlineData(1499, false, false, false)]
    [InlineData(1500, true, false, false)]
    [InlineData(2500, true, true, false)]
    [InlineData(5000, true, true, true)]
    public void Grades_judge_the_round_win_against_the_bet(int win, bool big, bool mega, bool super)
    {
        SlotMachine machine = TestMachines.Start(TestMachines.Make(), new LedgerPlayer { CurBet = 500 });
        var round = new ARoundResult(machine);

        round.NormalWinCredits = win;

        Assert.Equal((big, mega, super), (round.isBigWin, round.isMegaWin, round.isSuperWin));
        Assert.True(round.hasMegaBet);
    }

    [Fact]
    public void Grades_add_up_over_the_free_spins_and_never_clear()
    {
        SlotMachine machine = TestMachines.Start(TestMachines.Make(), new LedgerPlayer { CurBet = 100 });
        var round = new ARoundResult(machine);

        // Each assignment adds to the round's total: 200 is twice the bet of 100 and earns no
        // grade, and 100 more makes 300, three times the bet. A later win of 0 must not take the
        // grade away.
        round.ComboWinCredits = 200;
        Assert.False(round.isBigWin);
        round.ComboWinCredits = 100;
        Assert.True(round.isBigWin);
        Assert.Equal(300, round.aRoundWinCredits);
        round.ComboWinCredits = 0;
        Assert.True(round.isBigWin);
    }

    [Fact]
    public void The_max_bet_multiplier_applies_only_at_the_levels_maximum_bet()
    {
        SlotMachine machine = TestMachines.Start(TestMachines.Make(), new LedgerPlayer { CurBet = 100, IsMaxBet = true });
        machine.maxBet = 10;
        var round = new ARoundResult(machine);

        // The setter multiplies what it is given: 50 times maxBet 10 is stored as 500. Without the
        // player's max-bet flag the same 50 stays 50, and it replaces the stored value instead of
        // adding to it.
        round.ComboWinCredits = 50;
        Assert.Equal(500, round.comboWinCredits);

        ((LedgerPlayer)machine.Player).IsMaxBet = false;
        round.ComboWinCredits = 50;
        Assert.Equal(50, round.comboWinCredits);
        machine.maxBet = 1;
    }

    [Fact]
    public void A_winning_spin_adds_one_to_the_win_counter()
    {
        SlotMachine machine = TestMachines.Start(TestMachines.Make(reels: 5, rows: 1, group: "Line_3_1_1"));
        machine.grid.SetVisible(TestMachines.Grid("One,One,One,Two,Three", 5, 1));
        var spin = new ResultOfSlots(machine);
        var round = new ARoundResult(machine);
        // CheckResult finds the lines and CountWinCredits pays them. Both must run before
        // SetARoundResult, which takes the spin's win over into the round and moves the player's
        // counter.
        spin.CheckResult();
        spin.CountWinCredits();

        round.SetARoundResult(spin);

        Assert.Equal(1f, machine.Player.Rules.winCounter);
        Assert.Equal(300, round.ComboWinCredits); // 3 in a row pays 3, times 500 over 5
    }
}
