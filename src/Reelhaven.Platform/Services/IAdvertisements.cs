namespace Reelhaven.Platform;

/// <summary>How showing an advertisement ended.</summary>
public enum AdOutcome
{
    /// <summary>Watched to the end: a rewarded video earns its reward.</summary>
    Completed,

    /// <summary>Closed before the end: no reward.</summary>
    Skipped,

    /// <summary>The network had an error.</summary>
    Failed,

    /// <summary>No advertisement network on this machine: nothing was shown.</summary>
    Unavailable,
}

/// <summary>
/// The advertisement network: rewarded videos and interstitials. Its answers may come from
/// another thread; <see cref="PlatformServices"/> hands them to the game on the main thread.
/// </summary>
public interface IAdvertisements
{
    bool IsRewardedVideoReady { get; }

    bool IsInterstitialReady { get; }

    /// <summary>
    /// Asks the network to load a rewarded video; <paramref name="loaded"/> is called once, true
    /// when one is ready to show, false when the load failed (the network may have none to give).
    /// </summary>
    void RequestRewardedVideo(Action<bool> loaded);

    /// <summary>Asks the network to load an interstitial; <paramref name="loaded"/> is called once with whether it loaded.</summary>
    void RequestInterstitial(Action<bool> loaded);

    /// <summary>Shows a rewarded video; <paramref name="done"/> is called once with the outcome.</summary>
    void ShowRewardedVideo(Action<AdOutcome> done);

    /// <summary>Shows an interstitial; <paramref name="done"/> is called once when it closed.</summary>
    void ShowInterstitial(Action<AdOutcome> done);
}
