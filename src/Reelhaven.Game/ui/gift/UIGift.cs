using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// The lobby's gift: its button opens the gift form, which holds a one-time present of credits
/// from the house. COLLECT pays it once (booked as a gift), remembered in the store, and the button
/// goes; the close button puts the form away and leaves the gift for later. While the form is up
/// the game's <c>IsGiftShow</c> flag is set.
/// </summary>
public sealed class UIGift : Behaviour
{
    /// <summary>1 once the player collected the gift.</summary>
    public const string CollectedKey = "GiftCollected";

    /// <summary>Credits the gift holds.</summary>
    public const int GiftCredits = 10000;

    private static readonly HostSlot<UIGift?> LiveSlot = new();

    public GameObject? giftForm;
    public Button? giftButton;
    public Button? collectButton;
    public Button? closeButton;
    public Text? rewardText;
    public UITopMask? mask;

    /// <summary>The gift was collected (it is never given twice).</summary>
    public bool IsCollected => GameObject.Host.Preferences.GetInt(CollectedKey, 0) == 1;

    public bool IsOpen => giftForm is { ActiveInHierarchy: true };

    /// <summary>The lobby's gift of <paramref name="host"/>, while a lobby is up.</summary>
    public static UIGift? Of(GameHost host) => LiveSlot.In(host) is { IsAlive: true } gift ? gift : null;

    public void ShowGiftForm()
    {
        if (IsCollected || giftForm is null)
        {
            return;
        }

        if (rewardText is not null)
        {
            rewardText.Value = GiftCredits.ToString("N0", CultureInfo.InvariantCulture) + " Credits";
        }

        if (mask is not null)
        {
            mask.GameObject.SetActive(true);
            mask.ShowMask(0.6f);
        }

        giftForm.SetActive(true);
        SetFlag(true);
    }

    public void CloseGiftForm()
    {
        giftForm?.SetActive(false);
        mask?.CloseMask();
        SetFlag(false);
    }

    /// <summary>COLLECT: the gift is paid once and marked as given before anything else can happen; the form and the button go.</summary>
    public void CollectGift()
    {
        if (!IsCollected && GameContext.For(GameObject.Host).Date is { } date)
        {
            GameObject.Host.Preferences.SetInt(CollectedKey, 1);
            date.BookCredits(GiftCredits, CreditSource.Gift);
        }

        CloseGiftForm();
        giftButton?.GameObject.SetActive(false);
    }

    protected override void Awake()
    {
        LiveSlot.Set(GameObject.Host, this);
        giftButton?.OnClick.AddListener(ShowGiftForm);
        collectButton?.OnClick.AddListener(CollectGift);
        closeButton?.OnClick.AddListener(CloseGiftForm);
    }

    protected override void Start()
    {
        giftForm?.SetActive(false);
        mask?.CloseMask();
        giftButton?.GameObject.SetActive(!IsCollected);
    }

    protected override void OnDestroy()
    {
        // A lobby left with the form open leaves no flag behind it.
        if (IsOpen)
        {
            SetFlag(false);
        }

        if (ReferenceEquals(LiveSlot.In(GameObject.Host), this))
        {
            LiveSlot.Set(GameObject.Host, null);
        }
    }

    private void SetFlag(bool shown)
    {
        if (GameState.Of(GameObject.Host) is { } state)
        {
            state.IsGiftShow = shown;
        }
    }
}
