namespace Reelhaven.BonusGames;

/// <summary>
/// How the unattended player plays the bonus games, for the boards (through their real buttons)
/// and for the simulator alike. It takes the classical and the quick bonus by turns, the classical
/// first; opens the first chest; spreads the fruit points one at a time over the kinds with the
/// fewest; guesses the cups in turn from guess to guess without following the coin (right one time
/// in the number of cups); flips the coins from the left; picks the first ships; and taps the coin
/// or clock furthest along every 0.3 s, leaving the bombs alone except for one careless tap in forty.
/// </summary>
public sealed class BonusRobot : IBonusChooser
{
    /// <summary>Ticks between two taps: about as quick as a player's thumb.</summary>
    public const int TapEveryTicks = 3;

    /// <summary>Every so many taps the robot misses its aim and takes whatever flies first, bombs too.</summary>
    public const int SlipEvery = 40;

    /// <summary>The part of the board the robot taps in: from its left edge to 300 before the end.</summary>
    public const int ReachEnd = CoinTappingRule.EndX - 300;

    /// <summary>Objects whose centres are nearer than this on both axes lie over one another.</summary>
    public const float CoverDistance = 55f;

    private int guesses;
    private int taps;
    private int nextTap;
    private int tapDeal = -1;

    /// <summary>Bonuses chosen so far.</summary>
    public int Choices { get; private set; }

    /// <summary>Whether the next choice is the quick bonus (every second one), without taking it.</summary>
    public bool NextIsQuick => Choices % 2 == 1;

    public bool ChoosesQuick()
    {
        bool quick = NextIsQuick;
        Choices++;
        return quick;
    }

    /// <summary>Counts a choice the player made on the form, so the turns go on from it.</summary>
    public void Chose() => Choices++;

    public int OpenChest(ChestsRule game) => 0;

    public int PlaceFruitPoint(FruitMachineRule game)
    {
        int best = 0;
        for (int k = 1; k < FruitMachineRule.Kinds; k++)
        {
            if (game.Points[k] < game.Points[best])
            {
                best = k;
            }
        }

        return best;
    }

    public int GuessCup(CupsRule game) => guesses++ % game.Cups;

    public int FlipCoin(FlipCoinRule game) => FirstNot(game.Flipped);

    public int PickShip(ShipsRule game) => FirstNot(game.Picked);

    public int TapCoin(CoinTappingRule game)
    {
        if (game.Deals != tapDeal)
        {
            tapDeal = game.Deals;
            nextTap = 0;
        }

        if (game.IsOver || game.Tick < nextTap)
        {
            return -1;
        }

        bool slip = (taps + 1) % SlipEvery == 0;

        // What flies now, oldest launch first: a launch lies under every later one.
        Span<int> launches = stackalloc int[CoinTappingRule.LongestFlight + 2];
        Span<float> xs = stackalloc float[CoinTappingRule.LongestFlight + 2];
        int flying = 0;
        int first = Math.Max(0, game.Tick - CoinTappingRule.LongestFlight);
        for (int k = first; k <= game.Tick && k < CoinTappingRule.MaxLaunches && flying < launches.Length; k++)
        {
            if (!game.IsTaken(k))
            {
                float x = game.X(k);
                if (x <= CoinTappingRule.EndX)
                {
                    launches[flying] = k;
                    xs[flying] = x;
                    flying++;
                }
            }
        }

        // The one furthest along that the robot may tap and that nothing lies over; the furthest
        // is nearly always free, so the cover is looked at for few.
        Span<bool> passed = stackalloc bool[launches.Length];
        while (true)
        {
            int best = -1;
            for (int i = 0; i < flying; i++)
            {
                if (passed[i] || xs[i] < 0f || xs[i] > ReachEnd || (!slip && game.KindOf(launches[i]) == CoinTappingRule.Kind.Bomb))
                {
                    continue;
                }

                if (best < 0 || xs[i] > xs[best])
                {
                    best = i;
                }
            }

            if (best < 0)
            {
                return -1;
            }

            if (!Covered(game, launches, xs, flying, best))
            {
                taps++;
                nextTap = game.Tick + TapEveryTicks;
                return launches[best];
            }

            passed[best] = true;
        }
    }

    // Whether an object launched later (drawn on top) lies over the centre of this one.
    private static bool Covered(CoinTappingRule game, ReadOnlySpan<int> launches, ReadOnlySpan<float> xs, int flying, int at)
    {
        int y = game.HeightOf(launches[at]);
        for (int j = at + 1; j < flying; j++)
        {
            if (Math.Abs(xs[j] - xs[at]) < CoverDistance && Math.Abs(game.HeightOf(launches[j]) - y) < CoverDistance)
            {
                return true;
            }
        }

        return false;
    }

    private static int FirstNot(IReadOnlyList<bool> taken)
    {
        for (int i = 0; i < taken.Count; i++)
        {
            if (!taken[i])
            {
                return i;
            }
        }

        return 0;
    }
}
