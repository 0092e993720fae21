using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven.Progression;

/// <summary>
/// Level-ups the player has not collected yet, and machines earned but not yet announced. Both
/// are kept in the preferences store, so a reward is never lost by leaving the machine with its
/// form open or by closing the game, and each level gained is paid once.
/// </summary>
public sealed class PendingLevelUps
{
    /// <summary>The levels whose reward is still to be collected, oldest first, comma-separated.</summary>
    public const string LevelsKey = "LevelUpPending";

    /// <summary>How many earned machines are still to be opened by a closing level-up form.</summary>
    public const string UnlocksKey = "LevelUpUnlockPending";

    private readonly IPreferences store;
    private readonly List<int> levels = [];

    public PendingLevelUps(IPreferences store)
    {
        this.store = store;
        Read();
    }

    /// <summary>Uncollected levels, oldest first.</summary>
    public IReadOnlyList<int> Levels => levels;

    public bool HasLevels => levels.Count > 0;

    /// <summary>The oldest uncollected level, or 0.</summary>
    public int Next => levels.Count > 0 ? levels[0] : 0;

    /// <summary>Machines earned and not yet opened.</summary>
    public int Unlocks => store.GetInt(UnlocksKey, 0);

    /// <summary>Records a level reached; a level already waiting is not recorded twice.</summary>
    public bool Add(int level)
    {
        Read();
        if (level < 2 || levels.Contains(level))
        {
            return false;
        }

        levels.Add(level);
        Write();
        return true;
    }

    /// <summary>Marks <paramref name="level"/> as collected.</summary>
    public bool Remove(int level)
    {
        Read();
        if (!levels.Remove(level))
        {
            return false;
        }

        Write();
        return true;
    }

    public void AddUnlock() => store.SetInt(UnlocksKey, Unlocks + 1);

    /// <summary>Takes one earned machine; false when none was waiting.</summary>
    public bool TakeUnlock()
    {
        int count = Unlocks;
        if (count <= 0)
        {
            return false;
        }

        if (count == 1)
        {
            store.DeleteKey(UnlocksKey);
        }
        else
        {
            store.SetInt(UnlocksKey, count - 1);
        }

        return true;
    }

    public void ClearUnlocks() => store.DeleteKey(UnlocksKey);

    private void Read()
    {
        levels.Clear();
        string text = store.GetString(LevelsKey, string.Empty);
        foreach (string part in text.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (int.TryParse(part.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int level) && level >= 2 && level <= GameDate.MaxLevel)
            {
                if (!levels.Contains(level))
                {
                    levels.Add(level);
                }
            }
            else
            {
                Log.Error("PendingLevelUps: \"" + part + "\" in the stored level-ups is not a level; skipped");
            }
        }
    }

    private void Write()
    {
        if (levels.Count == 0)
        {
            store.DeleteKey(LevelsKey);
        }
        else
        {
            store.SetString(LevelsKey, string.Join(",", levels));
        }
    }
}
