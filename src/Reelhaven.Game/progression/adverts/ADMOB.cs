using System.Collections;
using Reelhaven.Platform;

namespace Reelhaven.Kel;

/// <summary>
/// The rewarded breaks: keeps one loaded (asking again every minute until one is), shows it for a
/// purpose and pays the lobby's purpose itself, once, when the break ran to its end. The lobby's
/// video then rests for five minutes.
/// </summary>
public sealed class ADMOB : Behaviour
{
    public enum WatchOption
    {
        Lobby = 0,
        LevelUp = 1,
    }

    /// <summary>Credits the lobby's video pays.</summary>
    public const int LobbyReward = 5000;

    /// <summary>Game seconds between two load requests while none is loaded.</summary>
    public const float RequestEverySeconds = 60f;

    /// <summary>Game seconds the lobby's video rests after paying.</summary>
    public const float LobbyRestSeconds = 300f;

    /// <summary>Last load or show error, cleared by each request.</summary>
    public string ErrorMsg = string.Empty;

    private Routine? requesting;
    private bool asking;
    private double restUntil;

    public bool IsLoaded => Ads.IsRewardedVideoReady;

    /// <summary>The lobby video's rest is over (<c>IsADTimeReady</c>).</summary>
    public bool IsADTimeReady => GameObject.Host.Clock.Elapsed >= restUntil;

    private IAdvertisements Ads => GameObject.Host.Services.Adverts;

    /// <summary>The lobby's video rests for <see cref="LobbyRestSeconds"/>.</summary>
    public void AfterForAD() => restUntil = GameObject.Host.Clock.Elapsed + LobbyRestSeconds;

    /// <summary>Shows the loaded break for <paramref name="purpose"/>, or asks for one (nothing shows, nothing is paid).</summary>
    public void ShowRewardedAd(WatchOption purpose, Action<bool> done)
    {
        if (!Ads.IsRewardedVideoReady)
        {
            RequestRewardedAd();
            done(false);
            return;
        }

        GameHost host = GameObject.Host;
        Ads.ShowRewardedVideo(outcome =>
        {
            bool earned = outcome == AdOutcome.Completed;
            if (!earned)
            {
                ErrorMsg = "Show Error: " + outcome;
                Log.Info("rewarded break: " + ErrorMsg);
            }
            else if (purpose == WatchOption.Lobby)
            {
                PayLobby(host);
            }

            done(earned);
            if (IsAlive)
            {
                StartRequests();
            }
        });
    }

    /// <summary>Asks for a break now, unless a request is on its way.</summary>
    public void RequestRewardedAd()
    {
        if (asking || Ads.IsRewardedVideoReady)
        {
            return;
        }

        asking = true;
        ErrorMsg = string.Empty;
        Ads.RequestRewardedVideo(loaded =>
        {
            asking = false;
            if (!loaded)
            {
                ErrorMsg = "Load Error: no break to show";
                Log.Info("rewarded break: " + ErrorMsg);
            }
        });
    }

    protected override void Start() => StartRequests();

    private void StartRequests()
    {
        StopRoutine(requesting);
        requesting = StartRoutine(RequestLoop());
    }

    private IEnumerator RequestLoop()
    {
        while (!Ads.IsRewardedVideoReady)
        {
            RequestRewardedAd();
            yield return Wait.Seconds(RequestEverySeconds);
        }
    }

    private void PayLobby(GameHost host)
    {
        if (GameContext.For(host).Date is not { } date)
        {
            return;
        }

        date.BookCredits(LobbyReward, CreditSource.Advertisement);
        if (IsAlive)
        {
            AfterForAD();
        }

        UILobby.instance?.RewardUserAnm();
        TipPanel.instance?.OpenAddCoinTip(LobbyReward);
    }
}
