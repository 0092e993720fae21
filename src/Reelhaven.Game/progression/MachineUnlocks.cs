using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven.Progression;

/// <summary>
/// Which machines the player has open, kept in the preferences store under "unlockLevelIds" as
/// the machine ids in the order they opened. Three machines are open from the start; the rest
/// open one at a time, every fourth level, in <see cref="UnlockOrder"/>; from level 85 every
/// machine is open. A machine's id is its scene index − 2 (Level01 is 1).
/// </summary>
public sealed class MachineUnlocks
{
    public const string Key = "unlockLevelIds";

    /// <summary>The open list of a new player.</summary>
    public const string DefaultIds = "18,12,19";

    /// <summary>Levels per machine opened.</summary>
    public const int UNLOCK_OFFSET = 4;

    /// <summary>
    /// The order machines open in. Machine 13 comes last, at level 76: left out of the order it
    /// could never be opened at all, and at the end it moves no other machine's level.
    /// </summary>
    public static readonly IReadOnlyList<int> UnlockOrder =
        [19, 18, 12, 5, 14, 6, 16, 15, 1, 2, 3, 10, 11, 9, 17, 7, 8, 4, 20, 21, 22, 13];

    /// <summary>From this level on every machine is open, whatever was stored.</summary>
    public const int AllOpenLevel = 85;

    private readonly IPreferences store;
    private readonly List<int> open = [];
    private readonly List<int> locked = [];

    public MachineUnlocks(IPreferences store)
    {
        this.store = store;
        UpdateData(level: 1);
    }

    /// <summary>Open machines in the order they opened.</summary>
    public IReadOnlyList<int> listUnlockLevelIds => open;

    /// <summary>Closed machines in unlock order: the head opens next.</summary>
    public IReadOnlyList<int> listLockLevelIds => locked;

    /// <summary>Machines in the unlock order.</summary>
    public int levelCount => UnlockOrder.Count;

    /// <summary>The open list as stored, comma-separated.</summary>
    public string Ids { get; private set; } = DefaultIds;

    public bool HasLocked => locked.Count > 0;

    public bool IsOpen(int id) => open.Contains(id);

    /// <summary>Machine scene of an id (1 → Level01).</summary>
    public static GameEnums.SceneIndex SceneOf(int id) => (GameEnums.SceneIndex)(id + 2);

    /// <summary>Id of a machine scene (Level01 → 1).</summary>
    public static int IdOf(GameEnums.SceneIndex scene) => (int)scene - 2;

    /// <summary>Reads the open list again; a player at <see cref="AllOpenLevel"/> or above gets every machine.</summary>
    public void UpdateData(int level)
    {
        open.Clear();
        locked.Clear();
        locked.AddRange(UnlockOrder);
        if (level >= AllOpenLevel)
        {
            OpenAllStored();
        }

        Ids = store.GetString(Key, DefaultIds);
        foreach (string part in Ids.Split(','))
        {
            if (!int.TryParse(part.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) || id < 1 || id > 22)
            {
                Log.Error("MachineUnlocks: \"" + part + "\" in the stored open machines is not a machine id; skipped");
                continue;
            }

            if (!open.Contains(id))
            {
                open.Add(id);
            }

            locked.Remove(id);
        }
    }

    /// <summary>Opens machine <paramref name="id"/> and stores the list; true when it was closed.</summary>
    public bool UnLockLevel(int id)
    {
        if (open.Contains(id))
        {
            return false;
        }

        open.Add(id);
        locked.Remove(id);
        Ids = string.Join(",", open);
        store.SetString(Key, Ids);
        return true;
    }

    /// <summary>Opens the head of the closed list; the id, or 0 when every machine is open.</summary>
    public int UnlockNext()
    {
        if (locked.Count == 0)
        {
            return 0;
        }

        int id = locked[0];
        UnLockLevel(id);
        return id;
    }

    /// <summary>Opens every machine (developer tool).</summary>
    public void UnlockAll()
    {
        OpenAllStored();
        UpdateData(level: 1);
    }

    /// <summary>
    /// The level at which machine <paramref name="id"/> opens for a player who started with the
    /// default machines and never skipped one: 0 for the machines open from the start.
    /// </summary>
    public static int OpeningLevel(int id)
    {
        int position = 0;
        string[] starting = DefaultIds.Split(',');
        foreach (int m in UnlockOrder)
        {
            if (Array.IndexOf(starting, m.ToString(CultureInfo.InvariantCulture)) >= 0)
            {
                if (m == id)
                {
                    return 0;
                }

                continue;
            }

            position++;
            if (m == id)
            {
                return position * UNLOCK_OFFSET;
            }
        }

        return AllOpenLevel;
    }

    /// <summary>The machine a level opens on the default path, or 0.</summary>
    public static int MachineOpenedAt(int level)
    {
        if (level <= 0 || level % UNLOCK_OFFSET != 0)
        {
            return 0;
        }

        foreach (int m in UnlockOrder)
        {
            if (OpeningLevel(m) == level)
            {
                return m;
            }
        }

        return 0;
    }

    // Every machine not yet in the stored list joins its end, in unlock order, so the order in
    // which the player opened the others is kept.
    private void OpenAllStored()
    {
        string ids = store.GetString(Key, DefaultIds);
        string all = ids;
        foreach (int m in UnlockOrder)
        {
            string id = m.ToString(CultureInfo.InvariantCulture);
            if (!("," + all + ",").Contains("," + id + ",", StringComparison.Ordinal))
            {
                all = all.Length == 0 ? id : all + "," + id;
            }
        }

        if (all != ids)
        {
            store.SetString(Key, all);
        }
    }
}
