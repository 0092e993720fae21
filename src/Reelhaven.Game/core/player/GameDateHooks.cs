namespace Reelhaven.Core;

/// <summary>
/// The player data's calls into the parts that sit on top of it. Each part plugs in its side when
/// it exists; with nothing plugged in (the start scene, the spin simulator) the player data keeps
/// its own numbers and skips the presentation.
/// </summary>
public sealed class GameDateHooks
{
    /// <summary>Machine registry: are machines still locked? (asked on every fourth level)</summary>
    public Func<bool>? hasLockedMachines;

    /// <summary>Machine registry: a level-up has earned a machine.</summary>
    public Action? needUnlockLevel;

    /// <summary>Machine controller and spin button: is the round a big win with no free spins left?</summary>
    public Func<bool>? isBigWinVoiceDue;

    /// <summary>Moves the background music's volume by the given amount (the big-win voice ducks it).</summary>
    public Action<float>? changeMusicVolume;

    /// <summary>Shows the player a short message in the window (the notice over every scene); null outside a window.</summary>
    public Action<string>? showNotice;

    /// <summary>Told of every win paid outside the reels (jackpots, bonus games), after the credits moved; a book-keeper listens.</summary>
    public Action<long>? winningCreditsPaid;

    /// <summary>The spin button's click, for the developer key.</summary>
    public Action? clickSpinButton;
}
