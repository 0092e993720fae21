namespace Reelhaven.MiniGame;

/// <summary>
/// A bonus game that the choice form can start. The frame only ever calls <see cref="StartPlay"/>;
/// the other three belong to each game.
/// </summary>
public interface IMiniGame
{
    void InitGame();

    void ResetGame();

    void StartPlay();

    void GameOver();
}
