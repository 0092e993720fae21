using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Scenes;

/// <summary>The loading scene: a progress bar with its percentage, and a please-wait text for the launch advertisement.</summary>
public static class LoadSceneBuilder
{
    private static readonly Vector2 BarSize = new(1100f, 36f);

    public static void Build(Scene scene)
    {
        Canvas canvas = SceneWidgets.Canvas("UILoad");
        SceneWidgets.Box("Background", canvas.Transform, Vector2.Zero, new Vector2(1920f, 1080f), SceneWidgets.Backdrop);
        SceneWidgets.Label("Title", canvas.Transform, new Vector2(0f, 160f), new Vector2(1400f, 140f), "Reelhaven", 110f).Color = SceneWidgets.Accent;

        var progress = new GameObject("Progress", canvas.Transform);
        SceneWidgets.Box("BarBack", progress.Transform, new Vector2(0f, -180f), BarSize + new Vector2(12f, 12f), SceneWidgets.Panel);
        Image bar = SceneWidgets.Box("Bar", progress.Transform, new Vector2(0f, -180f), BarSize, SceneWidgets.Accent);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = FillOrigin.Left;
        bar.FillAmount = 0f;
        Text percent = SceneWidgets.Label("ProgressText", progress.Transform, new Vector2(0f, -250f), new Vector2(400f, 60f), "0%", 40f);

        Text wait = SceneWidgets.Label("WaitText", canvas.Transform, new Vector2(0f, -200f), new Vector2(1200f, 80f), "Please wait...", 48f);
        wait.GameObject.SetActive(false);

        UILoad load = canvas.GameObject.AddComponent<UILoad>();
        load.progressBar = bar;
        load.progressText = percent;
        load.Progress = progress;
        load.WaitText = wait.GameObject;
    }
}
