namespace Reelhaven.Art;

/// <summary>The signature top symbol of each machine, the picture that tells its story.</summary>
public enum Emblem
{
    Ankh, Clover, Pearl, LuckyCoin, Horseshoe, Dice, Diamond, Strawberry, Snowflake, Compass, Shield,
    Lollipop, Planet, Blossom, Flame, Anchor, Lamp, Emerald, Moon, Heart, Sun, Lightning,
}
