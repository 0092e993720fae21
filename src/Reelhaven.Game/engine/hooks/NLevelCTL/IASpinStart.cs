namespace Reelhaven.NLevelCTL;

/// <summary>Replaces the draw and evaluation of a spin (after the spin counters have moved).</summary>
public interface IASpinStart
{
    void ASpinStart();
}
