namespace Reelhaven.Progression;

/// <summary>
/// The calendar's sale popups as the lobby's banners, the new day's forms and the shop reach them.
/// </summary>
public interface ISalePopups
{
    /// <summary>The popup on screen, or <see cref="KindofPopups.None"/>.</summary>
    KindofPopups Showing { get; }

    /// <summary>Shows the popup of <paramref name="kind"/> when its offer runs and its bundle was not bought; true when shown.</summary>
    bool ShowPop(KindofPopups kind);

    /// <summary>Hides the popup of <paramref name="kind"/> (and the dimmer).</summary>
    void ClosePop(KindofPopups kind);

    /// <summary>
    /// Shows the day's popup (the first due by the calendar's order) and calls <paramref name="closed"/>
    /// once it is closed, or at once when none is due: a form in the start's queue of forms.
    /// </summary>
    void ShowDayPopup(Action? closed = null);
}

/// <summary>The popups of a game without sales: nothing shows, the queue goes on at once.</summary>
public sealed class NoSalePopups : ISalePopups
{
    public KindofPopups Showing => KindofPopups.None;

    public bool ShowPop(KindofPopups kind) => false;

    public void ClosePop(KindofPopups kind)
    {
    }

    public void ShowDayPopup(Action? closed = null) => closed?.Invoke();
}
