/*
 * Instantiates forms and mini-games by joining a fixed folder prefix to a template name. The
 * single loaders hand back the object or null, so callers must check. The list loaders go through
 * them one name at a time.
 */
using Reelhaven.Platform;

namespace Reelhaven.Core;

/// <summary>Opens interface forms and mini-games from their templates.</summary>
public static class SceneDate
{
    public const string UIPath = "Prefabs/UI/";
    public const string MiniGamePath = "Prefabs/MiniGames/";

    public enum GameName
    {
        InGameUI = 0,
        LobbyUI = 1,
        ChampionShip = 2,
        JackPot = 3,
        Bonus_LuckCards = 4,
        Bonus_XCoins = 5,
        Bonus_FruitMachine = 6,
    }

    public static GameObject? LoadUI(string uiName) => Resources.Instantiate(UIPath + uiName);

    /// <summary>
    /// The member's name is the template's name: JackPot loads "Prefabs/MiniGames/JackPot", so
    /// renaming a member changes the path.
    /// </summary>
    public static GameObject? LoadAMiniGame(GameName gameName) => LoadAMiniGame(gameName.ToString());

    public static GameObject? LoadAMiniGame(string gameName) => Resources.Instantiate(MiniGamePath + gameName);

    /// <summary>
    /// Loads in list order and keeps no result; a null does not stop the rest.
    /// </summary>
    public static void LoadMiniGame(IReadOnlyList<string> names)
    {
        for (int i = 0; i < names.Count; i++)
        {
            LoadAMiniGame(names[i]);
        }
    }

    public static void LoadMiniGame(IReadOnlyList<GameName> names)
    {
        for (int i = 0; i < names.Count; i++)
        {
            LoadAMiniGame(names[i]);
        }
    }
}
