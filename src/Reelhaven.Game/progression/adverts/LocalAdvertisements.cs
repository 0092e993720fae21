using Reelhaven.Platform;

namespace Reelhaven.Progression;

/// <summary>
/// The game's own advertisement network: instead of anybody's advertisement it shows a short
/// break for one of our own machines. It behaves towards the game as a network does: a load takes
/// a moment and sometimes finds nothing to show, a shown break is used up, and its answers reach
/// the game through the main loop. Nothing is tracked and nothing goes on the network.
/// </summary>
public sealed class LocalAdvertisements : Behaviour, IAdvertisements
{
    /// <summary>Game seconds a load takes.</summary>
    public const float LoadSeconds = 1.5f;

    /// <summary>Share of loads that find a break to show.</summary>
    public const float FillRate = 0.8f;

    private readonly List<(double Due, bool Rewarded, Action<bool> Loaded)> loading = [];
    private RandomSource random = new(1);
    private bool rewardedLoaded;
    private bool interstitialLoaded;

    public AdBreak? view;

    public bool IsRewardedVideoReady => rewardedLoaded;

    public bool IsInterstitialReady => interstitialLoaded;

    public bool IsShowing => view is { IsShowing: true };

    /// <summary>Makes the network on <paramref name="parent"/> with its break and installs it as the host's advertisements.</summary>
    public static LocalAdvertisements Install(GameHost host, Transform parent)
    {
        var holder = new GameObject("LocalAdvertisements", parent);
        LocalAdvertisements ads = holder.AddComponent<LocalAdvertisements>();
        ads.view = AdBreakTemplate.Build(holder.Transform);

        // A stream of its own, so whether a break loads never moves the game's draws.
        ads.random = new RandomSource(host.Random.Seed ^ 0x5ad5);
        host.Services.Use(ads);
        return ads;
    }

    public void RequestRewardedVideo(Action<bool> loaded) => Request(rewarded: true, loaded);

    public void RequestInterstitial(Action<bool> loaded) => Request(rewarded: false, loaded);

    public void ShowRewardedVideo(Action<AdOutcome> done) => Show(rewarded: true, done);

    public void ShowInterstitial(Action<AdOutcome> done) => Show(rewarded: false, done);

    protected override void Update()
    {
        double now = GameObject.Host.Clock.Elapsed;
        for (int i = 0; i < loading.Count; i++)
        {
            (double due, bool rewarded, Action<bool> loaded) = loading[i];
            if (due > now)
            {
                continue;
            }

            loading.RemoveAt(i--);
            bool found = random.Value < FillRate;
            if (rewarded)
            {
                rewardedLoaded |= found;
            }
            else
            {
                interstitialLoaded |= found;
            }

            loaded(found);
        }
    }

    private void Request(bool rewarded, Action<bool> loaded)
    {
        if (rewarded ? rewardedLoaded : interstitialLoaded)
        {
            loaded(true);
            return;
        }

        loading.Add((GameObject.Host.Clock.Elapsed + LoadSeconds, rewarded, loaded));
    }

    private void Show(bool rewarded, Action<AdOutcome> done)
    {
        bool ready = rewarded ? rewardedLoaded : interstitialLoaded;
        if (!ready || view is null || view.IsShowing)
        {
            done(AdOutcome.Failed);
            return;
        }

        if (rewarded)
        {
            rewardedLoaded = false;
        }
        else
        {
            interstitialLoaded = false;
        }

        view.Open(rewarded, random.Range(1, GameScenes.MachineCount + 1), done);
    }
}
