namespace Reelhaven.Progression;

// While it lives, the level manager is its game's machine registry for the player data.
public sealed partial class LevelManager : ILevelUnlocks
{
    bool ILevelUnlocks.HasLockedMachines => HasLockedMachines();

    void ILevelUnlocks.NeedUnlockLevel() => NeedUnlockLevel();
}
