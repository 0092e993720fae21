using Reelhaven.Platform;

namespace Reelhaven.Progression;

/// <summary>
/// The game's own games service on the desktop: the player is always "signed in" to it, it takes
/// every report, keeps each leaderboard's best score in the player's store ("LeadBroad_" + board)
/// and shows the achievements and leaderboards on screens of the game. Nothing leaves the computer.
/// </summary>
public sealed class LocalGamesService : IGamesService
{
    public const string BoardKeyPrefix = "LeadBroad_";

    private readonly GameHost host;
    private readonly GameAchievements achievements;

    internal LocalGamesService(GameHost host, GameAchievements achievements)
    {
        this.host = host;
        this.achievements = achievements;
    }

    public bool IsSignedIn => true;

    private IPreferences Store => GameContext.For(host).Date?.Preferences ?? host.Preferences;

    public void SignIn(Action<bool> done) => done(true);

    public void UnlockAchievement(string id)
    {
    }

    public void ReportProgress(string id, double percent, Action<bool> done) => done(true);

    public void ReportScore(string leaderboard, long score)
    {
        IPreferences store = Store;
        string key = BoardKeyPrefix + leaderboard;
        if (score > Best(store, key))
        {
            StoredCredits.Write(store, key, score);
        }
    }

    /// <summary>The best score kept on <paramref name="leaderboard"/>, 0 when none was reported.</summary>
    public long BestOf(string leaderboard) => Best(Store, BoardKeyPrefix + leaderboard);

    public void ShowAchievements() => UIAchievements.Open(host, achievements.Records);

    public void ShowLeaderboard(string? leaderboard = null) => UILeaderboards.Open(host, this);

    private static long Best(IPreferences store, string key) => store.HasKey(key) ? StoredValues.Credits(store, key, 0, 0) : 0;
}
