using Reelhaven.Engine;
using Reelhaven.Platform;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Machines;

/// <summary>
/// Level10's wild multiplier and its divided free spins. Now and then a spin draws a new
/// multiplier of 1, 2 or 3 (1 and 2 ten times as often as 3), which stays until the next draw;
/// every winning line with a wild among its winning cells pays that many times. When free spins
/// are won the player divides them by 2, 3 or 4 before the series, and every win of the series is
/// multiplied by the same number: fewer spins, bigger wins. The divisor chosen is kept in the
/// store per machine until its series is over, so a series picked up after the game was closed
/// in the middle of it (the round journal's free spins left) goes on with its multiplier.
/// </summary>
public sealed class Level10Rule : RoundRule, IFreeSpinChoice
{
    /// <summary>The divisors the choose form offers, by button.</summary>
    public static readonly int[] Divisors = [2, 3, 4];

    /// <summary>Chance that a spin draws a new multiplier.</summary>
    [SettingRange(0, 1)]
    public float wildProbty = 0.3f;

    /// <summary>The wild's multiplier less one (0 to 2); kept between spins.</summary>
    public int curWildBet;

    /// <summary>The divisor has been chosen for the series under way.</summary>
    public bool isFreeSpinChoosed;

    /// <summary>The divisor chosen, which also multiplies every win of the series; 1 outside a series.</summary>
    public int freeSpinBet = 1;

    // The unattended player takes the buttons in turn, series after series.
    private int robotTurn;

    // The machine whose stored divisor has been read (once per machine).
    private SlotMachine? loaded;

    /// <summary>The store key of the divisor of the machine's series under way (absent or 0 outside one).</summary>
    public static string DivisorKey(string machine) => machine + "FreeSpinBet";

    /// <summary>The spin just drawn drew a multiplier (perhaps the same one again).</summary>
    public bool Drew { get; private set; }

    /// <summary>Some winning line of the spin just drawn pays more for its wild.</summary>
    public bool Multiplied { get; private set; }

    /// <summary>The multiplier the wild shows: 1 to 3.</summary>
    public int WildMultiplier => curWildBet + 1;

    public override void AfterDraw(SlotRound round)
    {
        Drew = false;
        if (round.Random.Probty(wildProbty))
        {
            curWildBet = round.Random.Range(0, 21) / 10;
            Drew = true;
        }
    }

    public override void BeforePay(SlotRound round)
    {
        Multiplied = false;
        int series = round.SpinIsFree ? freeSpinBet : 1;
        int wild = WildMultiplier;
        if (series == 1 && wild == 1)
        {
            return;
        }

        List<OneLine> lines = round.Spin.winningLines;
        for (int i = 0; i < lines.Count; i++)
        {
            OneLine line = lines[i];
            int bet = series;
            if (wild > 1 && line.IsContianType(round.Grid, CardType.Wild))
            {
                bet *= wild;
                Multiplied = true;
            }

            line.lineWinBet = bet;
        }

        if (Multiplied)
        {
            round.Fired(this);
        }
    }

    /// <summary>
    /// A free spin starts: a rule that has not yet looked takes the divisor of a series left under
    /// way on this machine (the game was closed in the middle of it and the series goes on now).
    /// </summary>
    public override void EachFreeSpin(SlotRound round) => Restore(round.Machine);

    /// <summary>
    /// A series was awarded by a paid spin: its divisor is still to be chosen. A series whose
    /// spins were already free when it started here is one picked up after the game was closed:
    /// it keeps the divisor it was being played with.
    /// </summary>
    public override void FreeSpinsStart(SlotRound round)
    {
        Restore(round.Machine);
        if (round.SpinIsFree && isFreeSpinChoosed)
        {
            return;
        }

        SetDivisor(round.Machine, chosen: false, 1);
    }

    public override void FreeSpinsEnd(SlotRound round) => SetDivisor(round.Machine, chosen: false, 1);

    /// <summary>Reads the divisor of a series left under way on this machine (once per machine).</summary>
    public void Restore(SlotMachine machine)
    {
        if (ReferenceEquals(loaded, machine))
        {
            return;
        }

        loaded = machine;
        int stored = machine.Preferences.GetInt(DivisorKey(machine.SceneName), 0);
        if (stored == 0)
        {
            return;
        }

        if (Array.IndexOf(Divisors, stored) < 0)
        {
            Log.Error(machine.SceneName + ": the stored free-spin divisor " + stored + " is none the form offers; the series goes on undivided");
            SetDivisor(machine, chosen: false, 1);
            return;
        }

        isFreeSpinChoosed = true;
        freeSpinBet = stored;
    }

    private void SetDivisor(SlotMachine machine, bool chosen, int divisor)
    {
        loaded = machine;
        isFreeSpinChoosed = chosen;
        freeSpinBet = divisor;
        machine.Preferences.SetInt(DivisorKey(machine.SceneName), chosen ? divisor : 0);
    }

    /// <summary>The first free spin of a series asks for the divisor.</summary>
    public bool AskBeforeFreeSpin(SlotRound round) => !isFreeSpinChoosed && round.SeriesRunning && round.Round.isNextFreeSpin;

    public int RobotAnswer(SlotRound round)
    {
        int button = robotTurn % Divisors.Length;
        robotTurn++;
        return button;
    }

    /// <summary>Button <paramref name="button"/> (0 to 2) divides the pending free spins by 2, 3 or 4.</summary>
    public void Answer(SlotRound round, int button)
    {
        int divisor = Divisors[Math.Clamp(button, 0, Divisors.Length - 1)];
        SetDivisor(round.Machine, chosen: true, divisor);
        round.Round.FreeSpinTimes /= divisor;
        round.Fired(this);
    }
}
