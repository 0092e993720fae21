namespace Reelhaven.NLevelCTL;

/// <summary>Replaces the end of a spin.</summary>
public interface IASpinEnd
{
    void ASpinEnd();
}
