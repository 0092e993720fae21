using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Simulation;

/// <summary>
/// The common round without its presentation: stake, draw with the steering, pay, bonus and
/// jackpot checks, and the free-spin series the spin brings, exactly in the order the machine
/// controller runs them. One spin result and one round result are reused, so a round
/// allocates nothing.
/// </summary>
public sealed class HeadlessRound
{
    /// <summary>A runaway series (a machine that keeps re-awarding) is cut here.</summary>
    public const int MaxSpinsPerRound = 10000;

    private readonly SlotMachine machine;
    private readonly ResultOfSlots spin;
    private readonly ARoundResult round;

    public HeadlessRound(SlotMachine machine)
    {
        this.machine = machine;
        machine.MakeCurrent();
        spin = new ResultOfSlots(machine);
        round = new ARoundResult(machine);
    }

    public ARoundResult Round => round;

    public ResultOfSlots Spin => spin;

    /// <summary>Free spins played in the last round.</summary>
    public int FreeSpinsPlayed { get; private set; }

    /// <summary>Free-spin series started in the last round (a re-award in the series counts again).</summary>
    public int FreeSpinSeries { get; private set; }

    /// <summary>Bonus games the last round would have opened.</summary>
    public int BonusGames { get; private set; }

    /// <summary>Jackpot pools paid in the last round.</summary>
    public int JackpotsPaid { get; private set; }

    /// <summary>Credits the jackpot paid in the last round.</summary>
    public long JackpotCredits { get; private set; }

    /// <summary>Line wins paid in the last round, free spins included.</summary>
    public long LineCredits { get; private set; }

    /// <summary>The stake of the last round.</summary>
    public int Stake { get; private set; }

    /// <summary>Plays one paid round at the player's current bet; returns the credits it paid back.</summary>
    public long Play()
    {
        ISlotPlayer player = machine.Player;
        SlotRandom rng = SlotRandom.Current;
        FreeSpinsPlayed = FreeSpinSeries = BonusGames = JackpotsPaid = 0;
        JackpotCredits = LineCredits = 0;

        round.Reset();
        machine.RestoreFreeSpinTickets();
        machine.grid.ResetAll();

        Stake = player.CurBet;
        player.CostCredits(Stake);
        player.GrantSpinExp();

        for (int spins = 0; spins < MaxSpinsPerRound; spins++)
        {
            SpinStart(rng);

            long combo = round.ComboWinCredits;
            player.CombWinCredits(combo, spinIsFree ? CreditSource.FreeSpinSeries : CreditSource.LineWin);
            LineCredits += combo;

            if (round.hasBonusGame)
            {
                BonusGames++;
            }

            round.JackPotWinCredits = 0;
            if (round.jackPotCardNum >= 3 && machine.jackPot != null)
            {
                JackpotCredits += machine.jackPot.GetJackPotReward(round.jackPotCardNum, round);
                JackpotsPaid++;
            }

            machine.SetFreeSpinTickets(0);
            if (!round.isNextFreeSpin)
            {
                machine.RestoreFreeSpinTickets();
                break;
            }

            if (awarded)
            {
                // The announcement would show now; the series starts when the player closes it.
                FreeSpinSeries++;
                round.isFreeSpinStart = true;
            }

            FreeSpinsPlayed++;
        }

        return LineCredits + JackpotCredits;
    }

    private bool awarded;
    private bool spinIsFree;

    private void SpinStart(SlotRandom rng)
    {
        machine.spinCount++;
        round.FreeSpinTimes = round.freeSpinTimes - 1;
        bool inSeries = round.isNextFreeSpin;
        spinIsFree = inSeries;
        spin.Reset(rng);
        spin.SetResult(rng);
        spin.CheckResult();
        spin.CountWinCredits();
        round.SetARoundResult(spin);
        awarded = !inSeries && round.isNextFreeSpin;
    }

    /// <summary>Whether any visible cell of the grid holds <paramref name="kind"/> (tests, tools).</summary>
    public bool GridShows(CardType kind)
    {
        int[] visible = machine.grid.visibleCells;
        for (int i = 0; i < visible.Length; i++)
        {
            if (machine.grid.kinds[visible[i]] == kind)
            {
                return true;
            }
        }

        return false;
    }
}
