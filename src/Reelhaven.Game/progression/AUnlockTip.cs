using Reelhaven.Platform;

namespace Reelhaven.Progression;

/// <summary>One tip of the unlock tip form: the machine, the player level it belongs to, its picture.</summary>
public sealed class AUnlockTip : Behaviour
{
    public GameEnums.SceneIndex unLockScene = GameEnums.SceneIndex.Level01;
    public int unLcokLevel;
    public Sprite? unLockSpi;
}
