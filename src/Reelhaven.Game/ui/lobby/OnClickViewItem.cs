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

    public static readonly List<string> leftShowGoodsCut = ["RateUs"];
    public static readonly List<string> rightShowLevel = ["BuyCreditsInShop"];
    public static bool isCanClick = true;

    public Image? tarImg;
    public Sprite? imgIsRated;
    public AudioClip? effectSound;

    /// <summary>What a banner tap opens, by banner name; later parts plug the shop, rating and popups in.</summary>
    public static Func<string, bool>? openOffer;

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
        if (openOffer?.Invoke(Name) != true)
        {
            Log.Info("lobby: the \"" + Name + "\" banner has nothing to open yet");
        }
    }
}
