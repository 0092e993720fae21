using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// The lobby itself: its music, and the watch-video button, shown only while the advertisement
/// service has a rewarded video ready (checked every 5 s).
/// </summary>
public sealed class UILobby : Behaviour
{
    public const float CheckSeconds = 5f;

    private static readonly HostSlot<UILobby?> InstanceSlot = new();

    public static UILobby? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    public GameObject? WatchAD;
    public GameObject? WatchAdChest;
    public AudioClip? bgm;
    public AudioClip? coinSound;
    public float checkTime = 5f;

    private bool isCanWatchVideo;

    public bool IsCanWatchVideo
    {
        get => isCanWatchVideo;
        set
        {
            isCanWatchVideo = value;
            WatchAD?.SetActive(value);
            WatchAdChest?.SetActive(!value);
        }
    }

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        Sound.instances?.PlayBg(bgm);
        checkTime = 10f;
    }

    protected override void Update()
    {
        checkTime += GameTime.DeltaTime;
        if (checkTime > CheckSeconds)
        {
            checkTime = 0f;
            IsCanWatchVideo = ProgressionSeams.Current.rewardedVideo is { IsReady: true };
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    /// <summary>A rewarded video paid the lobby reward: coins fly to the credits.</summary>
    public void RewardUserAnm() => Sound.instances?.PlayEffect(coinSound, 1f);
}
