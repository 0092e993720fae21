using System.Collections;
using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven.Core;

/// <summary>
/// The loading scene: empties the bus, loads the target scene behind a bar that climbs one percent
/// per frame, and on the first lobby entry holds the lobby back for the launch advertisement.
/// </summary>
public sealed class UILoad : Behaviour
{
    /// <summary>The first lobby entry waits at most this long for the launch advertisement.</summary>
    public const float MaxAdvertWait = 9f;

    private const float HeldProgress = 0.9f;

    /// <summary>Where the launch's first pass (to the start scene) leaves the bar for the second (to the lobby).</summary>
    public const int LaunchHalf = 50;

    // The percentage the bar already shows when a loading pass begins: the launch loads the start
    // scene and then the lobby, and the player sees one bar fill once across both.
    private static readonly HostSlot<int> CarriedSlot = new();

    private static readonly HostSlot<UILoad?> InstanceSlot = new();

    public static UILoad? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    public Image? progressBar;

    public Text? progressText;

    public bool isAsyn;

    public GameObject? Progress;

    public GameObject? WaitText;

    public int targetProgress;

    public int currentProgress;

    public SceneLoadOperation? asyncOperation;

    private float fill;

    // This pass's share of the bar is shown in full (all of it, or the launch's first half).
    private bool passFilled;

    /// <summary>The percentage the next loading pass starts the bar from (the launch's second half starts at <see cref="LaunchHalf"/>).</summary>
    public static int CarriedProgress
    {
        get => CarriedSlot.Value;
        private set => CarriedSlot.Value = value;
    }

    /// <summary>The bar's fill, 0 to 1.</summary>
    public float Fill => fill;

    /// <summary>The text last shown under the bar.</summary>
    public string ProgressLabel { get; private set; } = string.Empty;

    protected override void Awake()
    {
        instance = this;

        // A pass that goes on from an earlier one shows that bar from its first frame.
        currentProgress = Math.Clamp(CarriedProgress, 0, 100);
        fill = currentProgress / 100f;
    }

    protected override void Start()
    {
        Messenger.Cleanup();
        int target = GameDate.gameDate != null ? GameDate.gameDate.NextLoadScene : (int)GameEnums.SceneIndex.start;
        LoadAlevel(target);
    }

    protected override void Update()
    {
        if (asyncOperation == null || !passFilled)
        {
            return;
        }

        IAdvertService ad = GameContext.For(GameObject.Host).Economy.Adverts;
        if (!ad.HoldsLaunch || !ad.firstIn || ad.isSucceed)
        {
            asyncOperation.AllowSceneActivation = true;
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    public void LoadAlevel(int level) => StartRoutine(LoadingScene(level));

    /// <summary>Lets the loaded scene become active (the advertisement wait is over).</summary>
    public void AllowEnterLobby()
    {
        if (asyncOperation != null)
        {
            asyncOperation.AllowSceneActivation = true;
        }
    }

    private IEnumerator LoadingScene(int level)
    {
        SceneManager scenes = GameObject.Host.Scenes;
        if (!scenes.IsRegistered(level) || level == (int)GameEnums.SceneIndex.load)
        {
            // A target nobody built would leave the player on this screen for good.
            int fallback = GameDate.gameDate != null ? (int)GameEnums.SceneIndex.lobby : (int)GameEnums.SceneIndex.start;
            Log.Error("UILoad: there is no scene " + level + " to load; going to scene " + fallback);
            level = fallback;
        }

        // The launch's first pass fills the bar's first half; the pass after it goes on from there.
        int from = Math.Clamp(CarriedProgress, 0, 100);
        int to = level == (int)GameEnums.SceneIndex.start ? Math.Max(from, LaunchHalf) : 100;
        currentProgress = from;
        ShowProgress();
        asyncOperation = scenes.LoadSceneAsync(level);
        asyncOperation.AllowSceneActivation = false;
        Invoke(nameof(AllowEnterLobby), MaxAdvertWait);
        while (true)
        {
            // A held load stops at 0.9; the margin keeps float rounding from reading it as 0.8999.
            float p = asyncOperation.Progress;
            if (p < HeldProgress - 0.001f)
            {
                targetProgress = from + (int)(p * (to - from));
                int before = currentProgress;
                yield return LoadProgress();
                if (currentProgress == before)
                {
                    // Nothing to show yet: look at the load again next frame.
                    yield return null;
                }
            }
            else
            {
                targetProgress = to;
                yield return LoadProgress();
                CarriedProgress = to < 100 ? to : 0;
                passFilled = true;
                yield break;
            }
        }
    }

    // Each step waits for the end of a frame first, so the bar moves exactly one percent per frame
    // however the routine was resumed.
    private IEnumerator LoadProgress()
    {
        while (currentProgress < targetProgress)
        {
            yield return Wait.EndOfFrame;
            currentProgress++;
            ShowProgress();
            if (fill >= 1f && GameContext.For(GameObject.Host).Economy.Adverts is { HoldsLaunch: true, firstIn: true })
            {
                Progress?.SetActive(false);
                WaitText?.SetActive(true);
            }
        }
    }

    private void ShowProgress()
    {
        SetFill(currentProgress / 100f);
        ProgressLabel = currentProgress.ToString("n0", CultureInfo.InvariantCulture) + "%";
        if (progressText != null)
        {
            progressText.Value = ProgressLabel;
        }
    }

    private void SetFill(float value)
    {
        fill = value;
        if (progressBar != null)
        {
            progressBar.FillAmount = value;
        }
    }
}
