using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Progression;

/// <summary>
/// The timed rewards' forms on one canvas over every scene, kept for the whole game: the login
/// bonus, the daily spin, the daily chests, the big bonus wheels, the piggy bank and its notice.
/// </summary>
public sealed class RewardForms : Behaviour
{
    public const int SortingOrder = 800;

    public DailyBonus Login { get; private set; } = null!;

    public DailySpinControl Spin { get; private set; } = null!;

    public DailyBonusControl Chests { get; private set; } = null!;

    public BigBonusForm Big { get; private set; } = null!;

    public UIPiggyBank Piggy { get; private set; } = null!;

    public UIPiggyTip PiggyTip { get; private set; } = null!;

    internal static RewardForms Build(TimedRewards rewards)
    {
        Canvas canvas = UiKit.Canvas("TimedRewards", sortingOrder: SortingOrder);
        canvas.GameObject.AddComponent<DonotDestoryDate>();
        RewardForms forms = canvas.GameObject.AddComponent<RewardForms>();
        Transform t = canvas.Transform;
        forms.PiggyTip = UIPiggyTip.Build(t);
        forms.Piggy = UIPiggyBank.Build(t, rewards);
        forms.Chests = DailyBonusControl.Build(t, rewards);
        forms.Big = BigBonusForm.Build(t, rewards);
        forms.Spin = DailySpinControl.Build(t, rewards);
        forms.Login = DailyBonus.Build(t, rewards);
        return forms;
    }

    /// <summary>A dimmed screen that swallows taps, with a framed panel on it; hidden.</summary>
    internal static (GameObject Root, Transform Panel) Form(Transform canvas, string name, Vector2 size, string title)
    {
        GameObject root = UiKit.Node(canvas, name, Vector2.Zero, UiKit.Screen);
        UiKit.Box(root.Transform, "Dim", Vector2.Zero, UiKit.Screen * 2f, new Color(0f, 0f, 0f, 0.6f));
        Image panel = UiKit.Panel(root.Transform, "Panel", Vector2.Zero, size, title);
        root.SetActive(false);
        return (root, panel.Transform);
    }

    internal static void Open(GameObject root)
    {
        root.SetActive(true);
        root.Transform.SetAsLastSibling();
    }

    /// <summary>The button an unattended player presses in the topmost open form, or null.</summary>
    internal GameObject? RobotNextPress()
    {
        for (int i = Transform.ChildCount - 1; i >= 0; i--)
        {
            GameObject child = Transform.GetChild(i).GameObject;
            if (!child.ActiveSelf)
            {
                continue;
            }

            GameObject? press = child == Big.form ? Big.RobotNextPress()
                : child == Chests.form ? Chests.RobotNextPress()
                : child == Spin.form ? Spin.RobotNextPress()
                : child == Login.form ? Login.RobotNextPress()
                : child == Piggy.form ? Piggy.closeButton?.GameObject
                : null;
            if (press != null || child != PiggyTip.piggyTip)
            {
                return press;
            }
        }

        return null;
    }

    internal static GameObject? Tappable(Button? button) =>
        button is { IsInteractable: true } b && b.GameObject.ActiveInHierarchy ? b.GameObject : null;
}
