namespace Reelhaven.NLevelCTL;

/// <summary>Replaces showing the landed spin before its win is presented.</summary>
public interface IShowASpinResult
{
    void ShowASpinResult();
}
