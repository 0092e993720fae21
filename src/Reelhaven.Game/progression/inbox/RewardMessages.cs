using System.Globalization;

namespace Reelhaven.Progression;

// Credits the player received from a purchase or a collect leave a line in the inbox.
internal static class RewardMessages
{
    public const string PurchaseFormat = "Purchase received: {0:N0} credits";
    public const string CollectFormat = "Collect bonus: {0:N0} credits";

    public static void Purchase(EconomyServices economy, long credits) =>
        economy.Inbox.Post(MessBox.MessType.BuyCredits, string.Format(CultureInfo.InvariantCulture, PurchaseFormat, credits), credits);

    public static void Collect(EconomyServices economy, long credits) =>
        economy.Inbox.Post(MessBox.MessType.DailyCollectCredits, string.Format(CultureInfo.InvariantCulture, CollectFormat, credits), credits);
}
