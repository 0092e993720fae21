using Reelhaven.Platform;

namespace Reelhaven.Scenes;

/// <summary>The loading scene: a progress bar with its percentage, and a please-wait text for the launch advertisement.</summary>
public static class LoadSceneBuilder
{
    public static void Build(Scene scene)
    {
        var root = new GameObject("UILoad");
        var progress = new GameObject("Progress", root.Transform);
        var waitText = new GameObject("WaitText", root.Transform);
        waitText.SetActive(false);

        UILoad load = root.AddComponent<UILoad>();
        load.Progress = progress;
        load.WaitText = waitText;
    }
}
