using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>
/// How an automatic player gets through a bonus game. While <see cref="IsAnyOpen"/> is true, a
/// round waits in its bonus state; each frame ask <see cref="NextPress"/> and, when it names a
/// button, tap it through the pointer events (<c>EventSystem.Click(button)</c>); when it is null
/// let frames pass. Every board ends within a bounded number of presses and seconds (the fruit
/// machine: 8 bet presses, one start, about 6 s of running and 4 s of waiting, then collect), so
/// a robot that follows these answers never waits forever.
/// </summary>
public static class MiniGameRobot
{
    // Boards register themselves when created; thread-local like the host they belong to.
    private static readonly HostSlot<List<IRobotPlayable>?> BoardsSlot = new();
    private static List<IRobotPlayable>? boards { get => BoardsSlot.Value; set => BoardsSlot.Value = value; }

    private static List<IRobotPlayable> Boards => boards ??= [];

    /// <summary>Whether any bonus board (choice, game or result) is open.</summary>
    public static bool IsAnyOpen
    {
        get
        {
            List<IRobotPlayable> list = Boards;
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i].IsRobotOpen && OnThisHost(list[i]))
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>
    /// The button to tap now: the result form's collect first, then the running game's next
    /// button, then the choice form's. Null when nothing is to be pressed this frame.
    /// </summary>
    public static GameObject? NextPress()
    {
        List<IRobotPlayable> list = Boards;
        GameObject? best = null;
        int bestRank = int.MinValue;
        for (int i = 0; i < list.Count; i++)
        {
            IRobotPlayable board = list[i];
            if (!board.IsRobotOpen || !OnThisHost(board))
            {
                continue;
            }

            GameObject? press = board.RobotNextPress();
            int rank = RankOf(board);
            if (press is not null && rank > bestRank)
            {
                best = press;
                bestRank = rank;
            }
        }

        return best;
    }

    /// <summary>The open boards of this host, in the order they were made, into <paramref name="into"/> (cleared first).</summary>
    public static void OpenBoards(List<IRobotPlayable> into)
    {
        into.Clear();
        List<IRobotPlayable> list = Boards;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].IsRobotOpen && OnThisHost(list[i]))
            {
                into.Add(list[i]);
            }
        }
    }

    internal static void Register(IRobotPlayable board)
    {
        if (!Boards.Contains(board))
        {
            Boards.Add(board);
        }
    }

    internal static void Unregister(IRobotPlayable board) => Boards.Remove(board);

    // A board left behind by a host that was dropped without unloading its scenes (a finished
    // test) must not be taken for one of this host's.
    private static bool OnThisHost(IRobotPlayable board)
    {
        if (board is not Component { IsAlive: true } c || c.GameObject.Host is not { IsEntered: true } host)
        {
            return false;
        }

        Scene? scene = c.GameObject.Scene;
        foreach (Scene loaded in host.Scenes.LoadedScenes())
        {
            if (ReferenceEquals(loaded, scene))
            {
                return true;
            }
        }

        return false;
    }

    // The result form lies over the game, the game over the choice form it was started from.
    private static int RankOf(IRobotPlayable board) => board switch
    {
        MiniGameOverForm => 3,
        MiniGameChooseForm => 1,
        _ => 2,
    };
}
