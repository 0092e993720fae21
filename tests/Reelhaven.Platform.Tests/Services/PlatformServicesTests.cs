namespace Reelhaven.Platform.Tests.Services;

public sealed class PlatformServicesTests
{
    /// <summary>
    /// Runs the test once with the answer given on the game's thread and once from another;
    /// delivery must be the same.
    /// </summary>
    public static TheoryData<bool> Threads => new() { false, true };

    [Theory]
    [MemberData(nameof(Threads))]
    public void A_purchase_answer_reaches_the_game_on_its_own_thread_in_the_next_frame(bool fromOtherThread)
    {
        var host = new GameHost().Entered();
        var store = new RecordingPurchases();
        host.Services.Use(store);
        // The test's own thread counts as the game thread because it is the one that calls Step.
        int gameThread = Environment.CurrentManagedThreadId;
        var answers = new List<(PurchaseResult Result, int Thread)>();

        host.Services.Purchases.Buy("coins_1", r => answers.Add((r, Environment.CurrentManagedThreadId)));
        store.Answer(PurchaseOutcome.Bought, fromOtherThread);
        // Even an answer given on the game thread has to wait for the frame.
        Assert.Empty(answers);

        host.Step(1f / 60f);

        var (result, thread) = Assert.Single(answers);
        Assert.Equal(new PurchaseResult("coins_1", PurchaseOutcome.Bought), result);
        Assert.Equal(gameThread, thread);
        Assert.Equal(["coins_1"], store.Asked);
    }

    [Fact]
    public void Advertisement_outcomes_from_a_worker_thread_arrive_in_order_inside_frames()
    {
        var host = new GameHost().Entered();
        var ads = new RecordingAdvertisements();
        host.Services.Use(ads);
        var outcomes = new List<string>();

        // InFrame is read inside the callback, so the text records the moment of delivery.
        host.Services.Adverts.ShowRewardedVideo(o => outcomes.Add("rewarded " + o + " in frame " + host.InFrame));
        host.Services.Adverts.ShowInterstitial(o => outcomes.Add("interstitial " + o + " in frame " + host.InFrame));
        // Finish names no request: the first outcome goes to the rewarded video and the second to
        // the interstitial, in the order they were asked for.
        ads.Finish(AdOutcome.Completed, fromOtherThread: true);
        ads.Finish(AdOutcome.Skipped, fromOtherThread: true);
        host.Step(1f / 60f);

        Assert.Equal(["rewarded", "interstitial"], ads.Shown);
        Assert.Equal(["rewarded Completed in frame True", "interstitial Skipped in frame True"], outcomes);
    }

    [Fact]
    public void Without_stand_ins_nothing_is_charged_shown_or_reported()
    {
        var host = new GameHost().Entered();
        PlatformServices services = host.Services;
        // These start as null so that a callback that never ran fails the checks below.
        PurchaseResult? bought = null;
        AdOutcome? video = null;
        bool? signedIn = null;

        services.Purchases.Buy("coins_1", r => bought = r);
        services.Adverts.ShowRewardedVideo(o => video = o);
        services.Games.SignIn(ok => signedIn = ok);
        host.Step(1f / 60f);

        Assert.False(services.Purchases.IsAvailable);
        Assert.Equal(PurchaseOutcome.Unavailable, bought?.Outcome);
        Assert.False(services.Adverts.IsRewardedVideoReady);
        Assert.Equal(AdOutcome.Unavailable, video);
        Assert.False(signedIn);
        Assert.False(services.Games.IsSignedIn);
        Assert.False(services.Links.Open("https://example.invalid/"));
    }

    [Fact]
    public void The_games_service_links_and_screen_sleep_are_recorded_by_their_stand_ins()
    {
        var host = new GameHost().Entered();
        var games = new RecordingGamesService();
        var links = new RecordingLinks();
        var sleep = new RecordingScreenSleep();
        host.Services.Use(games);
        host.Services.Use(links);
        host.Services.Use(sleep);

        host.Services.Games.UnlockAchievement("first_spin");
        // The score is beyond the range of int (2,147,483,647), so it must travel as a long all
        // the way.
        host.Services.Games.ReportScore("credits", 123456789012L);
        host.Services.Games.ShowLeaderboard("credits");
        host.Services.Links.Open("store://reelhaven");
        host.Services.ScreenSleep.KeepAwake = true;

        Assert.Equal(["first_spin"], games.Achievements);
        Assert.Equal([("credits", 123456789012L)], games.Scores);
        Assert.Equal(["leaderboard:credits"], games.Screens);
        Assert.Equal(["store://reelhaven"], links.Opened);
        Assert.Equal([true], sleep.Changes);
    }
}
