namespace Reelhaven.Ui;

/// <summary>
/// Where the shared form pieces and the in-machine overlay reach the forms and managers of other
/// parts of the game (options, pay table, shop, double-up,
/// level-up, VIP, achievements). Each part sets its link when it is built; an unset link does
/// nothing, so the pieces work on their own in any scene. One set per game (<c>GameContext.Current.Forms</c>).
/// </summary>
public sealed class FormLinks
{
    /// <summary>Closes the options form (<c>UIOption.CloseOption</c>).</summary>
    public Action? CloseOption { get; set; }

    /// <summary>Opens the pay table (<c>UIPayTable.ShowPayTable</c>).</summary>
    public Action? ShowPayTable { get; set; }

    /// <summary>Forgets every link (a new scene or test wires its own).</summary>
    public void Reset()
    {
        CloseOption = ShowPayTable = null;
    }
}
