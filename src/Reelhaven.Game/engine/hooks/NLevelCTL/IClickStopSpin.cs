namespace Reelhaven.NLevelCTL;

/// <summary>Runs on the stop control (the controller itself does nothing).</summary>
public interface IClickStopSpin
{
    void ClickStopSpin();
}
