using Reelhaven.Platform;

namespace Reelhaven.Progression;

/// <summary>The leaderboards: the best balance, the biggest round win of each machine and the achievements unlocked.</summary>
public sealed class GPLeadBroad
{
    public const string CreditsBoard = "credits";
    public const string AchievementsBoard = "achievements";
    public const string BigWinBoardPrefix = "bigwin.";

    private readonly IGamesService games;

    public GPLeadBroad(IGamesService games) => this.games = games;

    public static string BigWinBoard(string machine) => BigWinBoardPrefix + machine;

    public void PostCredits(long score) => games.ReportScore(CreditsBoard, score);

    public void PostAchi(int unlocked) => games.ReportScore(AchievementsBoard, unlocked);

    /// <summary>Reports a round's win on the board of the machine it was played on.</summary>
    public void PostWin(string machine, long win)
    {
        if (win > 0 && machine.Length > 0)
        {
            games.ReportScore(BigWinBoard(machine), win);
        }
    }

    public void ShowLBUI() => games.ShowLeaderboard();
}
