namespace Reelhaven.NLevelCTL;

/// <summary>Replaces the tail of the bonus game's end (the jackpot check that follows).</summary>
public interface IBonusGameEnd
{
    void BonusGameEnd();
}
