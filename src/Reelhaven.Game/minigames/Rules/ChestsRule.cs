using Reelhaven.Engine;

namespace Reelhaven.BonusGames;

/// <summary>
/// The quick bonus chests: each of five chests holds the bet times a factor drawn from 1 to 7;
/// the player opens one and is paid what it holds. The other chests are never shown.
/// </summary>
public sealed class ChestsRule
{
    public const int Chests = 5;
    public const int MinFactor = 1;
    public const int MaxFactor = 7;

    private readonly long[] credits = new long[Chests];

    /// <summary>What each chest holds in the present deal.</summary>
    public IReadOnlyList<long> Credits => credits;

    /// <summary>The chest opened in this deal, or −1.</summary>
    public int Opened { get; private set; } = -1;

    /// <summary>Fills every chest for <paramref name="bet"/>: five draws, one a chest, in order.</summary>
    public void Deal(SlotRandom random, long bet)
    {
        for (int i = 0; i < Chests; i++)
        {
            credits[i] = bet * random.Range(MinFactor, MaxFactor + 1);
        }

        Opened = -1;
    }

    /// <summary>Opens chest <paramref name="chest"/> and returns its credits; a second opening pays nothing.</summary>
    public long Open(int chest)
    {
        if (Opened >= 0)
        {
            return 0;
        }

        Opened = chest >= 0 && chest < Chests ? chest : 0;
        return credits[Opened];
    }

    /// <summary>The whole game: a deal, then the chooser's chest.</summary>
    public long Play(SlotRandom random, long bet, IBonusChooser chooser)
    {
        Deal(random, bet);
        return Open(chooser.OpenChest(this));
    }
}
