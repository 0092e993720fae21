using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Fx;

/// <summary>
/// One payline tracer: a glowing head with a trail that enters left of the first reel at the
/// height of the line's first symbol, passes through the centre of the line's symbol on every
/// reel and leaves half a column beyond the last one, one step every few frames. The path it
/// has covered stays drawn until it hides, half a second after reaching the end.
/// </summary>
public sealed class AWinningLineAnm : Behaviour
{
    public readonly List<Vector3> movePos = [];
    public readonly List<Vector3> linePos = [];
    public readonly List<Vector3> deltaMove = [];
    public bool isMoving;
    public int perStepTime = 1;
    public int steps = 10;
    public int curStep;
    public int timer;
    public float disX;
    public float disY;

    /// <summary>Draws the covered path (optional).</summary>
    public LineRenderer? pathLine;

    /// <summary>A wide soft line under <see cref="pathLine"/> (optional).</summary>
    public LineRenderer? pathGlow;

    /// <summary>The moving trail (optional).</summary>
    public TrailRenderer? trail;

    private bool copiedFromPool;

    protected override void Start()
    {
        CopyPoolTiming();
    }

    protected override void OnDisable()
    {
        isMoving = false;
        CancelInvoke(nameof(DisAnm));
    }

    /// <summary>Computes the path of <paramref name="line"/> over the pool's grid.</summary>
    public void SetLineAnm(OneLine line)
    {
        CopyPoolTiming();
        AllWinningLinesAnm? pool = AllWinningLinesAnm.instance;
        int n = pool?.CardsMaxGroup ?? 5;
        Func<int, int, Vector3> cell = pool != null ? pool.CellPosition : (c, r) => new Vector3(c, -r, 0);
        SetPath(line, n, cell, steps);
    }

    /// <summary>The path for a payline over <paramref name="reels"/> reels with cells at <paramref name="cell"/>(column, row).</summary>
    public void SetPath(OneLine line, int reels, Func<int, int, Vector3> cell, int stepsPerSegment)
    {
        steps = Math.Max(1, stepsPerSegment);
        movePos.Clear();
        linePos.Clear();
        deltaMove.Clear();
        disX = cell(1, 1).X - cell(0, 1).X;
        disY = cell(1, 1).Y - cell(1, 2).Y;

        // The trace enters at the first reel's left edge (not over the frame beside it) and
        // leaves at the last reel's right edge.
        movePos.Add(cell(1, line.order[1]) - new Vector3(disX / 2f, 0, 0));
        for (int c = 1; c <= reels; c++)
        {
            movePos.Add(cell(c, line.order[c]));
        }

        movePos.Add(cell(reels, line.order[reels]) + new Vector3(disX / 2f, 0, 0));

        linePos.Add(movePos[1] - new Vector3(disX / 2f, 0, 0));
        for (int k = 1; k < movePos.Count; k++)
        {
            linePos.Add(movePos[k]);
        }

        for (int k = 0; k + 1 < movePos.Count; k++)
        {
            Vector3 from = movePos[k];
            Vector3 step = (movePos[k + 1] - from) / steps;
            for (int i = 1; i <= steps; i++)
            {
                deltaMove.Add(from + (step * i));
            }
        }
    }

    public void PlayTheAnm()
    {
        CancelInvoke(nameof(DisAnm));
        curStep = 0;
        timer = 0;
        isMoving = true;
        if (movePos.Count > 0)
        {
            Transform.Position = movePos[0];
        }

        trail?.Clear();
        UpdatePath();
    }

    protected override void Update()
    {
        if (!isMoving)
        {
            return;
        }

        timer++;
        if (timer < perStepTime)
        {
            return;
        }

        timer = 0;
        curStep++;
        if (curStep >= deltaMove.Count)
        {
            MoveEnd();
            return;
        }

        Transform.Position = deltaMove[curStep];
        UpdatePath();
    }

    public void MoveEnd()
    {
        isMoving = false;
        Invoke(nameof(DisAnm), 0.5f);
    }

    public void DisAnm()
    {
        isMoving = false;
        GameObject.SetActive(false);
    }

    // The drawn path: the corners already passed, then the head. Its length changes only at
    // corners, so the line is resized a few times per trace rather than every step.
    private void UpdatePath()
    {
        UpdatePath(pathLine);
        UpdatePath(pathGlow);
    }

    private void UpdatePath(LineRenderer? line)
    {
        if (line == null || movePos.Count == 0)
        {
            return;
        }

        int passed = curStep == 0 ? 0 : Math.Min(movePos.Count - 1, (curStep + 1) / steps);
        int count = passed + 2;
        if (line.PositionCount != count)
        {
            line.PositionCount = count;
        }

        for (int i = 0; i <= passed; i++)
        {
            line.SetPosition(i, movePos[i]);
        }

        line.SetPosition(count - 1, Transform.Position);
    }

    private void CopyPoolTiming()
    {
        if (copiedFromPool || AllWinningLinesAnm.instance is not { } pool)
        {
            return;
        }

        copiedFromPool = true;
        perStepTime = pool.perSteptime;
        steps = pool.steps;
    }
}
