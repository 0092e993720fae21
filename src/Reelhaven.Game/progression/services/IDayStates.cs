namespace Reelhaven.Progression;

/// <summary>
/// What the calendar makes of today (holidays, sale days, the welcome weeks), computed once per
/// run by the game's time manager and read by the lobby's banners, the sale popups and the shop.
/// </summary>
public interface IDayStates
{
    /// <summary>The names of today's states.</summary>
    IReadOnlyList<string> States { get; }

    /// <summary>The shop's sale type now, as the shop numbers them: 0 a normal day, 1 a happy hour (three times the credits), 2 an all-day sale (twice).</summary>
    int ShopSaleType { get; }

    /// <summary>Whether <paramref name="state"/> is one of today's.</summary>
    bool Has(TimeState state);
}

/// <summary>The day of a game with no calendar of sales: a normal day, no states.</summary>
public sealed class OrdinaryDay : IDayStates
{
    public IReadOnlyList<string> States => [];

    public int ShopSaleType => 0;

    public bool Has(TimeState state) => false;
}
