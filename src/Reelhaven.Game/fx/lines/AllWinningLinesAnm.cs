using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Fx;

/// <summary>
/// The pool of payline tracers of a machine scene: on every winning spin it traces each winning
/// line at once, as many as it has tracers, in the order of the spin's result.
/// </summary>
public sealed class AllWinningLinesAnm : Behaviour
{
    private static readonly HostSlot<AllWinningLinesAnm?> InstanceSlot = new();
    public static AllWinningLinesAnm? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    public readonly List<AWinningLineAnm> allWinningLinesAnms = [];
    public int perSteptime = 1;
    public int steps = 10;

    /// <summary>Number of reels (the visible columns 1..n).</summary>
    public int CardsMaxGroup = 5;

    public int CardsMaxRow = 3;

    /// <summary>Where cell [column, row] sits when no reel set answers <see cref="cellPositions"/>.</summary>
    public Vector2 cellSize = new(200, 180);

    /// <summary>Where the centre of the visible grid sits.</summary>
    public Vector3 gridCentre;

    /// <summary>The world position of cell [column, row], from the reel set when it is there.</summary>
    public Func<int, int, Vector3>? cellPositions;

    /// <summary>The spin's winning lines; the machine's current spin result unless set.</summary>
    public Func<IReadOnlyList<OneLine>?>? winningLines;

    private Callback? onSpinWin;

    protected override void Awake()
    {
        instance = this;
    }

    protected override void Start()
    {
        allWinningLinesAnms.Clear();
        allWinningLinesAnms.AddRange(GetComponentsInChildren<AWinningLineAnm>(includeInactive: true));
        for (int i = 0; i < allWinningLinesAnms.Count; i++)
        {
            allWinningLinesAnms[i].GameObject.SetActive(false);
        }

        onSpinWin = PlayASpinWinAnm;
        LevelState.ReciveMess(LevelState.StateType.PlayASpinWinAnm, onSpinWin);
    }

    protected override void OnDestroy()
    {
        BusLinks.RemoveQuietly(LevelState.MessageName(LevelState.StateType.PlayASpinWinAnm), onSpinWin);
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Cell [column, row]: the reel set's position, or the pool's own grid layout.</summary>
    public Vector3 CellPosition(int column, int row)
    {
        if (cellPositions != null)
        {
            return cellPositions(column, row);
        }

        float x = (column - ((CardsMaxGroup + 1) / 2f)) * cellSize.X;
        float y = (((CardsMaxRow + 1) / 2f) - row) * cellSize.Y;
        return gridCentre + new Vector3(x, y, 0);
    }

    public void PlayASpinWinAnm()
    {
        IReadOnlyList<OneLine>? lines = winningLines != null ? winningLines() : LevelComCTL.instance?.aSpinResult?.winningLines;
        if (lines == null)
        {
            return;
        }

        for (int i = 0; i < lines.Count && i < allWinningLinesAnms.Count; i++)
        {
            Log.Info("-------------------------------------------------------中奖划线");
            AWinningLineAnm tracer = allWinningLinesAnms[i];
            tracer.GameObject.SetActive(true);
            tracer.SetLineAnm(lines[i]);
            tracer.PlayTheAnm();
        }
    }
}
