/*
 * Drives the bonus games straight through their rule objects, with no scene, drawing from seeded
 * generators so that every result repeats. A test either deals one game and makes its moves by
 * hand, or lets BonusGameRules play whole games with a chooser that answers for the player. Deal
 * has to come before any move, and dealing again on the same object starts a new game; some rules
 * carry state across deals, such as the fruit machine's light and the clocks of the coin board.
 * The helpers at the end step the tick-based coin game and supply a second chooser to set against
 * the robot.
 */
using Reelhaven.BonusGames;
using Reelhaven.Engine;

namespace Reelhaven.Game.Tests.MiniGames;

/// <summary>The bonus games as rules alone: what each can pay, what the player's choices do, and what they draw.</summary>
public class BonusGameRuleTests
{
    /// <summary>
    /// Pays are credits, so the tests state them as multiples of this bet; one tapped coin, a tenth
    /// of a bet, is 50 credits.
    /// </summary>
    private const long Bet = 500;

    // Every pay a game can make, in bets, as the unattended player plays it.
    public static TheoryData<BonusGameKind, double, double, double[]?> PayRanges => new()
    {
        { BonusGameKind.Chests, 1, 7, [1, 2, 3, 4, 5, 6, 7] },
        { BonusGameKind.FruitMachine, 2, 25, [2, 3, 4, 5, 8, 10, 15, 25] },
        { BonusGameKind.Cups, 0, 6, [0, 1, 3, 6] },
        { BonusGameKind.FlipCoin, 2.1, 6.7, null },
        { BonusGameKind.Ships, 1, 80, null },
        { BonusGameKind.CoinTapping, 0, CoinTappingRule.MaxLaunches / 10.0, null },
    };

    [Theory]
    [MemberData(nameof(PayRanges))]
    public void Each_game_played_by_the_robot_pays_only_what_it_can_and_the_same_seed_pays_the_same(BonusGameKind kind, double low, double high, double[]? only)
    {
        // Plays 400 games in a row and returns the pays in bets. One rules object and one robot
        // serve the whole run, so state kept between games is exercised, while each call builds
        // new ones so that a second run starts equal.
        List<double> First(int seed)
        {
            SlotRandom random = SlotRandom.FromSeed(seed);
            var games = new BonusGameRules();
            var robot = new BonusRobot();
            return [.. Enumerable.Range(0, 400).Select(_ => games.Play(kind, random, Bet, robot) / (double)Bet)];
        }

        List<double> pays = First(11);
        // The flip coin limits come from values 1 to 7 on boards that count once, twice, three and
        // five times: the least is 4 + 2*3 + 3*2 + 5*1 = 21 tenths of a bet, the most 4 + 2*5 +
        // 3*6 + 5*7 = 67 tenths.
        Assert.All(pays, p => Assert.InRange(p, low, high));
        if (only != null)
        {
            Assert.All(pays, p => Assert.Contains(p, only));
        }

        // Guards against a game stuck on one pay, which would pass the range and repeat checks.
        Assert.True(pays.Distinct().Count() > 1, kind + " always paid " + pays[0]);
        Assert.Equal(pays, First(11));
    }

    [Fact]
    public void A_chest_holds_one_to_seven_bets_each_about_one_time_in_seven_and_opens_once()
    {
        SlotRandom random = SlotRandom.FromSeed(5);
        var chests = new ChestsRule();
        var counts = new Dictionary<long, int>();
        for (int i = 0; i < 2800; i++)
        {
            // Five chests a deal give 2800 * 5 = 14000 credits, so each of the seven values is
            // expected about 2000 times; the bounds below leave 300 either way.
            chests.Deal(random, 1000);
            foreach (long c in chests.Credits)
            {
                counts[c] = counts.GetValueOrDefault(c) + 1;
            }
        }

        Assert.Equal([1000L, 2000, 3000, 4000, 5000, 6000, 7000], counts.Keys.Order());
        Assert.All(counts.Values, n => Assert.InRange(n, 1700, 2300));

        // A new deal closes the chests again. Only the first Open pays: the second returns 0 and
        // leaves Opened at the index of the first chest.
        chests.Deal(random, 36_000_000);
        Assert.Equal(chests.Credits[3], chests.Open(3));
        Assert.Equal(0, chests.Open(1));
        Assert.Equal(3, chests.Opened);
    }

    [Fact]
    public void Ships_add_then_multiply_each_ship_counts_once_and_the_fourth_pick_is_refused()
    {
        var ships = new ShipsRule();
        ships.Deal(SlotRandom.FromSeed(9), Bet);
        // With nothing picked the pay is already one bet, the base that the adds raise and the
        // factors multiply.
        Assert.Equal(Bet, ships.Pay);
        Assert.True(ships.Pick(4));
        // Picking the same ship again is refused and costs no pick, since ships 0 and 8 are still
        // accepted; ship 1 is then the fourth and is turned away.
        Assert.False(ships.Pick(4));
        Assert.True(ships.Pick(0));
        Assert.True(ships.Pick(8));
        Assert.False(ships.Pick(1));
        // The adds of all three ships are summed before any factor applies, so the order of the
        // picks does not change the pay.
        long expected = (Bet + ships.Adds[4] + ships.Adds[0] + ships.Adds[8]) * ships.ShipFactors[4] * ships.ShipFactors[0] * ships.ShipFactors[8];
        Assert.Equal(expected, ships.Pay);
        Assert.All(ships.Adds, a => Assert.Contains(a / Bet, ShipsRule.AddBets.Select(x => (long)x)));
    }

    [Fact]
    public void Flip_coins_hold_each_value_once_and_the_first_four_flips_fill_the_one_two_three_five_boards()
    {
        var flip = new FlipCoinRule();
        SlotRandom random = SlotRandom.FromSeed(3);
        for (int i = 0; i < 50; i++)
        {
            flip.Deal(random, 5000);
            // Compares the values, not the credits: rounding can give two coins equal credits,
            // while the values must stay a full set of 1 to 7 on every deal.
            Assert.Equal([1, 2, 3, 4, 5, 6, 7], flip.Values.Order());
        }

        Assert.True(flip.Flip(6));
        Assert.False(flip.Flip(6));
        Assert.True(flip.Flip(2));
        Assert.True(flip.Flip(0));
        Assert.True(flip.Flip(5));
        Assert.False(flip.Flip(1));
        // The order of the flips sets the weight: coin 6 went first and counts once, coin 2 twice,
        // coin 0 three times and coin 5 five times. The refused flips of coins 6 and 1 add
        // nothing.
        Assert.Equal(flip.Credits[6] + (2 * flip.Credits[2]) + (3 * flip.Credits[0]) + (5 * flip.Credits[5]), flip.Pay);
        Assert.Equal(flip.Credits[6], flip.Boards[0]);
    }

    [Fact]
    public void Cups_pay_one_two_and_three_bets_for_three_right_guesses_and_a_wrong_guess_ends_with_what_was_won()
    {
        var cups = new CupsRule();
        cups.Deal(SlotRandom.FromSeed(4), Bet);
        // n is the number of cups. A right guess leads to a round with one cup more, and CoinCup
        // is read anew each time; the rounds pay 1 + 2 + 3 = 6 bets.
        for (int n = 3; n <= 5; n++)
        {
            Assert.Equal(n, cups.Cups);
            Assert.True(cups.Guess(cups.CoinCup));
        }

        Assert.True(cups.IsOver);
        Assert.Equal(6 * Bet, cups.Pay);

        cups.Deal(SlotRandom.FromSeed(4), Bet);
        Assert.True(cups.Guess(cups.CoinCup));
        // Adding one modulo the number of cups gives a cup that exists and is not the coin's. The
        // bet won in the first round is kept.
        Assert.False(cups.Guess((cups.CoinCup + 1) % cups.Cups));
        Assert.True(cups.IsOver);
        Assert.Equal(Bet, cups.Pay);
    }

    [Fact]
    public void The_coins_cup_leads_at_least_49_of_100_swaps_and_a_swap_never_pairs_a_cup_with_itself()
    {
        var cups = new CupsRule();
        SlotRandom random = SlotRandom.FromSeed(12);
        int withCoin = 0, swaps = 0;
        for (int game = 0; game < 2000; game++)
        {
            cups.Deal(random, Bet);
            int coin = cups.CoinCup;
            for (int s = 0; s < CupsRule.Swaps; s++)
            {
                (int a, int b) = cups.Swap(s);
                Assert.NotEqual(a, b);
                Assert.InRange(a, 0, 2);
                Assert.InRange(b, 0, 2);
                // Only the first cup of the pair counts as leading. An even choice among three
                // cups would put the coin's cup there about a third of the time, so the 49 percent
                // bound shows that it is favoured.
                withCoin += a == coin ? 1 : 0;
                swaps++;
            }
        }

        Assert.True(withCoin >= swaps * 0.49, $"the coin's cup led {withCoin} of {swaps} swaps");
    }

    [Fact]
    public void All_fruit_points_on_one_kind_pay_eight_times_its_value_where_the_light_stops_and_the_next_run_starts_there()
    {
        var fruit = new FruitMachineRule();
        SlotRandom random = SlotRandom.FromSeed(2);
        fruit.Deal(random, Bet);
        // A run with no points placed pays nothing and leaves the points available for the run
        // below.
        Assert.Equal(0, fruit.Run());
        // The stop is known before the light runs, so the test can put every point on the kind
        // that will win.
        int kind = FruitMachineRule.Ring[fruit.StopSlot];
        for (int i = 0; i < FruitMachineRule.StartPoints; i++)
        {
            Assert.True(fruit.Place(kind));
        }

        Assert.False(fruit.Place(0));
        Assert.InRange(fruit.RunSteps, 201, 225);
        int stop = fruit.StopSlot;
        Assert.Equal(8 * FruitMachineRule.WinValues[kind] * Bet, fruit.Run());
        Assert.Equal(stop, fruit.Slot);

        // Deals on the same object on purpose, because the light's position is carried from one
        // game to the next.
        fruit.Deal(random, Bet);
        Assert.Equal(stop, fruit.StartSlot);
    }

    [Fact]
    public void A_coin_scores_a_clock_gives_five_seconds_up_to_thirty_a_bomb_ends_and_the_clock_runs_out_after_thirty_seconds()
    {
        var game = new CoinTappingRule();
        game.Deal(SlotRandom.FromSeed(21), Bet);
        int coin = Launch(game, CoinTappingRule.Kind.Coin);
        // A launch's index is also the tick it starts on, so coin + 5 is five ticks into its
        // flight, when it can be tapped.
        Advance(game, coin + 5);
        Assert.True(game.Tap(coin));
        Assert.False(game.Tap(coin));
        Assert.Equal(1, game.Score);

        int clock = Launch(game, CoinTappingRule.Kind.Clock);
        Advance(game, clock + 3);
        int left = game.TicksLeft;
        Assert.True(game.Tap(clock));
        // Time added by a clock is capped at the starting time, so a clock tapped early gives less
        // than its full ClockTicks.
        Assert.Equal(Math.Min(CoinTappingRule.StartTicks, left + CoinTappingRule.ClockTicks), game.TicksLeft);

        int bomb = Launch(game, CoinTappingRule.Kind.Bomb);
        Advance(game, bomb + 2);
        Assert.True(game.Tap(bomb));
        Assert.True(game.IsOver && game.EndedByBomb);
        // A bomb ends the game but keeps the score: one coin still pays 1 * 500 / 10 = 50.
        Assert.Equal(XCoinPay(1), game.Pay);
        Assert.False(game.Tap(Launch(game, CoinTappingRule.Kind.Coin)));

        game.Deal(SlotRandom.FromSeed(22), Bet);
        int ticks = 0;
        while (!game.IsOver)
        {
            game.Advance();
            ticks++;
        }

        // Nothing is tapped, so time alone ends the game, on the call after StartTicks calls and
        // not on the last of them.
        Assert.Equal(CoinTappingRule.StartTicks + 1, ticks);
        Assert.False(game.EndedByBomb);
        Assert.Equal(0, game.Pay);
    }

    [Fact]
    public void A_board_has_four_clocks_for_all_its_games_and_only_the_clocks_launched_are_used_up()
    {
        var game = new CoinTappingRule();
        SlotRandom random = SlotRandom.FromSeed(6);
        game.Deal(random, Bet);
        int firstClock = Launch(game, CoinTappingRule.Kind.Clock);
        game.Stop();
        // Stopped before any Advance, the game has launched only number 0, so a clock is used up
        // only if that launch was one. Clocks dealt for later ticks go back to the board.
        Assert.Equal(CoinTappingRule.ClocksPerBoard - (firstClock == 0 ? 1 : 0), game.ClocksLeft);

        // The limit of 20 games makes the test fail at the check below instead of looping forever
        // if the clocks never run out.
        for (int i = 0; i < 20 && game.ClocksLeft > 0; i++)
        {
            game.Deal(random, Bet);
            while (!game.IsOver)
            {
                game.Advance();
            }
        }

        Assert.Equal(0, game.ClocksLeft);
        game.Deal(random, Bet);
        // At the start of a game every launch is still to come, so -1 means the whole deal holds
        // no clock.
        Assert.Equal(-1, Launch(game, CoinTappingRule.Kind.Clock));
    }

    [Theory]
    [InlineData(BonusGameKind.Cups)]
    [InlineData(BonusGameKind.CoinTapping)]
    [InlineData(BonusGameKind.FruitMachine)]
    [InlineData(BonusGameKind.Ships)]
    public void What_a_game_draws_does_not_hang_on_the_players_choices(BonusGameKind kind)
    {
        SlotRandom a = SlotRandom.FromSeed(31), b = SlotRandom.FromSeed(31);
        for (int i = 0; i < 30; i++)
        {
            new BonusGameRules().Play(kind, a, Bet, new BonusRobot());
            new BonusGameRules().Play(kind, b, Bet, new Careless());
        }

        // Equal next values show that both generators stand at the same place after 30 games. A
        // draw that depended on a choice would shift one of them and change whatever is drawn
        // afterwards.
        Assert.Equal(a.Next(), b.Next());
    }

    [Fact]
    public void The_robot_takes_the_classical_bonus_first_then_the_quick_and_meets_every_game_of_a_list_once_a_pass()
    {
        var games = new BonusGameRules();
        var robot = new BonusRobot();
        SlotRandom random = SlotRandom.FromSeed(8);
        var kinds = new List<BonusGameKind>();
        for (int i = 0; i < 20; i++)
        {
            games.Play(random, Bet, robot);
            kinds.Add(games.LastKind);
        }

        // The robot alternates, so odd positions are the quick bonus and even ones the classical.
        // Twenty plays give ten classical games, two passes through a list of five, each in any
        // order but without repeats.
        Assert.All(kinds.Where((_, i) => i % 2 == 1), k => Assert.Equal(BonusGameKind.Chests, k));
        List<BonusGameKind> classical = [.. kinds.Where((_, i) => i % 2 == 0)];
        Assert.Equal(BonusGameLists.Classical.Order(), classical.Take(5).Order());
        Assert.Equal(BonusGameLists.Classical.Order(), classical.Skip(5).Order());
        Assert.Throws<ArgumentOutOfRangeException>(() => new BonusGameBag().Next(0, random));
    }

    private static long XCoinPay(long score) => score * Bet / 10;

    // The first launch of a kind, or −1.
    private static int Launch(CoinTappingRule game, CoinTappingRule.Kind kind)
    {
        for (int k = 0; k < CoinTappingRule.MaxLaunches; k++)
        {
            // Skips launches that are over: at tick 5, launch 9 qualifies because it is still to
            // come, but launch 2 only if it is in the air. A launch still to come has to be
            // reached with Advance before it can be tapped.
            if (game.KindOf(k) == kind && (game.Tick <= k || game.IsFlying(k)))
            {
                return k;
            }
        }

        return -1;
    }

    private static void Advance(CoinTappingRule game, int tick)
    {
        // Also stops when the game ends, since the tick asked for may never be reached; a tick
        // already passed does nothing.
        while (game.Tick < tick && !game.IsOver)
        {
            game.Advance();
        }
    }

    // A player who answers otherwise than the robot: the last chest, cup, coin and ship, all points on the dearest fruit, a tap on anything flying.
    private sealed class Careless : IBonusChooser
    {
        public bool ChoosesQuick() => true;

        public int OpenChest(ChestsRule game) => ChestsRule.Chests - 1;

        public int PlaceFruitPoint(FruitMachineRule game) => FruitMachineRule.Kinds - 1;

        public int GuessCup(CupsRule game) => game.Cups - 1;

        /// <summary>
        /// Searches from the end for a coin not yet flipped, so repeated calls walk down from the
        /// last coin and never repeat one.
        /// </summary>
        public int FlipCoin(FlipCoinRule game) => Array.LastIndexOf([.. game.Flipped], false);

        public int PickShip(ShipsRule game) => Array.LastIndexOf([.. game.Picked], false);

        public int TapCoin(CoinTappingRule game)
        {
            // Looks at the newest launch first and goes back no further than the longest flight,
            // as older ones have landed; k >= 0 ends the scan in the first ticks. Bombs are passed
            // over because tapping one would end the game, and -1 means no tap.
            for (int k = game.Tick; k >= 0 && k > game.Tick - CoinTappingRule.LongestFlight; k--)
            {
                if (game.IsFlying(k) && game.KindOf(k) != CoinTappingRule.Kind.Bomb)
                {
                    return k;
                }
            }

            return -1;
        }
    }
}
