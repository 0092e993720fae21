using System.Collections;
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Progression;

/// <summary>
/// The unlock wheel: ten slots of closed machines spin and stop on one at random, which opens.
/// The game does not start it: a random pick would open machines out of their level order.
/// </summary>
public sealed class UnLockLevelMachine : Behaviour
{
    public const int SlotCount = 10;
    public const float SlotDrop = 6f;

    public static readonly Vector2[] SlotPositions =
    [
        new(0f, 170f), new(-97f, 140f), new(-156.5f, 57.5f), new(-155.6f, -44f), new(-96.5f, -127f),
        new(0f, -157.5f), new(96.1f, -126f), new(154f, -43.6f), new(155f, 57f), new(95.7f, 138.4f),
    ];

    private static readonly HostSlot<UnLockLevelMachine?> InstanceSlot = new();

    public static UnLockLevelMachine? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    public Transform? items;
    public Image? imgShow;
    public GameObject? imgShowObj;
    public GameObject? led2;
    public int tarLevelId = 4;
    public float tarAngle;
    public float runTime = 5f;
    public bool isRunning;
    public List<int> randLockLevels = [];
    public Transform? tarItem;

    /// <summary>The wheel's final angle when it stops on the machine at <paramref name="index"/> of its slots.</summary>
    public static float TargetAngle(int index) => 1440f - (36f * index);

    /// <summary>
    /// The machines on the wheel: the closed ones, thinned out at random (an index below the slot
    /// count each time) until they fit the slots.
    /// </summary>
    public static List<int> PickWheelMachines(IReadOnlyList<int> locked, int slots, Func<int, int, int> range)
    {
        var pick = new List<int>(locked);
        while (pick.Count > slots)
        {
            pick.RemoveAt(range(0, slots));
        }

        return pick;
    }

    /// <summary>The light's 40 waits: quick at first, slowing sharply over the last eight.</summary>
    public static float[] LightDelays(float frameTime)
    {
        var delays = new float[40];
        float d = frameTime;
        for (int i = 0; i < delays.Length; i++)
        {
            delays[i] = d;
            d += i < 32 ? frameTime / 2f : d * i * 0.19f;
        }

        return delays;
    }

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        for (int i = 0; items != null && i < Math.Min(SlotCount, items.ChildCount); i++)
        {
            // Each slot faces out from the wheel's centre.
            Transform slot = items.GetChild(i);
            slot.LocalPosition = new Vector3(SlotPositions[i].X, SlotPositions[i].Y - SlotDrop, 0f);
            slot.LocalEulerAngles = new Vector3(0f, 0f, 36f * i);
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    /// <summary>Spins the wheel once; a second call while it runs does nothing.</summary>
    public void StartMachine()
    {
        if (isRunning)
        {
            return;
        }

        isRunning = true;
        IReadOnlyList<int> locked = LevelManager.instance?.Unlocks.listLockLevelIds ?? [];
        randLockLevels = PickWheelMachines(locked, SlotCount, GameRandom.Range);
        if (randLockLevels.Count == 0)
        {
            Log.Error("level complete!");
            return;
        }

        tarLevelId = randLockLevels.ChooseRandom();
        int tries = KeepLayout();
        Log.Error("randIdCount:" + tries + ",returnLevel:" + tarLevelId);
        int index = randLockLevels.IndexOf(tarLevelId);
        tarItem = items != null && index < items.ChildCount ? items.GetChild(index) : null;
        StartRoutine(Spin(index));
    }

    protected override void FixedUpdate()
    {
        if (!isRunning || items == null || imgShow == null)
        {
            return;
        }

        for (int i = 0; i < items.ChildCount; i++)
        {
            Transform slot = items.GetChild(i);
            if (WorldAngle(slot) > 338f && slot.GameObject.GetComponent<Image>() is { } picture)
            {
                imgShow.Sprite = picture.Sprite;
            }
        }
    }

    // The slot's turn about the view axis on screen, 0 to 360 (its own and every parent's).
    private static float WorldAngle(Transform t)
    {
        float z = 0f;
        for (Transform? p = t; p != null; p = p.Parent)
        {
            z += p.LocalEulerAngles.Z;
        }

        return ((z % 360f) + 360f) % 360f;
    }

    // Draws again (up to 20 times) while the new machine would break the lobby's double-size rule.
    private int KeepLayout()
    {
        if (UISortLevelIcons.instance is not { } sort || LevelManager.instance is not { } manager)
        {
            return 0;
        }

        var trial = new List<UIALevelIcon>(sort.unlockLevels);
        int i = 0;
        if (manager.GetLevelIconById(tarLevelId) is { } first)
        {
            trial.Add(first);
        }

        while (i < 20 && sort.CheckIconsListIsNeedRand(trial))
        {
            trial.RemoveAt(trial.Count - 1);
            tarLevelId = randLockLevels.ChooseRandom();
            if (manager.GetLevelIconById(tarLevelId) is { } next)
            {
                trial.Add(next);
            }

            i++;
        }

        return i;
    }

    private IEnumerator Spin(int index)
    {
        for (int k = 0; items != null && k < items.ChildCount; k++)
        {
            if (items.GetChild(k).GameObject.GetComponent<Image>() is { } slot && randLockLevels.Count > 0)
            {
                int id = randLockLevels[k % randLockLevels.Count];
                slot.Sprite = UiKit.Art(GameObject.Host, "Icons/" + MachineUnlocks.SceneOf(id));
            }
        }

        if (imgShowObj != null)
        {
            imgShowObj.Transform.LocalScale = Vector3.One;
        }

        yield return Wait.Seconds(1f);
        Sound.instances?.PlayEffect("Effect/xuanzhuanBGM");
        StartRoutine(Lights());
        tarAngle = TargetAngle(index);
        items?.Parent?.RotateTo(new Vector3(0f, 0f, tarAngle), runTime, RotateMode.FastBeyond360);
        yield return Wait.Seconds(runTime);

        LevelManager.instance?.UnLockLevel(tarLevelId);
        imgShowObj?.Transform.ScaleTo(1.2f, 0.3f).SetEase(Ease.OutBack);
        Sound.instances?.PlayEffect("UI/UI_FormShow");
        yield return Wait.Seconds(4f);
        isRunning = false;
        randLockLevels.Clear();
        LevelManager.instance?.CloseUnlockLevelPanel();
    }

    private IEnumerator Lights()
    {
        foreach (float d in LightDelays(GameTime.DeltaTime))
        {
            yield return Wait.Seconds(d);
            led2?.SetActive(!(led2?.ActiveSelf ?? false));
        }
    }
}
