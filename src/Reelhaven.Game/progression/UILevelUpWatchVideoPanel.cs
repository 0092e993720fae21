/*
 * Displays a sum that UILevelUpForm has already paid: the form closes itself, then reaches this
 * panel through the static instance, so closing it changes no credits.
 */
using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven.Progression;

/// <summary>The small panel that confirms the doubled level-up reward after a video.</summary>
public sealed class UILevelUpWatchVideoPanel : Behaviour
{
    private static readonly HostSlot<UILevelUpWatchVideoPanel?> InstanceSlot = new();
    public static UILevelUpWatchVideoPanel? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    public Text? txtCoin;
    public Button? btnClose;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        btnClose?.OnClick.AddListener(CloseLevelUpWatchVideoPanel);
        // Hidden only now, since the object has to be active first for Awake to publish the
        // instance.
        GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // A newer panel may have taken the slot already; its entry must stay.
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    public void OpenLevelUpWatchVideoPanel(int coin)
    {
        if (txtCoin != null)
        {
            txtCoin.Value = coin.ToString("n0", CultureInfo.InvariantCulture);
        }

        GameObject.SetActive(true);
        GameObject.Transform.SetAsLastSibling();
    }

    public void CloseLevelUpWatchVideoPanel() => GameObject.SetActive(false);
}
