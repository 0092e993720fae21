namespace Reelhaven.NLevelCTL;

/// <summary>Runs on the free-spin control (the controller itself does nothing).</summary>
public interface IClickFreeSpin
{
    void ClickFreeSpin();
}
