namespace Reelhaven.Ui;

/// <summary>
/// Where the in-machine overlay reaches the machine's round and the features around it. Unset,
/// the round, its state, the spin mode and the music come from the scene's own
/// <see cref="LevelComCTL"/>, <see cref="LevelState"/>, <see cref="UISpinButton"/> and
/// <see cref="Sound"/>; the level-up and achievement links do nothing until those
/// parts set them.
/// </summary>
public sealed class OverlayLinks
{
    /// <summary>The round being played (<c>LevelComCTL.instance.aRoundResult</c>).</summary>
    public Func<ARoundResult?>? RoundResult { get; set; }

    /// <summary>Moves the round's state machine on (<c>LevelState.CurStateType</c>).</summary>
    public Action<LevelState.StateType>? SetRoundState { get; set; }

    /// <summary>True while the spin button is in normal (not auto) mode.</summary>
    public Func<bool>? IsNormalSpin { get; set; }

    /// <summary>True in a machine that drives its own free spins (its controller has <c>Level20CTL</c>).</summary>
    public Func<bool>? MachineDrivesFreeSpins { get; set; }

    /// <summary>Counts a won free-spin series (<c>AchiDate.FreeSpinTimes</c> += 1).</summary>
    public Action? CountFreeSpinSeries { get; set; }

    /// <summary>Plays the free-spin music as background (<c>Sound.PlayBg(SoundList.freeSpinBgm)</c>).</summary>
    public Action? PlayFreeSpinMusic { get; set; }

    /// <summary>Opens the level-up reward and then checks unlocks (<c>LevelManager.ReadyOpenLevelUpPanel</c>, <c>UILevelUnlockTip.CheckUnlockLevel</c>).</summary>
    public Action? OpenLevelUpForm { get; set; }

    /// <summary>The scene's build number; the machine scene builder's scene when unset.</summary>
    public Func<int>? SceneIndex { get; set; }

    public void Reset()
    {
        RoundResult = null;
        SetRoundState = null;
        IsNormalSpin = null;
        MachineDrivesFreeSpins = null;
        CountFreeSpinSeries = null;
        PlayFreeSpinMusic = null;
        OpenLevelUpForm = null;
        SceneIndex = null;
    }
}
