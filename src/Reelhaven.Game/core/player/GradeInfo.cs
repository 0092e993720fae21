namespace Reelhaven.Core;

/// <summary>One row of the grade table: what a level allows and needs.</summary>
public sealed class GradeInfo
{
    public int level;
    public int minBetID;
    public int maxBetID;
    public int expBet;
    public int levelUpNeedExp;
}
