using System.Collections;
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>
/// The light that runs round the ring: it speeds up over the first ten steps, races, and slows
/// over the last ten, stopping after 201 to 225 steps on the slot that pays: the run the fruit
/// machine's rule drew.
/// </summary>
public sealed class WinCube : Behaviour
{
    public const int MinRun = 200;
    public const int MaxRun = 225;

    /// <summary>Steps taken since the scene started; the next game starts where the last one stopped.</summary>
    public int curPos;

    /// <summary>The slot the light stands on.</summary>
    public int endPos;

    public int curWinCredits;
    public AllWinFruit? allWinFruit;
    public FruitMachineGame? game;

    private Routine? run;

    public bool IsRunning { get; private set; }

    /// <summary>The number of steps of the last run (m + 1).</summary>
    public int LastRunSteps { get; private set; }

    /// <summary>
    /// The wait before step <paramref name="i"/> of a run whose last step is <paramref name="m"/>:
    /// 0.215 s falling by 0.02 s a step to 0.015 s, then 0.015 s, then rising back to 0.215 s.
    /// </summary>
    public static float StepDelay(int i, int m)
    {
        if (i <= 10)
        {
            return 0.215f - (0.02f * i);
        }

        if (i < m - 10)
        {
            return 0.015f;
        }

        return ((i - m + 10) * 0.02f) + 0.015f;
    }

    protected override void Start() => PlaceOn(endPos);

    /// <summary>Starts a run of <paramref name="steps"/> steps from slot <paramref name="from"/>; a run already going is left alone.</summary>
    public void MoveTo(int from, int steps)
    {
        if (IsRunning)
        {
            return;
        }

        // The light stands where the rule's last run left it; the steps taken go on counting.
        int count = Ring?.Count ?? 0;
        if (count == 0 || curPos % count != from)
        {
            curPos = from;
        }

        int m = Math.Max(0, steps - 1);
        IsRunning = true;
        run = StartRoutine(Run(m));
    }

    public void OnMoveEnd()
    {
        IsRunning = false;
        AllWinFruit? ring = Ring;
        if (ring is null || ring.Count == 0)
        {
            return;
        }

        FruitMachineGame? g = game ?? FruitMachineGame.instance;
        if (g is not null)
        {
            g.curWinningFruit = ring.allWinFruitArry[endPos];
            g.WinCubeMoveEnd();
        }
    }

    protected override void OnDisable()
    {
        // A board closed mid-run never pays that run.
        IsRunning = false;
        run = null;
    }

    private AllWinFruit? Ring => allWinFruit ?? AllWinFruit.instance;

    private IEnumerator Run(int m)
    {
        AllWinFruit? ring = Ring;
        int count = ring?.Count ?? 0;
        if (count == 0)
        {
            Log.Error("The fruit machine has no slots to run round.");
            OnMoveEnd();
            yield break;
        }

        LastRunSteps = m + 1;
        for (int i = 0; i <= m; i++)
        {
            yield return Wait.Seconds(StepDelay(i, m));
            curPos++;
            endPos = curPos % count;
            PlaceOn(endPos);
            game?.PlayStepAudio(i, m);
        }

        run = null;
        OnMoveEnd();
    }

    private void PlaceOn(int slot)
    {
        AllWinFruit? ring = Ring;
        if (ring is null || slot < 0 || slot >= ring.Count)
        {
            return;
        }

        Vector3 p = ring.allWinFruitArry[slot].Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, p.Y, -1f);
    }
}
