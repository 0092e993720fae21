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
        int pick = -1;
        float pickX = 0f;
        int first = Math.Max(0, game.Tick - CoinTappingRule.LongestFlight);
        for (int k = first; k <= game.Tick && k < CoinTappingRule.MaxLaunches; k++)
        {
            if (!game.IsFlying(k))
            {
                continue;
            }

            float x = game.X(k);
            if (x < 0f || x > ReachEnd || (!slip && game.KindOf(k) == CoinTappingRule.Kind.Bomb) || Covered(game, k, x))
            {
                continue;
            }

            if (pick < 0 || x > pickX)
            {
                pick = k;
                pickX = x;
            }
        }

        if (pick >= 0)
        {
            taps++;
            nextTap = game.Tick + TapEveryTicks;
        }

        return pick;
    }

    // Whether an object launched later (drawn on top) lies over the centre of this one.
    private static bool Covered(CoinTappingRule game, int launch, float x)
    {
        int y = game.HeightOf(launch);
        for (int j = launch + 1; j <= game.Tick && j < CoinTappingRule.MaxLaunches; j++)
        {
            if (game.IsFlying(j) && Math.Abs(game.X(j) - x) < CoverDistance && Math.Abs(game.HeightOf(j) - y) < CoverDistance)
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
