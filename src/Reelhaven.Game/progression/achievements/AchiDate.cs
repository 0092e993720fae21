using Reelhaven.Platform;

namespace Reelhaven.Progression;

/// <summary>
/// The player's notable results, counted for the achievements: winning rounds, big, mega and
/// super wins, bonus games, five-of-a-kind lines, free-spin series won and jackpots. Each counter
/// is stored under "AchiDate" + its suffix the moment it changes, and every change is reported
/// to its achievements.
/// </summary>
public sealed class AchiDate
{
    public const string KeyPrefix = "AchiDate";

    // The store's suffix of each counter, in AchiCounter order.
    private static readonly string[] Suffixes =
        ["WinningTimes", "BigWinTimes", "MegaWinTimes", "SuperWinTimes", "BonusTimes", "FiveOfAKind", "FreeSpinTimes", "JackpotTimes"];

    private readonly IPreferences prefs;
    private readonly AchisCTL hooks;
    private readonly int[] counts = new int[Suffixes.Length];

    public AchiDate(IPreferences prefs, AchisCTL hooks)
    {
        this.prefs = prefs;
        this.hooks = hooks;
        for (int i = 0; i < counts.Length; i++)
        {
            int stored = prefs.GetInt(KeyOf((AchiCounter)i), 0);
            if (stored < 0)
            {
                Log.Error("stored value " + KeyOf((AchiCounter)i) + " was " + stored + "; the counter starts again from 0");
                stored = 0;
            }

            counts[i] = stored;
        }
    }

    public int WinningTimes { get => this[AchiCounter.WinningTimes]; set => Set(AchiCounter.WinningTimes, value); }

    public int BigWinTimes { get => this[AchiCounter.BigWinTimes]; set => Set(AchiCounter.BigWinTimes, value); }

    public int MegaWinTimes { get => this[AchiCounter.MegaWinTimes]; set => Set(AchiCounter.MegaWinTimes, value); }

    public int SuperWinTimes { get => this[AchiCounter.SuperWinTimes]; set => Set(AchiCounter.SuperWinTimes, value); }

    public int BonusTimes { get => this[AchiCounter.BonusTimes]; set => Set(AchiCounter.BonusTimes, value); }

    public int FiveOfAKindTimes { get => this[AchiCounter.FiveOfAKindTimes]; set => Set(AchiCounter.FiveOfAKindTimes, value); }

    /// <summary>Free-spin series won (a series counts once, however many spins it has).</summary>
    public int FreeSpinTimes { get => this[AchiCounter.FreeSpinTimes]; set => Set(AchiCounter.FreeSpinTimes, value); }

    public int JackpotTimes { get => this[AchiCounter.JackpotTimes]; set => Set(AchiCounter.JackpotTimes, value); }

    public int this[AchiCounter counter] => counts[(int)counter];

    public static string KeyOf(AchiCounter counter) => KeyPrefix + Suffixes[(int)counter];

    /// <summary>Adds one to <paramref name="counter"/>.</summary>
    public void Raise(AchiCounter counter) => Set(counter, this[counter] + 1);

    private void Set(AchiCounter counter, int value)
    {
        counts[(int)counter] = value;
        prefs.SetInt(KeyOf(counter), value);
        hooks.CounterAchi(counter, value);
    }
}

/// <summary>The counters of <see cref="AchiDate"/>.</summary>
public enum AchiCounter
{
    WinningTimes = 0,
    BigWinTimes = 1,
    MegaWinTimes = 2,
    SuperWinTimes = 3,
    BonusTimes = 4,
    FiveOfAKindTimes = 5,
    FreeSpinTimes = 6,
    JackpotTimes = 7,
}
