using Reelhaven.Platform;

namespace Reelhaven.Progression;

// Developer shortcuts, with --dev only: W fast-forwards time, S restores it, M announces the
// next machine, Z returns to the lobby, D shows the developer tools, Space reloads the lobby, L gains
// one level through the experience a spin would give.
public sealed partial class LevelManager
{
    public const float FastTimeScale = 60f;

    private void DeveloperKeys(InputState input)
    {
        if (input.GetKeyDown(KeyCode.W))
        {
            GameTime.TimeScale = FastTimeScale;
        }

        if (input.GetKeyDown(KeyCode.S))
        {
            GameTime.TimeScale = 1f;
        }

        if (input.GetKeyDown(KeyCode.M))
        {
            OpenLevelUpUnlockLevelPanel();
        }

        // In a machine Space is the spin key, so only the lobby reloads on it.
        if (input.GetKeyDown(KeyCode.Space) && InLobby())
        {
            GameObject.Host.Scenes.LoadSceneAsync((int)GameEnums.SceneIndex.load);
        }

        if (input.GetKeyDown(KeyCode.Z))
        {
            SceneChange.Request(GameObject.Host, GameEnums.SceneIndex.lobby, background: false);
        }

        if (input.GetKeyDown(KeyCode.L) && GameDate.gameDate is { } date && date.CurLevel < GameDate.MaxLevel)
        {
            date.CurLevelExp = date.CurLevelUpExp;
        }

        if (input.GetKeyDown(KeyCode.D))
        {
            testTools?.SetActive(true);
        }
    }

    private bool InLobby() => GameObject.Host.Scenes.ActiveScene.BuildIndex == (int)GameEnums.SceneIndex.lobby;
}
