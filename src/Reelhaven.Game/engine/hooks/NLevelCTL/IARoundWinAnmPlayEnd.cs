namespace Reelhaven.NLevelCTL;

/// <summary>Replaces what follows the round's win presentation.</summary>
public interface IARoundWinAnmPlayEnd
{
    void ARoundWinANmPlayEnd();
}
