using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven.Engine;

/// <summary>
/// A machine's three progressive jackpot pools. Each pool shows its accumulated part plus a
/// multiple of the current bet; every paid spin feeds the accumulated parts, which live in the
/// preferences store under keys of the machine's own so each machine keeps its own pools.
/// </summary>
public sealed class JackPotDate
{
    public string sceneIndex;
    public int minorBet;
    public int majorBet;
    public int superBet;

    private long curMinorValue;
    private long curMajorValue;
    private long curSuperValue;

    private readonly IPreferences preferences;
    private readonly ISlotPlayer player;
    private readonly string minorKey;
    private readonly string majorKey;
    private readonly string superKey;

    public JackPotDate(string sceneName, int minorBet, int majorBet, int superBet, IPreferences preferences, ISlotPlayer player)
    {
        sceneIndex = sceneName;
        this.minorBet = minorBet;
        this.majorBet = majorBet;
        this.superBet = superBet;
        this.preferences = preferences;
        this.player = player;
        minorKey = KeyFor(sceneName, "CurMinorValue");
        majorKey = KeyFor(sceneName, "CurMajorValue");
        superKey = KeyFor(sceneName, "CurSuperValue");
        InitJackPot();
    }

    /// <summary>Raised after a pool was paid, with the pay and the pool (3 minor, 4 major, 5 super).</summary>
    public event Action<long, int>? RewardPaid;

    /// <summary>Raised when the displayed totals change (a spin fed the pools, the bet changed, a pool was paid).</summary>
    public event Action? Changed;

    public long CurMinorValue
    {
        get => curMinorValue;
        set
        {
            curMinorValue = value;
            StoredCredits.Write(preferences, minorKey, value);
        }
    }

    public long CurMajorValue
    {
        get => curMajorValue;
        set
        {
            curMajorValue = value;
            StoredCredits.Write(preferences, majorKey, value);
        }
    }

    public long CurSuperValue
    {
        get => curSuperValue;
        set
        {
            curSuperValue = value;
            StoredCredits.Write(preferences, superKey, value);
        }
    }

    public long CurTotalMinor => curMinorValue + ((long)player.CurBet * minorBet);

    public long CurTotalMajor => curMajorValue + ((long)player.CurBet * majorBet);

    public long CurTotalSuper => curSuperValue + ((long)player.CurBet * superBet);

    /// <summary>
    /// Listens on the message bus for "CurBet" changes, which move the displayed totals. The
    /// pools are fed by the round itself when it takes the stake (<see cref="RoundDriver"/>). The
    /// bus is emptied at each scene change, so the machine scene calls this when it makes the pools.
    /// </summary>
    public void AddListeners() => Messenger.AddListener<GameDateArge>(nameof(GameDate.GameDateEnum.CurBet), OnCurBet);

    private void OnCurBet(GameDateArge arge) => ChooseCurJackpot();

    public static string KeyFor(string sceneName, string part) => KeyPrefix + sceneName + part;

    public void InitJackPot()
    {
        curMinorValue = StoredValues.Credits(preferences, minorKey, 0, 0, CreditBounds.MaxCredits);
        curMajorValue = StoredValues.Credits(preferences, majorKey, 0, 0, CreditBounds.MaxCredits);
        curSuperValue = StoredValues.Credits(preferences, superKey, 0, 0, CreditBounds.MaxCredits);
        Changed?.Invoke();
    }

    /// <summary>
    /// Checks every machine's stored pools at start, before any machine is opened: a pool that
    /// cannot be read or lies beyond what a pool may hold is mended in the store and told in
    /// <paramref name="repairs"/>, so the start's message lists it with the player's other repairs.
    /// </summary>
    public static void MendStoredPools(IPreferences prefs, StoreRepairs repairs)
    {
        foreach (PreferenceEntry entry in prefs.Entries())
        {
            if (!entry.Key.StartsWith(KeyPrefix, StringComparison.Ordinal))
            {
                continue;
            }

            foreach ((string part, string pool) in (ReadOnlySpan<(string Part, string Pool)>)[("CurMinorValue", "minor"), ("CurMajorValue", "major"), ("CurSuperValue", "super")])
            {
                if (!entry.Key.EndsWith(part, StringComparison.Ordinal) || entry.Key.Length <= KeyPrefix.Length + part.Length)
                {
                    continue;
                }

                string machine = entry.Key[KeyPrefix.Length..^part.Length];
                bool readable = StoredCredits.TryRead(prefs, entry.Key, out long before);
                string shown = readable ? before.ToString("n0", CultureInfo.InvariantCulture) : StoredValues.Shown(prefs, entry.Key);
                long kept = StoredValues.Credits(prefs, entry.Key, 0, 0, CreditBounds.MaxCredits);
                if (!readable || kept != before)
                {
                    repairs.Add("• The " + pool + " jackpot pool of " + machine + " (" + (shown.Length > 42 ? shown[..40] + "…" : shown) + ") "
                        + (readable ? "was beyond what a pool may hold" : "could not be read") + "; it holds "
                        + kept.ToString("n0", CultureInfo.InvariantCulture) + " now.");
                }
            }
        }
    }

    private const string KeyPrefix = "JackPotDate";

    /// <summary>The bet changed: only the displayed totals move.</summary>
    public void ChooseCurJackpot() => Changed?.Invoke();

    /// <summary>Feeds the pools with one paid spin's share of the bet: 1%, 3% and 5%, truncated.</summary>
    public void SetJackPot(int curBet)
    {
        if (curBet != sharesBet)
        {
            // The shares change only with the bet, and the same bet is fed spin after spin.
            sharesBet = curBet;
            minorShare = (int)(curBet * 0.01f);
            majorShare = (int)(curBet * 0.03f);
            superShare = (int)(curBet * 0.05f);
        }

        CurMinorValue = CreditBounds.Add(curMinorValue, minorShare, minorKey);
        CurMajorValue = CreditBounds.Add(curMajorValue, majorShare, majorKey);
        CurSuperValue = CreditBounds.Add(curSuperValue, superShare, superKey);
        Changed?.Invoke();
    }

    // The bet the pools' shares were worked out for, and the shares.
    private int sharesBet = -1;
    private int minorShare;
    private int majorShare;
    private int superShare;

    /// <summary>What <paramref name="jackPotNum"/> jackpot symbols would pay now (3 minor, 4 major, 5 or more super, else 0).</summary>
    public long PayFor(int jackPotNum) => jackPotNum switch
    {
        3 => CurTotalMinor,
        4 => CurTotalMajor,
        >= 5 => CurTotalSuper,
        _ => 0,
    };

    /// <summary>
    /// Pays the pool that the number of jackpot symbols wins (3 minor, 4 major, 5 or more super,
    /// otherwise nothing), empties its accumulated part, books the pay in the round and credits
    /// the player. Returns the pay.
    /// </summary>
    public long GetJackPotReward(int jackPotNum, ARoundResult? round = null)
    {
        long pay;
        int pool;
        switch (jackPotNum)
        {
            case 3:
                pay = CurTotalMinor;
                CurMinorValue = 0;
                pool = 3;
                break;
            case 4:
                pay = CurTotalMajor;
                CurMajorValue = 0;
                pool = 4;
                break;
            case >= 5:
                pay = CurTotalSuper;
                CurSuperValue = 0;
                pool = 5;
                break;
            default:
                pay = 0;
                pool = 0;
                break;
        }

        if (round != null)
        {
            round.JackPotWinCredits = pay;
        }

        player.WinningCredits(pay, CreditSource.Jackpot);
        if (pool != 0)
        {
            RewardPaid?.Invoke(pay, pool);
        }

        Changed?.Invoke();
        return pay;
    }
}
