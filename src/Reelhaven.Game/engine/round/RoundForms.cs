using Reelhaven.Platform;

namespace Reelhaven.Engine;

/// <summary>The bonus-game choice a round opens at its bonus step.</summary>
public interface IBonusGameChoice
{
    /// <summary>
    /// Opens the choice for <paramref name="round"/>; true when it opened (its end form later sets
    /// <see cref="LevelState.StateType.BonusGameEnd"/>).
    /// </summary>
    bool OpenFor(LevelComCTL round);
}

/// <summary>The panel that shows a free-spin series' total once the series is over.</summary>
public interface IFreeSpinResultForm
{
    /// <summary>Opens the panel over <paramref name="round"/>'s machine.</summary>
    void Open(LevelComCTL round);

    /// <summary>Marks the panel as due (or not) at the end of the running series.</summary>
    void SetReady(bool ready);
}

/// <summary>
/// The forms a round opens around itself: the bonus-game choice, the free-spin announcement and
/// the free-spin result panel. One set per game (<see cref="GameContext.RoundForms"/>). Each form
/// registers itself while it lives and gives its place back when it goes, so a round never waits
/// for a form nobody will show: with no choice the bonus ends at once, with no announcement the
/// series starts by itself after a short pause, with no result panel the series simply ends.
/// </summary>
public sealed class RoundForms
{
    public IBonusGameChoice BonusChoice { get; set; } = new NoForms();

    public IFreeSpinResultForm FreeSpinResult { get; set; } = new NoForms();

    /// <summary>
    /// True while a form announces free spins on <see cref="LevelState.StateType.ASpinEnd"/> and
    /// starts the series when it closes.
    /// </summary>
    public bool HasFreeSpinAnnouncement { get; set; }

    /// <summary>Gives back every place <paramref name="form"/> holds; a newer form's places stay.</summary>
    public void Release(object form)
    {
        if (ReferenceEquals(BonusChoice, form))
        {
            BonusChoice = new NoForms();
        }

        if (ReferenceEquals(FreeSpinResult, form))
        {
            FreeSpinResult = new NoForms();
        }
    }

    /// <summary>The forms of a game that shows none.</summary>
    private sealed class NoForms : IBonusGameChoice, IFreeSpinResultForm
    {
        public bool OpenFor(LevelComCTL round) => false;

        public void Open(LevelComCTL round)
        {
        }

        public void SetReady(bool ready)
        {
        }
    }
}
