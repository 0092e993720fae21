using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven.Kel;

/// <summary>
/// A "VIP n" label (the machines' player badge, the profile panel) that follows the rank as points
/// come in; the badge that owns it fills it when it is built or opened.
/// </summary>
public sealed class VipBadge : Behaviour
{
    private IVipLadder? vip;
    private Action? onUpdate;

    public static string Shown(int rank) => "VIP " + rank.ToString(CultureInfo.InvariantCulture);

    /// <summary>Makes <paramref name="label"/> a live VIP badge.</summary>
    public static VipBadge On(Text label) => label.GameObject.GetComponent<VipBadge>() ?? label.GameObject.AddComponent<VipBadge>();

    public void UpdateBadge()
    {
        if (GameObject.GetComponent<Text>() is { } text)
        {
            text.Value = Shown((vip ?? GameContext.For(GameObject.Host).Economy.Vip).VipRank);
        }
    }

    protected override void Start()
    {
        vip = GameContext.For(GameObject.Host).Economy.Vip;
        onUpdate = UpdateBadge;
        vip.VipUpdate += onUpdate;
    }

    protected override void OnDestroy()
    {
        if (vip != null && onUpdate != null)
        {
            vip.VipUpdate -= onUpdate;
        }
    }
}
