namespace Reelhaven.Platform;

/// <summary>The games service: sign-in, achievements, leaderboards and their screens.</summary>
public interface IGamesService
{
    bool IsSignedIn { get; }

    /// <summary>Signs the player in; <paramref name="done"/> gets whether it worked (maybe from another thread).</summary>
    void SignIn(Action<bool> done);

    /// <summary>Reports an achievement unlocked.</summary>
    void UnlockAchievement(string id);

    /// <summary>
    /// Reports an achievement's progress in percent (100 unlocks it); <paramref name="done"/> gets
    /// whether the service took the report (maybe from another thread).
    /// </summary>
    void ReportProgress(string id, double percent, Action<bool> done);

    /// <summary>Reports a score on a leaderboard.</summary>
    void ReportScore(string leaderboard, long score);

    /// <summary>Opens the achievements screen.</summary>
    void ShowAchievements();

    /// <summary>Opens a leaderboard's screen (all of them when <paramref name="leaderboard"/> is null).</summary>
    void ShowLeaderboard(string? leaderboard = null);
}
