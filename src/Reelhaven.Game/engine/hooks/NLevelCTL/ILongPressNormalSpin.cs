namespace Reelhaven.NLevelCTL;

/// <summary>Runs when the player holds the spin button (the controller itself does nothing).</summary>
public interface ILongPressNormalSpin
{
    void LongPressNormalSpin();
}
