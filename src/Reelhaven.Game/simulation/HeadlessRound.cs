using Reelhaven.BonusGames;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Simulation;

/// <summary>
/// A whole paid round without its presentation: stake, then the shared round's steps back to back
/// (<see cref="SlotRound"/>: the draw with the steering and the machine's rule objects, the line
/// pay, the bonus and jackpot checks, the re-spin loop, the free-spin series) in exactly the order
/// the machine controller runs them between its animations. One spin result and one round result
/// are reused, so a round allocates nothing.
/// </summary>
public sealed class HeadlessRound
{
    /// <summary>A runaway series (a machine that keeps re-awarding) is cut here.</summary>
    public const int MaxSpinsPerRound = 10000;

    private readonly SlotMachine machine;
    private readonly SlotRound rules;

    public HeadlessRound(SlotMachine machine)
    {
        this.machine = machine;
        rules = new SlotRound(machine);
    }

    /// <summary>The shared round this player plays.</summary>
    public SlotRound Rules => rules;

    public ARoundResult Round => rules.Round;

    public ResultOfSlots Spin => rules.Spin;

    /// <summary>Free spins played in the last round.</summary>
    public int FreeSpinsPlayed { get; private set; }

    /// <summary>Free-spin series started in the last round (a re-award in the series counts again).</summary>
    public int FreeSpinSeries { get; private set; }

    /// <summary>Bonus games the last round would have opened.</summary>
    public int BonusGames { get; private set; }

    /// <summary>Jackpot pools paid in the last round.</summary>
    public int JackpotsPaid { get; private set; }

    /// <summary>
    /// The player's bonus games, played from the rule stream with <see cref="Chooser"/>'s answers
    /// wherever a round opens one; null leaves them out (a bonus round then pays nothing more).
    /// </summary>
    public BonusGameRules? BonusRules { get; set; }

    /// <summary>Who answers the bonus games' choices: the unattended player's policy.</summary>
    public IBonusChooser Chooser { get; set; } = new BonusRobot();

    /// <summary>Every bonus game this player played, by kind.</summary>
    public BonusGameTally BonusTally { get; } = new();

    /// <summary>Credits the bonus games paid in the last round.</summary>
    public long BonusCredits { get; private set; }

    /// <summary>Credits the jackpot paid in the last round.</summary>
    public long JackpotCredits { get; private set; }

    /// <summary>Line wins paid in the last round, free spins and re-spins included.</summary>
    public long LineCredits { get; private set; }

    /// <summary>The stake of the last round.</summary>
    public int Stake { get; private set; }

    /// <summary>Called after every spin's last pass with the round so far (the cross-checks record grids here).</summary>
    public Action<SlotRound>? SpinPlayed { get; set; }

    /// <summary>Plays one paid round at the player's current bet; returns the credits it paid back.</summary>
    public long Play()
    {
        ISlotPlayer player = machine.Player;
        FreeSpinsPlayed = FreeSpinSeries = BonusGames = JackpotsPaid = 0;
        JackpotCredits = LineCredits = BonusCredits = 0;

        rules.NewRound();
        rules.BeginRound();

        Stake = player.CurBet;
        player.CostCredits(Stake);
        player.GrantSpinExp();

        ARoundResult round = rules.Round;
        for (int spins = 0; spins < MaxSpinsPerRound; spins++)
        {
            machine.spinCount++;
            bool inSeries = round.isNextFreeSpin;
            rules.StartSpin();
            bool awarded = !inSeries && round.isNextFreeSpin;

            // The spin's passes: its pay, bonus and jackpot, then again for every re-spin step.
            do
            {
                long combo = round.ComboWinCredits;
                player.CombWinCredits(combo, rules.LineWinSource);
                LineCredits += combo;

                if (round.hasBonusGame)
                {
                    BonusGames++;
                    PayBonusGame(player);
                }

                if (rules.PayJackpot(out long jackpot))
                {
                    JackpotCredits += jackpot;
                    JackpotsPaid++;
                }

                rules.AfterBonusAndJackpot();
            }
            while (rules.CombStep());

            SpinPlayed?.Invoke(rules);
            if (!rules.EndSpin())
            {
                rules.EndFreeSpins();
                break;
            }

            if (awarded)
            {
                // The announcement would show now; the series starts when the player closes it.
                FreeSpinSeries++;
                round.isFreeSpinStart = true;
            }

            // A form before the free spin (a divisor, a hidden prize) is answered as the unattended player answers it.
            if (rules.AskBeforeFreeSpin() is { } choice)
            {
                choice.Answer(rules, choice.RobotAnswer(rules));
                if (!round.isNextFreeSpin)
                {
                    rules.EndFreeSpins();
                    break;
                }
            }

            FreeSpinsPlayed++;
        }

        rules.EndRound();
        return LineCredits + JackpotCredits + BonusCredits;
    }

    // The bonus game is played by its rules, from the rule stream, with the chooser's answers; its
    // pay is booked as a bonus game's, so the steering sees it as it sees a board's win.
    private void PayBonusGame(ISlotPlayer player)
    {
        if (BonusRules is not { } games)
        {
            return;
        }

        long pay = games.Play(player.Rules.Random, Stake, Chooser);
        BonusTally.Record(games.LastKind, pay, Stake);
        if (pay > 0)
        {
            player.WinningCredits(pay, CreditSource.BonusGame);
            BonusCredits += pay;
        }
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
