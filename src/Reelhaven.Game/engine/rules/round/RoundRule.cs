namespace Reelhaven.Engine;

/// <summary>
/// The rules of one machine feature, on the plain grid model: what the feature changes in the
/// grid, the lines and the round, decided here and only animated by the feature's presentation
/// component. The machine scene and the simulator call the same rule objects at the same points
/// of the same round (<see cref="SlotRound"/>), so a feature pays alike in both.
/// <para>
/// A rule draws only from <see cref="SlotRound.Random"/>, keeps its state in its own fields (one
/// rule object per machine and player), reads its settings from its own public fields (the
/// machine file's <c>settings</c>, bound by field name) and counts each time it fires with
/// <see cref="SlotRound.Fired"/>. Every hook is optional.
/// </para>
/// </summary>
public abstract class RoundRule
{
    /// <summary>The controller this rule belongs to, as the machine file names it (set by the registry).</summary>
    public string Controller { get; internal set; } = string.Empty;

    /// <summary>A paid round starts: the round result is fresh, the grid blank, the free-spin tickets restored.</summary>
    public virtual void RoundStart(SlotRound round)
    {
    }

    /// <summary>Before each spin's draw: change ticket counts, keep cells for this spin (<see cref="ReelGrid.stayInNextSpin"/>).</summary>
    public virtual void BeforeDraw(SlotRound round)
    {
    }

    /// <summary>
    /// After the draw and the steering, before the lines are evaluated: wild expansions, held or
    /// growing wilds, symbol swaps, random changes of cells.
    /// </summary>
    public virtual void AfterDraw(SlotRound round)
    {
    }

    /// <summary>The winning lines are found but not yet paid: change a line's <c>lineWinBet</c> to multiply it.</summary>
    /// <remarks>A rule that keeps this one tells the round so: it then knows the grid is still the one the line check read.</remarks>
    public virtual void BeforePay(SlotRound round) => round.PayLeftAlone();

    /// <summary>The spin is booked into the round (pay, scatter counts, free-spin award, grades).</summary>
    public virtual void AfterEvaluation(SlotRound round)
    {
    }

    /// <summary>After the spin's bonus and jackpot checks, on every pass of the re-spin loop.</summary>
    public virtual void AfterBonusAndJackpot(SlotRound round)
    {
    }

    /// <summary>
    /// One step of the re-spin loop, after the spin was paid: change the grid (cascade, column
    /// shift, symbol change) and return true to have it evaluated and paid again, then asked
    /// again; false ends the loop. The round stops asking after <see cref="SlotRound.MaxCombPasses"/>.
    /// </summary>
    public virtual bool CombStep(SlotRound round) => false;

    /// <summary>A free-spin series was awarded and is about to start.</summary>
    public virtual void FreeSpinsStart(SlotRound round)
    {
    }

    /// <summary>Before the draw of every spin of a free-spin series (before <see cref="BeforeDraw"/>).</summary>
    public virtual void EachFreeSpin(SlotRound round)
    {
    }

    /// <summary>The free-spin series is over.</summary>
    public virtual void FreeSpinsEnd(SlotRound round)
    {
    }

    /// <summary>The round is over: everything is paid.</summary>
    public virtual void RoundEnd(SlotRound round)
    {
    }
}
