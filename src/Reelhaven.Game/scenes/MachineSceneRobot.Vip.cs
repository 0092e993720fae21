using Reelhaven.Platform;

namespace Reelhaven.Scenes;

public sealed partial class MachineSceneRobot
{
    /// <summary>Rounds between two looks at the VIP menu.</summary>
    public const int RoundsBetweenVipVisits = 40;

    // Open the VIP menu from the machine's VIP bar, then close it: one tap a frame.
    private static readonly string[] VipVisit = ["MachineVipBar", "CloseVipMenu"];

    private int vipIdleRounds;
    private Kel.LevelUp? vipPopup;
    private int vipStep = -1;

    /// <summary>Times the robot opened the VIP menu and closed it again.</summary>
    public int VipMenuVisits { get; private set; }

    // A new VIP rank's popup is closed with its OK once it has shown the new rank.
    private bool AnswerVipPopup()
    {
        if (vipPopup is not { IsAlive: true } && GameContext.For(host).Economy.Vip is Kel.VIP_Manager vip)
        {
            vipPopup = vip.GetComponentInChildren<Kel.LevelUp>(includeInactive: true);
        }

        if (vipPopup is not { IsShown: true } popup)
        {
            return false;
        }

        if (stillFor >= Kel.LevelUp.FlipDelay && popup.okButton is { } ok && TryTap(ok))
        {
            FormsAnswered++;
        }

        return true;
    }

    private bool VisitVipMenu()
    {
        if (vipStep < 0)
        {
            bool idleNow = UISpinButton.instance is { CurShowSpinType: UISpinButton.ShowSpinType.normalSpinType };
            if (!VisitsScreens || !idleNow || vipIdleRounds < RoundsBetweenVipVisits || GameContext.For(host).Services.Find<Kel.VipMenuControl>() is null)
            {
                return false;
            }

            vipIdleRounds = 0;
            vipStep = 0;
        }

        GameObject? next = host.Scenes.Find(VipVisit[vipStep]);
        if (next?.GetComponent<Button>() is not { IsInteractable: true } button || !host.Click(button.GameObject))
        {
            GameContext.For(host).Services.Find<Kel.VipMenuControl>()?.UI_CloseVipMenu();
            vipStep = -1;
            return false;
        }

        vipStep++;
        if (vipStep == VipVisit.Length)
        {
            vipStep = -1;
            VipMenuVisits++;
        }

        return true;
    }
}
