using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Scenes;

/// <summary>The start scene: the objects that live as long as the game, led by the player data.</summary>
public static class StartSceneBuilder
{
    public static void Build(Scene scene)
    {
        // The frames this scene shows belong to the launch's loading bar, standing where it paused.
        LoadSceneBuilder.BuildStill(UILoad.CarriedProgress / 100f);

        var kept = new GameObject("GameDate");
        kept.AddComponent<DonotDestoryDate>();
        kept.AddComponent<GameState>();
        kept.AddComponent<GameDateCTL>();

        BuildConnectInternet();
        EconomySetup.Install(kept.Host);

        foreach (Action<Scene> extra in GameContext.For(scene.Host).Scenes.StartSceneExtras)
        {
            extra(scene);
        }

        GameNotice notice = GameNotice.Build();

        // Last, so that every manager exists when the player data's start moves on to the lobby.
        GameContext.For(scene.Host).Notice = notice;
        kept.AddComponent<GameDate>();
    }

    // The connection indicator and the time-out notice sit over every scene.
    private static void BuildConnectInternet()
    {
        Canvas canvas = UiKit.Canvas("ConnectInternet", sortingOrder: 900);
        canvas.GameObject.AddComponent<DonotDestoryDate>();

        Button blocker = UiKit.Box(canvas.Transform, "TimeOutButton", Vector2.Zero, new Vector2(1920f, 1080f), new Color(0f, 0f, 0f, 0.35f))
            .GameObject.AddComponent<Button>();
        blocker.GameObject.SetActive(false);

        Image logo = UiKit.Box(canvas.Transform, "ConnectLogo", Vector2.Zero, new Vector2(96f, 96f), FormPalette.SceneAccent);
        logo.GameObject.SetActive(false);

        Image notice = UiKit.Box(canvas.Transform, "TimeOut", Vector2.Zero, new Vector2(900f, 420f), FormPalette.ScenePanel);
        UiKit.Label(notice.Transform, "Message", new Vector2(0f, 70f), new Vector2(820f, 160f), "The network did not answer in time.", 44f, FormPalette.SceneText, shadow: false, fit: TextFit.Wrap);
        Button close = UiKit.Press(notice.Transform, "CloseButton", new Vector2(0f, -120f), new Vector2(280f, 100f), null, FormPalette.SceneButton, "OK", 44f, FormPalette.SceneText);
        notice.GameObject.SetActive(false);

        ConnectInternet connect = canvas.GameObject.AddComponent<ConnectInternet>();
        connect.timeOutButton = blocker;
        connect.connectLogo = logo.GameObject;
        connect.timeOut = notice.GameObject;
        connect.closeButton = close;
    }
}
