namespace Reelhaven.Core;

/// <summary>Shows the player a short message in the window (the notice over every scene).</summary>
public interface IPlayerNotice
{
    void Show(string message);
}

/// <summary>Outside a window (the start scene not built: unattended play, the simulator) nobody reads a notice.</summary>
public sealed class NoPlayerNotice : IPlayerNotice
{
    public void Show(string message)
    {
    }
}

/// <summary>The machine registry as the player data asks it on every fourth level.</summary>
public interface ILevelUnlocks
{
    /// <summary>True while machines are still locked.</summary>
    bool HasLockedMachines { get; }

    /// <summary>A level-up has earned a machine.</summary>
    void NeedUnlockLevel();
}

/// <summary>Without the machine registry (the start scene, the spin simulator) no machine is waiting.</summary>
public sealed class NoLevelUnlocks : ILevelUnlocks
{
    public bool HasLockedMachines => false;

    public void NeedUnlockLevel()
    {
    }
}

/// <summary>Whether a paid win gets the big-win voice, and the music it ducks.</summary>
public interface IBigWinVoice
{
    /// <summary>True when the round is a big win with no free spins left.</summary>
    bool IsBigWinVoiceDue { get; }
}

/// <summary>Without a machine round nothing is said.</summary>
public sealed class NoBigWinVoice : IBigWinVoice
{
    public bool IsBigWinVoiceDue => false;
}

/// <summary>The background music's volume, moved by an amount (the big-win voice ducks it).</summary>
public interface IMusicDucking
{
    void ChangeMusicVolume(float delta);
}

/// <summary>Without a sound player there is no music to duck.</summary>
public sealed class NoMusicDucking : IMusicDucking
{
    public void ChangeMusicVolume(float delta)
    {
    }
}

/// <summary>The spin button, as the developer's D key presses it.</summary>
public interface ISpinButton
{
    void ClickSpin();
}

/// <summary>Without a spin button the key does nothing.</summary>
public sealed class NoSpinButton : ISpinButton
{
    public void ClickSpin()
    {
    }
}
