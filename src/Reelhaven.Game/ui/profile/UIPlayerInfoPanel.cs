/*
 * Runs the profile panel: Awake registers it as the current instance, Start wires its buttons, and
 * opening or closing it switches the panel, its dimmer and the timed hint together. UpdateInfo
 * refills the widgets from the lobby badge, the stored profile and the game's credits; it runs at
 * start, at each opening and whenever UIUserInfo.ChangeLogo changes the avatar.
 */
using System.Collections;
using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// The profile panel: the avatar (a tap opens the picker), the name (with the rename button), the
/// credits and the VIP rank. A hint bubble points at the avatar two seconds after it opens.
/// </summary>
public sealed class UIPlayerInfoPanel : Behaviour
{
    public const float HintDelay = 2f;
    public const float HintShown = 4f;

    private static readonly HostSlot<UIPlayerInfoPanel?> CurrentSlot = new();
    private static UIPlayerInfoPanel? current { get => CurrentSlot.Value; set => CurrentSlot.Value = value; }

    public Image? playerLogo;
    public Text? vipLevel;
    public Text? playerName;
    public Text? playerCredits;
    public GameObject? imgTip;
    public UITopMask? mask;
    public Button? closeButton;
    public Button? renameButton;

    private Routine? hint;
    /// <summary>
    /// Set by the first opening and never cleared; it keeps Start from hiding a panel that was
    /// opened before Start ran.
    /// </summary>
    private bool opened;

    public static UIPlayerInfoPanel? instance => current.OnCurrentHost();

    public void OpenPlayerInfoPanel()
    {
        if (mask is not null)
        {
            mask.GameObject.SetActive(true);
            mask.ShowMask(0.6f);
        }

        opened = true;
        GameObject.SetActive(true);
        UpdateInfo();
        UserChangeNameForm.instance?.CloseChangeNameFrom();
        // A routine left from an earlier opening would otherwise hide the new bubble too soon.
        StopRoutine(hint);
        hint = StartRoutine(Hint());
    }

    public void ClosePlayerInfoPanel()
    {
        StopRoutine(hint);
        // Stopping the routine skips its last step, so the bubble has to be hidden here.
        imgTip?.SetActive(false);
        GameObject.SetActive(false);
        mask?.CloseMask();
    }

    public void UpdateInfo()
    {
        int id = PlayerProfile.LogoId(GameObject.Host);
        if (playerLogo is not null)
        {
            // The lobby badge's picture wins over the stored avatar; with neither, the purple tint
            // stands in for the missing sprite.
            playerLogo.Sprite = UIUserInfo.instance?.userLogo?.Sprite ?? PlayerProfile.AvatarSprite(GameObject.Host, id);
            playerLogo.Color = playerLogo.Sprite is null ? FormPalette.Purple : Color.White;
        }

        if (playerName is not null)
        {
            playerName.Value = UIUserInfo.instance?.UserNameStr ?? PlayerProfile.DisplayName(GameObject.Host);
        }

        if (playerCredits is not null)
        {
            playerCredits.Value = (GameDate.gameDate?.TotalCredits ?? 0).ToString(CultureInfo.InvariantCulture);
        }

        if (vipLevel is not null)
        {
            vipLevel.Value = PlayerProfile.VipText(GameObject.Host);
        }
    }

    protected override void Awake() => current = this;

    protected override void Start()
    {
        closeButton?.OnClick.AddListener(ClosePlayerInfoPanel);
        // The form is looked up at the tap, so it need not exist yet when this panel starts.
        renameButton?.OnClick.AddListener(() => UserChangeNameForm.instance?.OpenChangeNameFrom());
        playerLogo?.GetComponent<Button>()?.OnClick.AddListener(() => UIUserLogoChoose.instance?.ShowLogoChooseForm());
        UpdateInfo();
        if (!opened)
        {
            GameObject.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        // A newer panel may have registered itself since; only the registered one clears the slot.
        if (ReferenceEquals(current, this))
        {
            current = null;
        }
    }

    /// <summary>
    /// The bubble is visible from 2 to 6 seconds after opening, unless the panel closes or reopens
    /// first.
    /// </summary>
    private IEnumerator Hint()
    {
        imgTip?.SetActive(false);
        yield return Wait.Seconds(HintDelay);
        imgTip?.SetActive(true);
        yield return Wait.Seconds(HintShown);
        imgTip?.SetActive(false);
    }
}
