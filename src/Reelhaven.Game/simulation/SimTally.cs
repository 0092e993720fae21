namespace Reelhaven.Simulation;

/// <summary>
/// What one player thread counted. Per-round returns are kept as sums of the bet multiple and its
/// square for the confidence interval, and as a histogram for the plot.
/// </summary>
public sealed class SimTally
{
    /// <summary>Histogram bins: width <see cref="BinWidth"/> bet multiples up to <see cref="MaxMultiple"/>, one overflow bin.</summary>
    public const double BinWidth = 0.25;
    public const double MaxMultiple = 100;
    public static readonly int BinCount = (int)(MaxMultiple / BinWidth) + 1;

    public long Rounds;
    public long Spins;
    public long Staked;
    public long Returned;
    public long JackpotCredits;
    public long Hits;
    public long FreeSpinSeries;
    public long FreeSpinRounds;
    public long BonusGames;
    public long BonusCredits;
    public long BonusRounds;
    public long Jackpots;
    public long DoubleUps;
    public long DoubleUpCredits;
    public long JackpotRounds;
    public long BigWins;
    public long MegaWins;
    public long SuperWins;
    public double SumMultiple;
    public double SumMultipleSquared;
    public double MaxMultipleSeen;

    /// <summary>Rounds whose win was exactly zero are bin 0's own count so the plot can show them apart.</summary>
    public long ZeroRounds;
    public readonly long[] Bins = new long[BinCount];

    /// <summary>How often each machine feature fired on this player's machine.</summary>
    public readonly RoundFeatures Features = new();

    /// <summary>What the bonus games paid, by kind.</summary>
    public readonly BonusGameTally BonusKinds = new();

    public void Add(SimTally other)
    {
        Rounds += other.Rounds;
        Spins += other.Spins;
        Staked += other.Staked;
        Returned += other.Returned;
        JackpotCredits += other.JackpotCredits;
        Hits += other.Hits;
        FreeSpinSeries += other.FreeSpinSeries;
        FreeSpinRounds += other.FreeSpinRounds;
        BonusGames += other.BonusGames;
        BonusCredits += other.BonusCredits;
        BonusRounds += other.BonusRounds;
        Jackpots += other.Jackpots;
        DoubleUps += other.DoubleUps;
        DoubleUpCredits += other.DoubleUpCredits;
        JackpotRounds += other.JackpotRounds;
        BigWins += other.BigWins;
        MegaWins += other.MegaWins;
        SuperWins += other.SuperWins;
        SumMultiple += other.SumMultiple;
        SumMultipleSquared += other.SumMultipleSquared;
        MaxMultipleSeen = Math.Max(MaxMultipleSeen, other.MaxMultipleSeen);
        ZeroRounds += other.ZeroRounds;
        Features.Add(other.Features);
        BonusKinds.Add(other.BonusKinds);
        for (int i = 0; i < Bins.Length; i++)
        {
            Bins[i] += other.Bins[i];
        }
    }

    public void Record(HeadlessRound r, long returned)
    {
        int bet = r.Stake;
        ARoundResult round = r.Round;
        Rounds++;
        Spins += 1 + r.FreeSpinsPlayed;
        Staked += bet;
        Returned += returned;
        JackpotCredits += r.JackpotCredits;
        // Counted without a branch: whether a round pays back is a coin toss the processor cannot guess.
        long hit = returned > 0 ? 1 : 0;
        Hits += hit;
        ZeroRounds += 1 - hit;

        FreeSpinSeries += r.FreeSpinSeries;
        BonusGames += r.BonusGames;
        BonusCredits += r.BonusCredits;
        Jackpots += r.JackpotsPaid;
        DoubleUps += r.DoubleUpsPlayed;
        DoubleUpCredits += r.DoubleUpCredits;

        // The round's flags are counted as 0 or 1, without a branch on each.
        FreeSpinRounds += r.FreeSpinSeries > 0 ? 1 : 0;
        BonusRounds += r.BonusGames > 0 ? 1 : 0;
        JackpotRounds += r.JackpotsPaid > 0 ? 1 : 0;
        BigWins += round.isBigWin ? 1 : 0;
        MegaWins += round.isMegaWin ? 1 : 0;
        SuperWins += round.isSuperWin ? 1 : 0;

        double multiple = bet > 0 ? returned / (double)bet : 0;
        SumMultiple += multiple;
        SumMultipleSquared += multiple * multiple;
        if (multiple > MaxMultipleSeen)
        {
            MaxMultipleSeen = multiple;
        }

        int bin = (int)(multiple / BinWidth);
        Bins[bin >= BinCount ? BinCount - 1 : bin]++;
    }
}
