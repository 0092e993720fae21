namespace Reelhaven.Progression;

/// <summary>
/// The piggy bank of a game: what the player data has saved from the stakes, its form and its
/// notice. The shop breaks it when the piggy-bank purchase is granted and books what it held.
/// </summary>
public sealed class PiggyBank(TimedRewards rewards) : IPiggyBank
{
    /// <summary>The price shown for breaking the bank: one dollar per 50,000 credits saved.</summary>
    public const float CreditsPerDollar = 50000f;

    public long Amount => rewards.Date?.PiggyBankCredits ?? 0;

    /// <summary>"$10.00" for a full bank of 500,000.</summary>
    public static string PriceText(long amount) =>
        "$" + (amount / CreditsPerDollar).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);

    public long Break()
    {
        if (rewards.Date is not { } date)
        {
            return 0;
        }

        long held = date.PiggyBankCredits;
        date.PiggyBankCredits = 0;
        rewards.Forms.Piggy.UpdateValue(0);
        return held;
    }

    public void Open() => rewards.Forms.Piggy.ShowPiggyBank();

    public void Grew(int amount, bool notice)
    {
        UIPiggyTip tip = rewards.Forms.PiggyTip;
        tip.ShowCoinAnim();
        if (notice)
        {
            tip.PiggyTip(amount);
        }
    }
}
