using Reelhaven.Core;
using Reelhaven.Platform;

namespace Reelhaven.Progression;

/// <summary>
/// The coin shop as other parts reach it: the credits display, the lobby's shop tile, the
/// round when the credits do not cover the bet, the sale popups and the piggy bank's form.
/// </summary>
public interface IShop
{
    /// <summary>Opens the shop form.</summary>
    void Open();

    /// <summary>
    /// Buys <paramref name="product"/> through the purchase service, grants it when bought and
    /// calls <paramref name="done"/> with whether it was granted.
    /// </summary>
    void Buy(GameEnums.ProductsID product, Action<bool>? done = null);

    /// <summary>Buys a product by its store id (the offer bundles "tj_…" have no enumeration member).</summary>
    void Buy(string productId, Action<bool>? done = null)
    {
        if (Enum.TryParse(productId, out GameEnums.ProductsID product) && Enum.IsDefined(product) && product != GameEnums.ProductsID.none)
        {
            Buy(product, done);
            return;
        }

        Log.Info("the shop does not sell " + productId);
        done?.Invoke(false);
    }

    /// <summary>Opens the shop because the credits do not cover a stake of <paramref name="stake"/>.</summary>
    void OpenForStake(long stake) => Open();

    /// <summary>The shop form is on screen.</summary>
    bool IsOpen => false;

    /// <summary>Closes the shop form if it is open.</summary>
    void Close()
    {
    }
}

/// <summary>The shop of a game that sells nothing: opening it tells the player so.</summary>
public sealed class ClosedShop : IShop
{
    public void Open() => Log.Info("the shop is closed in this game");

    public void Buy(GameEnums.ProductsID product, Action<bool>? done = null)
    {
        Log.Info("the shop is closed in this game: " + product + " is not sold");
        done?.Invoke(false);
    }
}
