using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// One lobby banner. Left banners (tag "viewGoodsCut") show offers, right ones ("viewLevel") the
/// shop or a machine; a banner whose name is not in its side's list for today removes itself.
/// </summary>
public sealed class OnClickViewItem : Behaviour
{
    public const string LeftTag = "viewGoodsCut";
    public const string RightTag = "viewLevel";

    private static readonly HostSlot<List<string>?> LeftShowGoodsCutSlot = new();
    public static List<string> leftShowGoodsCut => LeftShowGoodsCutSlot.Value ?? (LeftShowGoodsCutSlot.Value = ["RateUs"]);
    private static readonly HostSlot<List<string>?> RightShowLevelSlot = new();
    public static List<string> rightShowLevel => RightShowLevelSlot.Value ?? (RightShowLevelSlot.Value = ["BuyCreditsInShop"]);
    // Held per game as "taps blocked", so that a new game starts with taps allowed.
    private static readonly HostSlot<bool> TapsBlockedSlot = new();
    public static bool isCanClick { get => !TapsBlockedSlot.Value; set => TapsBlockedSlot.Value = !value; }

    public Image? tarImg;
    public Sprite? imgIsRated;
    public AudioClip? effectSound;

    protected override void Awake()
    {
        if (GetComponent<Image>() is { Enabled: true } image)
        {
            tarImg = image;
        }
    }

    protected override void Start()
    {
        bool left = GameObject.Tag == LeftTag && !leftShowGoodsCut.Contains(Name);
        bool right = GameObject.Tag == RightTag && !rightShowLevel.Contains(Name);
        if (left || right)
        {
            Transform.SetParent(null);
            GameObject.Destroy(GameObject);
        }
    }

    /// <summary>The banner was tapped (through the carousel or its own button).</summary>
    public void OnClickItem()
    {
        if (!isCanClick)
        {
            return;
        }

        if (GameObject.Tag == RightTag && GetComponentInChildren<UIALevelIcon>() is { } icon)
        {
            icon.LoadAscene(icon.loadLevel);
            return;
        }

        Sound.instances?.PlayEffect(effectSound, 1f);
        if (GameObject.Tag == RightTag)
        {
            // A right tile without a machine is the shop's.
            ShopSeam.OpenShop(GameObject);
            return;
        }

        if (!OpenOffer(GameContext.For(GameObject.Host), Name))
        {
            Log.Info("lobby: the \"" + Name + "\" banner has nothing to open today");
        }
    }

    /// <summary>Opens what the left banner <paramref name="name"/> offers; false when nothing opened.</summary>
    public static bool OpenOffer(GameContext context, string name)
    {
        if (name == "RateUs")
        {
            return context.Economy.Rating.OpenLocalRateForm() || RatedTileOpensVip(context);
        }

        KindofPopups kind = name switch
        {
            "Christmas" => KindofPopups.Christmas,
            "NewYear" => KindofPopups.NewYear,
            "Welcome" => KindofPopups.Welcome,
            "Super" => KindofPopups.Super,
            "Limit" => KindofPopups.Limited,
            _ => KindofPopups.None,
        };
        return context.Economy.SalePopups.ShowPop(kind);
    }

    // Once the player has rated, the rating tile opens the VIP menu instead of the funnel.
    private static bool RatedTileOpensVip(GameContext context)
    {
        if (!context.Economy.Rating.IsRated || context.Services.Find<Kel.VipMenuControl>() is not { } vip)
        {
            return false;
        }

        vip.UI_OpenVipMenu();
        return true;
    }
}
