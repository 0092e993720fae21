namespace Reelhaven.NLevelCTL;

/// <summary>Replaces what follows the spin's win presentation.</summary>
public interface ISpinWinAnmPlayEnd
{
    void SpinWinAnmPlayEnd();
}
