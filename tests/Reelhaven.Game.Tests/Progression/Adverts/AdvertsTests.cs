/*
 * Runs ADManager, the scheduler of advert breaks, against two kinds of network. ScriptedNetwork
 * answers inside the request itself, which makes timings and counts exact, while
 * LocalAdvertisements takes time to load and draws an AdBreak on the fixture's canvas. A test
 * first puts its network into the host, then calls Install to add the manager, and then moves the
 * fixture's time forward. Results are read from the network's counters, the manager's flags and
 * the player's credits.
 */
using Reelhaven.Game.Tests.Ui.Forms;
using Reelhaven.Kel;
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Progression.Adverts;

public sealed class AdvertsTests : IDisposable
{
    private readonly FormsFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void A_failed_interstitial_load_is_asked_again_after_a_delay_that_doubles()
    {
        var network = new ScriptedNetwork(interstitialFailures: 4);
        f.Host.Services.Use(network);
        ADManager manager = Install();

        // The waits add up to 2 + 4 + 8 + 16 = 30 seconds, so 40 takes in the fifth ask and leaves
        // ten more in which an unwanted sixth would be counted.
        f.Run(40f);

        // Asked at once, then after 2, 4, 8 and 16 seconds; the fifth load succeeds and the asking stops.
        Assert.Equal(5, network.InterstitialAsks.Count);
        // Pairs each ask with the one after it, so five times give four gaps. Rounding to whole
        // seconds absorbs the frame on which a delay happens to run out.
        double[] gaps = [.. network.InterstitialAsks.Zip(network.InterstitialAsks.Skip(1), (a, b) => Math.Round(b - a))];
        Assert.Equal([2d, 4d, 8d, 16d], gaps);
        Assert.True(manager.isSucceed);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void An_interstitial_moment_shows_the_loaded_break_unless_breaks_are_switched_off(bool off, int shown)
    {
        var network = new ScriptedNetwork();
        f.Host.Services.Use(network);
        ADManager manager = Install();
        f.Run(0.5f);
        // Switched after the load has had its half second, so in the second row it is the switch,
        // not a missing advert, that keeps the break away.
        manager.InterstitialsOff = off;

        IAdvertService adverts = GameContext.For(f.Host).Economy.Adverts;
        Assert.Same(manager, adverts);
        // Two moments with no frame between them are expected to give one break, not two.
        adverts.OnePerCent(true);
        adverts.OnePerCent(true);
        f.Frames(3);

        Assert.Equal(shown, network.InterstitialsShown);
        Assert.Equal(off ? 1 : 0, f.Host.Preferences.GetInt(ADManager.InterstitialsOffKey));
    }

    [Fact]
    public void The_first_lobby_of_a_run_comes_up_clean_and_every_later_visit_is_an_interstitial_moment()
    {
        var network = new ScriptedNetwork();
        f.Host.Services.Use(network);
        ADManager manager = Install();
        f.Run(0.5f);
        f.Host.Scenes.Register((int)GameEnums.SceneIndex.lobby, "lobby", _ => { });
        f.Host.Scenes.Register((int)GameEnums.SceneIndex.Level01, "Level01", _ => { });
        Assert.True(manager.firstIn);

        // The first visit uses up firstIn and shows nothing, although an interstitial has been
        // loaded by now.
        Visit(GameEnums.SceneIndex.lobby);
        Assert.False(manager.firstIn);
        Assert.Equal(0, network.InterstitialsShown);
        Assert.False(manager.HoldsLaunch);

        Visit(GameEnums.SceneIndex.Level01);
        // Going through Level01 makes this a real second entry to the lobby. The count of 1 covers
        // both visits, so the pair together gives a single break.
        Visit(GameEnums.SceneIndex.lobby);
        Assert.Equal(1, network.InterstitialsShown);
    }

    [Fact]
    public void The_lobby_break_pays_five_thousand_only_when_watched_to_the_end_then_rests_five_minutes()
    {
        LocalAdvertisements network = LocalAdvertisements.Install(f.Host, f.Canvas.Transform);
        ADManager manager = Install();
        Assert.True(f.Host.RunUntil(() => manager.IsLobbyVideoReady, 20000, FormsFixture.Frame));
        long before = f.Date.TotalCredits;

        // Skipped before its end: nothing is paid, and the break is used up.
        bool? skipped = null;
        manager.ShowRewarded(ADMOB.WatchOption.Lobby, earned => skipped = earned);
        f.Frames(2);
        AdBreak view = network.view!;
        Assert.True(view.IsShowing && view.IsRewarded && view.CanClose);
        Assert.True(f.Tap(view.close!.GameObject));
        f.Frames(2);
        // A nullable bool that is still null fails this assertion too, so it also proves that the
        // callback was called.
        Assert.False(skipped);
        Assert.Equal(before, f.Date.TotalCredits);

        Assert.True(f.Host.RunUntil(() => manager.IsLobbyVideoReady, 200000, FormsFixture.Frame));
        bool? watched = null;
        manager.ShowRewarded(ADMOB.WatchOption.Lobby, earned => watched = earned);
        f.Frames(2);
        // Runs just past the full length, so the break is finished before the close button is
        // tapped; closing sooner would be the skipped case above.
        f.Run(AdBreak.RewardedSeconds + 0.1f);
        Assert.True(view.Finished);
        Assert.True(f.Tap(view.close!.GameObject));
        f.Frames(2);

        Assert.True(watched);
        // The balance from before the skipped break still serves as the base, because that break
        // paid nothing.
        Assert.Equal(before + ADMOB.LobbyReward, f.Date.TotalCredits);
        Assert.Equal(ADMOB.LobbyReward, f.Date.ledger[CreditSource.Advertisement]);
        // Stops ten seconds short of the rest, a margin for the frames already run since the
        // reward, and expects the video to be still unavailable.
        f.Run(ADMOB.LobbyRestSeconds - 10f);
        Assert.False(manager.IsLobbyVideoReady);
        Assert.True(f.Host.RunUntil(() => manager.IsLobbyVideoReady, 200000, FormsFixture.Frame));
    }

    [Fact]
    public void An_interstitial_break_can_be_closed_only_after_its_short_moment()
    {
        LocalAdvertisements network = LocalAdvertisements.Install(f.Host, f.Canvas.Transform);
        ADManager manager = Install();
        Assert.True(f.Host.RunUntil(() => manager.isSucceed, 20000, FormsFixture.Frame));

        manager.OnePerCent(true);
        f.Frames(2);
        AdBreak view = network.view!;
        Assert.True(view.IsShowing);
        Assert.False(view.CanClose);

        // The backdrop hides the screen under the break: nothing (a disabled button's tint) thins it.
        Image backdrop = view.Transform.Find("Backdrop")!.GameObject.GetComponent<Image>()!;
        // The drawn alpha is the product of colour and tint: an opaque backdrop under a tint of
        // 0.5 would be drawn at 0.5 and fail the 0.95 limit.
        Assert.True((backdrop.Color * backdrop.TransitionTint).A >= 0.95f, "the backdrop is drawn at " + (backdrop.Color * backdrop.TransitionTint).A);
        f.Run(AdBreak.InterstitialCloseAfter + 0.1f);
        Assert.True(view.CanClose);
        Assert.True(f.Tap(view.close!.GameObject));
        f.Frames(2);
        Assert.False(view.IsShowing);
        Assert.Equal(1, manager.Shown);
    }

    [Fact]
    public void The_local_network_sometimes_has_nothing_to_show()
    {
        LocalAdvertisements network = LocalAdvertisements.Install(f.Host, f.Canvas.Transform);
        var answers = new List<bool>();
        for (int i = 0; i < 60; i++)
        {
            // Asks the service directly, with no ADManager installed, so no automatic retry adds
            // answers of its own.
            f.Host.Services.Adverts.RequestInterstitial(answers.Add);
            f.Run(LocalAdvertisements.LoadSeconds + 0.1f);
            // A loaded break is shown and closed before the next round, so every round begins with
            // a new request and not with a leftover advert.
            if (network.IsInterstitialReady)
            {
                network.ShowInterstitial(_ => { });
                f.Run(AdBreak.InterstitialCloseAfter + 0.1f);
                network.view!.OnClose();
            }
        }

        Assert.Equal(60, answers.Count);
        Assert.Contains(false, answers);
        // Both bounds are inclusive: at least 36 of 60 loads (60 per cent) must succeed and at
        // least one must fail.
        Assert.InRange(answers.Count(a => a), 36, 59);
    }

    /// <summary>
    /// Waits until the scene is really active, then gives three more frames to whatever reacts to
    /// the change, so callers can check the outcome at once.
    /// </summary>
    private void Visit(GameEnums.SceneIndex scene)
    {
        f.Host.Scenes.LoadScene((int)scene);
        Assert.True(f.Host.RunUntil(() => f.Host.Scenes.ActiveScene.BuildIndex == (int)scene, 100, FormsFixture.Frame));
        f.Frames(3);
    }

    /// <summary>
    /// The manager's object is kept across scene loads; otherwise the visits to lobby and level
    /// would destroy it along with its state. The network must be in the host before this call.
    /// </summary>
    private ADManager Install()
    {
        var kel = new GameObject("Kel");
        GameObject.DontDestroyOnLoad(kel);
        ADManager manager = ADManager.Install(kel);
        f.Frames();
        return manager;
    }

    /// <summary>A network that answers at once: the first interstitial loads fail as told, then all succeed.</summary>
    private sealed class ScriptedNetwork(int interstitialFailures = 0) : IAdvertisements
    {
        private int failuresLeft = interstitialFailures;

        public List<double> InterstitialAsks { get; } = [];

        public int InterstitialsShown { get; private set; }

        public GameHost? Host { get; set; }

        public bool IsRewardedVideoReady => false;

        public bool IsInterstitialReady { get; private set; }

        public void RequestRewardedVideo(Action<bool> loaded) => loaded(false);

        public void RequestInterstitial(Action<bool> loaded)
        {
            InterstitialAsks.Add(GameHost.Current.Clock.Elapsed);
            // Compares first and counts down afterwards: starting from 4, the asks see 4, 3, 2 and
            // 1 and fail, the fifth sees 0 and succeeds, and later ones see negative numbers and
            // succeed too.
            IsInterstitialReady = failuresLeft-- <= 0;
            loaded(IsInterstitialReady);
        }

        public void ShowRewardedVideo(Action<AdOutcome> done) => done(AdOutcome.Failed);

        public void ShowInterstitial(Action<AdOutcome> done)
        {
            InterstitialsShown++;
            // A shown break is used up, so the next one needs a new request.
            IsInterstitialReady = false;
            done(AdOutcome.Completed);
        }
    }
}
