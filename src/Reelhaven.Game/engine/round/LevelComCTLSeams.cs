using Reelhaven.Platform;

namespace Reelhaven.Engine;

/// <summary>
/// Where the round calls the parts that stand around it: the mini-game choice, the
/// free-spin forms (the share button is a form link; advertisements are the game's advert service). Each part plugs its side
/// in when it exists; with a gap the round carries on by itself, so it never waits for a form
/// nobody will show. One set per game (<see cref="GameContext.Round"/>), so every test starts from an empty set.
/// </summary>
public sealed class LevelComCTLSeams
{
    /// <summary>
    /// Opens the mini-game choice for a bonus; true when it opened (its end form later sets
    /// <see cref="LevelState.StateType.BonusGameEnd"/>). Without it the bonus ends at once.
    /// </summary>
    public Func<LevelComCTL, bool>? openMiniGameChoice;

    /// <summary>
    /// True when a form announces free spins on <see cref="LevelState.StateType.ASpinEnd"/> and
    /// starts the series when closed. Without one the series starts by itself after a short pause.
    /// </summary>
    public bool hasFreeSpinAnnouncement;

    /// <summary>Opens the free-spin result panel at the end of a series.</summary>
    public Action<LevelComCTL>? openFreeSpinResultPanel;

    /// <summary>Marks the free-spin result panel as due at the end of the running series.</summary>
    public Action<bool>? setFreeSpinResultReady;
}
