namespace Reelhaven.Core;

/// <summary>One row of the bet table.</summary>
public sealed class BetInfo
{
    public int betID;
    public int betValue;
}
