namespace Reelhaven.NLevelCTL;

/// <summary>Replaces the start of a round (reset of the reels, then the first spin).</summary>
public interface IARoundStart
{
    void ARoundStart();
}
