using System.Collections;
using Reelhaven.Platform;

namespace Reelhaven.Progression;

/// <summary>
/// Machine unlocking and the level-up's timing, in the lobby and in every machine scene: it
/// records each level reached (so its reward is kept until collected), opens the next machine
/// when a level-up form that earned one closes, shows the new-machine panel, and holds the
/// level-up form back while win presentations run.
/// </summary>
public sealed partial class LevelManager : Behaviour
{
    public const int UNLOCK_OFFSET = MachineUnlocks.UNLOCK_OFFSET;

    /// <summary>Seconds the new-machine panel stays up by itself.</summary>
    public const float PanelSeconds = 5f;

    /// <summary>Seconds between the level message and the level-up form's wait for the machine.</summary>
    public const float FormDelay = 1f;

    public const float BigWinWait = 5f;
    public const float PollSeconds = 0.5f;
    public const float MaxPollSeconds = 6f;

    private static readonly HostSlot<LevelManager?> InstanceSlot = new();

    public static LevelManager? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    /// <summary>The level manager of <paramref name="host"/>'s game (the overlay asks it for the level-up form; the wait runs once), or null.</summary>
    public static LevelManager? In(GameHost host) => InstanceSlot.In(host);

    /// <summary>The panel announcing a new machine, with its picture and name.</summary>
    public GameObject? unLockLevelPanel;
    public Image? imgNextLevel;
    public Text? txtNextLevel;

    /// <summary>The machine the panel shows (0 before any).</summary>
    public int nextLevel;

    /// <summary>Developer tool panel, shown by the D key in developer mode.</summary>
    public GameObject? testTools;

    /// <summary>The lobby's icons, handed over by the lobby's icon container.</summary>
    public List<UIALevelIcon> allLevelIcons = [];

    /// <summary>Machine id → icon picture, from the lobby's icons.</summary>
    public Dictionary<int, Sprite?> dicIcons = [];

    /// <summary>Picture names of the lobby's double-size icons.</summary>
    public List<string> longIcons = [];

    private Callback<GameDateArge>? onLevel;
    private Routine? waiting;
    private Routine? panelTimer;
    private bool betRaiseDue;

    public MachineUnlocks Unlocks { get; private set; } = null!;

    public PendingLevelUps Pending { get; private set; } = null!;

    /// <summary>A level-up has earned a machine that the next closing level-up form opens.</summary>
    public static bool isNeedUnlockLevel => instance is { } m && m.Pending.Unlocks > 0;

    public List<int> listUnlockLevelIds => [.. Unlocks.listUnlockLevelIds];

    public List<int> listLockLevelIds => [.. Unlocks.listLockLevelIds];

    public int levelCount => Unlocks.levelCount;

    /// <summary>The level-up form's wait for the machine is running.</summary>
    public bool IsWaitingForForm => waiting is { IsDone: false };

    private static GameDate? Date => GameDate.gameDate;

    protected override void Awake()
    {
        instance = this;
        IPreferences store = GameObject.Host.Preferences;
        Unlocks = new MachineUnlocks(store);
        Pending = new PendingLevelUps(store);
        onLevel = OnLevel;
        Messenger.AddListener(nameof(GameDate.GameDateEnum.CurLevel), onLevel);
        if (Date is not null)
        {
            GameContext.Of(this).LevelUnlocks = this;
        }
    }

    protected override void Start()
    {
        UpdateData();
        unLockLevelPanel?.SetActive(false);
        testTools?.SetActive(false);

        // A reward left uncollected (the machine was left, the game closed) waits for the player here.
        if (Pending.HasLevels && UILevelUpForm.instance != null)
        {
            ReadyOpenLevelUpPanel();
        }
    }

    protected override void Update()
    {
        if (betRaiseDue && LevelState.IsIdle)
        {
            betRaiseDue = false;
            UILevelUpForm.RaiseBetOneStep();
        }

        // Developer shortcuts, unless the keys are letters typed into a text field.
        if (DevMode.Enabled && !GameObject.Host.Input.TextFieldFocused)
        {
            DeveloperKeys(GameObject.Host.Input);
        }
    }

    protected override void OnDestroy()
    {
        BusLinks.RemoveQuietly(nameof(GameDate.GameDateEnum.CurLevel), onLevel);
        if (ReferenceEquals(GameContext.Of(this).LevelUnlocks, this))
        {
            GameContext.Of(this).LevelUnlocks = new NoLevelUnlocks();
        }

        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    /// <summary>Reads the open machines again (every machine from level 85).</summary>
    public void UpdateData() => Unlocks.UpdateData(Date?.CurLevel ?? 1);

    /// <summary>Opens machine <paramref name="id"/> and moves its lobby icon to the open ones.</summary>
    public void UnLockLevel(int id)
    {
        if (!Unlocks.UnLockLevel(id))
        {
            return;
        }

        Log.Info("LevelManager: machine " + id + " is open");
        UISortLevelIcons.instance?.OnUnlocked(id);
    }

    /// <summary>Opens the next machine in order and announces it; nothing when every machine is open.</summary>
    public void OpenLevelUpUnlockLevelPanel()
    {
        if (!Unlocks.HasLocked)
        {
            return;
        }

        int id = Unlocks.listLockLevelIds[0];
        UnLockLevel(id);
        nextLevel = id;
        if (imgNextLevel != null)
        {
            imgNextLevel.Sprite = UiKit.Art(GameObject.Host, "Icons/" + MachineUnlocks.SceneOf(id));
            imgNextLevel.Color = imgNextLevel.Sprite is null ? FormPalette.PanelFace : Color.White;
        }

        if (txtNextLevel != null)
        {
            txtNextLevel.Value = Art.ThemeCatalog.ByNumber(id).Name;
        }

        if (unLockLevelPanel != null)
        {
            unLockLevelPanel.SetActive(true);
            unLockLevelPanel.Transform.SetAsLastSibling();
            Sound.instances?.PlayEffect("UI/UI_FormShow");
            StopRoutine(panelTimer);
            panelTimer = StartRoutine(HidePanelLater());
        }
    }

    /// <summary>Starts the level-up form's wait for the machine to be free; once at a time.</summary>
    public void ReadyOpenLevelUpPanel()
    {
        if (!IsActiveAndEnabled || IsWaitingForForm || UILevelUpForm.instance is not { } form || form.IsOpen || !Pending.HasLevels)
        {
            return;
        }

        waiting = StartRoutine(CheckWinAnimEnd(form));
    }

    public void CloseUnlockLevelPanel()
    {
        StopRoutine(panelTimer);
        unLockLevelPanel?.SetActive(false);
    }

    /// <summary>The panel's button: into the lobby, where the new machine stands open.</summary>
    public void OnBtnGoNewLevel()
    {
        CloseUnlockLevelPanel();
        SceneChange.Request(GameObject.Host, GameEnums.SceneIndex.lobby, background: false);
    }

    /// <summary>Developer tool: every machine open, then the lobby.</summary>
    public void OnBtnUnlockAllLevel()
    {
        Unlocks.UnlockAll();
        SceneChange.Request(GameObject.Host, GameEnums.SceneIndex.lobby, background: false);
    }

    /// <summary>Called by the lobby's icon container at its start.</summary>
    public void SetLevelIcons(List<UIALevelIcon> allIcons)
    {
        allLevelIcons = allIcons;
        dicIcons.Clear();
        longIcons.Clear();
        foreach (UIALevelIcon icon in allIcons)
        {
            dicIcons[icon.MachineId] = icon.logo?.Sprite;
            if (icon.isLongImg)
            {
                longIcons.Add(icon.MachineId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
        }
    }

    /// <summary>The last lobby icon of machine <paramref name="id"/>, or none (outside the lobby).</summary>
    public UIALevelIcon? GetLevelIconById(int id)
    {
        UIALevelIcon? found = null;
        foreach (UIALevelIcon icon in allLevelIcons)
        {
            if (icon.IsAlive && icon.MachineId == id)
            {
                found = icon;
            }
        }

        return found;
    }

    /// <summary>The level-up form closed after raising the maximum: the bet goes up once the round is over.</summary>
    internal void RaiseBetWhenIdle() => betRaiseDue = true;

    /// <summary>
    /// The form of <paramref name="level"/> closed: an earned machine opens now when that level
    /// earned it (or no other level is waiting to be collected); false when none opened.
    /// </summary>
    internal bool OpenEarnedMachine(int level)
    {
        if ((level % UNLOCK_OFFSET != 0 && Pending.HasLevels) || !Pending.TakeUnlock())
        {
            return false;
        }

        if (!Unlocks.HasLocked)
        {
            // Every machine is open already: nothing to announce, the flag is simply cleared.
            Pending.ClearUnlocks();
            return false;
        }

        OpenLevelUpUnlockLevelPanel();
        return true;
    }

    private bool HasLockedMachines()
    {
        Unlocks.UpdateData(Date?.CurLevel ?? 1);
        return Unlocks.HasLocked;
    }

    // Earned machines are counted, not flagged: two earned before the form closes open two.
    private void NeedUnlockLevel() => Pending.AddUnlock();

    private void OnLevel(GameDateArge arge)
    {
        int level = arge.argeInt;
        Pending.Add(level);
        // The level-up's VIP points are added here and only here, once per level message.
        IVipLadder vip = GameContext.For(GameObject.Host).Economy.Vip;
        vip.AddVipExp(LevelUpRewards.VipPoints(vip.VipRank));
        Unlocks.UpdateData(level);
        Invoke(nameof(AfterLevelUp), FormDelay);
    }

    // A second after the level message: the reward form's wait, and the unlock tips' look-up.
    private void AfterLevelUp()
    {
        ReadyOpenLevelUpPanel();
        UILevelUnlockTip.instance?.CheckUnlockLevel();
    }

    private IEnumerator HidePanelLater()
    {
        yield return Wait.Seconds(PanelSeconds);
        unLockLevelPanel?.SetActive(false);
    }

    private IEnumerator CheckWinAnimEnd(UILevelUpForm form)
    {
        if (LevelComCTL.instance?.aRoundResult is { isBigWin: true })
        {
            yield return Wait.Seconds(BigWinWait);
        }

        GameObject? anm = GameObject.Host.Scenes.Find("AnmDate");
        float waited = 0f;
        while (true)
        {
            yield return Wait.Seconds(PollSeconds);
            waited += PollSeconds;
            if (waited > MaxPollSeconds || !IsMachineBusy(anm))
            {
                break;
            }
        }

        if (form.IsAlive)
        {
            form.ShowLevelUpForm();
        }
    }

    // Celebrations on show, free spins still to play, the free-spin result waiting, or a
    // new-machine panel up: the level-up form would cover them.
    private bool IsMachineBusy(GameObject? anm)
    {
        if (anm is { IsAlive: true })
        {
            int count = Math.Min(4, anm.Transform.ChildCount);
            for (int i = 0; i < count; i++)
            {
                if (anm.Transform.GetChild(i).GameObject.ActiveSelf)
                {
                    return true;
                }
            }
        }

        return LevelComCTL.instance?.aRoundResult is { FreeSpinTimes: > 0 }
            || UIFreespinResultPanel.isReadyShow
            || unLockLevelPanel is { ActiveSelf: true };
    }
}
