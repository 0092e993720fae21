using System.Runtime.CompilerServices;
using Reelhaven.Platform;

namespace Reelhaven.Engine;

/// <summary>
/// One paid round of a machine, move by move: the order of its steps, the stake, every line win
/// and jackpot pay, the jackpot feed and the free-spin series live here and nowhere else. Each
/// <see cref="Next"/> does the rules' share of one step and stops at a <see cref="RoundPoint"/>
/// where whoever plays the round must show something or answer something. The machine scene
/// waits there for its animations and forms and broadcasts the round's states; the simulator
/// moves on at once and answers as the unattended player does. Both therefore play the same
/// round for the same stream of draws.
/// </summary>
public sealed partial class RoundDriver
{
    /// <summary>A runaway series (a machine that keeps re-awarding) is cut after this many spins in one round.</summary>
    public const int MaxSpinsPerRound = 10000;

    private readonly SlotRound rules;
    private readonly SlotMachine machine;
    private readonly ISlotPlayer player;

    // A spin has been drawn in this round; a round picked up from the journal has none before
    // its first free spin, so there is no grid for the rules' re-spin step to work on.
    private bool drawn;
    private int spinsThisRound;

    public RoundDriver(SlotRound rules)
    {
        this.rules = rules;
        machine = rules.Machine;
        player = machine.Player;
    }

    /// <summary>The rules' steps this driver runs.</summary>
    public SlotRound Rules => rules;

    public ARoundResult Round => rules.Round;

    public ResultOfSlots Spin => rules.Spin;

    /// <summary>Where the round stands.</summary>
    public RoundPoint Point { get; private set; } = RoundPoint.Idle;

    /// <summary>A round is under way (accepted and not yet ended).</summary>
    public bool InRound => Point is not (RoundPoint.Idle or RoundPoint.Ended);

    /// <summary>The stake of the round (the bet when it was accepted).</summary>
    public int Stake { get; private set; }

    /// <summary>The rule that asks at <see cref="RoundPoint.FreeSpinChoice"/>, or null.</summary>
    public IFreeSpinChoice? Choice { get; private set; }

    /// <summary>Free spins that were left before the pass under way was drawn (what it awarded is the rest).</summary>
    public int FreeSpinsBefore { get; private set; }

    /// <summary>What the last jackpot of the round paid.</summary>
    public long LastJackpot { get; private set; }

    /// <summary>Line wins paid in the round, free spins and re-spins included.</summary>
    public long LineCredits { get; private set; }

    /// <summary>Jackpot pays of the round.</summary>
    public long JackpotCredits { get; private set; }

    /// <summary>Jackpot pools paid in the round.</summary>
    public int JackpotsPaid { get; private set; }

    /// <summary>Bonus games the round owed.</summary>
    public int BonusGames { get; private set; }

    /// <summary>Free spins drawn in the round.</summary>
    public int FreeSpinsPlayed { get; private set; }

    /// <summary>Free-spin series announced in the round.</summary>
    public int FreeSpinSeries { get; private set; }

    /// <summary>
    /// A paid round is accepted at the player's bet: a fresh round result (the scene's own, or the
    /// reused one). Whether the player can pay the stake is asked before, by whoever offers the round.
    /// </summary>
    public RoundPoint Begin(ARoundResult? fresh = null)
    {
        Stake = player.CurBet;
        rules.NewRound(fresh);
        ClearCounts();
        return Point = RoundPoint.Accepted;
    }

    /// <summary>
    /// A round the last run left open goes on from its journal: its pays are settled, what is
    /// left is a bonus game to play (<see cref="RoundPoint.BonusGame"/>) or free spins to play
    /// (<see cref="RoundPoint.SpinEnded"/>). No stake is taken.
    /// </summary>
    public RoundPoint Resume(ARoundResult round, int bet, bool bonusPending)
    {
        Stake = bet;
        rules.NewRound(round);
        ClearCounts();
        machine.grid.ResetAll();
        machine.SetFreeSpinTickets(0);
        return Point = bonusPending ? RoundPoint.BonusGame : RoundPoint.SpinEnded;
    }

    /// <summary>
    /// The rules' share of the next step; returns where the round then stands. An unanswered
    /// <see cref="RoundPoint.FreeSpinChoice"/> takes the unattended player's answer. After
    /// <see cref="RoundPoint.Ended"/> nothing moves until the next <see cref="Begin"/>.
    /// </summary>
    public RoundPoint Next() => Point = Move(Point, EveryPoint);

    /// <summary>
    /// Moves on until the round stands at one of <paramref name="stops"/> (a set made by
    /// <see cref="StopsAt"/>) or has ended: for a player that shows nothing between those points.
    /// </summary>
    public RoundPoint MoveUntil(uint stops) => Point = Move(Point, stops);

    /// <summary>The set of points <see cref="MoveUntil"/> stops at.</summary>
    public static uint StopsAt(params RoundPoint[] points)
    {
        uint set = 0;
        foreach (RoundPoint point in points)
        {
            set |= 1u << (int)point;
        }

        return set;
    }

    private const uint EveryPoint = uint.MaxValue;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Stops(uint stops, RoundPoint point) => (stops & (1u << (int)point)) != 0;

    // The order of the round, once: from the point the round stands at, the rules' share of each
    // step, until a point of the set is reached. Steps that always lead to the same point jump to
    // it straight away; the point itself is stored by the caller once the run stops.
    private RoundPoint Move(RoundPoint at, uint stops)
    {
        RoundPoint next;
        while (true)
        {
            switch (at)
            {
                case RoundPoint.Accepted:
                    rules.BeginRound();
                    if (Stops(stops, RoundPoint.Started))
                    {
                        return RoundPoint.Started;
                    }

                    goto case RoundPoint.Started;
                case RoundPoint.Started:
                    TakeStake();
                    if (Stops(stops, RoundPoint.Staked))
                    {
                        return RoundPoint.Staked;
                    }

                    goto case RoundPoint.Staked;
                case RoundPoint.Staked:
                case RoundPoint.FreeSpinNext:
                    DrawSpin();
                    if (Stops(stops, RoundPoint.SpinDrawn))
                    {
                        return RoundPoint.SpinDrawn;
                    }

                    goto case RoundPoint.SpinDrawn;
                case RoundPoint.SpinDrawn:
                case RoundPoint.Respun:
                    PayLine();
                    if (Stops(stops, RoundPoint.LineWinPaid))
                    {
                        return RoundPoint.LineWinPaid;
                    }

                    goto case RoundPoint.LineWinPaid;
                case RoundPoint.LineWinPaid:
                    if (Round.hasBonusGame)
                    {
                        BonusGames++;
                        if (Stops(stops, RoundPoint.BonusGame))
                        {
                            return RoundPoint.BonusGame;
                        }
                    }

                    // The bonus game is played (or there is none): the jackpot.
                    goto case RoundPoint.BonusGame;
                case RoundPoint.BonusGame:
                    if (PayJackpot())
                    {
                        if (Stops(stops, RoundPoint.JackpotPaid))
                        {
                            return RoundPoint.JackpotPaid;
                        }
                    }
                    else if (Stops(stops, RoundPoint.SpinPaid))
                    {
                        return RoundPoint.SpinPaid;
                    }

                    goto case RoundPoint.SpinPaid;
                case RoundPoint.JackpotPaid:
                    if (Stops(stops, RoundPoint.SpinPaid))
                    {
                        return RoundPoint.SpinPaid;
                    }

                    goto case RoundPoint.SpinPaid;
                case RoundPoint.SpinPaid:
                    if (CombStep())
                    {
                        if (Stops(stops, RoundPoint.Respun))
                        {
                            return RoundPoint.Respun;
                        }

                        goto case RoundPoint.Respun;
                    }

                    if (Stops(stops, RoundPoint.SpinEnded))
                    {
                        return RoundPoint.SpinEnded;
                    }

                    goto case RoundPoint.SpinEnded;
                case RoundPoint.SpinEnded:
                    next = EndSpin();
                    if (next == RoundPoint.FreeSpinsOver)
                    {
                        if (Stops(stops, RoundPoint.FreeSpinsOver))
                        {
                            return RoundPoint.FreeSpinsOver;
                        }

                        goto case RoundPoint.FreeSpinsOver;
                    }

                    break;
                case RoundPoint.FreeSpinsAwarded:
                    // The announcement is closed: the series runs.
                    Round.isFreeSpinStart = true;
                    next = AskBeforeFreeSpin();
                    break;
                case RoundPoint.FreeSpinChoice:
                    next = Choice is { } choice ? AnswerWith(choice, choice.RobotAnswer(rules)) : RoundPoint.FreeSpinNext;
                    break;
                case RoundPoint.FreeSpinsOver:
                    rules.EndRound();
                    if (!OfferDoubleUp())
                    {
                        return RoundPoint.Ended;
                    }

                    next = RoundPoint.DoubleUpOffer;
                    break;
                case RoundPoint.DoubleUpOffer:
                case RoundPoint.DoubleUpGuess:
                    next = AnswerDoubleUpWith(at, RobotDoubleUpAnswer(at));
                    if (next == RoundPoint.Ended)
                    {
                        return next;
                    }

                    break;
                default:
                    return at;
            }

            if (Stops(stops, next))
            {
                return next;
            }

            at = next;
        }
    }

    /// <summary>
    /// Moves on until the round stands at <paramref name="target"/> or past it in the spin's order,
    /// for a presentation that skipped steps: the pays of the skipped steps are still made, a bonus
    /// game nobody shows is not played, and a question stops the run (it waits for its answer).
    /// </summary>
    public RoundPoint RunTo(RoundPoint target)
    {
        while (Point < target && InRound && Point is not (RoundPoint.FreeSpinChoice or RoundPoint.DoubleUpOffer or RoundPoint.DoubleUpGuess))
        {
            Next();
        }

        return Point;
    }

    /// <summary>The player pressed <paramref name="button"/> on what <see cref="Choice"/> asked: the rule applies it.</summary>
    public RoundPoint Answer(int button)
    {
        if (Point != RoundPoint.FreeSpinChoice || Choice is not { } choice)
        {
            return Point;
        }

        return Point = AnswerWith(choice, button);
    }

    /// <summary>Plays what is left of the round with no one to show it (questions take the unattended player's answers).</summary>
    public void Finish()
    {
        while (InRound)
        {
            Next();
        }
    }

    private void ClearCounts()
    {
        drawn = false;
        spinsThisRound = 0;
        Choice = null;
        LastJackpot = LineCredits = JackpotCredits = 0;
        JackpotsPaid = BonusGames = FreeSpinsPlayed = FreeSpinSeries = 0;
        DoubleUpCredits = 0;
        DoubleUpsPlayed = 0;
        offeredStake = 0;
    }

    // The stake buys the round: the pools' share of the bet, the credits and the long-run stake,
    // then the spin's experience. No presentation step can run between the three; the pools are
    // fed first so that the jackpot display has moved before anything hears of the stake.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void TakeStake()
    {
        machine.jackPot?.SetJackPot(Stake);
        player.CostCredits(Stake);
        player.GrantSpinExp();
    }

    private RoundPoint AnswerWith(IFreeSpinChoice choice, int button)
    {
        Choice = null;
        choice.Answer(rules, button);
        if (!Round.isNextFreeSpin)
        {
            // The choice left nothing to play: the series ends as if its last spin had been played.
            rules.EndFreeSpins();
            return RoundPoint.FreeSpinsOver;
        }

        return RoundPoint.FreeSpinNext;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void DrawSpin()
    {
        ARoundResult round = Round;
        if (round.isNextFreeSpin)
        {
            FreeSpinsPlayed++;
        }

        FreeSpinsBefore = Math.Max(0, round.freeSpinTimes - 1);
        machine.spinCount++;
        spinsThisRound++;
        rules.StartSpin();
        drawn = true;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void PayLine()
    {
        long combo = Round.ComboWinCredits;
        player.CombWinCredits(combo, rules.LineWinSource);
        LineCredits += combo;
    }

    // True when a pool was paid.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool PayJackpot()
    {
        if (rules.PayJackpot(out long paid))
        {
            LastJackpot = paid;
            JackpotCredits += paid;
            JackpotsPaid++;
            return true;
        }

        return false;
    }

    // True when a re-spin step changed the grid.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool CombStep()
    {
        if (!drawn)
        {
            return false;
        }

        rules.AfterBonusAndJackpot();
        FreeSpinsBefore = Math.Max(0, Round.freeSpinTimes);
        return rules.CombStep();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private RoundPoint EndSpin()
    {
        if (!drawn)
        {
            // A round picked up from the journal: its series (if any) goes on with the next free
            // spin, which starts the series' rules as a free spin already under way.
            if (Round.isNextFreeSpin)
            {
                return RoundPoint.FreeSpinNext;
            }

            rules.EndFreeSpins();
            return RoundPoint.FreeSpinsOver;
        }

        if (!rules.EndSpin())
        {
            rules.EndFreeSpins();
            return RoundPoint.FreeSpinsOver;
        }

        if (!Round.isFreeSpinStart)
        {
            FreeSpinSeries++;
            return RoundPoint.FreeSpinsAwarded;
        }

        return AskBeforeFreeSpin();
    }

    private RoundPoint AskBeforeFreeSpin()
    {
        if (spinsThisRound >= MaxSpinsPerRound)
        {
            Log.Error(machine.SceneName + ": a free-spin series was cut after " + MaxSpinsPerRound + " spins in one round");
            Round.FreeSpinTimes = 0;
            rules.EndFreeSpins();
            return RoundPoint.FreeSpinsOver;
        }

        Choice = rules.AskBeforeFreeSpin();
        return Choice != null ? RoundPoint.FreeSpinChoice : RoundPoint.FreeSpinNext;
    }
}
