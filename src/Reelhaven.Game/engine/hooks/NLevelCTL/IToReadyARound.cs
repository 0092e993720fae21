namespace Reelhaven.NLevelCTL;

/// <summary>Replaces the check of the stake before a round.</summary>
public interface IToReadyARound
{
    void ToReadyARound();
}
