using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// The lobby itself: its music, and the watch-video button, shown only while the advertisement
/// service offers the lobby's video (a break loaded, the rest after the last one over; checked every 5 s).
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
            IsCanWatchVideo = GameContext.For(GameObject.Host).Economy.Adverts.IsLobbyVideoReady;
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    /// <summary>A rewarded break paid the lobby reward: the video button rests, coins fly to the credits.</summary>
    public void RewardUserAnm()
    {
        IsCanWatchVideo = false;
        CoinAnm.instance?.PlayCoinAnm(20, new System.Numerics.Vector3(500f, -300f, 0f), new System.Numerics.Vector3(-800f, 300f, 0f), 2f);
        Sound.instances?.PlayEffect(coinSound, 1f);
    }
}
