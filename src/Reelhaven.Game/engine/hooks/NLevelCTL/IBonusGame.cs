namespace Reelhaven.NLevelCTL;

/// <summary>Replaces opening the bonus game: the controller calls ReadyBonusGame.</summary>
public interface IBonusGame
{
    void ReadyBonusGame();

    void StartBonusGame();
}
