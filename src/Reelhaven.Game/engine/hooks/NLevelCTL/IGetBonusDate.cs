namespace Reelhaven.NLevelCTL;

/// <summary>Replaces the check for a bonus game.</summary>
public interface IGetBonusDate
{
    void GetBonusDate();
}
