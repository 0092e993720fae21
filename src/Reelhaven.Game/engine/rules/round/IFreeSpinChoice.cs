namespace Reelhaven.Engine;

/// <summary>
/// A rule that may ask the player something before a free spin (how to divide the series, which
/// hidden prize to take). The round asks it once before every free spin of a running series; the
/// machine scene then shows its form and waits for a button, the simulator and the unattended
/// player answer with <see cref="RobotAnswer"/>. Answers draw only from the round's stream, so
/// the same answers play the same series in both.
/// </summary>
public interface IFreeSpinChoice
{
    /// <summary>A free spin of the series is next: the rule's bookkeeping; true when the player must answer first.</summary>
    bool AskBeforeFreeSpin(SlotRound round);

    /// <summary>The button the unattended player (and the simulator) presses for what was asked.</summary>
    int RobotAnswer(SlotRound round);

    /// <summary>The player pressed <paramref name="button"/>: the rule applies the choice.</summary>
    void Answer(SlotRound round, int button);
}
