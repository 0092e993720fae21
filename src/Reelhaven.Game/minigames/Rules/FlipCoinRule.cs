using System.Collections.Immutable;
using Reelhaven.Engine;

namespace Reelhaven.BonusGames;

/// <summary>
/// The flip-coin game: seven face-down coins hold 1 to 7 tenths of the bet, one value each in a
/// shuffled order; the first four coins flipped land on the 1×, 2×, 3× and 5× boards, and the
/// game pays the boards' total.
/// </summary>
public sealed class FlipCoinRule
{
    public const int CoinCount = 7;

    /// <summary>The boards' multipliers, in the order flipped coins land on them.</summary>
    public static readonly ImmutableArray<int> BoardTimes = [1, 2, 3, 5];

    private readonly int[] values = new int[CoinCount];
    private readonly long[] credits = new long[CoinCount];
    private readonly bool[] flipped = new bool[CoinCount];
    private readonly long[] boards = new long[4];

    /// <summary>The value (1 … 7) of each coin in the present deal.</summary>
    public IReadOnlyList<int> Values => values;

    /// <summary>The credits each coin holds at the deal's bet.</summary>
    public IReadOnlyList<long> Credits => credits;

    public IReadOnlyList<bool> Flipped => flipped;

    /// <summary>The credits on the boards, in landing order (0 while a board is empty).</summary>
    public IReadOnlyList<long> Boards => boards;

    public int Flips { get; private set; }

    public bool IsOver => Flips >= BoardTimes.Length;

    /// <summary>What the boards pay now.</summary>
    public long Pay
    {
        get
        {
            long total = 0;
            for (int i = 0; i < boards.Length; i++)
            {
                total += boards[i] * BoardTimes[i];
            }

            return total;
        }
    }

    /// <summary>
    /// The credits of a coin of value <paramref name="value"/> at <paramref name="bet"/>: the value × a tenth
    /// of the bet, rounded down to whole thousands from 1,000 and whole millions from 1,000,000.
    /// </summary>
    public static long CoinCredits(int value, long bet)
    {
        long x = value * (bet / 10);
        if (x >= 1_000_000)
        {
            return x - (x % 1_000_000);
        }

        return x >= 1000 ? x - (x % 1000) : x;
    }

    /// <summary>Shuffles the values 1 … 7 over the coins: each value gets a drawn byte as its key, sorted by key (equal keys keep their order).</summary>
    public void Deal(SlotRandom random, long bet)
    {
        Span<int> keys = stackalloc int[CoinCount];
        for (int i = 0; i < CoinCount; i++)
        {
            keys[i] = random.Range(0, 256);
            values[i] = i + 1;
        }

        // An insertion sort is stable: equal keys keep the values' order.
        for (int i = 1; i < CoinCount; i++)
        {
            int key = keys[i], value = values[i], j = i - 1;
            while (j >= 0 && keys[j] > key)
            {
                keys[j + 1] = keys[j];
                values[j + 1] = values[j];
                j--;
            }

            keys[j + 1] = key;
            values[j + 1] = value;
        }

        for (int i = 0; i < CoinCount; i++)
        {
            credits[i] = CoinCredits(values[i], bet);
            flipped[i] = false;
        }

        Array.Clear(boards);
        Flips = 0;
    }

    /// <summary>Flips coin <paramref name="coin"/> onto the next board: false for a coin flipped before, out of range, or once the boards are full.</summary>
    public bool Flip(int coin)
    {
        if (IsOver || coin < 0 || coin >= CoinCount || flipped[coin])
        {
            return false;
        }

        flipped[coin] = true;
        boards[Flips++] = credits[coin];
        return true;
    }

    /// <summary>The whole game: a deal, then the chooser's four flips.</summary>
    public long Play(SlotRandom random, long bet, IBonusChooser chooser)
    {
        Deal(random, bet);
        while (!IsOver)
        {
            if (!Flip(chooser.FlipCoin(this)))
            {
                Flip(Array.IndexOf(flipped, false));
            }
        }

        return Pay;
    }
}
