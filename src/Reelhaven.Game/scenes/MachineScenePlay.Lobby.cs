using Reelhaven.Platform;

namespace Reelhaven.Scenes;

public sealed partial class MachineScenePlay
{
    /// <summary>Game seconds the robot may take to get from a machine to the lobby through the menu.</summary>
    public const float LeaveSeconds = 30f;

    /// <summary>Game seconds the robot stays in the lobby at least: the lobby looks for a video every 5 s.</summary>
    public const float LobbyStaySeconds = 6f;

    /// <summary>Game seconds the robot stays once it has nothing more to do there.</summary>
    public const float LobbyIdleSeconds = 1f;

    /// <summary>Game seconds a lobby visit may take at most (a break watched to its end included).</summary>
    public const float MaxLobbySeconds = 120f;

    /// <summary>The name a lobby visit's result carries.</summary>
    public const string LobbyName = "lobby";

    /// <summary>
    /// Goes back to the lobby as a player does, through the menu's LOBBY button and the loading
    /// scene, and spends a moment there: the interstitial that may greet the player is closed, a
    /// new day's forms and the timed rewards are collected, the gift is collected, and the
    /// free-credits video is watched to its end when the lobby offers it. Every credit booked there
    /// is counted in the visit's result.
    /// </summary>
    public Result VisitLobby()
    {
        GameDate date = GameDate.gameDate;
        var result = new Result { Machine = LobbyName, CreditsStart = date.TotalCredits };
        var robot = new MachineSceneRobot(host, Bet) { CollectsRewards = CollectsRewards, VisitsScreens = false };
        Action<CreditSource, long> count = (source, credits) => Count(result, source, credits);
        date.ledger.Booked += count;
        try
        {
            ReachLobby(robot, result);
            if (CollectsRewards)
            {
                GameContext.For(host).NewDay.Run();
            }

            float stay = 0f;
            float idle = 0f;
            while (stay < MaxLobbySeconds && (stay < LobbyStaySeconds || idle < LobbyIdleSeconds))
            {
                idle = robot.ActInLobby(frameTime) ? 0f : idle + frameTime;
                host.Step(frameTime);
                result.Frames++;
                stay += frameTime;
            }
        }
        finally
        {
            date.ledger.Booked -= count;
        }

        result.CreditsEnd = date.TotalCredits;
        result.FormsAnswered = robot.FormsAnswered;
        result.AdBreaksClosed = robot.AdBreaksClosed;
        result.LobbyVideos = robot.LobbyVideosStarted;
        result.GiftsCollected = robot.GiftsCollected;
        return result;
    }

    private bool InLobby => host.Scenes.ActiveScene.BuildIndex == (int)GameEnums.SceneIndex.lobby;

    // Through the menu when a machine is up; a run that has no machine on screen (or a menu that
    // never answers) opens the lobby through the loading scene directly, and says so.
    private void ReachLobby(MachineSceneRobot robot, Result result)
    {
        for (float spent = 0f; spent < LeaveSeconds && !InLobby && (IsLoading || SlotScenes.IsMachine(host.Scenes.ActiveScene.BuildIndex)); spent += frameTime)
        {
            if (!IsLoading)
            {
                robot.TapTowardLobby(frameTime);
            }

            host.Step(frameTime);
            result.Frames++;
        }

        if (InLobby)
        {
            result.ReachedLobbyThroughMenu = true;
            return;
        }

        Log.Warning("play: the lobby was opened directly (no machine menu led there from " + host.Scenes.ActiveScene.Name + ")");
        SceneChange.Request(host, GameEnums.SceneIndex.lobby, background: false);
        for (float spent = 0f; !InLobby && spent < LeaveSeconds; spent += frameTime)
        {
            host.Step(frameTime);
            result.Frames++;
        }
    }

    private bool IsLoading => host.Scenes.ActiveScene.BuildIndex == (int)GameEnums.SceneIndex.load;
}
