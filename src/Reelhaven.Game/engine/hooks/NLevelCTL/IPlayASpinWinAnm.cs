namespace Reelhaven.NLevelCTL;

/// <summary>Replaces paying and presenting the spin's line win.</summary>
public interface IPlayASpinWinAnm
{
    void PlayASpinWinAnm();
}
