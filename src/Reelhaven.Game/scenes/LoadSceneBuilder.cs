using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Scenes;

/// <summary>The loading scene: a progress bar with its percentage, and a please-wait text for the launch advertisement.</summary>
public static class LoadSceneBuilder
{
    private static readonly Vector2 BarSize = new(1100f, 36f);

    public static void Build(Scene scene)
    {
        Canvas canvas = Screen("UILoad", UILoad.CarriedProgress / 100f, out Image bar, out Text percent, out GameObject progress);

        Text wait = UiKit.Label(canvas.Transform, "WaitText", new Vector2(0f, -200f), new Vector2(1200f, 80f), "Please wait...", 48f, FormPalette.SceneText, shadow: false, fit: TextFit.Wrap);
        wait.GameObject.SetActive(false);

        UILoad load = canvas.GameObject.AddComponent<UILoad>();
        load.progressBar = bar;
        load.progressText = percent;
        load.Progress = progress;
        load.WaitText = wait.GameObject;
    }

    /// <summary>
    /// The loading screen standing still at <paramref name="fill"/>: the start scene shows it while
    /// it sets the game up between the launch's two loading passes, so the screen never goes black.
    /// </summary>
    public static void BuildStill(float fill) => Screen("LoadingStill", fill, out _, out _, out _);

    private static Canvas Screen(string name, float fill, out Image bar, out Text percent, out GameObject progress)
    {
        Canvas canvas = UiKit.Canvas(name);
        UiKit.Box(canvas.Transform, "Background", Vector2.Zero, new Vector2(1920f, 1080f), FormPalette.SceneBackdrop);
        UiKit.Label(canvas.Transform, "Title", new Vector2(0f, 160f), new Vector2(1400f, 140f), "Reelhaven", 110f, FormPalette.SceneText, shadow: false, fit: TextFit.Wrap).Color = FormPalette.SceneAccent;

        progress = new GameObject("Progress", canvas.Transform);
        UiKit.Box(progress.Transform, "BarBack", new Vector2(0f, -180f), BarSize + new Vector2(12f, 12f), FormPalette.ScenePanel);
        bar = UiKit.Box(progress.Transform, "Bar", new Vector2(0f, -180f), BarSize, FormPalette.SceneAccent);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = FillOrigin.Left;
        bar.FillAmount = fill;
        string label = ((int)MathF.Round(fill * 100f)).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        percent = UiKit.Label(progress.Transform, "ProgressText", new Vector2(0f, -250f), new Vector2(400f, 60f), label, 40f, FormPalette.SceneText, shadow: false, fit: TextFit.Wrap);
        return canvas;
    }
}
