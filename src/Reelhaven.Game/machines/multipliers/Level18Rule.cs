using Reelhaven.Engine;

namespace Reelhaven.Machines;

/// <summary>
/// Level18's maximum-bet meter: every round played at the level's maximum bet fills the meter by
/// one; the 15th pays every line win of its round (free spins included) ten times, and the next
/// maximum-bet round empties the meter again. Rounds at a lower bet neither count nor empty it.
/// While the level offers a single bet (levels 1 and 2) that bet is no choice, so the meter
/// stands still there (<see cref="meterNeedsBetChoice"/>).
/// </summary>
public sealed class Level18Rule : RoundRule
{
    public const int MAX_SPIN_COUNT = 15;

    /// <summary>What the meter's full round multiplies the line wins by.</summary>
    public const int FullMultiplier = 10;

    /// <summary>The meter counts only where more than one bet is open.</summary>
    public bool meterNeedsBetChoice = true;

    /// <summary>
    /// The fewest normal kinds in the pool of every spin of a counted round (free spins included):
    /// 2 leaves out the rare screen of one kind only, whose wins make most of what a ×10 would
    /// add. A player at the maximum bet so gets back about what one at any other bet does, and
    /// the full round is drawn like every other counted round, its ×10 paid in full.
    /// </summary>
    [SettingRange(1, 8)]
    public int meterNarrowestPool = 2;

    /// <summary>Rounds counted at the maximum bet, 0 to 15 (16 empties it).</summary>
    public int spinCounter;

    /// <summary>The round under way moved the meter (counted or emptied it).</summary>
    public bool Counted { get; private set; }

    /// <summary>The meter was emptied by the round under way.</summary>
    public bool Emptied { get; private set; }

    /// <summary>The meter counts this round: the bet is the level's maximum (and a choice, when that is asked).</summary>
    public bool Counts(ISlotPlayer player) => player.IsMaxBet && (!meterNeedsBetChoice || player.HasBetChoice);

    public override void RoundStart(SlotRound round)
    {
        Counted = Emptied = false;
        SlotMachine machine = round.Machine;
        if (!Counts(machine.Player))
        {
            return;
        }

        Counted = true;
        machine.maxBet = 1;
        spinCounter++;
        if (spinCounter == MAX_SPIN_COUNT)
        {
            machine.maxBet = FullMultiplier;
            round.Fired(this);
        }
        else if (spinCounter > MAX_SPIN_COUNT)
        {
            spinCounter = 0;
            Emptied = true;
        }
    }

    /// <summary>Every spin of a counted round, free spins included, draws from the meter's pool; other spins from the plain one.</summary>
    public override void BeforeDraw(SlotRound round) => round.Machine.winProbty.narrowestPool = Counted ? meterNarrowestPool : 1;

    /// <summary>The animated symbol wins count the spins that show copies.</summary>
    public override void AfterEvaluation(SlotRound round)
    {
        if (AnimatedWins.AnyCopy(AnimatedWinSpec.Level18, round))
        {
            round.Fired(this);
        }
    }

    /// <summary>The player leaves the machine: nothing more is multiplied, and the meter starts again next time.</summary>
    public void Leave(SlotMachine machine)
    {
        machine.maxBet = 1;
        machine.winProbty.narrowestPool = 1;
        spinCounter = 0;
    }
}
