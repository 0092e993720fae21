using Reelhaven.Platform;

namespace Reelhaven.Kel;

/// <summary>The credits multiplier of the player's rank ("X1.5") in three places of a form, kept up to date as points come in.</summary>
public sealed class VIP_View : Behaviour
{
    public Text? VipMultiple01;
    public Text? VipMultiple02;
    public Text? VipMultiple03;

    private IVipLadder? vip;
    private Action? onUpdate;

    /// <summary>What the texts show for a credits multiplier of <paramref name="multiple"/>.</summary>
    public static string Shown(double multiple) => "X" + VipTable.Shortest(multiple);

    public void UpdateView()
    {
        string shown = Shown((vip ?? GameContext.For(GameObject.Host).Economy.Vip).VipMultiple);
        VipInfo.Set(VipMultiple01, shown);
        VipInfo.Set(VipMultiple02, shown);
        VipInfo.Set(VipMultiple03, shown);
    }

    protected override void Start()
    {
        vip = GameContext.For(GameObject.Host).Economy.Vip;
        onUpdate = UpdateView;
        vip.VipUpdate += onUpdate;
        UpdateView();
    }

    protected override void OnDestroy()
    {
        if (vip != null && onUpdate != null)
        {
            vip.VipUpdate -= onUpdate;
        }
    }
}
