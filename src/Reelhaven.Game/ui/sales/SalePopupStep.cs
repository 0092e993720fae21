using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>The day's sale popup as the new day's last form: after the login bonus and the daily spin.</summary>
public sealed class SalePopupStep(GameHost host) : INewDayStep
{
    public bool Due => PopupsControl.Instance(host) is { } popups && popups.DayPopupDue;

    public void Show(Action done) => GameContext.For(host).Economy.SalePopups.ShowDayPopup(done);
}
