using Reelhaven.Platform;

namespace Reelhaven.Progression;

/// <summary>
/// Makes the economy's persistent parts of a game, once: the VIP ranks, the day states, the inbox
/// and the interface manager on "Kel", the coin shop beside them, and the game's own store in place
/// of a phone's when the host has none. The start scene calls it, and so does unattended play,
/// which starts without one.
/// </summary>
public static class EconomySetup
{
    public static void Install(GameHost host)
    {
        Kel.VIP_Manager vip = Kel.VIP_Manager.Instance(host);
        KelBuilder.Build(host);
        InstallShop(host, vip.GameObject);
        if (vip.GetComponentInChildren<Kel.VipMenuControl>(includeInactive: true) is null)
        {
            Kel.VipTemplate.BuildMenu(vip.Transform);
            Kel.VipTemplate.BuildPopup(vip.Transform);
        }
    }

    private static void InstallShop(GameHost host, GameObject holder)
    {
        if (GameContext.For(host).Economy.Shop is CoinShop { IsAlive: true })
        {
            return;
        }

        CoinShop shop = holder.AddComponent<CoinShop>();
        PurchaseConfirmBox confirm = ShopTemplate.BuildConfirmation(holder.Transform);
        shop.form = ShopTemplate.Build(holder.Transform, shop);
        shop.confirmation = confirm;
        if (!host.Services.Purchases.IsAvailable)
        {
            host.Services.Use(new LocalPurchases(host.Preferences, confirm));
        }
    }
}
