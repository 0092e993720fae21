namespace Reelhaven.NLevelCTL;

/// <summary>Runs on the auto-spin control (the controller itself does nothing).</summary>
public interface IClickAutoSpin
{
    void ClickAutoSpin();
}
