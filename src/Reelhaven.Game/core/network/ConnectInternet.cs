using System.Collections;
using Reelhaven.Platform;

namespace Reelhaven.Core;

/// <summary>
/// Asks a well-known web site for the time (its HTTP Date header), so timed rewards cannot be
/// opened by turning the device clock. A request that takes more than 5 s of game time is
/// abandoned; a silent request shows nothing either way.
/// </summary>
public sealed class ConnectInternet : Behaviour, INetworkTime
{
    /// <summary>Game seconds a request may take.</summary>
    public const float TimeOutSeconds = 5f;

    private static readonly HostSlot<ConnectInternet?> InstanceSlot = new();

    public static ConnectInternet? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    public Button? timeOutButton;
    public GameObject? timeOut;
    public GameObject? connectLogo;
    public Button? closeButton;

    public bool isConnecting;
    public float connectCostTime;
    public bool isTimeOut;
    public bool isShowLogo = true;
    public string timeString = string.Empty;
    public DateTime connectTime;
    public Dictionary<WebSites, string> webSites = DefaultWebSites();
    public Dictionary<WebSites, bool> isConnectWebSiteSuccess = AllFalse();
    public Action? onConnectSuccessAct;
    public Action? onConnectSuccessInBackAct;
    public WebSites connectWebSite = WebSites.Microsoft;

    private Routine? fetch;
    private Action? onFailed;

    public enum WebSites
    {
        Google = 0,
        Microsoft = 1,
        Apple = 2,
        Wikipedia = 3,
        Mozilla = 4,
        WorldTimeApi = 5,
    }

    /// <summary>The request in flight, for tests that wait for the answer in real time.</summary>
    internal WebRequest? currentRequest { get; private set; }

    /// <summary>Five large public sites and one public time service; all answer with a Date header.</summary>
    public static Dictionary<WebSites, string> DefaultWebSites() => new()
    {
        [WebSites.Google] = "https://www.google.com/",
        [WebSites.Microsoft] = "https://www.microsoft.com/",
        [WebSites.Apple] = "https://www.apple.com/",
        [WebSites.Wikipedia] = "https://www.wikipedia.org/",
        [WebSites.Mozilla] = "https://www.mozilla.org/",
        [WebSites.WorldTimeApi] = "https://worldtimeapi.org/api/timezone/Etc/UTC",
    };

    protected override void Awake()
    {
        instance = this;
        GameContext.For(GameObject.Host).Time.Network = this;
    }

    protected override void Start()
    {
        closeButton?.OnClick.AddListener(TimeOutAct);

        // The game notes the time it starts at and asks the network once, quietly.
        GuardedClock time = GameContext.For(GameObject.Host).Time;
        time.Remember();
        time.AskNetwork(show: false);
    }

    protected override void FixedUpdate()
    {
        if (!isConnecting)
        {
            return;
        }

        if (connectLogo != null)
        {
            connectLogo.Transform.LocalEulerAngles += new System.Numerics.Vector3(0f, 0f, -8f);
        }

        connectCostTime += GameTime.DeltaTime;
        if (connectCostTime > TimeOutSeconds)
        {
            OnNetTimeOut();
        }
    }

    protected override void OnDestroy()
    {
        currentRequest?.Abort();
        GuardedClock time = GameContext.For(GameObject.Host).Time;
        if (time.Network == this)
        {
            time.Network = null;
        }

        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>The guarded clock's question: the time as universal time, or <paramref name="failed"/> when no site answers in time.</summary>
    public void AskTime(Action<DateTime> answered, Action failed, bool show)
    {
        GetInternetTime(() => answered(connectTime), show);
        onFailed = failed;
    }

    /// <summary>Starts a request; <paramref name="onGetTime"/> runs once with <see cref="connectTime"/> set, unless it fails.</summary>
    public void GetInternetTime(Action? onGetTime, bool isShow)
    {
        isConnecting = true;
        connectCostTime = 0f;
        isTimeOut = false;
        onConnectSuccessAct = onGetTime;
        Fail();
        timeOutButton?.GameObject.SetActive(isShow);
        timeOut?.SetActive(false);
        isShowLogo = isShow;
        connectLogo?.SetActive(isShow);

        // A new request replaces the one in flight, so an old answer cannot reach the new callback.
        StopFetch();
        fetch = StartRoutine(GetWebText());
    }

    /// <summary>The notice's buttons: close the notice and the time-out button.</summary>
    public void TimeOutAct()
    {
        timeOut?.SetActive(false);
        timeOutButton?.GameObject.SetActive(false);
        timeOutButton?.OnClick.RemoveAllListeners();
    }

    private IEnumerator GetWebText()
    {
        if (!webSites.TryGetValue(connectWebSite, out string? url))
        {
            Log.Error("ConnectInternet: no address for " + connectWebSite);
            yield break;
        }

        WebRequest request = WebRequest.Get(url, timeout: TimeSpan.FromSeconds(TimeOutSeconds * 2));
        currentRequest = request;
        yield return Wait.Until(() => request.IsDone);
        currentRequest = null;
        if (request.Error != null)
        {
            // The time-out ends it.
            yield break;
        }

        string? date = request.GetResponseHeader("Date");
        if (date == null)
        {
            // An answer without a time is no better than none: the time-out reports it.
            Log.Warning("ConnectInternet: " + url + " answered without a Date header");
            yield break;
        }

        ConnectSuccess();
        timeString = date;
        if (!ATime.TryParse(date, out ATime? time))
        {
            Log.Error("ConnectInternet: cannot read the Date header \"" + date + "\"");
            Fail();
            yield break;
        }

        connectTime = time!.dateTime;
        Action? done = onConnectSuccessAct;
        onConnectSuccessAct = null;
        onFailed = null;
        done?.Invoke();
    }

    // Tells whoever asked through AskTime that this request brought no time.
    private void Fail()
    {
        Action? failed = onFailed;
        onFailed = null;
        failed?.Invoke();
    }

    private void ConnectSuccess()
    {
        isConnecting = false;
        connectCostTime = 0f;
        timeOutButton?.GameObject.SetActive(false);
        connectLogo?.SetActive(false);
        timeOut?.SetActive(false);
    }

    private void OnNetTimeOut()
    {
        isConnecting = false;
        connectCostTime = 0f;
        onConnectSuccessAct = null;
        isTimeOut = true;
        Fail();
        StopFetch();
        if (isShowLogo)
        {
            timeOut?.SetActive(true);
        }

        connectLogo?.SetActive(false);
        if (timeOutButton != null)
        {
            timeOutButton.OnClick.RemoveAllListeners();
            timeOutButton.OnClick.AddListener(TimeOutAct);
        }
    }

    private void StopFetch()
    {
        StopRoutine(fetch);
        fetch = null;
        currentRequest?.Abort();
        currentRequest = null;
    }

    private static Dictionary<WebSites, bool> AllFalse()
    {
        var map = new Dictionary<WebSites, bool>();
        foreach (WebSites site in Enum.GetValues<WebSites>())
        {
            map[site] = false;
        }

        return map;
    }
}
