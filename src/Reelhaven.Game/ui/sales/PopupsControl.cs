using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// The calendar's sale popups, one object each ("GO_Limited" … "GO_Patrick", each with "btn_Buy",
/// "btn_Close" and a "Time" countdown) over a shared dimmer. A popup shows while its offer runs
/// and its bundle is unbought; its buy button sells the bundle through the shop, and a granted
/// purchase closes it (a festival bundle every festival popup). Registered as the game's
/// <see cref="ISalePopups"/>.
/// </summary>
public sealed class PopupsControl : Behaviour, ISalePopups
{
    public const float MaskOpacity = 0.6f;

    private static readonly HostSlot<PopupsControl?> InstanceSlot = new();

    public GameObject? GO_Limited;
    public GameObject? GO_Welcome;
    public GameObject? GO_Super;
    public GameObject? GO_Christmas;
    public GameObject? GO_NewYear;
    public GameObject? GO_Easter;
    public GameObject? GO_Patrick;
    public UITopMask? Mask;

    private Action? whenClosed;
    private bool shownBeforeStart;

    public KindofPopups Showing { get; private set; } = KindofPopups.None;

    public static PopupsControl? Instance(GameHost host) => InstanceSlot.In(host) is { IsAlive: true } live ? live : null;

    /// <summary>The store id of the bundle the popup of <paramref name="kind"/> sells; empty for kinds without a popup.</summary>
    public static string ProductOf(KindofPopups kind) => kind switch
    {
        KindofPopups.Limited => "tj_limited",
        KindofPopups.Welcome => "tj_welcome",
        KindofPopups.Super => "tj_super",
        KindofPopups.Christmas or KindofPopups.NewYear or KindofPopups.Easter or KindofPopups.Patrick => "tj_festival",
        _ => string.Empty,
    };

    public GameObject? PopupOf(KindofPopups kind) => kind switch
    {
        KindofPopups.Limited => GO_Limited,
        KindofPopups.Welcome => GO_Welcome,
        KindofPopups.Super => GO_Super,
        KindofPopups.Christmas => GO_Christmas,
        KindofPopups.NewYear => GO_NewYear,
        KindofPopups.Easter => GO_Easter,
        KindofPopups.Patrick => GO_Patrick,
        _ => null,
    };

    public bool ShowPop(KindofPopups kind)
    {
        GameHost host = GameObject.Host;
        if (PopupOf(kind) is not { } popup || !DayCalendar.IsDue(kind, host.Calendar.Now, host.Preferences))
        {
            return false;
        }

        if (Showing != KindofPopups.None && Showing != kind)
        {
            PopupOf(Showing)?.SetActive(false);
        }

        shownBeforeStart = true;
        GameObject.SetActive(true);
        if (Mask is not null)
        {
            Mask.GameObject.SetActive(true);
            Mask.ShowMask(MaskOpacity);
        }

        popup.SetActive(true);
        popup.Transform.SetAsLastSibling();
        Showing = kind;
        return true;
    }

    public void ClosePop(KindofPopups kind)
    {
        Mask?.CloseMask();
        PopupOf(kind)?.SetActive(false);
        if (Showing != kind)
        {
            return;
        }

        Showing = KindofPopups.None;
        Action? closed = whenClosed;
        whenClosed = null;
        closed?.Invoke();
    }

    /// <summary>The day's popup (the first state in the calendar's order) may show now.</summary>
    public bool DayPopupDue
    {
        get
        {
            GameHost host = GameObject.Host;
            KindofPopups kind = DayCalendar.PickPopup(GameContext.For(host).Economy.DayStates);
            return PopupOf(kind) is not null && DayCalendar.IsDue(kind, host.Calendar.Now, host.Preferences);
        }
    }

    public void ShowDayPopup(Action? closed = null)
    {
        KindofPopups kind = DayCalendar.PickPopup(GameContext.For(GameObject.Host).Economy.DayStates);
        if (ShowPop(kind))
        {
            whenClosed = closed;
        }
        else
        {
            closed?.Invoke();
        }
    }

    /// <summary>Buys the bundle of <paramref name="kind"/>; once granted its popup closes (and, for the festival bundle, every festival's).</summary>
    public void Buy(KindofPopups kind)
    {
        string product = ProductOf(kind);
        GameContext.For(GameObject.Host).Economy.Shop.Buy(product, granted =>
        {
            if (!granted || !IsAlive)
            {
                return;
            }

            if (kind == KindofPopups.Welcome && LobbyLeftViewCtl.Instance is { } banners)
            {
                // The welcome pack is sold once: its lobby banner goes too.
                banners.IsRemoveWelcome = true;
            }

            foreach ((KindofPopups other, _) in DayCalendar.PopupOrder)
            {
                if (other != Showing && ProductOf(other) == product)
                {
                    PopupOf(other)?.SetActive(false);
                }
            }

            if (ProductOf(Showing) == product)
            {
                ClosePop(Showing);
            }
        });
    }

    protected override void Awake()
    {
        InstanceSlot.Set(GameObject.Host, this);
        GameContext.For(GameObject.Host).Economy.SalePopups = this;
        foreach ((KindofPopups kind, _) in DayCalendar.PopupOrder)
        {
            if (PopupOf(kind) is not { } popup)
            {
                continue;
            }

            KindofPopups k = kind;
            popup.Transform.Find("btn_Buy")?.GameObject.GetComponent<Button>()?.OnClick.AddListener(() => Buy(k));
            popup.Transform.Find("btn_Close")?.GameObject.GetComponent<Button>()?.OnClick.AddListener(() => ClosePop(k));
        }
    }

    protected override void Start()
    {
        if (shownBeforeStart)
        {
            return;
        }

        Mask?.GameObject.SetActive(false);
        foreach ((KindofPopups kind, _) in DayCalendar.PopupOrder)
        {
            PopupOf(kind)?.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(InstanceSlot.In(GameObject.Host), this))
        {
            InstanceSlot.Set(GameObject.Host, null);
            GameContext.For(GameObject.Host).Economy.SalePopups = new NoSalePopups();
        }
    }
}
