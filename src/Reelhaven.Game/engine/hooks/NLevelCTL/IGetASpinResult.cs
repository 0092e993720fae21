namespace Reelhaven.NLevelCTL;

/// <summary>Replaces reading the landed spin.</summary>
public interface IGetASpinResult
{
    void GetASpinResult();
}
