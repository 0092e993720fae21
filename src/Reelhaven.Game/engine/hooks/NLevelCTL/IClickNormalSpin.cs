namespace Reelhaven.NLevelCTL;

/// <summary>Replaces what the controller does when the player taps the spin button.</summary>
public interface IClickNormalSpin
{
    void ClickNormalSpin();
}
