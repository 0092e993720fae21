using Reelhaven.Engine;

namespace Reelhaven.BonusGames;

/// <summary>
/// The cups: a coin under one of three cups, eight swaps of two cups' places (the coin travels
/// under its cup), a guess. A right guess pays the bet ×
/// (cups − 2) and plays again with one cup more, up to five; a wrong guess, or the win with five,
/// ends the game. All three rounds are dealt at the start (where the coin lies and which cups
/// swap), so what the game draws does not hang on the guesses.
/// </summary>
public sealed class CupsRule
{
    public const int MinCups = 3;
    public const int MaxCups = 5;
    public const int Swaps = 8;
    public const int Rounds = MaxCups - MinCups + 1;

    private readonly int[] coinCup = new int[Rounds];
    private readonly (int A, int B)[,] swaps = new (int A, int B)[Rounds, Swaps];

    public long Bet { get; private set; }

    /// <summary>Cups on the table in the present round (3 … 5).</summary>
    public int Cups { get; private set; } = MinCups;

    /// <summary>What the right guesses have paid so far.</summary>
    public long Pay { get; private set; }

    public bool IsOver { get; private set; }

    /// <summary>Right guesses so far.</summary>
    public int RightGuesses { get; private set; }

    /// <summary>The present round: 0 for three cups, 1 for four, 2 for five.</summary>
    public int Round => Cups - MinCups;

    /// <summary>The cup the coin lies under in the present round; it travels with the cup through the swaps.</summary>
    public int CoinCup => coinCup[Round];

    /// <summary>The two cups that change places in swap <paramref name="swap"/> of the present round.</summary>
    public (int A, int B) Swap(int swap) => swaps[Round, swap];

    /// <summary>What a right guess with <paramref name="cups"/> cups pays: the bet × (cups − 2).</summary>
    public static long RightGuessPays(long bet, int cups) => bet * (cups - 2);

    /// <summary>
    /// Deals the three rounds: for each, the coin's cup, then eight swaps. The first cup of a swap is
    /// any cup for a draw r ≤ 50 of 0 … 99 and the coin's cup otherwise; the second is any other cup.
    /// </summary>
    public void Deal(SlotRandom random, long bet)
    {
        Bet = bet;
        for (int round = 0; round < Rounds; round++)
        {
            int n = MinCups + round;
            int coin = random.Range(0, n);
            coinCup[round] = coin;
            for (int s = 0; s < Swaps; s++)
            {
                int r = random.Range(0, 100);
                int a = r <= 50 ? random.Range(0, n) : coin;
                int b;
                do
                {
                    b = random.Range(0, n);
                }
                while (b == a);
                swaps[round, s] = (a, b);
            }
        }

        Cups = MinCups;
        Pay = 0;
        RightGuesses = 0;
        IsOver = false;
    }

    /// <summary>Takes the guess of cup <paramref name="cup"/> (out of range counts as cup 0); true when it was right.</summary>
    public bool Guess(int cup)
    {
        if (IsOver)
        {
            return false;
        }

        bool right = (cup >= 0 && cup < Cups ? cup : 0) == CoinCup;
        if (!right)
        {
            IsOver = true;
            return false;
        }

        RightGuesses++;
        Pay += RightGuessPays(Bet, Cups);
        if (Cups >= MaxCups)
        {
            IsOver = true;
        }
        else
        {
            Cups++;
        }

        return true;
    }

    /// <summary>The whole game: a deal, then the chooser's guesses until one is wrong or five cups are won.</summary>
    public long Play(SlotRandom random, long bet, IBonusChooser chooser)
    {
        Deal(random, bet);
        while (!IsOver)
        {
            Guess(chooser.GuessCup(this));
        }

        return Pay;
    }
}
