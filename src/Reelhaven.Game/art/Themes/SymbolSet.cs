namespace Reelhaven.Art;

/// <summary>How the pictures of the paying kinds One..Ten are chosen for a machine.</summary>
public enum SymbolSet
{
    /// <summary>Cherry, lemon, orange, plum, grapes, melon, bell, bar, seven, diamond.</summary>
    Fruits,

    /// <summary>Card ranks 9, 10, J, Q, K, A, then star, bell, seven and crown.</summary>
    Royals,
}
