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

    private static readonly HostSlot<ILaunchAdvert?> AdvertSlot = new();
    private static ILaunchAdvert? advert { get => AdvertSlot.Value; set => AdvertSlot.Value = value; }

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

    /// <summary>The advertisement manager, once it exists (it registers itself).</summary>
    public static ILaunchAdvert? LaunchAdvert
    {
        get => advert is ILifetime { IsAlive: false } ? null : advert;
        set => advert = value;
    }

    /// <summary>The bar's fill, 0 to 1.</summary>
    public float Fill => fill;

    /// <summary>The text last shown under the bar.</summary>
    public string ProgressLabel { get; private set; } = string.Empty;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        Messenger.Cleanup();
        int target = GameDate.gameDate != null ? GameDate.gameDate.NextLoadScene : (int)GameEnums.SceneIndex.start;
        LoadAlevel(target);
    }

    protected override void Update()
    {
        if (asyncOperation == null || fill < 1f)
        {
            return;
        }

        ILaunchAdvert? ad = LaunchAdvert;
        if (ad == null || !ad.firstIn || ad.isSucceed)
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
        SceneManager scenes = GameHost.Current.Scenes;
        if (!scenes.IsRegistered(level) || level == (int)GameEnums.SceneIndex.load)
        {
            // A target nobody built would leave the player on this screen for good.
            int fallback = GameDate.gameDate != null ? (int)GameEnums.SceneIndex.lobby : (int)GameEnums.SceneIndex.start;
            Log.Error("UILoad: there is no scene " + level + " to load; going to scene " + fallback);
            level = fallback;
        }

        asyncOperation = scenes.LoadSceneAsync(level);
        asyncOperation.AllowSceneActivation = false;
        Invoke(nameof(AllowEnterLobby), MaxAdvertWait);
        while (true)
        {
            // A held load stops at 0.9; the margin keeps float rounding from reading it as 0.8999.
            float p = asyncOperation.Progress;
            if (p < HeldProgress - 0.001f)
            {
                targetProgress = (int)(p * 100f);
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
                targetProgress = 100;
                yield return LoadProgress();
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
            SetFill(currentProgress / 100f);
            if (fill >= 1f && LaunchAdvert is { firstIn: true })
            {
                Progress?.SetActive(false);
                WaitText?.SetActive(true);
            }

            ProgressLabel = (fill * 100f).ToString("n0", CultureInfo.InvariantCulture) + "%";
            if (progressText != null)
            {
                progressText.Value = ProgressLabel;
            }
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
