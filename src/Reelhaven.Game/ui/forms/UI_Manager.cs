using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// The persistent interface manager on "Kel": reads the day's date states once (the shop reads its
/// sale from the same states) and opens the daily collect bonus on request.
/// </summary>
public sealed class UI_Manager : Behaviour
{
    public const string HolderName = "Kel";

    private static readonly HostSlot<UI_Manager?> InstanceSlot = new();

    public static UI_Manager? _instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    public bool _isNewday;
    public bool _isWelcome;
    public bool _isChristmas;
    public bool _isNewYear;
    public bool _isLimiteDay;
    public bool _isSuperDay;
    public bool _isPatrick;
    public bool _isEaster;
    public bool _isHappyHour;
    public bool _isAllDay;
    public bool _isToday;

    /// <summary>The daily-spin form, registered by that form when it starts.</summary>
    public GameObject? DailySpin;

    /// <summary>The live manager of <paramref name="host"/>; made on "Kel" (found or created, kept across scenes) when there is none.</summary>
    public static UI_Manager Instance(GameHost host)
    {
        if (InstanceSlot.In(host) is { IsAlive: true } live)
        {
            return live;
        }

        GameObject holder = host.Scenes.Find(HolderName) ?? new GameObject(host, HolderName);
        GameObject.DontDestroyOnLoad(holder);
        return holder.GetComponent<UI_Manager>() ?? holder.AddComponent<UI_Manager>();
    }

    /// <summary>The day's sale popup (the first due in the calendar's order), if any.</summary>
    public void ShowPopups() => GameContext.For(GameObject.Host).Economy.SalePopups.ShowDayPopup();

    public void ShowDailyCollect() => TimedRewards.Of(GameContext.For(GameObject.Host)).Forms.Chests.UI_ShowBonus();

    /// <summary>Sets the day flags from the date states' names.</summary>
    public void ReadDayStates(IReadOnlyList<string> states)
    {
        for (int i = 0; i < states.Count; i++)
        {
            Log.Info("TimeState-------------->" + states[i]);
            switch (states[i])
            {
                case "IsNewDay": _isNewday = true; break;
                case "IsChristmas": _isChristmas = true; break;
                case "IsNewYear": _isNewYear = true; break;
                case "IsSuperDay": _isSuperDay = true; break;
                case "IsLimiteDay": _isLimiteDay = true; break;
                case "IsWelcome": _isWelcome = true; break;
                case "IsPatrick": _isPatrick = true; break;
                case "IsEaster": _isEaster = true; break;
                case "HappyHour": _isHappyHour = true; break;
                case "AllDay": _isAllDay = true; break;
            }
        }

        _isToday = false;
        for (int i = 0; i < states.Count; i++)
        {
            _isToday |= states[i] == "IsToday";
        }
    }

    protected override void Awake()
    {
        _instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        ReadDayStates(GameContext.For(GameObject.Host).Economy.DayStates.States);
    }

    protected override void Update()
    {
        // Wiping every stored number is a developer's reset: on a desktop keyboard a stray R
        // would cost the player everything, so it answers only in developer mode.
        if (DevMode.Enabled && !GameObject.Host.Input.TextFieldFocused && GameObject.Host.Input.GetKeyDown(KeyCode.R))
        {
            Log.Error("UI_Manager: R pressed in developer mode, deleting every stored preference");
            GameObject.Host.Preferences.DeleteAll();
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }
    }
}
