namespace Reelhaven.Engine;

/// <summary>The double-up's buttons, as the round driver takes them at its double-up points.</summary>
public enum DoubleUpAnswer
{
    /// <summary>The win is kept: no double-up.</summary>
    Collect,

    /// <summary>DOUBLE UP: the win is staked on the cards.</summary>
    Double,

    Black,
    Red,
    Spade,
    Heart,
    Club,
    Diamond,

    /// <summary>TAKE WIN: the amount at stake is kept (after a loss, the one more chance is declined).</summary>
    Take,

    /// <summary>After a loss: the one more chance was bought, the lost stake is at stake again.</summary>
    OneMoreChance,
}
