using System.Collections;
using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// The lobby's icons sorted into open and locked: open ones first in the order they opened, then
/// the locked ones with the level that opens each on its bar; and the double-size rule that keeps
/// wide icons inside their group of three cells.
/// </summary>
public sealed class UISortLevelIcons : Behaviour
{
    public const float SortDelay = 0.5f;

    private static readonly HostSlot<UISortLevelIcons?> InstanceSlot = new();

    public static UISortLevelIcons? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    public List<UIALevelIcon> allLevelIcons = [];
    public List<UIALevelIcon> unlockLevels = [];
    public List<UIALevelIcon> lockLevels = [];
    public Transform? itemPos;
    public int longImgCount;

    /// <summary>Told after each sort, to lay the icons out in the new order.</summary>
    public Action<IReadOnlyList<UIALevelIcon>>? sorted;

    protected override void Awake() => instance = this;

    protected override void Start() => StartRoutine(SortLater());

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    /// <summary>The last icon of machine <paramref name="id"/>, or none.</summary>
    public UIALevelIcon? GetLevelIconById(int id)
    {
        UIALevelIcon? found = null;
        foreach (UIALevelIcon icon in allLevelIcons)
        {
            if (icon.MachineId == id)
            {
                found = icon;
            }
        }

        return found;
    }

    /// <summary>The double-size icons among the open ones.</summary>
    public List<UIALevelIcon> GetUnlockLongIcon() => unlockLevels.FindAll(i => i.isLongImg);

    /// <summary>True when the order puts a double-size icon across two groups of three cells.</summary>
    public bool CheckIconsListIsNeedRand(IReadOnlyList<UIALevelIcon> list)
    {
        var longs = new bool[list.Count];
        for (int i = 0; i < list.Count; i++)
        {
            longs[i] = list[i].isLongImg;
        }

        return LobbyGrid.BreaksDoubleSizeRule(longs);
    }

    /// <summary>Sorts the icons now: open ones by the order they opened, then the locked ones.</summary>
    public void Sort()
    {
        allLevelIcons = [.. UILevelIcons.instance?.allLevelIcons ?? []];
        if (allLevelIcons.Count == 0)
        {
            return;
        }

        longImgCount = allLevelIcons.Count(i => i.isLongImg);
        unlockLevels.Clear();
        lockLevels.Clear();
        IReadOnlyList<int> open = LevelManager.instance?.Unlocks.listUnlockLevelIds ?? [];
        foreach (UIALevelIcon icon in allLevelIcons)
        {
            icon.isUnlock = icon.isSpecialLevel || open.Contains(icon.MachineId);
            (icon.isUnlock ? unlockLevels : lockLevels).Add(icon);
        }

        int[] numbers = LobbyGrid.LockedNumbers(unlockLevels.Count, lockLevels.Count);
        for (int k = 0; k < lockLevels.Count; k++)
        {
            UIALevelIcon icon = lockLevels[k];
            icon.unLockLevel = numbers[k];
            if (icon.levelText != null)
            {
                icon.levelText.Value = numbers[k].ToString(CultureInfo.InvariantCulture);
            }
        }

        var byTime = new List<UIALevelIcon>(unlockLevels);
        foreach (int id in open)
        {
            int at = byTime.FindIndex(i => i.MachineId == id);
            if (at >= 0)
            {
                UIALevelIcon icon = byTime[at];
                byTime.RemoveAt(at);
                byTime.Add(icon);
            }
        }

        unlockLevels = byTime;
        allLevelIcons = [.. unlockLevels, .. lockLevels];
        foreach (UIALevelIcon icon in allLevelIcons)
        {
            icon.Restyle();
        }

        sorted?.Invoke(allLevelIcons);
    }

    /// <summary>A machine opened during this lobby visit: its icon joins the open ones.</summary>
    public void OnUnlocked(int id)
    {
        if (GetLevelIconById(id) is { } icon && lockLevels.Remove(icon))
        {
            unlockLevels.Add(icon);
            Sort();
        }
    }

    private IEnumerator SortLater()
    {
        yield return Wait.Seconds(SortDelay);
        Sort();
    }
}
