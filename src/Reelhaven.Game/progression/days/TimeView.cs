using Reelhaven.Platform;

namespace Reelhaven.Progression;

/// <summary>
/// A countdown label: days, hours, minutes and seconds to its target ("00:05:12:09"), or
/// "Complete" once it is reached. The popups' labels take their offer's end when shown.
/// </summary>
public sealed class TimeView : Behaviour
{
    public enum Where
    {
        Bonus = 0,
        Popups = 1,
        Sales = 2,
    }

    public Where where = Where.Popups;
    public KindofPopups kindofPopups = KindofPopups.None;

    /// <summary>The chest whose unlock time a <see cref="Where.Bonus"/> label counts to (set with <see cref="_time"/> by the chest).</summary>
    public int kindofChest;

    /// <summary>The countdown's target.</summary>
    public DateTime _time;

    private Text? label;
    private long shownSecond = long.MinValue;

    protected override void Awake() => label = GetComponent<Text>();

    protected override void OnEnable()
    {
        DateTime now = GameObject.Host.Calendar.Now;
        if (where == Where.Popups)
        {
            _time = DayCalendar.Deadline(kindofPopups, now, GameObject.Host.Preferences);
        }
        else if (where == Where.Sales)
        {
            _time = now;
        }

        shownSecond = long.MinValue;
        Show(now);
    }

    protected override void Update() => Show(GameObject.Host.Calendar.Now);

    private void Show(DateTime now)
    {
        long second = now.Ticks / TimeSpan.TicksPerSecond;
        if (label is null || second == shownSecond)
        {
            return;
        }

        shownSecond = second;
        label.Value = DayCalendar.Countdown(_time, now);
    }
}
