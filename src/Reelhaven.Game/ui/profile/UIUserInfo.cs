using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// The lobby's profile badge and the owner of the profile in the lobby: shows the avatar and the
/// name, gives a first-time player a random name (stored at once), and opens the profile panel.
/// </summary>
public sealed class UIUserInfo : Behaviour
{
    private static readonly HostSlot<UIUserInfo?> CurrentSlot = new();
    private static UIUserInfo? current { get => CurrentSlot.Value; set => CurrentSlot.Value = value; }

    public Button? userChooseLogoButton;
    public Image? userLogo;
    public Text? userTitle;
    public Text? userNameText;

    public IReadOnlyList<string> randLastNames = ProfileNames.RandLastNames;
    public IReadOnlyList<string> randFirstNames = ProfileNames.RandFirstNames;
    public static readonly IReadOnlyList<string> randSpecialNames = ProfileNames.RandSpecialNames;

    public int userLogoID = PlayerProfile.DefaultLogoId;
    public string userNameStr = "player";

    public static UIUserInfo? instance => current.OnCurrentHost();

    public int UserLogoID
    {
        get => userLogoID;
        set
        {
            userLogoID = value;
            PlayerProfile.StoreLogoId(GameObject.Host, value);
        }
    }

    public string UserNameStr
    {
        get => userNameStr;
        set
        {
            userNameStr = value;
            PlayerProfile.StoreName(GameObject.Host, value);
            if (userNameText is not null)
            {
                userNameText.Value = value;
            }
        }
    }

    /// <summary>Shows <paramref name="spi"/> as the avatar here, in the profile panel and on the machine's badge.</summary>
    public void ChangeLogo(Sprite? spi)
    {
        if (userLogo is not null)
        {
            userLogo.Sprite = spi;
            userLogo.Color = spi is null ? FormPalette.Purple : Color.White;
        }

        UIInGamePlayerLogo.instance?.UpdateInfo();
        UIPlayerInfoPanel.instance?.UpdateInfo();
    }

    public string GetRandName() => PlayerProfile.GetRandName();

    protected override void Awake() => current = this;

    protected override void Start()
    {
        userLogoID = PlayerProfile.LogoId(GameObject.Host);
        ChangeLogo(PlayerProfile.AvatarSprite(GameObject.Host, userLogoID));
        string stored = PlayerProfile.StoredName(GameObject.Host);
        UserNameStr = stored.Length > 0 ? stored : GetRandName();
        userChooseLogoButton?.OnClick.AddListener(() => UIPlayerInfoPanel.instance?.OpenPlayerInfoPanel());
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this))
        {
            current = null;
        }
    }
}
