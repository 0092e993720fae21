using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// The rating forms: the lobby's two-step funnel (stars, then the store step) and the one-step
/// prompt after the level-ups that ask for a rating. There is no app store on the desktop: the
/// store step thanks the player and records the rating here; no link is opened. Each thanks pays
/// once, booked as the rating's. Registered as the game's <see cref="IRating"/>.
/// </summary>
public sealed class RateApp : Behaviour, IRating
{
    /// <summary>1 once the player rated.</summary>
    public const string IsRatedKey = "IsRated";

    /// <summary>1 once the stars step paid its thanks.</summary>
    public const string LocalRewardKey = "RateLocalRewardPaid";

    public const float ChangeImgDelay = 5f;

    /// <summary>The rating tile's picture once the player rated.</summary>
    public const string RatedTileArt = "Icons/Banner/RateUsRated";

    public int rateStarNum;
    public int localReward = 10000;
    public int googlePlayReward = 30000;

    public GameObject? funnel;
    public GameObject? localRateForm;
    public GameObject? subForm;
    public GameObject? rateUsNow;
    public Button[] rateStars = [];
    public Button? submitButton;
    public Button? noThanks;
    public Button? declineButton;
    public Button? rateInGooglePlayButton;
    public Button? rateUsNowButton;
    public Button? rateUsNowClose;
    public Text? localRateRewardText;
    public Text? googlePlayRateRewardText;
    public Text? rateUsNowRewardText;
    public UITopMask? mask;

    private bool shownBeforeStart;

    public bool IsRated
    {
        get => GameObject.Host.Preferences.GetInt(IsRatedKey, 0) == 1;
        private set => GameObject.Host.Preferences.SetInt(IsRatedKey, value ? 1 : 0);
    }

    /// <summary>A rating form is on screen.</summary>
    public bool IsOpen => funnel is { ActiveSelf: true } || rateUsNow is { ActiveSelf: true };

    public static RateApp? Of(GameHost host) => GameContext.For(host).Economy.Rating as RateApp;

    public bool OpenLocalRateForm()
    {
        if (IsRated)
        {
            return false;
        }

        shownBeforeStart = true;
        ShowMask();
        funnel?.SetActive(true);
        localRateForm?.SetActive(true);
        subForm?.SetActive(false);
        Set(localRateRewardText, localReward.ToString("N0", CultureInfo.InvariantCulture) + " Credits");
        RateStarsNum(0);
        return true;
    }

    public void OpenRateUsNow()
    {
        if (IsRated || rateUsNow is null)
        {
            return;
        }

        shownBeforeStart = true;
        ShowMask();
        Set(rateUsNowRewardText, googlePlayReward.ToString("N0", CultureInfo.InvariantCulture) + " Credits");
        rateUsNow.SetActive(true);
    }

    /// <summary>The first <paramref name="num"/> stars light up; any number lets the player submit.</summary>
    public void RateStarsNum(int num)
    {
        rateStarNum = num;
        for (int i = 0; i < rateStars.Length; i++)
        {
            if (rateStars[i].GetComponent<Image>() is { } star)
            {
                star.Color = i < num ? FormPalette.Gold : new Color(0.4f, 0.4f, 0.45f);
            }
        }

        if (submitButton is not null)
        {
            submitButton.Interactable = num > 0;
        }
    }

    /// <summary>Submit: the stars are kept, their thanks paid once, and the store step follows whatever the stars.</summary>
    public void Submit()
    {
        if (rateStarNum <= 0)
        {
            return;
        }

        IPreferences prefs = GameObject.Host.Preferences;
        if (prefs.GetInt(LocalRewardKey, 0) == 0)
        {
            prefs.SetInt(LocalRewardKey, 1);
            Pay(localReward);
        }

        localRateForm?.SetActive(false);
        subForm?.SetActive(true);
        Set(googlePlayRateRewardText, googlePlayReward.ToString("N0", CultureInfo.InvariantCulture) + " Credits");
    }

    /// <summary>The store step: recorded here as rated, thanked once; the tile shows its rated picture after a moment.</summary>
    public void RateInStore()
    {
        bool first = !IsRated;
        IsRated = true;
        if (first)
        {
            Pay(googlePlayReward);
        }

        Close();
        Invoke(nameof(ChangeTile), ChangeImgDelay);
    }

    public void Close()
    {
        funnel?.SetActive(false);
        rateUsNow?.SetActive(false);
        mask?.CloseMask();
    }

    protected override void Awake()
    {
        GameContext.For(GameObject.Host).Economy.Rating = this;
        for (int i = 0; i < rateStars.Length; i++)
        {
            int stars = i + 1;
            rateStars[i].OnClick.AddListener(() => RateStarsNum(stars));
        }

        submitButton?.OnClick.AddListener(Submit);
        noThanks?.OnClick.AddListener(Close);
        declineButton?.OnClick.AddListener(Close);
        rateInGooglePlayButton?.OnClick.AddListener(RateInStore);
        rateUsNowButton?.OnClick.AddListener(RateInStore);
        rateUsNowClose?.OnClick.AddListener(Close);
    }

    protected override void Start()
    {
        if (!shownBeforeStart)
        {
            Close();
        }

        if (IsRated)
        {
            Invoke(nameof(ChangeTile), 0.1f);
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(GameContext.For(GameObject.Host).Economy.Rating, this))
        {
            GameContext.For(GameObject.Host).Economy.Rating = new NoRating();
        }
    }

    // The lobby's rating tile, once rated, shows its thanks.
    private void ChangeTile()
    {
        if (LobbyLeftViewCtl.Instance?.circleScrollView?.Transform.Find("RateUs")?.GameObject.GetComponent<OnClickViewItem>() is { tarImg: { } image }
            && UiKit.Art(image.GameObject.Host, RatedTileArt) is { } rated)
        {
            image.Sprite = rated;
        }
    }

    private void ShowMask()
    {
        if (mask is not null)
        {
            mask.GameObject.SetActive(true);
            mask.ShowMask(0.6f);
        }
    }

    private void Pay(int credits)
    {
        if (GameContext.For(GameObject.Host).Date is { } date && credits > 0)
        {
            date.BookCredits(credits, CreditSource.Rating);
        }
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }
}
