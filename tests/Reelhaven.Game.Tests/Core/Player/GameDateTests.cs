/*
 * Pins down the rules of GameDate, which holds the player's numbers: start values, bets, levels
 * and experience, credits, the piggy bank and what is stored. Tests work through a
 * GameDateFixture: they assign a property or call a method, then check the number, the store or
 * the messages in Sent, and Restart reads the same store into a second GameDate. Many setters do
 * work: CurLevelExp can raise the level, CombWinCredits pays a win and WinExp works out its own
 * value. Set-up through setters can send messages too, so Sent is cleared where that would blur
 * the result.
 */
using System.Globalization;
using Reelhaven.Platform;
using Reelhaven.Game.Tests.Fakes;

namespace Reelhaven.Game.Tests.Core.Player;

public sealed class GameDateTests
{
    [Fact]
    public void A_fresh_install_starts_a_new_player()
    {
        using var f = new GameDateFixture();
        GameDate d = f.Date;

        Assert.Equal(1, d.CurLevel);
        Assert.Equal(100000, d.TotalCredits);
        Assert.Equal(0f, d.CurLevelExp);
        Assert.Equal(0f, d.TotalExp);
        Assert.Equal(10, d.TotalCostCredits);
        Assert.Equal(10, d.TotalWiningCredits);
        Assert.Equal(500, d.CurBetID);
        Assert.Equal(500, d.CurBet);
        Assert.Equal(0, d.PiggyBankCredits);
        // The fixture listens before it creates the player, so this shows that the start values
        // are set without messages.
        Assert.Empty(f.Sent);
    }

    [Fact]
    public void A_new_game_overwrites_an_old_player()
    {
        var store = new InMemoryPreferences();
        store.SetInt("CurLevel", 40);
        store.SetString("TotalCredits", "5");
        store.SetInt("PiggyBankCredits", 9000);
        store.SetInt("betIndex", 30);

        using var f = new GameDateFixture(store, newGame: true);
        GameDate again = f.Restart();

        Assert.Equal(1, again.CurLevel);
        Assert.Equal(100000, again.TotalCredits);
        Assert.Equal(10, again.TotalCostCredits);
        // After a new game and a restart the won counter is 8, while a fresh install reads 10; the
        // two starts do not share this value.
        Assert.Equal(8, again.TotalWiningCredits);
        Assert.Equal(0, again.PiggyBankCredits);
        Assert.Equal(0, again.BetIndex);
    }

    /// <summary>
    /// Levels 34 and 35 have no maximum of their own and fall back to the 150000 of level 33; level
    /// 36 brings 200000.
    /// </summary>
    [Theory]
    [InlineData(1, 500)]
    [InlineData(2, 500)]
    [InlineData(3, 1000)]
    [InlineData(33, 150000)]
    [InlineData(34, 150000)]
    [InlineData(35, 150000)]
    [InlineData(36, 200000)]
    [InlineData(119, 33500000)]
    [InlineData(120, 36000000)]
    public void GetBetData_gives_the_nearest_maximum_at_or_below_the_level(int level, int maxBet)
    {
        using var f = new GameDateFixture();
        Assert.Equal(maxBet, f.Date.GetBetData(level));
        Assert.Equal(maxBet, f.Date.bet);
    }

    [Fact]
    public void The_bet_list_has_sixty_rising_bets()
    {
        List<int> bets = GameDate.betList.Where(b => b > 0).ToList();
        Assert.Equal(120, GameDate.betList.Count);
        Assert.Equal(60, bets.Count);
        Assert.Equal(bets.Order(), bets);
    }

    /// <summary>
    /// The search goes on in the direction of the move. From 32 up to 33 it passes the empty 33 and
    /// 34 and lands on 35; from 34 down to 33 it lands on 32.
    /// </summary>
    [Theory]
    [InlineData(4, 3, 2)]
    [InlineData(2, 3, 4)]
    [InlineData(0, 1, 2)]
    [InlineData(2, 1, 0)]
    [InlineData(34, 33, 32)]
    [InlineData(32, 33, 35)]
    public void BetIndex_skips_levels_without_a_bet_of_their_own(int from, int to, int landsOn)
    {
        using var f = new GameDateFixture();
        // Set through the field, since the property would move off an index with no bet, such as
        // 34.
        f.Date.betIndex = from;

        f.Date.BetIndex = to;

        Assert.Equal(landsOn, f.Date.BetIndex);
        Assert.Equal(landsOn, f.Store.GetInt("betIndex", -1));
    }

    [Fact]
    public void A_level_up_keeps_the_surplus_and_announces_bet_level_and_experience_in_that_order()
    {
        using var f = new GameDateFixture();
        GameDate d = f.Date;
        d.CurLevel = 2;
        f.Sent.Clear();

        // Level 2 needs 5 experience, so 5.5 buys level 3 and leaves 0.5.
        d.CurLevelExp = 5.5f;

        Assert.Equal(3, d.CurLevel);
        Assert.Equal(0.5f, d.CurLevelExp);
        // The order is a rule for listeners: whoever hears CurLevel can count on the new maximum
        // bet having been announced.
        Assert.Equal(["CurLevelMaxBet", "CurLevel", "CurLevelExp"], f.SentNames);
        Assert.Equal(1000, f.Sent[0].Int);
        Assert.Equal(3, f.Sent[1].Int);
        Assert.Equal(0.5f, f.Sent[2].Float);
        Assert.Equal(3, f.Store.GetInt("CurLevel"));
        Assert.Equal(0.5f, f.Store.GetFloat("CurLevelExp"));
    }

    [Fact]
    public void Only_one_level_is_gained_per_call()
    {
        using var f = new GameDateFixture();
        f.Date.CurLevelExp = 50f;

        // Level 1 costs 5. The remaining 45 is kept and not spent on further levels in the same
        // call.
        Assert.Equal(2, f.Date.CurLevel);
        Assert.Equal(45f, f.Date.CurLevelExp);
    }

    [Fact]
    public void Reaching_level_120_clears_the_surplus_and_level_120_gathers_nothing()
    {
        using var f = new GameDateFixture();
        GameDate d = f.Date;
        d.CurLevel = 119;
        // 30 is enough to leave level 119, and what remains is dropped because level 120 gathers
        // nothing.
        d.CurLevelExp = 30f;

        Assert.Equal(120, d.CurLevel);
        Assert.Equal(0f, d.CurLevelExp);
        f.Sent.Clear();

        d.CurLevelExp = 200f;
        // At level 120 neither a direct assignment nor a spin's experience moves the number or
        // sends its message.
        d.WinExp = 0f;

        Assert.Equal(120, d.CurLevel);
        Assert.Equal(0f, d.CurLevelExp);
        Assert.DoesNotContain("CurLevelExp", f.SentNames);
        Assert.DoesNotContain("CurLevel", f.SentNames);
    }

    [Fact]
    public void Every_fourth_level_asks_the_machine_registry_for_an_unlock()
    {
        using var f = new GameDateFixture();
        int unlocks = 0;
        var registry = new StubLevelUnlocks(() => true, () => unlocks++);
        GameContext.For(f.Host).LevelUnlocks = registry;

        for (int level = 2; level <= 9; level++)
        {
            f.Date.CurLevel = level;
        }

        Assert.Equal(2, unlocks);

        // With nothing left locked, level 12 asks for no unlock although it is a multiple of four.
        registry.Locked = () => false;
        f.Date.CurLevel = 12;
        Assert.Equal(2, unlocks);
    }

    [Fact]
    public void A_spin_at_the_maximum_bet_gives_one_experience()
    {
        using var f = new GameDateFixture();
        GameDate d = f.Date;
        d.CurLevel = 10;
        d.CurBet = d.GetBetData(10);
        d.betIndex = 8;

        // The assigned 0 is not kept: the setter works out the experience from the bet, then adds
        // it to the level and the total.
        d.WinExp = 0f;

        Assert.Equal(1f, d.WinExp);
        Assert.Equal(1f, d.CurLevelExp);
        Assert.Equal(1f, d.TotalExp);
    }

    /// <summary>
    /// Steps count the bets left up to the level's maximum. At 3 steps the spin gives 1 / 1.9,
    /// about 0.526, at 17 steps 1 / 6.1, about 0.164, and from 20 steps on a flat 0.14.
    /// </summary>
    [Theory]
    [InlineData(36, 0, 17)]
    [InlineData(36, 28, 3)]
    [InlineData(36, 34, 0)]
    [InlineData(120, 0, 59)]
    [InlineData(120, 60, 29)]
    public void A_spin_below_the_maximum_gives_less_the_more_bet_steps_remain(int level, int betIndex, int steps)
    {
        using var f = new GameDateFixture();
        GameDate d = f.Date;
        // The fields are set directly so that no setter skips index 34 or asks for an unlock at
        // level 36 or 120.
        d.curLevel = level;
        d.betIndex = betIndex;
        d.CurBet = 500;

        d.WinExp = 0f;

        float expected = steps < 20 ? 1f / (1f + (0.3f * steps)) : 0.14f;
        Assert.Equal(expected, d.WinExp, 5);
        Assert.Equal(d.WinExp, d.TotalExp, 5);
    }

    [Fact]
    public void Three_steps_below_the_maximum_give_one_over_one_point_nine()
    {
        using var f = new GameDateFixture();
        GameDate d = f.Date;
        d.curLevel = 36;
        d.betIndex = 28;

        d.WinExp = 0f;

        Assert.Equal(1 / 1.9, d.WinExp, 5);
    }

    [Theory]
    [InlineData(400)]
    [InlineData(-500)]
    [InlineData(1500)]
    public void A_bet_outside_the_level_range_is_ignored(int attempt)
    {
        using var f = new GameDateFixture();
        // Level 3 allows 500 to 1000, so the attempts lie just below, far below and above the
        // range.
        f.Date.CurLevel = 3;
        f.Sent.Clear();

        f.Date.CurBetID = attempt;

        Assert.Equal(500, f.Date.CurBetID);
        Assert.Empty(f.Sent);
    }

    [Fact]
    public void A_bet_inside_the_range_is_stored_and_announced()
    {
        using var f = new GameDateFixture();
        f.Date.CurLevel = 3;
        f.Sent.Clear();

        f.Date.CurBetID = 1000;

        Assert.Equal(1000, f.Date.CurBet);
        Assert.Equal(1000, f.Store.GetInt("CurBet"));
        // CurBetID sets CurBet as well, and a single message goes out, under the name CurBet.
        Assert.Equal([("CurBet", 1000, 0f)], f.Sent);
    }

    [Fact]
    public void A_stored_bet_that_is_not_a_bet_step_reads_as_the_smallest_bet()
    {
        using var f = new GameDateFixture();
        // Written to the store behind the player's back: the getter looks at the stored value
        // again and turns 777 or 0 into 500.
        f.Store.SetInt("CurBetID", 777);
        Assert.Equal(500, f.Date.CurBetID);

        f.Store.SetInt("CurBetID", 0);
        Assert.Equal(500, f.Date.CurBetID);
    }

    /// <summary>
    /// The bound itself is still allowed. One above it, 180000001 / 2 gives 90000000 in whole
    /// numbers, and the other counter is halved with it, which keeps their ratio.
    /// </summary>
    [Theory]
    [InlineData(180000001, 90000000)]
    [InlineData(180000000, 180000000)]
    public void The_won_counter_halves_both_counters_above_the_bound(int won, int expectedWon)
    {
        using var f = new GameDateFixture();
        f.Date.TotalCostCredits = 100000000;

        f.Date.TotalWiningCredits = won;

        Assert.Equal(expectedWon, f.Date.TotalWiningCredits);
        Assert.Equal(won > 180000000 ? 50000000 : 100000000, f.Date.TotalCostCredits);
        Assert.Equal(f.Date.TotalCostCredits.ToString(CultureInfo.InvariantCulture), f.Store.GetString("TotalCostCredits"));
        // The store key is spelled TotalWinningCredits, unlike the property; a changed key would
        // lose the saved counter.
        Assert.Equal(f.Date.TotalWiningCredits.ToString(CultureInfo.InvariantCulture), f.Store.GetString("TotalWinningCredits"));
    }

    [Fact]
    public void The_staked_counter_halves_both_counters_above_the_bound()
    {
        using var f = new GameDateFixture();
        f.Date.TotalWiningCredits = 170000000;

        f.Date.CostCredits(10000000);
        // 180000002 is halved to 90000001, and the won counter follows from 170000000 to 85000000
        // though it was under the bound itself.
        f.Date.TotalCostCredits = 180000002;

        Assert.Equal(90000001, f.Date.TotalCostCredits);
        Assert.Equal(85000000, f.Date.TotalWiningCredits);
    }

    [Fact]
    public void Cost_and_winnings_move_credits_and_both_counters()
    {
        using var f = new GameDateFixture();
        GameDate d = f.Date;

        d.CostCredits(1500);
        d.WinningCredits(4000, CreditSource.Jackpot);

        Assert.Equal(100000 - 1500 + 4000, d.TotalCredits);
        Assert.Equal(10 + 1500, d.TotalCostCredits);
        Assert.Equal(10 + 4000, d.TotalWiningCredits);
        // A stake sends the total and the cost; a win paid this way sends only the total. The
        // total travels in the float part of the message and the cost in the integer part.
        Assert.Equal(["TotalCredits", "CurCostCredits", "TotalCredits"], f.SentNames);
        Assert.Equal(98500f, f.Sent[0].Float);
        Assert.Equal(1500, f.Sent[1].Int);
        Assert.Equal("102500", f.Store.GetString("TotalCredits"));
    }

    [Fact]
    public void Paying_a_win_adds_to_the_round_win_and_announces_it()
    {
        using var f = new GameDateFixture();
        GameDate d = f.Date;

        d.CombWinCredits = 300;
        // A negative amount is paid as its absolute value: 300 + 200 make a round win of 500, and
        // the won counter goes from 10 to 510. The message still carries -200.
        d.CombWinCredits = -200;

        Assert.Equal(200, d.combWinCredits);
        Assert.Equal(500, d.CurWinCredits);
        Assert.Equal(100500, d.TotalCredits);
        Assert.Equal(510, d.TotalWiningCredits);
        Assert.Equal(
            [("CurWinCredits", 300, 0f), ("TotalCredits", 0, 100300f), ("CombWinCredits", 300, 0f),
             ("CurWinCredits", 500, 0f), ("TotalCredits", 0, 100500f), ("CombWinCredits", -200, 0f)],
            f.Sent);
    }

    [Fact]
    public void The_big_win_voice_plays_only_when_the_round_asks_for_it()
    {
        using var f = new GameDateFixture();
        var played = new List<string>();
        GameContext.For(GameHost.Current).Sound.Override = (name, _) => played.Add(name);
        bool bigWin = false;
        GameContext.For(f.Host).BigWinVoice = new StubBigWinVoice(() => bigWin);

        f.Date.CombWinCredits = 100;
        bigWin = true;
        f.Date.CombWinCredits = 100;

        string clip = Assert.Single(played);
        Assert.Contains(clip, new[] { "Effect/OK", "Effect/wow" });
    }

    [Fact]
    public void The_numbers_survive_a_restart_under_their_keys_and_types()
    {
        using var f = new GameDateFixture();
        GameDate d = f.Date;
        d.CurLevel = 5;
        d.CurLevelExp = 3.25f;
        d.TotalExp = 42.5f;
        // Five billion does not fit in an int, so this value would not survive if the credits were
        // stored as one.
        d.TotalCredits = 5_000_000_000L;
        d.TotalCostCredits = 1234;
        d.TotalWiningCredits = 987;
        // The level above has to be set first: 1500 lies outside the range of a level 1 player and
        // would be ignored.
        d.CurBetID = 1500;
        d.BetIndex = 4;
        d.PiggyBankCredits = 321;

        GameDate again = f.Restart();

        Assert.Equal(5, again.CurLevel);
        Assert.Equal(3.25f, again.CurLevelExp);
        Assert.Equal(42.5f, again.TotalExp);
        Assert.Equal(5_000_000_000L, again.TotalCredits);
        Assert.Equal(1234, again.TotalCostCredits);
        Assert.Equal(987, again.TotalWiningCredits);
        Assert.Equal(1500, again.CurBetID);
        Assert.Equal(4, again.BetIndex);
        Assert.Equal(321, again.PiggyBankCredits);

        var expectedTypes = new Dictionary<string, PreferenceType>
        {
            ["CurLevel"] = PreferenceType.Int,
            ["CurLevelExp"] = PreferenceType.Float,
            ["TotalExp"] = PreferenceType.Float,
            ["CurExpBet"] = PreferenceType.Int,
            ["TotalCredits"] = PreferenceType.String,
            ["TotalCostCredits"] = PreferenceType.String,
            ["TotalWinningCredits"] = PreferenceType.String,
            ["CurBet"] = PreferenceType.Int,
            ["CurBetID"] = PreferenceType.Int,
            ["PiggyBankCredits"] = PreferenceType.Int,
            ["betIndex"] = PreferenceType.Int,
            ["RoundJournal"] = PreferenceType.String,
        };
        // The whole store is compared, so an added, lost or retyped key fails here. Existing saves
        // depend on these names and types.
        Assert.Equal(expectedTypes, f.Store.Entries().ToDictionary(e => e.Key, e => e.Type));
    }

    [Theory]
    [InlineData(250000, 250000, false)]
    [InlineData(-300, 300, true)]
    public void Credits_kept_as_an_old_integer_are_taken_as_they_stand(int stored, long expected, bool logged)
    {
        var store = new InMemoryPreferences();
        store.SetInt("TotalCredits", stored);
        var sink = new RecordingLogSink();
        Log.Capture(sink);
        try
        {
            using var f = new GameDateFixture(store);
            Assert.Equal(expected, f.Date.TotalCredits);
        }
        finally
        {
            Log.EndCapture(sink);
        }

        Assert.Equal(logged, sink.Errors.Any(e => e.Contains("negative")));
    }

    [Fact]
    public void Damaged_credits_text_is_logged_and_replaced()
    {
        var store = new InMemoryPreferences();
        store.SetString("TotalCredits", "12x4");
        var sink = new RecordingLogSink();
        Log.Capture(sink);
        try
        {
            using var f = new GameDateFixture(store);
            // The text is not read in part: 12x4 gives the 100000 of a new player, not 12.
            Assert.Equal(100000, f.Date.TotalCredits);
        }
        finally
        {
            Log.EndCapture(sink);
        }

        Assert.Contains(sink.Errors, e => e.Contains("12x4"));
    }

    [Fact]
    public void A_handler_that_throws_does_not_lose_the_stored_number()
    {
        using var f = new GameDateFixture();
        Messenger.Cleanup();
        Messenger.AddListener<GameDateArge>("TotalCredits", _ => throw new InvalidOperationException("display failed"));

        Assert.Throws<InvalidOperationException>(() => f.Date.TotalCredits = 777);

        // The setter stores before it sends, so the exception reaches the caller with 777 already
        // kept.
        Assert.Equal("777", f.Store.GetString("TotalCredits"));
        Assert.Equal("777", f.Restart().TotalCredits.ToString());
    }

    [Fact]
    public void A_level_up_inside_a_handler_does_not_change_the_outer_payload()
    {
        using var f = new GameDateFixture();
        var seen = new List<(string, float)>();
        // This handler changes the level in the middle of a TotalCredits message. The listener
        // added after it must still get 1234 under its own name, which would break if the nested
        // messages reused the same payload object.
        Messenger.AddListener<GameDateArge>("TotalCredits", a =>
        {
            if (f.Date.CurLevel == 1)
            {
                f.Date.CurLevel = 2;
            }
        });
        Messenger.AddListener<GameDateArge>("TotalCredits", a => seen.Add((a.messageString, a.argeFloat)));

        f.Date.TotalCredits = 1234;

        Assert.Equal([("TotalCredits", 1234f)], seen);
        Assert.Equal(["TotalCredits", "CurLevelMaxBet", "CurLevel"], f.SentNames);
    }

    [Fact]
    public void The_piggy_bank_is_capped_and_tips_when_it_fills()
    {
        using var f = new GameDateFixture();
        GameDate d = f.Date;
        var bank = new RecordingBank();
        d.piggyBank = bank;

        d.PiggyBankCredits = 10000;
        Assert.Equal(-1, d.tipTimer);
        // The amount is cut to 500000 before it is stored and shown; being over 20000 with the
        // countdown below zero, this growth tips.
        d.PiggyBankCredits = 600000;

        Assert.Equal(500000, d.PiggyBankCredits);
        Assert.Equal(500000, f.Store.GetInt("PiggyBankCredits"));
        Assert.Equal([500000], bank.Tips);
        Assert.InRange(d.tipTimer, 25, 59);
        Assert.Equal(2, bank.Coins);
    }

    [Fact]
    public void The_piggy_tip_waits_for_its_countdown_and_for_more_than_20000_credits()
    {
        using var f = new GameDateFixture();
        GameDate d = f.Date;
        var bank = new RecordingBank();
        d.piggyBank = bank;

        // Five growths run the countdown down, but 5000 is under the limit, so none of them tips.
        for (int i = 1; i <= 5; i++)
        {
            d.PiggyBankCredits = i * 1000;
        }

        Assert.Empty(bank.Tips);
        d.PiggyBankCredits = 20001;
        Assert.Equal([20001], bank.Tips);

        // Then it waits 25 to 59 growths.
        d.PiggyBankCredits = 20002;
        Assert.Equal([20001], bank.Tips);
    }

    [Fact]
    public void The_screen_may_sleep_after_the_countdown_and_a_credit_change_wakes_it()
    {
        using var f = new GameDateFixture();
        GameDate d = f.Date;
        d.screenSleepTime = 1f;
        d.TotalCredits = 1;
        Assert.Equal(-1, d.ScreenSleepTimeout);

        d.TickScreenSleep(0.6f);
        Assert.Equal(-1, d.ScreenSleepTimeout);
        // Twice 0.6 passes the one second; when the countdown ends it is set back to the full
        // second for the next round.
        d.TickScreenSleep(0.6f);
        Assert.Equal(0, d.ScreenSleepTimeout);
        Assert.Equal(1f, d.myScreenSleepTime);

        d.TotalCredits = 2;
        Assert.Equal(-1, d.ScreenSleepTimeout);
    }

    [Fact]
    public void Each_thread_plays_its_own_player()
    {
        using var f = new GameDateFixture();
        f.Date.TotalCredits = 1;
        long otherCredits = 0;
        bool sameInstance = true;

        // The host, the bus and the current player belong to a thread, so this one enters its own
        // host and adds its own listeners before it makes a player.
        var thread = new Thread(() =>
        {
            _ = new GameHost().Entered();
            Messenger.AddListener<GameDateArge>("TotalCredits", _ => { });
            Messenger.AddListener<GameDateArge>("CurCostCredits", _ => { });
            GameDate own = GameDate.CreateDetached(new InMemoryPreferences());
            own.CostCredits(500);
            // Results are carried out and checked after Join, since an unhandled exception on this
            // thread, a failed assertion included, would end the test process.
            otherCredits = own.TotalCredits;
            sameInstance = ReferenceEquals(own, f.Date);
        });
        thread.Start();
        thread.Join();

        Assert.Equal(99500, otherCredits);
        Assert.False(sameInstance);
        Assert.Same(f.Date, GameDate.gameDate);
        Assert.Equal(1, f.Date.TotalCredits);
    }

    private sealed class RecordingBank : IPiggyBank
    {
        public List<int> Tips { get; } = [];

        public int Coins { get; private set; }

        public long Amount => 0;

        public long Break() => 0;

        public void Open()
        {
        }

        /// <summary>
        /// Counts each growth, and keeps the amount only of those that ask for a notice.
        /// </summary>
        public void Grew(int amount, bool notice)
        {
            Coins++;
            if (notice)
            {
                Tips.Add(amount);
            }
        }
    }
}
