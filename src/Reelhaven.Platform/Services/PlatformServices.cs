namespace Reelhaven.Platform;

/// <summary>
/// The phone services a host stands in for, reached as <c>host.Services</c>. Each starts as
/// an honest "not available" default; the program or a test installs its own with
/// <see cref="Use(IPurchases)"/> and the like. Answers a service gives from another thread
/// (a store or advertisement callback) are queued to the host's main thread, so the game
/// only ever sees them inside a frame.
/// </summary>
public sealed class PlatformServices
{
    private readonly MainThreadQueue mainThread;
    private IPurchases purchases = new UnavailablePurchases();
    private IAdvertisements adverts = new UnavailableAdvertisements();
    private IGamesService games = new OfflineGamesService();

    public PlatformServices(MainThreadQueue mainThread)
    {
        this.mainThread = mainThread;
        Purchases = new MainThreadPurchases(this);
        Adverts = new MainThreadAdvertisements(this);
        Games = new MainThreadGamesService(this);
    }

    /// <summary>Purchases; results arrive on the main thread.</summary>
    public IPurchases Purchases { get; }

    /// <summary>Rewarded videos and interstitials; outcomes arrive on the main thread.</summary>
    public IAdvertisements Adverts { get; }

    /// <summary>Achievements and leaderboards; sign-in answers arrive on the main thread.</summary>
    public IGamesService Games { get; }

    public ILinkOpener Links { get; private set; } = new LoggedLinks();

    public IScreenSleep ScreenSleep { get; private set; } = new RememberedScreenSleep();

    public void Use(IPurchases service) => purchases = service;

    public void Use(IAdvertisements service) => adverts = service;

    /// <summary>An advertisement network other than the "not available" default was installed.</summary>
    public bool HasAdverts => adverts is not UnavailableAdvertisements;

    public void Use(IGamesService service) => games = service;

    public void Use(ILinkOpener service) => Links = service;

    public void Use(IScreenSleep service) => ScreenSleep = service;

    // Every answer waits for the start of the next frame, even one given at once: the game
    // then sees the same order whether the service is quick, slow or on another thread.
    private Action<T> OnMain<T>(Action<T> done) => value => mainThread.Post(() => done(value));

    private sealed class MainThreadPurchases(PlatformServices owner) : IPurchases
    {
        public bool IsAvailable => owner.purchases.IsAvailable;

        public void Buy(string productId, Action<PurchaseResult> done) => owner.purchases.Buy(productId, owner.OnMain(done));

        public void Initialize(IReadOnlyList<string> productIds, Action<bool, string?> done) =>
            owner.purchases.Initialize(productIds, (ready, reason) => owner.mainThread.Post(() => done(ready, reason)));

        public void Buy(string productId, PurchaseOffer offer, Action<PurchaseResult> done) => owner.purchases.Buy(productId, offer, owner.OnMain(done));

        public void RestorePending(Action<PurchaseResult> done) => owner.purchases.RestorePending(owner.OnMain(done));

        public void Complete(PurchaseResult purchase) => owner.purchases.Complete(purchase);
    }

    private sealed class MainThreadAdvertisements(PlatformServices owner) : IAdvertisements
    {
        public bool IsRewardedVideoReady => owner.adverts.IsRewardedVideoReady;

        public bool IsInterstitialReady => owner.adverts.IsInterstitialReady;

        public void RequestRewardedVideo(Action<bool> loaded) => owner.adverts.RequestRewardedVideo(owner.OnMain(loaded));

        public void RequestInterstitial(Action<bool> loaded) => owner.adverts.RequestInterstitial(owner.OnMain(loaded));

        public void ShowRewardedVideo(Action<AdOutcome> done) => owner.adverts.ShowRewardedVideo(owner.OnMain(done));

        public void ShowInterstitial(Action<AdOutcome> done) => owner.adverts.ShowInterstitial(owner.OnMain(done));
    }

    private sealed class MainThreadGamesService(PlatformServices owner) : IGamesService
    {
        public bool IsSignedIn => owner.games.IsSignedIn;

        public void SignIn(Action<bool> done) => owner.games.SignIn(owner.OnMain(done));

        public void UnlockAchievement(string id) => owner.games.UnlockAchievement(id);

        public void ReportProgress(string id, double percent, Action<bool> done) => owner.games.ReportProgress(id, percent, owner.OnMain(done));

        public void ReportScore(string leaderboard, long score) => owner.games.ReportScore(leaderboard, score);

        public void ShowAchievements() => owner.games.ShowAchievements();

        public void ShowLeaderboard(string? leaderboard = null) => owner.games.ShowLeaderboard(leaderboard);
    }
}
