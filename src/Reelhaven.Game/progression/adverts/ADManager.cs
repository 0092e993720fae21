using System.Collections;
using Reelhaven.Platform;

namespace Reelhaven.Kel;

/// <summary>
/// The game's advertisement service on "Kel": counts paid spins, shows an interstitial break at the
/// game's moments (the lobby coming up, the free-spin result closed, every 30 paid spins, a busy
/// celebration) when one is loaded and the player has not switched them off, keeps one loading
/// (a failed load is tried again after a delay that doubles, up to two minutes), and hands
/// rewarded breaks to <see cref="ADMOB"/>. Registered as the game's <see cref="IAdvertService"/>.
/// </summary>
public sealed class ADManager : Behaviour, IAdvertService
{
    /// <summary>Stored 1 when the player switched interstitial breaks off in the options.</summary>
    public const string InterstitialsOffKey = "InterstitialsOff";

    public const float FirstRetrySeconds = 2f;
    public const float LastRetrySeconds = 120f;

    public ADMOB? admob;

    private Routine? waitForReq;
    private bool showing;

    public int spinCount;

    public bool firstIn { get; private set; } = true;

    public bool isSucceed { get; private set; }

    /// <summary>The last load failed (consumed by the request loop).</summary>
    public bool isFail { get; private set; }

    /// <summary>Seconds the request loop waits before its next try.</summary>
    public float RetryDelay { get; private set; } = FirstRetrySeconds;

    /// <summary>Interstitial breaks shown this run.</summary>
    public int Shown { get; private set; }

    public int SpinCount { get => spinCount; set => spinCount = value; }

    // On the desktop the first lobby neither waits for an advertisement nor opens with one: a
    // player who starts the game wants the game. Every later lobby visit is an interstitial moment.
    public bool HoldsLaunch => false;

    public bool IsRewardedReady => admob is { IsLoaded: true };

    public bool IsLobbyVideoReady => admob is { IsLoaded: true, IsADTimeReady: true };

    public bool InterstitialsOff
    {
        get => GameObject.Host.Preferences.GetInt(InterstitialsOffKey, 0) == 1;
        set => GameObject.Host.Preferences.SetInt(InterstitialsOffKey, value ? 1 : 0);
    }

    private IAdvertisements Ads => GameObject.Host.Services.Adverts;

    /// <summary>Makes the advertisement managers on <paramref name="kel"/> and registers them on the game.</summary>
    public static ADManager Install(GameObject kel)
    {
        ADMOB admob = kel.AddComponent<ADMOB>();
        ADManager manager = kel.AddComponent<ADManager>();
        manager.admob = admob;
        return manager;
    }

    public void OnePerCent(bool isNeed)
    {
        if (!isNeed || showing || InterstitialsOff || !isSucceed || !Ads.IsInterstitialReady)
        {
            return;
        }

        showing = true;
        isSucceed = false;
        Shown++;
        Ads.ShowInterstitial(_ =>
        {
            showing = false;
            if (IsAlive)
            {
                StartWaitForReq();
            }
        });
    }

    public void ShowRewarded(ADMOB.WatchOption purpose, Action<bool> done)
    {
        if (admob is null)
        {
            done(false);
            return;
        }

        admob.ShowRewardedAd(purpose, done);
    }

    protected override void Awake()
    {
        GameContext.For(GameObject.Host).Economy.Adverts = this;
        GameObject.Host.Scenes.ActiveSceneChanged += OnActiveSceneChanged;
    }

    protected override void Start() => StartWaitForReq();

    protected override void OnDestroy()
    {
        GameObject.Host.Scenes.ActiveSceneChanged -= OnActiveSceneChanged;
        if (ReferenceEquals(GameContext.For(GameObject.Host).Economy.Adverts, this))
        {
            GameContext.For(GameObject.Host).Economy.Adverts = new CountingAdverts { SpinCount = spinCount };
        }
    }

    private void OnActiveSceneChanged(Scene from, Scene to)
    {
        if (to.BuildIndex != (int)GameEnums.SceneIndex.lobby)
        {
            return;
        }

        // The lobby the player launched the game for comes up clean; later visits are the moment.
        if (!firstIn)
        {
            OnePerCent(true);
        }

        firstIn = false;
    }

    private void StartWaitForReq()
    {
        StopRoutine(waitForReq);
        RetryDelay = FirstRetrySeconds;
        waitForReq = StartRoutine(WaitForReq());
    }

    private IEnumerator WaitForReq()
    {
        while (true)
        {
            bool answered = false;
            isFail = false;
            Ads.RequestInterstitial(loaded =>
            {
                answered = true;
                isSucceed = loaded;
                isFail = !loaded;
            });
            while (!answered)
            {
                yield return null;
            }

            if (isSucceed)
            {
                RetryDelay = FirstRetrySeconds;
                yield break;
            }

            isFail = false;
            Log.Info("interstitial: nothing loaded, asking again in " + RetryDelay + " s");
            yield return Wait.Seconds(RetryDelay);
            RetryDelay = Math.Min(LastRetrySeconds, RetryDelay * 2f);
        }
    }
}
