namespace Reelhaven.MiniGame;

/// <summary>The double-up card game of a machine as the overlay's DOUBLE UP button reaches it.</summary>
public interface IDoubleUp
{
    /// <summary>Stakes <paramref name="credits"/> (the round's win) on the cards.</summary>
    void StartGame(long credits);
}

/// <summary>A scene without the card game: the win is simply kept.</summary>
public sealed class NoDoubleUp : IDoubleUp
{
    public void StartGame(long credits) => Platform.Log.Info("no double-up in this scene: the win of " + credits + " is kept");
}
