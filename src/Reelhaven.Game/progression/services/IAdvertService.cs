using Reelhaven.Platform;

namespace Reelhaven.Progression;

/// <summary>
/// The game's advertisements as the round, the lobby, the level-up form and the loading bar
/// reach them: the paid-spin count and the moments an interstitial break may show, rewarded
/// breaks for a purpose, the lobby video's rest, the player's switch for interstitials and the
/// launch hold. One per game (<c>context.Economy.Adverts</c>).
/// </summary>
public interface IAdvertService
{
    /// <summary>Paid spins since the last spin-count interstitial.</summary>
    int SpinCount { get; set; }

    /// <summary>An interstitial moment (lobby, free-spin result, 30 paid spins, a busy celebration): one shows when one is loaded and breaks are on.</summary>
    void OnePerCent(bool isNeed);

    /// <summary>A rewarded break is loaded and may be shown now.</summary>
    bool IsRewardedReady { get; }

    /// <summary>
    /// Shows a rewarded break for <paramref name="purpose"/>. <paramref name="done"/> is called
    /// once, on the main loop, true when the break ran to its end. The lobby's reward is paid by
    /// the service itself; a level-up's doubled reward by the caller in <paramref name="done"/>.
    /// </summary>
    void ShowRewarded(Kel.ADMOB.WatchOption purpose, Action<bool> done);

    /// <summary>The lobby's free-credits video is offered: a break is loaded and the 300 s rest after the last one is over.</summary>
    bool IsLobbyVideoReady { get; }

    /// <summary>The player switched interstitial breaks off in the options (stored).</summary>
    bool InterstitialsOff { get; set; }

    /// <summary>True until the lobby has been shown once this run.</summary>
    bool firstIn { get; }

    /// <summary>An interstitial is loaded and not yet shown.</summary>
    bool isSucceed { get; }

    /// <summary>Whether the loading bar holds the first lobby back for a launch interstitial (at most nine seconds).</summary>
    bool HoldsLaunch { get; }
}

/// <summary>
/// The advertisements of a game without any: paid spins and interstitial moments are only
/// counted, no rewarded break is ever ready, nothing holds the launch.
/// </summary>
public sealed class CountingAdverts : IAdvertService
{
    public int SpinCount { get; set; }

    /// <summary>How many interstitial moments came.</summary>
    public int InterstitialRequests { get; private set; }

    public bool IsRewardedReady => false;

    public bool IsLobbyVideoReady => false;

    public bool InterstitialsOff { get; set; }

    public bool firstIn => false;

    public bool isSucceed => false;

    public bool HoldsLaunch => false;

    public void OnePerCent(bool isNeed)
    {
        if (isNeed)
        {
            InterstitialRequests++;
            Log.Info("an interstitial is due (no advertisement manager is running)");
        }
    }

    public void ShowRewarded(Kel.ADMOB.WatchOption purpose, Action<bool> done) => done(false);
}
