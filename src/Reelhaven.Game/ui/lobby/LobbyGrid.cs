namespace Reelhaven.Ui;

/// <summary>
/// The lobby's icon grid as numbers: two rows of cells filled in groups of three (the top row's
/// three cells, then the bottom row's, then the next three columns), a double-size icon taking
/// two neighbouring cells of one group.
/// </summary>
public static class LobbyGrid
{
    public const int GroupSize = 3;

    /// <summary>Machines shown on a double-size icon; placed so that the lobby's order never breaks the rule.</summary>
    public static readonly IReadOnlyCollection<int> DoubleSizeMachines = [18, 6, 15, 11, 20];
    public const int Rows = 2;

    /// <summary>
    /// True when a double-size icon would start on the last cell of a group (straddling two), or
    /// when two double-size icons follow each other and the second would; a list of only
    /// double-size icons never needs re-ordering.
    /// </summary>
    public static bool BreaksDoubleSizeRule(IReadOnlyList<bool> isLong)
    {
        bool hasNormal = false;
        foreach (bool l in isLong)
        {
            hasNormal |= !l;
        }

        int used = 0;
        for (int i = 0; i < isLong.Count; i++)
        {
            if (!isLong[i])
            {
                used += 1;
                continue;
            }

            int begin = used + 1;
            bool nextLong = i + 1 < isLong.Count && isLong[i + 1];
            bool misplaced = begin % GroupSize == 0 || (nextLong && (used + 2) % GroupSize != 0);
            if (misplaced && hasNormal)
            {
                return true;
            }

            used += 2;
        }

        return false;
    }

    /// <summary>Numbers on the locked icons' bars: (k + open icons) × 4 − 8 for the k-th locked one.</summary>
    public static int[] LockedNumbers(int openCount, int lockedCount)
    {
        var numbers = new int[lockedCount];
        for (int k = 0; k < lockedCount; k++)
        {
            numbers[k] = ((k + openCount) * MachineUnlocks.UNLOCK_OFFSET) - 8;
        }

        return numbers;
    }

    /// <summary>
    /// Cell positions (column, row) of each icon in order; a double-size icon gets the left of its
    /// two cells. An icon that would straddle two groups moves on to the next group's first cell.
    /// </summary>
    public static (int Column, int Row)[] Place(IReadOnlyList<bool> isLong)
    {
        var places = new (int Column, int Row)[isLong.Count];
        int cell = 0;
        for (int i = 0; i < isLong.Count; i++)
        {
            if (isLong[i] && cell % GroupSize == GroupSize - 1)
            {
                cell++;
            }

            int group = cell / GroupSize;
            int within = cell % GroupSize;
            places[i] = (((group / Rows) * GroupSize) + within, group % Rows);
            cell += isLong[i] ? 2 : 1;
        }

        return places;
    }

    /// <summary>Columns the placed icons take.</summary>
    public static int ColumnCount(IReadOnlyList<bool> isLong)
    {
        (int Column, int Row)[] places = Place(isLong);
        int columns = 0;
        for (int i = 0; i < places.Length; i++)
        {
            columns = Math.Max(columns, places[i].Column + (isLong[i] ? 2 : 1));
        }

        return columns;
    }
}
