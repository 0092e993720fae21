using System.Collections.Immutable;
using Reelhaven.Engine;

namespace Reelhaven.BonusGames;

/// <summary>
/// The ship board: nine ships each hide an amount to add (0, 1, 1, 2 or 3 bets) and a factor to
/// multiply by (1 five times in six, else 2). Three picks; the win starts at the bet and the
/// factor at 1, and the game pays (bet + what was added) × the factors.
/// </summary>
public sealed class ShipsRule
{
    public const int Ships = 9;
    public const int Picks = 3;

    /// <summary>Amounts a ship may add, in bets; one drawn uniformly a ship.</summary>
    public static readonly ImmutableArray<int> AddBets = [0, 1, 1, 2, 3];

    /// <summary>Factors a ship may multiply by; one drawn uniformly a ship.</summary>
    public static readonly ImmutableArray<int> Factors = [1, 1, 1, 1, 1, 2];

    private readonly long[] adds = new long[Ships];
    private readonly int[] factors = new int[Ships];
    private readonly bool[] picked = new bool[Ships];

    public long Bet { get; private set; }

    /// <summary>Credits each ship adds in the present deal.</summary>
    public IReadOnlyList<long> Adds => adds;

    /// <summary>The factor each ship multiplies by in the present deal.</summary>
    public IReadOnlyList<int> ShipFactors => factors;

    public IReadOnlyList<bool> Picked => picked;

    public int PickCount { get; private set; }

    /// <summary>The running base win: the bet plus every picked ship's amount.</summary>
    public long BaseWin { get; private set; }

    /// <summary>The running factor: the picked ships' factors multiplied.</summary>
    public int Multiplier { get; private set; } = 1;

    /// <summary>What the board pays now: base win × factor, held at the largest count.</summary>
    public long Pay => Times(BaseWin, Multiplier);

    public bool IsOver => PickCount >= Picks;

    /// <summary>Deals every ship: for each in turn, its amount, then its factor.</summary>
    public void Deal(SlotRandom random, long bet)
    {
        Bet = bet;
        for (int i = 0; i < Ships; i++)
        {
            adds[i] = AddBets[random.Range(0, AddBets.Length)] * bet;
            factors[i] = Factors[random.Range(0, Factors.Length)];
            picked[i] = false;
        }

        PickCount = 0;
        BaseWin = bet;
        Multiplier = 1;
    }

    /// <summary>Takes ship <paramref name="ship"/>: false (nothing changes) for a ship taken before, out of range, or once the picks are used up.</summary>
    public bool Pick(int ship)
    {
        if (IsOver || ship < 0 || ship >= Ships || picked[ship])
        {
            return false;
        }

        picked[ship] = true;
        PickCount++;
        BaseWin += adds[ship];
        Multiplier = (int)Math.Min(int.MaxValue, (long)Multiplier * factors[ship]);
        return true;
    }

    /// <summary>The whole game: a deal, then the chooser's three picks.</summary>
    public long Play(SlotRandom random, long bet, IBonusChooser chooser)
    {
        Deal(random, bet);
        while (!IsOver)
        {
            if (!Pick(chooser.PickShip(this)))
            {
                Pick(Array.IndexOf(picked, false));
            }
        }

        return Pay;
    }

    internal static long Times(long a, long b)
    {
        try
        {
            return checked(a * b);
        }
        catch (OverflowException)
        {
            return (a < 0) ^ (b < 0) ? long.MinValue : long.MaxValue;
        }
    }
}
