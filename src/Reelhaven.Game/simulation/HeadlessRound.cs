using Reelhaven.BonusGames;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Simulation;

/// <summary>
/// A whole paid round without its presentation: the round driver (<see cref="RoundDriver"/>) moved
/// on at every point with no wait, its questions answered as the unattended player answers them,
/// and its bonus games paid by <see cref="PlayBonusGame"/>. One spin result and one round result
/// are reused, so a round allocates nothing.
/// </summary>
public sealed class HeadlessRound
{
    private readonly SlotMachine machine;
    private readonly SlotRound rules;
    private readonly RoundDriver driver;

    public HeadlessRound(SlotMachine machine)
    {
        this.machine = machine;
        rules = new SlotRound(machine);
        driver = new RoundDriver(rules);
    }

    /// <summary>The shared round this player plays.</summary>
    public SlotRound Rules => rules;

    /// <summary>The driver of the rounds this player plays.</summary>
    public RoundDriver Driver => driver;

    public ARoundResult Round => rules.Round;

    public ResultOfSlots Spin => rules.Spin;

    // The last round's figures are copied from the driver once it ends, so the tally reads them
    // straight from here.

    /// <summary>Free spins played in the last round.</summary>
    public int FreeSpinsPlayed { get; private set; }

    /// <summary>Free-spin series started in the last round.</summary>
    public int FreeSpinSeries { get; private set; }

    /// <summary>Bonus games the last round opened.</summary>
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

    /// <summary>After a winning round the double-up is played, by the unattended player's policy.</summary>
    public bool PlaysDoubleUp
    {
        get => driver.OffersDoubleUp;
        init => driver.OffersDoubleUp = value;
    }

    /// <summary>What the last round's double-up changed in the balance (negative when the win was lost).</summary>
    public long DoubleUpCredits { get; private set; }

    /// <summary>Double-ups played in the last round.</summary>
    public int DoubleUpsPlayed { get; private set; }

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

    // Where the headless player has something to do: the questions, and the end of each spin
    // when someone records the spins.
    private static readonly uint Questions = RoundDriver.StopsAt(RoundPoint.BonusGame, RoundPoint.FreeSpinChoice);
    private static readonly uint QuestionsAndSpins = RoundDriver.StopsAt(RoundPoint.BonusGame, RoundPoint.FreeSpinChoice, RoundPoint.SpinEnded);

    /// <summary>Plays one paid round at the player's current bet; returns the credits it paid back.</summary>
    public long Play()
    {
        BonusCredits = 0;
        driver.Begin();
        uint stops = SpinPlayed != null ? QuestionsAndSpins : Questions;
        while (true)
        {
            switch (driver.MoveUntil(stops))
            {
                case RoundPoint.BonusGame:
                    BonusCredits += PlayBonusGame();
                    break;
                case RoundPoint.SpinEnded:
                    SpinPlayed?.Invoke(rules);
                    break;
                case RoundPoint.FreeSpinChoice:
                    driver.Answer(driver.Choice!.RobotAnswer(rules));
                    break;
                default:
                    RoundOver();
                    return LineCredits + JackpotCredits + BonusCredits + DoubleUpCredits;
            }
        }
    }

    private void RoundOver()
    {
        RoundDriver d = driver;
        Stake = d.Stake;
        LineCredits = d.LineCredits;
        JackpotCredits = d.JackpotCredits;
        JackpotsPaid = d.JackpotsPaid;
        BonusGames = d.BonusGames;
        FreeSpinsPlayed = d.FreeSpinsPlayed;
        FreeSpinSeries = d.FreeSpinSeries;
        DoubleUpCredits = d.DoubleUpCredits;
        DoubleUpsPlayed = d.DoubleUpsPlayed;
    }

    // The one call that plays a bonus game the round owes; returns what it paid. The game is played
    // by its rules, from the player's rule stream, with the chooser's answers; its pay is booked as
    // a bonus game's, so the steering sees it as it sees a board's win.
    private long PlayBonusGame()
    {
        if (BonusRules is not { } games)
        {
            return 0;
        }

        long stake = driver.Stake;
        long pay = games.Play(machine.Player.Rules.Random, stake, Chooser);
        BonusTally.Record(games.LastKind, pay, stake);
        if (pay > 0)
        {
            machine.Player.WinningCredits(pay, CreditSource.BonusGame);
        }

        return Math.Max(0, pay);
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
