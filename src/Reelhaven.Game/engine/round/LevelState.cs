using Reelhaven.Platform;

namespace Reelhaven.Engine;

/// <summary>
/// The round's state, one per machine scene. Setting the state broadcasts it under
/// "CurLevelStateType_" + value + "_" + name, so any component can follow the round; player
/// commands travel the same way under "CurLevelUserControl_" + value + "_" + name.
/// </summary>
public sealed class LevelState : Behaviour
{
    public enum StateType
    {
        none = 0,
        ToReadyARound = 10,
        ARoundStart = 12,
        ToReadyASpin = 20,
        SetASpinDate = 22,
        ASpinStart = 24,
        PlaySpinAnm = 26,
        SpinAnmPlayEnd = 28,
        GetASpinResult = 30,
        ShowASpinResult = 32,
        PlayASpinWinAnm = 34,
        ASpinWinAnmPlayEnd = 36,
        GetBonusDate = 38,
        BonusGame = 40,
        BonusGameEnd = 42,
        CombSpin = 44,
        CombSpinAnmEnd = 46,
        CombSpinEnd = 48,
        ASpinEnd = 52,
        FreeSpin = 54,
        FreeSpinEnd = 56,
        PlayARoundWinAnm = 60,
        ARoundWinAnmPlayEnd = 62,
        ARoundEnd = 64,
        ACardAnimEnd = 65,
    }

    public enum UserControl
    {
        none = 0,
        ClickNormalSpin = 1,
        LongPressNormalSpin = 2,
        ClickAutoSpin = 3,
        ClickStopSpin = 4,
        ClickFreeSpin = 5,
    }

    /// <summary>Every state member, in value order.</summary>
    public static readonly StateType[] AllStates = Enum.GetValues<StateType>();

    /// <summary>Every control member, in value order.</summary>
    public static readonly UserControl[] AllControls = Enum.GetValues<UserControl>();

    // Message names are built once: a round broadcasts a few dozen of them and must not allocate.
    private static readonly Dictionary<StateType, string> StateNames = BuildStateNames();
    private static readonly Dictionary<UserControl, string> ControlNames = BuildControlNames();

    private static readonly HostSlot<LevelState?> CurrentSlot = new();
    private static LevelState? current { get => CurrentSlot.Value; set => CurrentSlot.Value = value; }

    public StateType curStateType;

    /// <summary>The machine scene's state holder of the game entered on this thread (the newest one it made).</summary>
    public static LevelState? instance
    {
        get => current;
        set => current = value;
    }

    public StateType CurStateType
    {
        get => curStateType;
        set
        {
            curStateType = value;
            SendMess(value);
        }
    }

    /// <summary>The state is <see cref="StateType.none"/>, or no machine scene is loaded.</summary>
    public static bool IsIdle => current == null || !current.IsAlive || current.curStateType == StateType.none;

    public static string MessageName(StateType state) =>
        StateNames.TryGetValue(state, out string? name) ? name : "CurLevelStateType_" + (int)state + "_" + state;

    public static string MessageName(UserControl control) =>
        ControlNames.TryGetValue(control, out string? name) ? name : "CurLevelUserControl_" + (int)control + "_" + control;

    public static void SendMess(StateType state) => Messenger.Broadcast(MessageName(state));

    public static void SendMess(UserControl control) => Messenger.Broadcast(MessageName(control));

    public static void ReciveMess(StateType state, Callback act) => Messenger.AddListener(MessageName(state), act);

    public static void ReciveMess(UserControl control, Callback act) => Messenger.AddListener(MessageName(control), act);

    protected override void Awake()
    {
        current = this;
        curStateType = StateType.none;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this))
        {
            current = null;
        }
    }

    private static Dictionary<StateType, string> BuildStateNames()
    {
        var names = new Dictionary<StateType, string>();
        foreach (StateType s in Enum.GetValues<StateType>())
        {
            names[s] = "CurLevelStateType_" + ((int)s).ToString(System.Globalization.CultureInfo.InvariantCulture) + "_" + s;
        }

        return names;
    }

    private static Dictionary<UserControl, string> BuildControlNames()
    {
        var names = new Dictionary<UserControl, string>();
        foreach (UserControl c in Enum.GetValues<UserControl>())
        {
            names[c] = "CurLevelUserControl_" + ((int)c).ToString(System.Globalization.CultureInfo.InvariantCulture) + "_" + c;
        }

        return names;
    }
}
