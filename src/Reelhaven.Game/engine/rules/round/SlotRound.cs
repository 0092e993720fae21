using Reelhaven.Platform;

namespace Reelhaven.Engine;

/// <summary>
/// The round's rules, without their presentation: a fresh round, each spin's draw and
/// evaluation, the jackpot, the re-spin loop and the free-spin series, with the machine's rule
/// objects called at each of these points in the order the machine file names them. The machine
/// controller runs these steps between its animations; the simulator runs them back to back. Both
/// therefore play exactly the same rounds for the same stream of draws.
/// </summary>
public sealed class SlotRound
{
    /// <summary>Re-spin passes one spin may take before the loop is cut (a feature that keeps changing the grid).</summary>
    public const int MaxCombPasses = 50;

    private readonly RoundRule[] rules;
    private bool spinEnded;

    // A spin opens its bonus game and pays its jackpot once, however many passes it takes: a
    // re-spin pass that still shows the symbols books them again but owes nothing more.
    private bool bonusBooked;
    private bool jackpotPaid;

    public SlotRound(SlotMachine machine)
    {
        Machine = machine;
        rules = machine.Rules;
        Spin = new ResultOfSlots(machine);
        Round = new ARoundResult(machine);
    }

    public SlotMachine Machine { get; }

    /// <summary>The spin under way; one object, reset for every spin.</summary>
    public ResultOfSlots Spin { get; }

    /// <summary>The round under way.</summary>
    public ARoundResult Round { get; private set; }

    /// <summary>The grid the rules work on.</summary>
    public ReelGrid Grid => Machine.grid;

    /// <summary>The rules' random stream (never the presentation's).</summary>
    public SlotRandom Random => Machine.Random;

    /// <summary>The spin under way belongs to a free-spin series.</summary>
    public bool SpinIsFree { get; internal set; }

    /// <summary>A free-spin series has been awarded in this round and has not ended yet.</summary>
    public bool SeriesRunning { get; private set; }

    /// <summary>Re-spin passes the spin under way has taken.</summary>
    public int CombPasses { get; private set; }

    /// <summary>The last re-spin step changed the grid (it has been evaluated again and pays again).</summary>
    public bool CombChanged { get; private set; }

    /// <summary>Where this spin's line win is booked: a free spin's belongs to the series.</summary>
    public CreditSource LineWinSource => SpinIsFree ? CreditSource.FreeSpinSeries : CreditSource.LineWin;

    /// <summary>Counts one firing of <paramref name="rule"/>'s feature (reported by <c>sim</c> and <c>play</c>).</summary>
    public void Fired(RoundRule rule, long times = 1) => Machine.features.Fired(rule.Controller, times);

    /// <summary>A paid round is accepted: a fresh round result (the scene's own, or the reused one).</summary>
    public void NewRound(ARoundResult? fresh = null)
    {
        if (fresh != null)
        {
            Round = fresh;
        }
        else
        {
            Round.Reset();
        }

        SeriesRunning = false;
        SpinIsFree = false;
        bonusBooked = jackpotPaid = false;
    }

    /// <summary>The round starts: free-spin tickets back, the grid blank, then the rules.</summary>
    public void BeginRound()
    {
        Machine.RestoreFreeSpinTickets();
        Machine.grid.ResetAll();
        for (int i = 0; i < rules.Length; i++)
        {
            rules[i].RoundStart(this);
        }
    }

    /// <summary>One spin (paid or free): one free spin used up, the grid drawn and steered, the rules' changes, then evaluated.</summary>
    public void StartSpin()
    {
        SpinIsFree = Round.isNextFreeSpin;
        spinEnded = false;
        bonusBooked = jackpotPaid = false;
        CombPasses = 0;
        CombChanged = false;
        Round.FreeSpinTimes -= 1;
        for (int i = 0; i < rules.Length; i++)
        {
            if (SpinIsFree)
            {
                rules[i].EachFreeSpin(this);
            }

            rules[i].BeforeDraw(this);
        }

        SlotRandom rng = Machine.Random;
        Spin.Reset(rng);
        Spin.SetResult(rng);
        if (rules.Length > 0)
        {
            for (int i = 0; i < rules.Length; i++)
            {
                rules[i].AfterDraw(this);
            }

            Machine.NotifyGridChanged();
        }

        Evaluate();
    }

    // Rules whose step before the pay was the default one, which does nothing, counted.
    private int paysLeftAlone;

    /// <summary>A rule's step before the pay did nothing (the default step says so).</summary>
    internal void PayLeftAlone() => paysLeftAlone++;

    /// <summary>Evaluates the grid as it now stands: lines, the rules' line changes, the pay, the booking into the round.</summary>
    public void Evaluate()
    {
        Spin.CheckResult();
        int leftAlone = paysLeftAlone;
        for (int i = 0; i < rules.Length; i++)
        {
            rules[i].BeforePay(this);
        }

        Spin.CountWinCredits();

        // When no rule has a step of its own before the pay, nothing touched the grid between
        // the line check and the count, and the scatter count reads the grid the check packed.
        Round.SetARoundResult(Spin, linesCounted: true, gridAsScanned: paysLeftAlone - leftAlone == rules.Length);
        if (Round.hasBonusGame)
        {
            // The bonus game is owed on the first pass that shows it, never again in this spin.
            Round.hasBonusGame = !bonusBooked;
            bonusBooked = true;
        }

        for (int i = 0; i < rules.Length; i++)
        {
            rules[i].AfterEvaluation(this);
        }
    }

    /// <summary>The spin's jackpot is still owed: 3 or more jackpot symbols, not yet paid on an earlier pass.</summary>
    public bool JackpotDue => !jackpotPaid && Round.JackPotCardNum >= 3 && Machine.jackPot != null;

    /// <summary>
    /// Pays the jackpot for 3 or more jackpot symbols on a machine with pools, once per spin;
    /// false when none is due. The round's jackpot win is cleared first either way.
    /// </summary>
    public bool PayJackpot(out long paid)
    {
        Round.JackPotWinCredits = 0;
        paid = 0;
        if (!JackpotDue)
        {
            return false;
        }

        jackpotPaid = true;
        paid = Machine.jackPot!.GetJackPotReward(Round.JackPotCardNum, Round);
        return true;
    }

    /// <summary>The bonus and jackpot checks of this pass are done.</summary>
    public void AfterBonusAndJackpot()
    {
        for (int i = 0; i < rules.Length; i++)
        {
            rules[i].AfterBonusAndJackpot(this);
        }
    }

    /// <summary>
    /// One step of the re-spin loop: the first rule that changes the grid has it evaluated again;
    /// true when the spin pays again and comes back here after its presentation.
    /// </summary>
    public bool CombStep()
    {
        CombChanged = false;
        if (rules.Length == 0)
        {
            return false;
        }

        if (CombPasses >= MaxCombPasses)
        {
            Log.Error(Machine.SceneName + ": the re-spin loop stopped after " + MaxCombPasses + " passes");
            return false;
        }

        for (int i = 0; i < rules.Length; i++)
        {
            if (rules[i].CombStep(this))
            {
                CombPasses++;
                CombChanged = true;
                Round.isComb = true;
                Machine.NotifyGridChanged();
                Evaluate();
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The spin is over (its pay, bonus, jackpot and re-spins done): no free-spin symbols while a
    /// series runs; a new award starts the series' rules. True when a free spin follows. Asking
    /// twice for the same spin changes nothing.
    /// </summary>
    public bool EndSpin()
    {
        if (!spinEnded)
        {
            spinEnded = true;
            Machine.SetFreeSpinTickets(0);
            if (Round.isNextFreeSpin && !SeriesRunning)
            {
                SeriesRunning = true;
                for (int i = 0; i < rules.Length; i++)
                {
                    rules[i].FreeSpinsStart(this);
                }
            }
        }

        return Round.isNextFreeSpin;
    }

    /// <summary>No free spin follows: the free-spin tickets come back, a series that ran ends.</summary>
    public void EndFreeSpins()
    {
        Machine.RestoreFreeSpinTickets();
        if (!SeriesRunning)
        {
            return;
        }

        SeriesRunning = false;
        for (int i = 0; i < rules.Length; i++)
        {
            rules[i].FreeSpinsEnd(this);
        }
    }

    /// <summary>
    /// A free spin of the running series is next: every rule that asks before free spins does its
    /// bookkeeping; the first that wants an answer is returned (null when the spin just runs).
    /// </summary>
    public IFreeSpinChoice? AskBeforeFreeSpin()
    {
        IFreeSpinChoice? asking = null;
        for (int i = 0; i < rules.Length; i++)
        {
            if (rules[i] is IFreeSpinChoice choice && choice.AskBeforeFreeSpin(this))
            {
                asking ??= choice;
            }
        }

        return asking;
    }

    /// <summary>The round is over.</summary>
    public void EndRound()
    {
        for (int i = 0; i < rules.Length; i++)
        {
            rules[i].RoundEnd(this);
        }
    }
}
