using Reelhaven.Platform;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Engine;

/// <summary>
/// One spin: builds the ticket pool, fills the grid, lets the steering nudge it, finds the
/// winning lines and totals the line pay. The game makes one per spin; the simulator keeps one
/// and calls <see cref="Reset"/> so that a spin allocates nothing (winning lines come from a pool).
/// </summary>
public sealed partial class ResultOfSlots
{
    public const float StartExpectMaxCredits = 5000000f;

    public List<OneLine> winningLines;
    public long normalWinCredits;
    public bool hasFiveOfKind;
    public bool isWin;
    public float expectMaxCredits = StartExpectMaxCredits;

    public int normalTypeNum;

    /// <summary>The losing-streak length that plants a small win, 7 to 9.</summary>
    public int faceBlackCount;

    private readonly SlotMachine machine;

    // The player's streaks, which outlive this spin and this machine.
    private readonly PlayerRuleState history;

    // Result lines are recycled: one pool for the final evaluation, one for the steering's pre-checks.
    private readonly List<OneLine> finalLines;
    private readonly OneLine[] finalPool;
    private readonly List<OneLine> preLines;
    private readonly OneLine[] prePool;

    // The machine's own lines have a result line each, their path copied once.
    private readonly OneLine[] finalByLine;
    private readonly OneLine[] preByLine;

    // The pool as built for this spin, and the copy the draw reads.
    private readonly TicketPool builtPool = new();
    private readonly TicketPool drawPool = new();
    private readonly int[] drawScratch;

    // The special kinds' entries (as of the card registry's last registration) and the ticket
    // counts the built pool's special run was written for.
    private CardProb[] specialProbs = [];
    private int[] specialTickets = [];
    private int specialRegistrations;
    private int specialEggs;
    private bool specialsKnown;

    private readonly CardType[] breakerScratch = new CardType[8];

    public ResultOfSlots()
        : this(SlotMachine.Current ?? throw new InvalidOperationException("no machine is being played"))
    {
    }

    public ResultOfSlots(SlotMachine machine)
    {
        this.machine = machine;
        history = machine.Player.Rules;
        int lineCount = machine.winLines.levelWinLines.Count;
        finalLines = new List<OneLine>(lineCount);
        preLines = new List<OneLine>(lineCount);
        finalPool = NewPool(lineCount);
        prePool = NewPool(lineCount);
        drawScratch = new int[machine.grid.allCells.Length];
        finalByLine = ResultPerLine(machine.winLines.levelWinLines);
        preByLine = ResultPerLine(machine.winLines.levelWinLines);
        winningLines = finalLines;
        faceBlackCount = machine.Random.Range(7, 10);
    }

    /// <summary>The first-big-win narrowing has been used (once per player).</summary>
    public bool isFirstBigWin
    {
        get => history.isFirstBigWin;
        set => history.isFirstBigWin = value;
    }

    /// <summary>Consecutive evaluated spins without a winning line (the player's, across spins and machines).</summary>
    public int faceBlackCounter
    {
        get => history.faceBlackCounter;
        set => history.faceBlackCounter = value;
    }

    /// <summary>The player's last evaluated spin had a winning line.</summary>
    public bool isLastWin
    {
        get => history.isLastWin;
        set => history.isLastWin = value;
    }

    public SlotMachine Machine => machine;

    /// <summary>This spin's ticket pool as a list, in pool order (a new list; tests and tools read it).</summary>
    public List<CardType> toChooseType => PoolList(builtPool);

    /// <summary>The pool the draw reads, as a list (a new list).</summary>
    public List<CardType> curChoosedType => PoolList(drawPool);

    private static List<CardType> PoolList(TicketPool pool)
    {
        var list = new List<CardType>(pool.Count);
        pool.WriteTo(list);
        return list;
    }

    private void ClearPools()
    {
        builtPool.Clear();
        drawPool.Clear();
    }

    /// <summary>Back to the state of a fresh spin result, reusing its storage.</summary>
    public void Reset() => Reset(machine.Random);

    public void Reset(SlotRandom rng)
    {
        ClearPools();
        finalLines.Clear();
        preLines.Clear();
        KeepLines(finalLines);
        normalWinCredits = 0;
        hasFiveOfKind = false;
        isWin = false;
        expectMaxCredits = StartExpectMaxCredits;
        normalTypeNum = 0;
        faceBlackCount = rng.Range(7, 10);
    }

    /// <summary>Finds the winning lines of the grid as it now stands.</summary>
    public void CheckResult()
    {
        winningLines.Clear();
        hasFiveOfKind = false;
        machine.grid.ClearWinMarks();
        if (!machine.Quiet)
        {
            Log.Info("总的中奖线：" + machine.winLines.levelWinLines.Count);
        }

        KeepLines(CheckWinningLines(machine.winLines.levelWinLines, machine.grid.CardsMaxGroup));
    }

    // A reference store costs a write barrier; the lines are the same list spin after spin.
    private void KeepLines(List<OneLine> lines)
    {
        if (!ReferenceEquals(winningLines, lines))
        {
            winningLines = lines;
        }
    }

    /// <summary>Line pay: the lines' values times the whole bet, over 5, in 64-bit arithmetic.</summary>
    public void CountWinCredits()
    {
        long sum = 0;
        bool five = false;
        for (int i = 0; i < winningLines.Count; i++)
        {
            OneLine line = winningLines[i];
            sum += line.ValueOn(machine.cardDate);
            if (line.lineWinNum >= 5)
            {
                hasFiveOfKind = true;
            }

            five |= line.lineWinNum == 5;
        }

        lineValueSum = sum;
        hasExactlyFive = five;
        normalWinCredits = Pay(sum, machine.Player.CurBet);
    }

    /// <summary>The lines' values as the last <see cref="CountWinCredits"/> summed them, before the bet.</summary>
    internal long lineValueSum;

    /// <summary>A line of that count ran exactly five reels.</summary>
    internal bool hasExactlyFive;

    /// <summary>Sum of line values times the bet over 5, truncated toward zero, in 64-bit arithmetic.</summary>
    public static long Pay(long lineValueSum, int bet) => lineValueSum * bet / 5;

    /// <summary>Marks a cell as lying on a winning line, or not.</summary>
    public void SetWinCard(int cellIndex, bool win) => machine.grid.wined[cellIndex] = win;

    public void SetWinCard(Card card, bool win) => card.IsWined = win;

    private static OneLine[] ResultPerLine(List<OneLine> lines)
    {
        var results = new OneLine[lines.Count];
        for (int i = 0; i < results.Length; i++)
        {
            results[i] = new OneLine();
            results[i].CopyFrom(lines[i], 0, CardType.DefCard, 1);
        }

        return results;
    }

    private static OneLine[] NewPool(int count)
    {
        var pool = new OneLine[count];
        for (int i = 0; i < count; i++)
        {
            pool[i] = new OneLine();
        }

        return pool;
    }
}
