using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>One fruit kind of the fruit machine: what a point on it pays per slot, and its picture.</summary>
public sealed class AFruitProb : Behaviour
{
    public FruitType myFruitType = FruitType.one;
    public int winValue;
    public Sprite? fruitSpi;

    public enum FruitType
    {
        lucky = 0,
        one = 1,
        two = 2,
        three = 3,
        four = 4,
        five = 5,
        six = 6,
        seven = 7,
        eight = 8,
    }

    public int myFruitInt => (int)myFruitType;
}
