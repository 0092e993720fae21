namespace Reelhaven.NLevelCTL;

/// <summary>Lets a machine lock the bet buttons between rounds while its own feature runs.</summary>
public interface ILevelStateCTL
{
    bool BetButtonActive { get; }
}
