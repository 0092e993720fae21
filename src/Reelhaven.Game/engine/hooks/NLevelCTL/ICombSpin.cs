namespace Reelhaven.NLevelCTL;

/// <summary>Replaces the combination step: the controller calls CombSpin; CombSpinEnd ends the cascade.</summary>
public interface ICombSpin
{
    void CombSpin();

    void CombSpinEnd();
}
