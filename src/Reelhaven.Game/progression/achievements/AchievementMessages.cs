using Reelhaven.Platform;

namespace Reelhaven.Progression;

// The one place where an unlocked achievement is written to the player's inbox, once the game has one.
internal static class AchievementMessages
{
    public static void Post(GameContext context, GPAAchiDate record) =>
        Log.Info("inbox: achievement " + record.achiName + " unlocked, " + record.unLockReward + " credits (the inbox is not in this game yet)");
}
