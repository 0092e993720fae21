using Reelhaven.Platform;

namespace Reelhaven.Scenes;

public sealed partial class MachineSceneRobot
{
    /// <summary>Rounds between two looks at the menu and the pay table.</summary>
    public const int RoundsBetweenMenuVisits = 25;

    // A look at the menu between rounds, one tap per frame, as a player browses it: open the
    // menu, open the pay table, turn to the paylines, close with OK. Nothing in it moves credits.
    private static readonly string[] MenuVisit = ["MenuButton", "PayTableButton", "PaylinesButton", "PayTableOK"];

    // Rounds ended since the last visit (counted as the round comes back to rest).
    private int idleRounds;
    private int visitStep = -1;

    /// <summary>Times the robot opened the menu and the pay table and closed them again.</summary>
    public int MenuVisits { get; private set; }

    // True while a visit is under way (the robot does nothing else then).
    private bool VisitMenu()
    {
        bool idleNow = UISpinButton.instance is { CurShowSpinType: UISpinButton.ShowSpinType.normalSpinType };
        if (visitStep < 0)
        {
            if (!idleNow || idleRounds < RoundsBetweenMenuVisits || UIOption.instance is null || GameObject.Find(MenuVisit[0]) is null)
            {
                return false;
            }

            idleRounds = 0;
            visitStep = 0;
        }

        GameObject? next = GameObject.Find(MenuVisit[visitStep]);
        if (next is null || next.GetComponent<Button>() is not { IsInteractable: true } button || !host.Click(button.GameObject))
        {
            // Something else covers the menu (a form of the machine): leave it and play on.
            CloseMenuForms();
            visitStep = -1;
            return false;
        }

        visitStep++;
        if (visitStep == MenuVisit.Length)
        {
            visitStep = -1;
            MenuVisits++;
        }

        return true;
    }

    private static void CloseMenuForms()
    {
        if (UIPayTable.instance is { } table && table.GameObject.ActiveSelf)
        {
            table.ClosePayTable();
        }

        if (UIOption.instance is { } option && option.GameObject.ActiveSelf)
        {
            option.CloseOption();
        }
    }
}
