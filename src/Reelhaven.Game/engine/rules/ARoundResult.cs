using System.Globalization;
using System.Runtime.Intrinsics;
using Reelhaven.Platform;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Engine;

/// <summary>
/// One round: the paid spin and the free spins it brings. Books each spin's pay, counts the
/// scatter symbols, awards free spins and decides the win grades, which judge the whole round.
/// The cell lists hold grid slot indices (<see cref="ReelGrid.IndexOf"/>).
/// </summary>
public sealed partial class ARoundResult
{
    public ResultOfSlots? aSlotResult;
    public readonly ReelGrid cards;
    public int spinTimes;
    public long aRoundWinCredits;
    public long aSpinWinCredits;
    public long normalWinCredits;
    public long comboWinCredits;
    public long aRoundFreeSpinWinCredits;
    public long bonusWinCredits;
    public long jackPotWinCredits;
    public int aSpinWinExp;
    public int freeSpinCardNum;
    public bool isGetFreespin;
    public int freeSpinTimes;
    public int bonusCardNum;
    public int jackPotCardNum;
    public int pointNum;
    public int wildNum;
    public int autoSpinTimes;
    public bool hasFiveOfKind;
    public bool isBigWin;
    public bool isMegaWin;
    public bool isSuperWin;
    public bool isLevelUp;
    public bool hasMegaBet;
    public bool hasBonusGame;
    public bool isComb;
    public bool isFreeSpinStart;
    public List<OneLine> winningLines = [];
    public bool isNextFreeSpin;
    public bool isAutoSpin;

    private readonly SlotMachine machine;
    private readonly PlayerRuleState history;
    private readonly List<OneLine> emptyLines = [];

    public ARoundResult()
        : this(SlotMachine.Current ?? throw new InvalidOperationException("no machine is being played"))
    {
    }

    public ARoundResult(SlotMachine machine)
    {
        this.machine = machine;
        history = machine.Player.Rules;
        cards = machine.grid;
    }

    /// <summary>Half of every win-grade check with a spin win; a winning spin adds 1 (the player's, for the diagnostics).</summary>
    public float winCounter
    {
        get => history.winCounter;
        set => history.winCounter = value;
    }

    public float winCounterBig
    {
        get => history.winCounterBig;
        set => history.winCounterBig = value;
    }

    /// <summary>Back to a fresh round, reusing the lists (the simulator's rounds).</summary>
    public void Reset()
    {
        aSlotResult = null;
        spinTimes = aSpinWinExp = 0;
        aRoundWinCredits = aSpinWinCredits = normalWinCredits = comboWinCredits = 0;
        aRoundFreeSpinWinCredits = bonusWinCredits = jackPotWinCredits = 0;
        freeSpinCardNum = freeSpinTimes = bonusCardNum = jackPotCardNum = pointNum = wildNum = autoSpinTimes = 0;
        isGetFreespin = hasFiveOfKind = isBigWin = isMegaWin = isSuperWin = isLevelUp = false;
        hasMegaBet = hasBonusGame = isComb = isFreeSpinStart = isNextFreeSpin = isAutoSpin = false;
        winningLines = emptyLines;
        ForgetScatterCells();
    }

    /// <summary>Books a spin into the round: its pay, its scatter symbols, then the grades.</summary>
    public void SetARoundResult(ResultOfSlots slotResult) => SetARoundResult(slotResult, false);

    /// <summary>
    /// The same; with <paramref name="linesCounted"/> the spin has just counted its lines
    /// (<see cref="ResultOfSlots.CountWinCredits"/>) and its sum is taken instead of summing again;
    /// with <paramref name="gridAsScanned"/> nothing changed the grid since the line check, and the
    /// scatter count reads the grid the check packed instead of packing it again.
    /// </summary>
    internal void SetARoundResult(ResultOfSlots slotResult, bool linesCounted, bool gridAsScanned = false)
    {
        // A reference store costs a write barrier, and a round books the same spin result and
        // its same list of lines pass after pass: they are stored only when they differ.
        if (!ReferenceEquals(aSlotResult, slotResult))
        {
            aSlotResult = slotResult;
        }

        if (!ReferenceEquals(winningLines, slotResult.winningLines))
        {
            winningLines = slotResult.winningLines;
        }

        // The bet is read once for the whole booking: nothing in it changes the bet.
        ISlotPlayer player = machine.Player;
        int bet = player.CurBet;
        if (linesCounted)
        {
            hasFiveOfKind |= slotResult.hasExactlyFive;
            BookLineValues(slotResult.lineValueSum, bet, player.IsMaxBet);
        }
        else
        {
            CountWinCredits();
        }

        if (gridAsScanned && machine.LineScanner is { } scanner && scanner.LastScanned(out Vector256<byte> packed))
        {
            CountSpecial(inVector: true, packed);
        }
        else
        {
            CountSpecial();
        }

        CheckAroundWin(bet);
        if (machine.Switches.TestMode)
        {
            LogDiagnostics();
        }
    }

    public void CountWinCredits()
    {
        long sum = 0;
        List<OneLine> lines = aSlotResult?.winningLines ?? winningLines;
        for (int i = 0; i < lines.Count; i++)
        {
            OneLine line = lines[i];
            sum += line.ValueOn(machine.cardDate);
            if (line.lineWinNum == 5)
            {
                hasFiveOfKind = true;
            }
        }

        BookLineValues(sum, machine.Player.CurBet, machine.Player.IsMaxBet);
    }

    private void BookLineValues(long sum, int bet, bool maxBet)
    {
        normalWinCredits = sum;
        BookCombo(ResultOfSlots.Pay(sum, bet), bet, maxBet);
    }

    /// <summary>The spin's line pay as paid: at the level's maximum bet times the max-bet multiplier.</summary>
    public long ComboWinCredits
    {
        get => comboWinCredits;
        set => BookCombo(value, machine.Player.CurBet, machine.Player.IsMaxBet);
    }

    private void BookCombo(long value, int bet, bool maxBet)
    {
        long paid = maxBet ? value * machine.maxBet : value;
        comboWinCredits = paid;
        aRoundWinCredits += paid;
        aSpinWinCredits += paid;
        CheckAroundWin(bet);
    }

    public long NormalWinCredits
    {
        get => normalWinCredits;
        set
        {
            aSpinWinCredits += value;
            normalWinCredits = value;
            aRoundWinCredits += value;
            CheckAroundWin();
        }
    }

    public long ARoundWinCredits
    {
        get => aRoundWinCredits;
        set
        {
            aRoundWinCredits = value;
            CheckAroundWin();
        }
    }

    public long ASpinWinCredits
    {
        get => aSpinWinCredits;
        set => aSpinWinCredits = value;
    }

    public long ARoundFreeSpinWinCredits
    {
        get => aRoundFreeSpinWinCredits;
        set => aRoundFreeSpinWinCredits = value;
    }

    public long BonusWinCredits
    {
        get => bonusWinCredits;
        set => bonusWinCredits = value;
    }

    public long JackPotWinCredits
    {
        get => jackPotWinCredits;
        set => jackPotWinCredits = value;
    }

    public int ASpinWinExp
    {
        get => aSpinWinExp;
        set => aSpinWinExp = value;
    }

    public int JackPotCardNum
    {
        get => jackPotCardNum;
        set => jackPotCardNum = value;
    }

    /// <summary>Three or more free-spin symbols, with no free spins left, award the kind's count for them (at most 5).</summary>
    public int FreeSpinCardNum
    {
        get => freeSpinCardNum;
        set
        {
            freeSpinCardNum = value;
            if (value > 2 && freeSpinTimes <= 0)
            {
                FreeSpinTimes = machine.cardDate.GetValue(CardType.FreeSpin, Math.Min(value, 5));
            }
        }
    }

    public int FreeSpinTimes
    {
        get => freeSpinTimes;
        set
        {
            if (!machine.Quiet)
            {
                Log.Info("freeSpinTimes 剩余" + value);
            }

            freeSpinTimes = value;
            if (value <= 0)
            {
                isNextFreeSpin = false;
            }
            else
            {
                isNextFreeSpin = true;
                isGetFreespin = true;
            }
        }
    }

    public int BonusCardNum
    {
        get => bonusCardNum;
        set
        {
            bonusCardNum = value;
            hasBonusGame = value > 2;
        }
    }

    /// <summary>The grades: big at 3 times the bet, mega at 5, super at 10; they never clear within a round.</summary>
    public void CheckAroundWin() => CheckAroundWin(machine.Player.CurBet);

    private void CheckAroundWin(long bet)
    {
        // Whether the spin has won is a coin toss the processor cannot guess: taken without a
        // branch, the counter adding a half times 0 or 1.
        bool won = aSpinWinCredits > 0;
        hasMegaBet |= won;
        int wins = won ? 1 : 0;
        history.winCounter += 0.5f * wins;

        if (aRoundWinCredits >= 3 * bet)
        {
            isBigWin = true;
            winCounterBig += 0.5f;
        }

        if (aRoundWinCredits >= 5 * bet)
        {
            isMegaWin = true;
        }

        if (aRoundWinCredits >= 10 * bet)
        {
            isSuperWin = true;
        }
    }

    private void LogDiagnostics()
    {
        int spins = machine.spinCount;
        float per = spins == 0 ? 0f : 1f / spins;
        CultureInfo inv = CultureInfo.InvariantCulture;
        Log.Error("spinCount:" + spins
            + " winCount:" + winCounter.ToString(inv)
            + " winRate:" + (winCounter * per).ToString("0.00", inv)
            + " bigWinRate:" + (winCounterBig * per).ToString(inv)
            + " payBackRate:" + machine.winProbty.curWinningRate.ToString("0.00", inv)
            + " noMoneyLevel:" + machine.Player.CurLevel.ToString(inv));
    }
}
