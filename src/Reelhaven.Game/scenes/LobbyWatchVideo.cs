using Reelhaven.Platform;

namespace Reelhaven.Scenes;

/// <summary>The lobby's watch-video button: a rewarded video pays the lobby's reward.</summary>
internal static class LobbyWatchVideo
{
    /// <summary>Credits a watched video pays in the lobby.</summary>
    public const int Reward = 5000;

    public static void Watch()
    {
        if (ProgressionSeams.Current.rewardedVideo is not { IsReady: true } video)
        {
            return;
        }

        video.Show(earned =>
        {
            if (!earned || GameDate.gameDate is not { } date)
            {
                return;
            }

            date.BookCredits(Reward, CreditSource.Advertisement);
            TipPanel.instance?.OpenAddCoinTip(Reward);
            UILobby.instance?.RewardUserAnm();
        });
    }
}
