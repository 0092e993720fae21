namespace Reelhaven.Ui;

/// <summary>
/// Where the shared form pieces and the in-machine overlay reach the forms and managers of other
/// parts of the game (options, pay table, day states, shop, double-up,
/// level-up, VIP, achievements). Each part sets its link when it is built; an unset link does
/// nothing, so the pieces work on their own in any scene. One set per game (<c>GameContext.Current.Forms</c>).
/// </summary>
public sealed class FormLinks
{
    /// <summary>Closes the options form (<c>UIOption.CloseOption</c>).</summary>
    public Action? CloseOption { get; set; }

    /// <summary>Opens the pay table (<c>UIPayTable.ShowPayTable</c>).</summary>
    public Action? ShowPayTable { get; set; }

    /// <summary>Hides the share button (<c>ShareManager.shareBtnObj</c>).</summary>
    public Action? HideShareButton { get; set; }

    /// <summary>
    /// The names of today's date states (<c>Time_Manager.TimeStates</c>: "IsNewDay", "IsChristmas",
    /// "IsNewYear", "IsSuperDay", "IsLimiteDay", "IsWelcome", "IsPatrick", "IsEaster", "HappyHour",
    /// "AllDay", "IsToday").
    /// </summary>
    public Func<IReadOnlyList<string>>? DayStates { get; set; }

    /// <summary>Sets the shop's sale type (<c>UIShop.Instance.TypeOfShop</c>; 1 happy hour, 2 all day).</summary>
    public Action<int>? SetShopType { get; set; }

    /// <summary>Forgets every link (a new scene or test wires its own).</summary>
    public void Reset()
    {
        CloseOption = ShowPayTable = HideShareButton = null;
        DayStates = null;
        SetShopType = null;
    }
}
