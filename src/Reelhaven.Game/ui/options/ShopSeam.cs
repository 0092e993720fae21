using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// Where a buy-credits button goes: the game's coin shop, or in a game without one (a lone
/// scene, a test) a short notice, so the button never does nothing.
/// </summary>
public static class ShopSeam
{
    public const string ComingSoonText = "The shop is coming soon!";

    /// <summary>Opens the shop of the game <paramref name="from"/> belongs to.</summary>
    public static void OpenShop(GameObject from)
    {
        IShop shop = GameContext.For(from.Host).Economy.Shop;
        if (shop is not ClosedShop)
        {
            shop.Open();
            return;
        }

        Log.Info("this game has no shop: telling the player");
        ShopNotice.instance?.Show(ComingSoonText);
    }
}
