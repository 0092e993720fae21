namespace Reelhaven.Platform;

// What a host has until a stand-in is installed: honest "not here" answers. Nothing is
// charged, shown, tracked or sent anywhere.

/// <summary>No store: every purchase answers <see cref="PurchaseOutcome.Unavailable"/>.</summary>
public sealed class UnavailablePurchases : IPurchases
{
    public bool IsAvailable => false;

    public void Buy(string productId, Action<PurchaseResult> done)
    {
        Log.Info("purchase of " + productId + " asked: there is no store, nothing was charged");
        done(new PurchaseResult(productId, PurchaseOutcome.Unavailable, "No store is available."));
    }
}

/// <summary>No advertisement network: nothing is ever ready.</summary>
public sealed class UnavailableAdvertisements : IAdvertisements
{
    public bool IsRewardedVideoReady => false;

    public bool IsInterstitialReady => false;

    public void RequestRewardedVideo(Action<bool> loaded) => loaded(false);

    public void RequestInterstitial(Action<bool> loaded) => loaded(false);

    public void ShowRewardedVideo(Action<AdOutcome> done) => done(AdOutcome.Unavailable);

    public void ShowInterstitial(Action<AdOutcome> done) => done(AdOutcome.Unavailable);
}

/// <summary>No games service: the player is never signed in and nothing is reported.</summary>
public sealed class OfflineGamesService : IGamesService
{
    public bool IsSignedIn => false;

    public void SignIn(Action<bool> done) => done(false);

    public void UnlockAchievement(string id)
    {
    }

    // Nobody is there to take it: an unlock is reported again at the next start.
    public void ReportProgress(string id, double percent, Action<bool> done) => done(false);

    public void ReportScore(string leaderboard, long score)
    {
    }

    public void ShowAchievements() => Log.Info("achievements screen asked: no games service");

    public void ShowLeaderboard(string? leaderboard = null) => Log.Info("leaderboard screen asked: no games service");
}

/// <summary>Links are logged and not opened.</summary>
public sealed class LoggedLinks : ILinkOpener
{
    public bool Open(string url)
    {
        Log.Info("link not opened: " + url);
        return false;
    }
}

/// <summary>Only remembers the wish; the desktop screen follows its own settings.</summary>
public sealed class RememberedScreenSleep : IScreenSleep
{
    public bool KeepAwake { get; set; }
}
