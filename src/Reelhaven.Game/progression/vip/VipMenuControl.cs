using Reelhaven.Platform;

namespace Reelhaven.Kel;

/// <summary>The VIP menu: the player's bar and the benefits of the rank. Opening it closes the shop or the player panel first.</summary>
public sealed class VipMenuControl : Behaviour
{
    private static readonly HostSlot<VipMenuControl?> InstanceSlot = new();

    public static VipMenuControl? _instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    public GameObject? menu;
    public UITopMask? mask;

    public bool IsOpen => menu is { ActiveSelf: true };

    public void UI_OpenVipMenu()
    {
        IShop shop = GameContext.For(GameObject.Host).Economy.Shop;
        if (shop.IsOpen)
        {
            shop.Close();
        }
        else if (UIPlayerInfoPanel.instance is { GameObject.ActiveSelf: true } info)
        {
            info.ClosePlayerInfoPanel();
        }

        if (mask is not null)
        {
            mask.GameObject.SetActive(true);
            mask.ShowMask(0.5f);
        }

        menu?.SetActive(true);
        Transform.Parent?.SetAsLastSibling();
    }

    public void UI_CloseVipMenu()
    {
        mask?.CloseMask();
        menu?.SetActive(false);
    }

    /// <summary>The menu of the game <paramref name="from"/> belongs to, if it has one.</summary>
    public static VipMenuControl? Of(GameObject from) => GameContext.For(from.Host).Services.Find<VipMenuControl>();

    protected override void Awake()
    {
        _instance = this;
        GameContext.For(GameObject.Host).Services.Add(this);
    }

    protected override void OnDestroy()
    {
        GameContext.For(GameObject.Host).Services.Remove(this);
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }
    }
}
