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

    /// <summary>What a banner tap opens, by banner name; later parts plug the shop, rating and popups in.</summary>
    private static readonly HostSlot<Func<string, bool>?> OpenOfferSlot = new();
    public static Func<string, bool>? openOffer { get => OpenOfferSlot.Value; set => OpenOfferSlot.Value = value; }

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

        if (openOffer?.Invoke(Name) != true)
        {
            Log.Info("lobby: the \"" + Name + "\" banner has nothing to open yet");
        }
    }
}
