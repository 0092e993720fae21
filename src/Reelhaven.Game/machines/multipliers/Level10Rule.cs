using Reelhaven.Engine;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Machines;

/// <summary>
/// Level10's wild multiplier and its divided free spins. Now and then a spin draws a new
/// multiplier of 1, 2 or 3 (1 and 2 ten times as often as 3), which stays until the next draw;
/// every winning line with a wild among its winning cells pays that many times. When free spins
/// are won the player divides them by 2, 3 or 4 before the series, and every win of the series is
/// multiplied by the same number: fewer spins, bigger wins.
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

    public override void FreeSpinsStart(SlotRound round)
    {
        isFreeSpinChoosed = false;
        freeSpinBet = 1;
    }

    public override void FreeSpinsEnd(SlotRound round)
    {
        isFreeSpinChoosed = false;
        freeSpinBet = 1;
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
        isFreeSpinChoosed = true;
        freeSpinBet = divisor;
        round.Round.FreeSpinTimes /= divisor;
        round.Fired(this);
    }
}
