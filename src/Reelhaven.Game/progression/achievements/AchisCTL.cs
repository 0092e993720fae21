namespace Reelhaven.Progression;

/// <summary>
/// Forwards each counter to its three achievements and the credit balance to its six, with the
/// current value. The identifiers are the ones "Info/AchiInfo" lists.
/// </summary>
public sealed class AchisCTL
{
    // Three identifiers per counter, in AchiCounter order.
    private static readonly string[][] CounterIds =
    [
        Ids("winning", 3), Ids("bigwin", 3), Ids("megawin", 3), Ids("superwin", 3),
        Ids("bonus", 3), Ids("fiveofakind", 3), Ids("freespin", 3), Ids("jackpot", 3),
    ];

    private static readonly string[] BalanceIds = Ids("balance", 6);

    private readonly GPAchievements achievements;

    public AchisCTL(GPAchievements achievements) => this.achievements = achievements;

    /// <summary>The achievements <paramref name="counter"/> advances.</summary>
    public static IReadOnlyList<string> IdsOf(AchiCounter counter) => CounterIds[(int)counter];

    /// <summary>The achievements the balance advances.</summary>
    public static IReadOnlyList<string> TotalCreditsIds => BalanceIds;

    /// <summary>Reports the balance, read as the 64-bit number the player holds (not as a message's float).</summary>
    public void TotalCreditsAchi(long credits)
    {
        int point = (int)Math.Clamp(credits, 0L, int.MaxValue);
        for (int i = 0; i < BalanceIds.Length; i++)
        {
            achievements.PostAchi(BalanceIds[i], point);
        }
    }

    public void CounterAchi(AchiCounter counter, int value)
    {
        string[] ids = CounterIds[(int)counter];
        for (int i = 0; i < ids.Length; i++)
        {
            achievements.PostAchi(ids[i], value);
        }
    }

    public void WinningsAchi(AchiDate date) => CounterAchi(AchiCounter.WinningTimes, date.WinningTimes);

    public void BigWinAchi(AchiDate date) => CounterAchi(AchiCounter.BigWinTimes, date.BigWinTimes);

    public void MegaWinAchi(AchiDate date) => CounterAchi(AchiCounter.MegaWinTimes, date.MegaWinTimes);

    public void SuperWinAchi(AchiDate date) => CounterAchi(AchiCounter.SuperWinTimes, date.SuperWinTimes);

    public void BonusAchi(AchiDate date) => CounterAchi(AchiCounter.BonusTimes, date.BonusTimes);

    public void FiveOfKindAchi(AchiDate date) => CounterAchi(AchiCounter.FiveOfAKindTimes, date.FiveOfAKindTimes);

    public void FreeSpinAchi(AchiDate date) => CounterAchi(AchiCounter.FreeSpinTimes, date.FreeSpinTimes);

    public void JackpotAchi(AchiDate date) => CounterAchi(AchiCounter.JackpotTimes, date.JackpotTimes);

    /// <summary>Every counter reported as it stands (at start, so that records new to the table catch up).</summary>
    public void CatchUp(AchiDate date)
    {
        for (int i = 0; i < CounterIds.Length; i++)
        {
            CounterAchi((AchiCounter)i, date[(AchiCounter)i]);
        }
    }

    private static string[] Ids(string name, int count)
    {
        string[] ids = new string[count];
        for (int i = 0; i < count; i++)
        {
            ids[i] = "achi." + name + "." + (i + 1);
        }

        return ids;
    }
}
