namespace Reelhaven.Game.Tests.Progression;

/// <summary>A shop that only counts what it is asked.</summary>
internal sealed class CountingShop : IShop
{
    public int Opened { get; private set; }

    public List<long> Stakes { get; } = [];

    public void Open() => Opened++;

    public void OpenForStake(long stake)
    {
        Opened++;
        Stakes.Add(stake);
    }

    public void Buy(GameEnums.ProductsID product, Action<bool>? done = null) => done?.Invoke(false);
}
