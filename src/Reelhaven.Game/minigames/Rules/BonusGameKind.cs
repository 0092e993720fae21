using System.Collections.Immutable;
namespace Reelhaven.BonusGames;

/// <summary>The bonus games a round with three or more Bonus symbols can open.</summary>
public enum BonusGameKind
{
    Chests = 0,
    FruitMachine = 1,
    CoinTapping = 2,
    Cups = 3,
    FlipCoin = 4,
    Ships = 5,
}

/// <summary>Which games each button of the bonus choice starts, in the order the choice lists them.</summary>
public static class BonusGameLists
{
    /// <summary>The quick bonus: the chests, which close the choice themselves.</summary>
    public static readonly ImmutableArray<BonusGameKind> Quick = [BonusGameKind.Chests];

    /// <summary>The classical bonus: every game that ends in the result form.</summary>
    public static readonly ImmutableArray<BonusGameKind> Classical =
        [BonusGameKind.FruitMachine, BonusGameKind.CoinTapping, BonusGameKind.Cups, BonusGameKind.FlipCoin, BonusGameKind.Ships];

    /// <summary>Every kind, quick list first.</summary>
    public static readonly ImmutableArray<BonusGameKind> All = [.. Quick, .. Classical];
}
