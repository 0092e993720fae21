namespace Reelhaven.Engine;

/// <summary>
/// What the spin rules remember of one player between spins and machines: the rules' own random
/// stream, the losing streak, the last spin's win, the one-off first big win and the round
/// diagnostics' counters. The game's player data holds one; every simulated player holds its own,
/// so players never share a draw or a streak.
/// </summary>
public sealed class PlayerRuleState
{
    public PlayerRuleState(int seed)
    {
        Random = SlotRandom.FromSeed(seed);
    }

    /// <summary>
    /// The stream every rule draws from (the draw, the steering, the machines' features). What is
    /// only shown (scrolling pictures, particles) draws from the game's random source instead, so
    /// the presentation never changes what is won.
    /// </summary>
    public SlotRandom Random { get; }

    /// <summary>Consecutive evaluated spins without a winning line.</summary>
    public int faceBlackCounter;

    /// <summary>The last evaluated spin had a winning line.</summary>
    public bool isLastWin;

    /// <summary>The first-big-win narrowing has been used.</summary>
    public bool isFirstBigWin;

    /// <summary>Half of every win-grade check with a spin win; a winning spin adds 1.</summary>
    public float winCounter;

    public float winCounterBig;

    /// <summary>A fresh player: the stream reseeded, every streak and counter back to its start.</summary>
    public void Restart(int seed)
    {
        Random.Reseed(seed);
        faceBlackCounter = 0;
        isLastWin = false;
        isFirstBigWin = false;
        winCounter = 0f;
        winCounterBig = 0f;
    }
}
