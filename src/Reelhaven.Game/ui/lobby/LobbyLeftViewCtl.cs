using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// Picks today's banners from the day's states (holidays, the welcome offer) and takes the welcome
/// banner away once its pack is bought.
/// </summary>
public sealed class LobbyLeftViewCtl : Behaviour
{
    private static readonly HostSlot<LobbyLeftViewCtl?> InstanceSlot = new();
    private static LobbyLeftViewCtl? _instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    public CircleScrollView? circleScrollView;
    public GameObject? welcome;

    /// <summary>The day's states by name ("IsChristmas", "IsWelcome"...); the calendar alone until the day-state manager plugs in.</summary>
    private static readonly HostSlot<Func<IReadOnlyCollection<string>>?> DayStatesSlot = new();
    public static Func<IReadOnlyCollection<string>>? dayStates { get => DayStatesSlot.Value; set => DayStatesSlot.Value = value; }

    public static LobbyLeftViewCtl? Instance => _instance;

    public bool IsRemoveWelcome { get; set; }

    /// <summary>The states that follow from the date alone: the holidays and the monthly sale days.</summary>
    public static IReadOnlyCollection<string> CalendarStates(DateTime now)
    {
        var states = new List<string>();
        int m = now.Month;
        int d = now.Day;
        if (m == 12 && d >= 16 && d <= 26)
        {
            states.Add("IsChristmas");
        }

        if (d == 1)
        {
            states.Add("IsSuperDay");
        }

        if (d == 15 || d == 16)
        {
            states.Add("IsLimiteDay");
        }

        if (m == 3 && d >= 16 && d <= 18)
        {
            states.Add("IsPatrick");
        }

        if ((m == 3 && d >= 28) || (m == 4 && d <= 2))
        {
            states.Add("IsEaster");
        }

        return states;
    }

    /// <summary>Adds today's banners to the two lists (which only grow).</summary>
    public static void AddTodaysBanners(IReadOnlyCollection<string> states)
    {
        (string State, string? Left, string? Right)[] table =
        [
            ("IsChristmas", "Christmas", "Christmas"),
            ("IsWelcome", "Welcome", null),
            ("IsSuperDay", "Super", null),
            ("IsLimiteDay", "Limit", null),
            ("IsNewLevel", null, "NewLevel"),
            ("IsEaster", null, "Easter"),
            ("IsPatrick", null, "Patrick"),
        ];
        foreach ((string state, string? left, string? right) in table)
        {
            if (!states.Contains(state))
            {
                continue;
            }

            if (left != null && !OnClickViewItem.leftShowGoodsCut.Contains(left))
            {
                OnClickViewItem.leftShowGoodsCut.Add(left);
            }

            if (right != null && !OnClickViewItem.rightShowLevel.Contains(right))
            {
                OnClickViewItem.rightShowLevel.Add(right);
            }
        }
    }

    protected override void Awake()
    {
        _instance = this;
        AddTodaysBanners(dayStates?.Invoke() ?? CalendarStates(GameObject.Host.Calendar.Now));
    }

    protected override void Update()
    {
        if (!IsRemoveWelcome)
        {
            return;
        }

        IsRemoveWelcome = false;
        if (circleScrollView != null && welcome is { IsAlive: true } banner)
        {
            circleScrollView.RemoveItem(banner);
            circleScrollView.StopAutoMove();
            circleScrollView.GoNextItem();
            banner.Transform.SetParent(null);
            GameObject.Destroy(banner);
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
