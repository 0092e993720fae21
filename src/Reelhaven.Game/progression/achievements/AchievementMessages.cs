using System.Globalization;

namespace Reelhaven.Progression;

// An unlocked achievement leaves a line in the player's inbox, beside its notice.
internal static class AchievementMessages
{
    public const string TextFormat = "Achievement unlocked: {0}";

    public static void Post(GameContext context, GPAAchiDate record) =>
        context.Economy.Inbox.Post(MessBox.MessType.AchiCredits, string.Format(CultureInfo.InvariantCulture, TextFormat, record.achiName), record.unLockReward);
}
