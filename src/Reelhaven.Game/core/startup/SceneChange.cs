// Parts of this file still reach their game through the thread; they are to be given their host.
#pragma warning disable RS0030
using Reelhaven.Platform;

namespace Reelhaven.Core;

/// <summary>Every change of scene goes through the loading scene, with the target in <see cref="GameDate.NextLoadScene"/>.</summary>
public static class SceneChange
{
    /// <summary>
    /// Goes to <paramref name="target"/> through the loading scene: in the background when entering
    /// a machine or after an unlock, at once when leaving a machine for the lobby.
    /// </summary>
    public static void Request(GameEnums.SceneIndex target, bool background = true)
    {
        GameDate.gameDate.NextLoadScene = (int)target;
        SceneManager scenes = GameHost.Current.Scenes;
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
