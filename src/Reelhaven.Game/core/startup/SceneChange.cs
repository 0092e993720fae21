using Reelhaven.Platform;

namespace Reelhaven.Core;

/// <summary>Every change of scene goes through the loading scene, with the target in <see cref="GameDate.NextLoadScene"/>.</summary>
public static class SceneChange
{
    /// <summary>
    /// Takes <paramref name="host"/>'s game to <paramref name="target"/> through the loading scene: in
    /// the background when entering a machine or after an unlock, at once when leaving a machine for the lobby.
    /// </summary>
    public static void Request(GameHost host, GameEnums.SceneIndex target, bool background = true)
    {
        GameDate.gameDate.NextLoadScene = (int)target;
        SceneManager scenes = host.Scenes;
        if (background)
        {
            scenes.LoadSceneAsync((int)GameEnums.SceneIndex.load);
        }
        else
        {
            scenes.LoadScene((int)GameEnums.SceneIndex.load);
        }
    }
}
