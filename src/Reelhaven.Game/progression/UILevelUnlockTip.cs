using System.Collections;
using Reelhaven.Platform;

namespace Reelhaven.Progression;

/// <summary>
/// A tip that announces a machine for a level and jumps into it. The game does not show it: the
/// new-machine panel already announces each machine as it opens.
/// </summary>
public sealed class UILevelUnlockTip : Behaviour
{
    public const float ShowSeconds = 5f;

    private static readonly HostSlot<UILevelUnlockTip?> InstanceSlot = new();

    public static UILevelUnlockTip? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    public Image? levelUpImg;
    public Button? goToNewMachine;
    public Dictionary<int, AUnlockTip> unlockTips = [];
    public AUnlockTip? curUnlockTip;

    private Routine? hiding;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        unlockTips.Clear();
        foreach (AUnlockTip tip in GetComponentsInChildren<AUnlockTip>(includeInactive: true))
        {
            unlockTips[tip.unLcokLevel] = tip;
        }

        GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    public void TipUnLockALevel(AUnlockTip tip)
    {
        GameObject.SetActive(true);
        curUnlockTip = tip;
        if (levelUpImg != null)
        {
            levelUpImg.Sprite = tip.unLockSpi;
        }

        goToNewMachine?.OnClick.RemoveListener(GoNewMachine);
        goToNewMachine?.OnClick.AddListener(GoNewMachine);
        StopRoutine(hiding);
        hiding = StartRoutine(HideLater());
    }

    public void CloseTips() => GameObject.SetActive(false);

    public void GoNewMachine()
    {
        CloseTips();
        if (curUnlockTip != null)
        {
            SceneChange.Request(GameObject.Host, curUnlockTip.unLockScene, background: true);
        }
    }

    /// <summary>Looks the level just reached up among the tips; nothing more.</summary>
    public AUnlockTip? CheckUnlockLevel()
    {
        int level = GameDate.gameDate?.CurLevel ?? 0;
        return unlockTips.TryGetValue(level, out AUnlockTip? tip) ? tip : null;
    }

    private IEnumerator HideLater()
    {
        yield return Wait.Seconds(ShowSeconds);
        CloseTips();
    }
}
