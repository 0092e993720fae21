using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// The lobby's free-credits offer: the watch-video button opens a small panel saying what the
/// break pays (5,000 credits); its WATCH button starts a rewarded break for the lobby, which the
/// advertisement service pays once the break ran to its end (the coins then fly to the credits
/// and the video rests five minutes). Its close button puts the offer away.
/// </summary>
public sealed class UIVideoAdForm : Behaviour
{
    private static readonly HostSlot<UIVideoAdForm?> LiveSlot = new();

    /// <summary>The lobby's button that opens the offer.</summary>
    public Button? watchButton;

    /// <summary>The panel's own button that starts the break.</summary>
    public Button? panelWatchButton;

    public Button? closeButton;
    public Text? rewardText;
    public UITopMask? mask;

    /// <summary>The offer panel (built as the form's first child; its dimmer may later lie under it).</summary>
    public GameObject? panel;

    private GameObject? Panel => panel;

    /// <summary>The offer panel is on screen.</summary>
    public bool IsOpen => Panel is { ActiveInHierarchy: true };

    /// <summary>Rewarded breaks started from the panel (watched to the end or not).</summary>
    public int BreaksStarted { get; private set; }

    /// <summary>The lobby's offer of <paramref name="host"/>, while a lobby is up.</summary>
    public static UIVideoAdForm? Of(GameHost host) => LiveSlot.In(host) is { IsAlive: true } form ? form : null;

    /// <summary>Shows the offer with what it pays, if the lobby's video is offered now.</summary>
    public void ShowWatchVideoAdForm()
    {
        if (!Adverts.IsLobbyVideoReady || Panel is not { } panel)
        {
            return;
        }

        if (rewardText is not null)
        {
            rewardText.Value = Kel.ADMOB.LobbyReward.ToString("N0", CultureInfo.InvariantCulture);
        }

        if (mask is not null)
        {
            mask.GameObject.SetActive(true);
            mask.ShowMask(0.6f);
        }

        panel.SetActive(true);
    }

    public void CloseWatchVideoForm()
    {
        Panel?.SetActive(false);
        mask?.CloseMask();
    }

    /// <summary>The panel's WATCH: a rewarded break for the lobby; the service pays it when it ran to its end.</summary>
    public void WatchLobbyVideoAd()
    {
        CloseWatchVideoForm();
        IAdvertService adverts = Adverts;
        if (!adverts.IsLobbyVideoReady)
        {
            return;
        }

        BreaksStarted++;
        adverts.ShowRewarded(Kel.ADMOB.WatchOption.Lobby, _ => { });
    }

    /// <summary>
    /// A level-up's doubling belongs to its form: with a level-up form open this is its double
    /// button; with none, nothing is started (there is no reward to double).
    /// </summary>
    public void WatchLevelUpVideoAd()
    {
        CloseWatchVideoForm();
        if (UILevelUpForm.Of(GameObject.Host) is { IsOpen: true } form)
        {
            form.OnBtnGetDoubleLevelUpCoin();
        }
        else
        {
            Log.Info("no level-up form is open: there is no reward to double");
        }
    }

    protected override void Awake()
    {
        LiveSlot.Set(GameObject.Host, this);
        watchButton?.OnClick.AddListener(ShowWatchVideoAdForm);
        panelWatchButton?.OnClick.AddListener(WatchLobbyVideoAd);
        closeButton?.OnClick.AddListener(CloseWatchVideoForm);
    }

    protected override void Start() => CloseWatchVideoForm();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(LiveSlot.In(GameObject.Host), this))
        {
            LiveSlot.Set(GameObject.Host, null);
        }
    }

    private IAdvertService Adverts => GameContext.For(GameObject.Host).Economy.Adverts;
}
