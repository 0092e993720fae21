using Reelhaven.Game.Tests.Engine.Round;
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Fx.Queue;

/// <summary>
/// Destroys a test's machine scene when the test ends, so scene-wide tools it made (the
/// roll-up tools, the sound channels) are not found alive by the tests that follow.
/// </summary>
internal sealed class SceneCloser(MachineSceneFixture scene) : IDisposable
{
    public void Dispose()
    {
        if (scene.Host.Scenes.ActiveScene is { } active)
        {
            foreach (GameObject root in active.GetRootGameObjects())
            {
                GameObject.Destroy(root);
            }
        }

        scene.Step();
    }
}
