using System.Text.Json;

namespace Reelhaven.Core;

/// <summary>
/// The books of the player's credits: the balance they were opened with and, per
/// <see cref="CreditSource"/>, every credit that moved since. The opening balance plus every
/// source must give the credits the player holds; <see cref="Reconciles"/> checks that.
/// </summary>
public sealed class CreditsLedger
{
    private static readonly CreditSource[] AllSources = Enum.GetValues<CreditSource>();

    private readonly long[] totals = new long[AllSources.Length];
    private readonly long[] entries = new long[AllSources.Length];

    /// <summary>Credits the player held when the books were opened.</summary>
    public long Opening { get; private set; }

    /// <summary>Told of every booking (source, credits) after it was booked.</summary>
    public event Action<CreditSource, long>? Booked;

    /// <summary>Credits moved under <paramref name="source"/> since the books were opened.</summary>
    public long this[CreditSource source] => totals[Slot(source)];

    /// <summary>Every source added together.</summary>
    public long Total
    {
        get
        {
            long sum = 0;
            for (int i = 0; i < totals.Length; i++)
            {
                sum += totals[i];
            }

            return sum;
        }
    }

    /// <summary>What the player should hold: the opening balance plus every source.</summary>
    public long Expected => Opening + Total;

    /// <summary>Bookings made under <paramref name="source"/> (zero-credit ones included).</summary>
    public long Count(CreditSource source) => entries[Slot(source)];

    /// <summary>Starts the books again from <paramref name="balance"/> (a player loaded or reset).</summary>
    public void Open(long balance)
    {
        Opening = balance;
        Array.Clear(totals);
        Array.Clear(entries);
    }

    public void Book(CreditSource source, long credits)
    {
        int slot = Slot(source);
        totals[slot] += credits;
        entries[slot]++;
        Booked?.Invoke(source, credits);
    }

    /// <summary>True when <paramref name="balance"/> is what the books say and nothing was left unbooked.</summary>
    public bool Reconciles(long balance) => balance == Expected && totals[(int)CreditSource.Unbooked] == 0;

    /// <summary>The sources that moved credits, by their camel-case names ("lineWin"), in source order.</summary>
    public Dictionary<string, long> BySource()
    {
        var map = new Dictionary<string, long>();
        for (int i = 0; i < AllSources.Length; i++)
        {
            if (entries[i] != 0)
            {
                map[JsonNamingPolicy.CamelCase.ConvertName(AllSources[i].ToString())] = totals[i];
            }
        }

        return map;
    }

    /// <summary>Adds another ledger's bookings (several players' books summed for a report).</summary>
    public void Add(CreditsLedger other)
    {
        Opening += other.Opening;
        for (int i = 0; i < totals.Length; i++)
        {
            totals[i] += other.totals[i];
            entries[i] += other.entries[i];
        }
    }

    private static int Slot(CreditSource source)
    {
        int slot = (int)source;
        return slot >= 0 && slot < AllSources.Length ? slot : (int)CreditSource.Unbooked;
    }
}
