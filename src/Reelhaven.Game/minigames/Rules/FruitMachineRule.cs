using System.Collections.Immutable;
using Reelhaven.Engine;

namespace Reelhaven.BonusGames;

/// <summary>
/// The fruit machine: the player spreads 8 points over eight fruit kinds; a light runs round a
/// ring of 24 slots, 201 to 225 steps on from where it last stopped, and the slot it stops on pays
/// the points on its kind × the kind's value × the bet. Where the light stands is kept from game to
/// game (a new board starts it on slot 0).
/// </summary>
public sealed class FruitMachineRule
{
    public const int StartPoints = 8;
    public const int MinRun = 200;
    public const int MaxRun = 225;

    /// <summary>What one point pays on a slot of each kind (× the bet), in button order.</summary>
    public static readonly ImmutableArray<int> WinValues = [2, 3, 4, 5, 8, 10, 15, 25];

    /// <summary>The kind (index into <see cref="WinValues"/>) of every slot, by place on the ring.</summary>
    public static readonly ImmutableArray<int> Ring = [7, 0, 1, 2, 0, 3, 4, 0, 5, 1, 2, 6, 0, 1, 3, 2, 4, 0, 5, 1, 6, 2, 3, 4];

    public static int Kinds => WinValues.Length;

    private readonly int[] points = new int[WinValues.Length];

    public long Bet { get; private set; }

    // Where the light stands, as steps from slot 0.
    private int Steps { get; set; }

    /// <summary>The slot the light stands on.</summary>
    public int Slot => Steps % Ring.Length;

    /// <summary>Steps of the present game's run, drawn at the deal (m + 1 for a draw m in 200 … 224).</summary>
    public int RunSteps { get; private set; }

    /// <summary>The slot the present run stops on.</summary>
    public int StopSlot { get; private set; }

    /// <summary>The slot the present run starts from.</summary>
    public int StartSlot { get; private set; }

    public IReadOnlyList<int> Points => points;

    public int PointsLeft { get; private set; }

    public bool HasRun { get; private set; }

    /// <summary>What slot <paramref name="slot"/> pays with the points placed so far.</summary>
    public long SlotPays(int slot)
    {
        int kind = Ring[slot];
        return points[kind] * (long)WinValues[kind] * Bet;
    }

    /// <summary>What the run pays (0 before it has run).</summary>
    public long Pay => HasRun ? SlotPays(StopSlot) : 0;

    /// <summary>A new game at <paramref name="bet"/>: no points placed, and the run's length drawn.</summary>
    public void Deal(SlotRandom random, long bet)
    {
        Bet = bet;
        Array.Clear(points);
        PointsLeft = StartPoints;
        HasRun = false;
        RunSteps = random.Range(MinRun, MaxRun) + 1;
        StartSlot = Slot;
        StopSlot = (StartSlot + RunSteps) % Ring.Length;
    }

    /// <summary>Puts a point on kind <paramref name="kind"/>; false when none is left, the run is made or the kind is unknown.</summary>
    public bool Place(int kind)
    {
        if (PointsLeft <= 0 || HasRun || kind < 0 || kind >= points.Length)
        {
            return false;
        }

        points[kind]++;
        PointsLeft--;
        return true;
    }

    /// <summary>Puts the light on slot <paramref name="slot"/>; a run dealt and not yet made then starts there.</summary>
    public void MoveLight(int slot)
    {
        Steps = ((slot % Ring.Length) + Ring.Length) % Ring.Length;
        if (!HasRun)
        {
            StartSlot = Steps;
            StopSlot = (StartSlot + RunSteps) % Ring.Length;
        }
    }

    /// <summary>Takes every placed point back (before the run only; the run's length stays as dealt).</summary>
    public void ClearPoints()
    {
        if (HasRun)
        {
            return;
        }

        Array.Clear(points);
        PointsLeft = StartPoints;
    }

    /// <summary>Runs the light once every point is placed; returns the pay (0 when it cannot run yet).</summary>
    public long Run()
    {
        if (PointsLeft > 0 || HasRun)
        {
            return 0;
        }

        HasRun = true;
        long pay = Pay;
        Steps = StopSlot;
        return pay;
    }

    /// <summary>What slot the light is on after <paramref name="step"/> steps of the present run.</summary>
    public int SlotAfter(int step) => (StartSlot + step) % Ring.Length;

    /// <summary>The whole game: a deal, the chooser's eight points, one run.</summary>
    public long Play(SlotRandom random, long bet, IBonusChooser chooser)
    {
        Deal(random, bet);
        while (PointsLeft > 0)
        {
            if (!Place(chooser.PlaceFruitPoint(this)))
            {
                Place(0);
            }
        }

        return Run();
    }
}
