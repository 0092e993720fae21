using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// The day's sale popup as the new day's last form: after the login bonus and the daily spin, on
/// the run's first start of a new calendar day. A new player's very first start opens with the
/// game, not with an offer; the banners show it.
/// </summary>
public sealed class SalePopupStep(GameHost host) : INewDayStep
{
    public bool Due =>
        GameContext.For(host).Economy.DayStates is { } day && day.Has(TimeState.IsNewDay)
        && day is not Time_Manager { FirstStart: true }
        && PopupsControl.Instance(host) is { } popups && popups.DayPopupDue;

    public void Show(Action done) => GameContext.For(host).Economy.SalePopups.ShowDayPopup(done);
}
