namespace Reelhaven.Engine;

/// <summary>
/// One round as the recall keeps it: where and when it was played, its bet, the credits before
/// and after, every spin's grid in the order played and what the round paid.
/// </summary>
public sealed class RecalledRound
{
    public string Machine { get; set; } = string.Empty;

    /// <summary>When the round started, UTC, as "yyyy-MM-ddTHH:mm:ssZ".</summary>
    public string Time { get; set; } = string.Empty;

    public long Bet { get; set; }

    public long CreditsBefore { get; set; }

    public long CreditsAfter { get; set; }

    /// <summary>Everything the round paid (lines, free spins, bonus games, jackpots).</summary>
    public long Win { get; set; }

    public List<RecalledSpin> Spins { get; set; } = [];

    /// <summary>The round's credits by the ledger's source ("stake", "lineWin", "bonusGame"...).</summary>
    public Dictionary<string, long> Pays { get; set; } = [];

    /// <summary>Each jackpot the round paid.</summary>
    public List<long> Jackpots { get; set; } = [];

    /// <summary>What each bonus game of the round paid.</summary>
    public List<long> BonusGames { get; set; } = [];

    /// <summary>
    /// The round was cut off when the game ended and went on at the next start: its paid spin
    /// was played in that run, and only what the machine played after the start is kept.
    /// </summary>
    public bool Resumed { get; set; }

    /// <summary>Spins past the most one round keeps, played but not kept.</summary>
    public int SpinsNotKept { get; set; }
}

/// <summary>One grid of a round: a paid spin, a free spin, or a re-spin or cascade after a feature changed the grid.</summary>
public sealed class RecalledSpin
{
    public const string Paid = "paid";
    public const string Free = "free";
    public const string Cascade = "cascade";

    /// <summary><see cref="Paid"/>, <see cref="Free"/> or <see cref="Cascade"/>.</summary>
    public string Kind { get; set; } = Paid;

    public int Reels { get; set; }

    public int Rows { get; set; }

    /// <summary>The visible symbols, rows top to bottom separated by "/", reels by ","; "-" where a reel has no cell.</summary>
    public string Grid { get; set; } = string.Empty;

    /// <summary>The cells that won, in the grid's layout: "1" won, "0" did not.</summary>
    public string Won { get; set; } = string.Empty;

    public long Win { get; set; }

    public List<RecalledLine> Lines { get; set; } = [];

    public int FreeSpinsLeft { get; set; }

    public int FreeSpinsAwarded { get; set; }

    public long Jackpot { get; set; }

    public long BonusGame { get; set; }
}

/// <summary>One winning line of a spin.</summary>
public sealed class RecalledLine
{
    public int Line { get; set; }

    public string Symbol { get; set; } = string.Empty;

    public int Count { get; set; }

    /// <summary>The line's credits at the round's bet.</summary>
    public long Pay { get; set; }
}
