/*
 * Lets the player pick an avatar from the UIAUserLogo children of this object. Awake gathers those
 * children into two lists and a lookup by id, then Start wires the close button and hides the
 * picker until ShowLogoChooseForm activates it. Choose stores the picked id first, then refreshes
 * the displays, and both paths end in MarkChosen, which moves the ring.
 */
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>The avatar picker: every avatar of the game; a tap on one makes it the player's at once.</summary>
public sealed class UIUserLogoChoose : Behaviour
{
    private static readonly HostSlot<UIUserLogoChoose?> CurrentSlot = new();
    private static UIUserLogoChoose? current { get => CurrentSlot.Value; set => CurrentSlot.Value = value; }

    public readonly List<UIAUserLogo> allUserLogo = [];
    /// <summary>
    /// Parallel to allUserLogo: the same index is the same avatar, with null where a logo has no
    /// picture.
    /// </summary>
    public readonly List<Sprite?> allPlayerSpi = [];
    public readonly Dictionary<int, UIAUserLogo> allUserLogoDic = [];
    public Button? closeButton;

    /// <summary>The ring around the avatar in use.</summary>
    public RectTransform? selectedMark;

    public static UIUserLogoChoose? instance => current.OnCurrentHost();

    public void ShowLogoChooseForm()
    {
        GameObject.SetActive(true);
        Transform.SetAsLastSibling();
        MarkChosen(PlayerProfile.LogoId(GameObject.Host));
    }

    public void CloseChooseForm() => GameObject.SetActive(false);

    /// <summary>Makes <paramref name="logo"/> the player's avatar everywhere and stores its id.</summary>
    public void Choose(UIAUserLogo logo)
    {
        PlayerProfile.StoreLogoId(GameObject.Host, logo.logoID);
        // The tapped tile's own sprite wins; the profile is asked only when the tile has no
        // picture or no sprite.
        Sprite? sprite = logo.picture?.Sprite ?? PlayerProfile.AvatarSprite(GameObject.Host, logo.logoID);
        if (UIUserInfo.instance is { } info)
        {
            info.userLogoID = logo.logoID;
            info.ChangeLogo(sprite);
        }
        else
        {
            UIInGamePlayerLogo.instance?.UpdateInfo();
            UIPlayerInfoPanel.instance?.UpdateInfo();
        }

        MarkChosen(logo.logoID);
    }

    protected override void Awake()
    {
        current = this;
        foreach (UIAUserLogo logo in GetComponentsInChildren<UIAUserLogo>(includeInactive: true))
        {
            allUserLogo.Add(logo);
            allPlayerSpi.Add(logo.picture?.Sprite);
            // On a duplicate id the first logo keeps the entry, so the ring goes to that one,
            // though both stay in the lists.
            allUserLogoDic.TryAdd(logo.logoID, logo);
        }
    }

    protected override void Start()
    {
        closeButton?.OnClick.AddListener(CloseChooseForm);
        GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this))
        {
            current = null;
        }
    }

    private void MarkChosen(int id)
    {
        // An id without a logo leaves the ring where it was.
        if (selectedMark is not null && allUserLogoDic.TryGetValue(id, out UIAUserLogo? logo))
        {
            selectedMark.Transform.Position = logo.Transform.Position;
        }
    }
}
