using Reelhaven.Platform;

namespace Reelhaven.Scenes;

/// <summary>The lobby's watch-video button: a rewarded break for the lobby's purpose, which the advertisement service pays.</summary>
internal static class LobbyWatchVideo
{
    /// <summary>Credits a watched break pays in the lobby.</summary>
    public const int Reward = Kel.ADMOB.LobbyReward;

    public static void Watch(GameObject button)
    {
        IAdvertService adverts = GameContext.For(button.Host).Economy.Adverts;
        if (adverts.IsLobbyVideoReady)
        {
            adverts.ShowRewarded(Kel.ADMOB.WatchOption.Lobby, _ => { });
        }
    }
}
