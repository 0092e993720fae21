using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// What the in-machine overlay asks of the round and the features around it. Each game has one
/// (<see cref="GameContext.OverlayRound"/>): by default its scene's own round, state, spin button,
/// music and level-up form (<see cref="SceneOverlayRound"/>); a test or a scene that plays the
/// round its own way puts its own in place.
/// </summary>
public interface IOverlayRound
{
    /// <summary>The round being played, or null between rounds.</summary>
    ARoundResult? RoundResult { get; }

    /// <summary>True while the spin button is in normal (not auto) mode.</summary>
    bool IsNormalSpin { get; }

    /// <summary>True in a machine that drives its own free spins (its controller has <c>Level20CTL</c>).</summary>
    bool MachineDrivesFreeSpins { get; }

    /// <summary>The scene's build number.</summary>
    int SceneIndex { get; }

    /// <summary>Moves the round's state machine on.</summary>
    void SetRoundState(LevelState.StateType state);

    /// <summary>Counts a won free-spin series.</summary>
    void CountFreeSpinSeries();

    /// <summary>Plays the free-spin music as background.</summary>
    void PlayFreeSpinMusic();

    /// <summary>Opens the level-up reward (and then checks unlocks), when the game has its form.</summary>
    void OpenLevelUpForm();
}

/// <summary>The overlay's round as a machine scene of <paramref name="host"/> plays it.</summary>
public sealed class SceneOverlayRound(GameHost host) : IOverlayRound
{
    public ARoundResult? RoundResult => LevelComCTL.instance?.aRoundResult;

    public bool IsNormalSpin => UISpinButton.instance is not { } button || button.curSpinType == UISpinButton.SpinType.normalSpin;

    public bool MachineDrivesFreeSpins => false;

    public int SceneIndex => host.Scenes.ActiveScene.BuildIndex;

    public void SetRoundState(LevelState.StateType state)
    {
        if (LevelState.instance is { IsAlive: true } holder)
        {
            holder.CurStateType = state;
        }
    }

    public void CountFreeSpinSeries()
    {
    }

    public void PlayFreeSpinMusic() => Sound.In(host)?.PlayBg(SoundList.instance?.freeSpinBgm);

    public void OpenLevelUpForm() => Progression.LevelManager.In(host)?.ReadyOpenLevelUpPanel();
}
