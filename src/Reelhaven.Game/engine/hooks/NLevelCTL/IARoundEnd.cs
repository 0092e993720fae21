namespace Reelhaven.NLevelCTL;

/// <summary>Replaces the tail of the round's end (the return to no state).</summary>
public interface IARoundEnd
{
    void ARoundEnd();
}
