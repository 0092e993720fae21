namespace Reelhaven.Platform;

// Stand-ins for tests: they record what the game asked and answer when the test says so,
// on the test's thread or on another one (as a real store or advertisement network does).

/// <summary>Records purchase requests; <see cref="Answer"/> completes the oldest one.</summary>
public sealed class RecordingPurchases : IPurchases
{
    private readonly Queue<(string Product, Action<PurchaseResult> Done)> pending = new();

    public bool IsAvailable { get; set; } = true;

    public List<string> Asked { get; } = [];

    public int Pending => pending.Count;

    public void Buy(string productId, Action<PurchaseResult> done)
    {
        Asked.Add(productId);
        pending.Enqueue((productId, done));
    }

    /// <summary>Answers the oldest request, from a worker thread when <paramref name="fromOtherThread"/>.</summary>
    public void Answer(PurchaseOutcome outcome, bool fromOtherThread = false)
    {
        (string product, Action<PurchaseResult> done) = pending.Dequeue();
        RecordingCall.Run(() => done(new PurchaseResult(product, outcome)), fromOtherThread);
    }
}

/// <summary>Records advertisement requests; <see cref="Finish"/> ends the oldest one.</summary>
public sealed class RecordingAdvertisements : IAdvertisements
{
    private readonly Queue<Action<AdOutcome>> pending = new();

    public bool IsRewardedVideoReady { get; set; } = true;

    public bool IsInterstitialReady { get; set; } = true;

    /// <summary>"rewarded" or "interstitial", in the order asked.</summary>
    public List<string> Shown { get; } = [];

    /// <summary>"rewarded" or "interstitial", for each load asked; each answers at once with the matching Is…Ready.</summary>
    public List<string> Requested { get; } = [];

    public void RequestRewardedVideo(Action<bool> loaded)
    {
        Requested.Add("rewarded");
        loaded(IsRewardedVideoReady);
    }

    public void RequestInterstitial(Action<bool> loaded)
    {
        Requested.Add("interstitial");
        loaded(IsInterstitialReady);
    }

    public void ShowRewardedVideo(Action<AdOutcome> done)
    {
        Shown.Add("rewarded");
        pending.Enqueue(done);
    }

    public void ShowInterstitial(Action<AdOutcome> done)
    {
        Shown.Add("interstitial");
        pending.Enqueue(done);
    }

    public void Finish(AdOutcome outcome, bool fromOtherThread = false)
    {
        Action<AdOutcome> done = pending.Dequeue();
        RecordingCall.Run(() => done(outcome), fromOtherThread);
    }
}

/// <summary>Records achievements, scores and the screens asked for.</summary>
public sealed class RecordingGamesService : IGamesService
{
    public bool IsSignedIn { get; set; }

    public bool SignInSucceeds { get; set; } = true;

    public List<string> Achievements { get; } = [];

    public List<(string Leaderboard, long Score)> Scores { get; } = [];

    /// <summary>"achievements" or "leaderboard:NAME" ("leaderboard:" for all).</summary>
    public List<string> Screens { get; } = [];

    public void SignIn(Action<bool> done)
    {
        IsSignedIn = SignInSucceeds;
        done(SignInSucceeds);
    }

    /// <summary>Whether progress reports are taken; false answers every report with a failure.</summary>
    public bool ProgressSucceeds { get; set; } = true;

    public List<(string Id, double Percent)> Progress { get; } = [];

    public void UnlockAchievement(string id) => Achievements.Add(id);

    public void ReportProgress(string id, double percent, Action<bool> done)
    {
        Progress.Add((id, percent));
        done(ProgressSucceeds);
    }

    public void ReportScore(string leaderboard, long score) => Scores.Add((leaderboard, score));

    public void ShowAchievements() => Screens.Add("achievements");

    public void ShowLeaderboard(string? leaderboard = null) => Screens.Add("leaderboard:" + leaderboard);
}

/// <summary>Records the links asked for.</summary>
public sealed class RecordingLinks : ILinkOpener
{
    public List<string> Opened { get; } = [];

    public bool Open(string url)
    {
        Opened.Add(url);
        return true;
    }
}

/// <summary>Records every change of the keep-awake wish.</summary>
public sealed class RecordingScreenSleep : IScreenSleep
{
    private bool keepAwake;

    public List<bool> Changes { get; } = [];

    public bool KeepAwake
    {
        get => keepAwake;
        set
        {
            keepAwake = value;
            Changes.Add(value);
        }
    }
}

internal static class RecordingCall
{
    public static void Run(Action call, bool fromOtherThread)
    {
        if (!fromOtherThread)
        {
            call();
            return;
        }

        var worker = new Thread(() => call()) { IsBackground = true };
        worker.Start();
        worker.Join();
    }
}
