using Reelhaven.Platform;

namespace Reelhaven.Scenes;

/// <summary>The start scene: the objects that live as long as the game, led by the player data.</summary>
public static class StartSceneBuilder
{
    public static void Build(Scene scene)
    {
        var kept = new GameObject("GameDate");
        kept.AddComponent<DonotDestoryDate>();
        kept.AddComponent<GameState>();
        kept.AddComponent<GameDateCTL>();

        BuildConnectInternet();

        foreach (Action<Scene> extra in GameScenes.StartSceneExtras)
        {
            extra(scene);
        }

        // Last, so that every manager exists when the player data's start moves on to the lobby.
        kept.AddComponent<GameDate>();
    }

    private static void BuildConnectInternet()
    {
        var net = new GameObject("ConnectInternet");
        net.AddComponent<DonotDestoryDate>();
        ConnectInternet connect = net.AddComponent<ConnectInternet>();
        connect.connectLogo = Hidden("ConnectLogo", net);
        connect.timeOut = Hidden("TimeOut", net);
        connect.timeOutButton = Hidden("TimeOutButton", net);
        connect.closeButton = new GameObject("CloseButton", connect.timeOut.Transform);
    }

    private static GameObject Hidden(string name, GameObject parent)
    {
        var go = new GameObject(name, parent.Transform);
        go.SetActive(false);
        return go;
    }
}
