namespace Reelhaven.NLevelCTL;

/// <summary>Replaces what follows the landing of the last reel.</summary>
public interface ISpinAnmPlayEnd
{
    void SpinAnmPlayEnd();
}
