using Reelhaven.Platform;

namespace Reelhaven.Scenes;

public sealed partial class MachineSceneRobot
{
    /// <summary>Rounds between two looks at the menu, the pay table, the achievements, the leaderboards or the history.</summary>
    public const int RoundsBetweenMenuVisits = 25;

    // A look at the menu between rounds, one tap per frame, as a player browses it: open the
    // menu, open the pay table, turn to the paylines, close with OK. Nothing in it moves credits.
    private static readonly string[] MenuVisit = ["MenuButton", "PayTableButton", "PaylinesButton", "PayTableOK"];

    // The Medal's achievements, the Trophy's leaderboards, and the history stepped through and closed.
    private static readonly string[] AchievementsVisit = ["AchievementButton", UIAchievements.CloseName];
    private static readonly string[] LeaderboardsVisit = ["LeaderboardButton", UILeaderboards.CloseName];
    private static readonly string[] HistoryVisit =
        ["MenuButton", "HistoryButton", UIRoundRecall.NextName, UIRoundRecall.NextName, UIRoundRecall.PreviousName, UIRoundRecall.CloseName];

    // The visits in turn, one every RoundsBetweenMenuVisits rounds.
    private static readonly string[][] Visits = [MenuVisit, AchievementsVisit, LeaderboardsVisit, HistoryVisit];

    // Rounds ended since the last visit (counted as the round comes back to rest).
    private int idleRounds;
    private int visitStep = -1;
    private int nextVisit;
    private string[] visit = MenuVisit;

    /// <summary>Whether the robot looks at the menu and the screens between rounds (true unless a test compares without).</summary>
    public bool VisitsScreens { get; set; } = true;

    /// <summary>Times the robot opened the menu and the pay table and closed them again.</summary>
    public int MenuVisits { get; private set; }

    /// <summary>Times the robot opened the achievements, the leaderboards or the history and closed them again.</summary>
    public int ScreenVisits { get; private set; }

    // True while a visit is under way (the robot does nothing else then).
    private bool VisitMenu()
    {
        // A win celebration still on screen covers the buttons: the visit waits for it to end.
        bool idleNow = UISpinButton.instance is { CurShowSpinType: UISpinButton.ShowSpinType.normalSpinType } && AnmDate.instance is not { IsBusy: true };
        if (visitStep < 0)
        {
            if (!VisitsScreens || !idleNow || idleRounds < RoundsBetweenMenuVisits || NextVisit() is not { } chosen)
            {
                return false;
            }

            visit = chosen;
            idleRounds = 0;
            visitStep = 0;
        }

        GameObject? next = host.Scenes.Find(visit[visitStep]);
        if (next is null || next.GetComponent<Button>() is not { IsInteractable: true } button || !host.Click(button.GameObject))
        {
            // Something else covers the menu (a form of the machine): leave it and play on.
            CloseMenuForms();
            visitStep = -1;
            return false;
        }

        visitStep++;
        if (visitStep == visit.Length)
        {
            visitStep = -1;
            if (ReferenceEquals(visit, MenuVisit))
            {
                MenuVisits++;
            }
            else
            {
                ScreenVisits++;
            }
        }

        return true;
    }

    // The next visit in turn whose first button is on screen (the menu's only with the options form there).
    private string[]? NextVisit()
    {
        for (int tried = 0; tried < Visits.Length; tried++)
        {
            string[] candidate = Visits[(nextVisit + tried) % Visits.Length];
            bool needsMenu = candidate[0] == MenuVisit[0];
            if ((!needsMenu || UIOption.instance is not null) && host.Scenes.Find(candidate[0]) is not null)
            {
                nextVisit = (nextVisit + tried + 1) % Visits.Length;
                return candidate;
            }
        }

        return null;
    }

    private void CloseMenuForms()
    {
        if (UIPayTable.instance is { } table && table.GameObject.ActiveSelf)
        {
            table.ClosePayTable();
        }

        if (UIOption.instance is { } option && option.GameObject.ActiveSelf)
        {
            option.CloseOption();
        }

        foreach (UIAchievements form in host.Scenes.FindAllOfType<UIAchievements>())
        {
            form.Close();
        }

        foreach (UILeaderboards form in host.Scenes.FindAllOfType<UILeaderboards>())
        {
            form.Close();
        }

        foreach (UIRoundRecall form in host.Scenes.FindAllOfType<UIRoundRecall>())
        {
            form.Close();
        }
    }
}
