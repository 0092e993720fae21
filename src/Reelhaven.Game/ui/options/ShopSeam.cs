using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// Where a buy-credits button goes: the shop once the game has one, until then a short notice
/// that it is coming, so the button never does nothing.
/// </summary>
public static class ShopSeam
{
    public const string ComingSoonText = "The shop is coming soon!";

    public static void OpenShop()
    {
        if (GameContext.Current.Round.openShop is { } open)
        {
            open();
            return;
        }

        Log.Info("the shop is not in this build yet: telling the player");
        ShopNotice.instance?.Show(ComingSoonText);
    }
}
