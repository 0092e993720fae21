using System.Globalization;
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Kel;

/// <summary>
/// The popup that celebrates a new VIP rank: it shows itself on the ladder's rise (once, however
/// many ranks were passed), pops in, and after 2.25 s flips its rank from the old one to the new.
/// OK closes it.
/// </summary>
public sealed class LevelUp : Behaviour
{
    public const float PlayDelay = 0.875f;
    public const float FlipDelay = 2.25f;

    public GameObject? popup;
    public LevelUpInfo? info;
    public Button? okButton;
    public string Clip = "Effect/EF_WinText";

    private IVipLadder? vip;
    private Action? onLevelUp;
    private int shownRank;

    public bool IsShown => popup is { ActiveSelf: true };

    /// <summary>Shows the rise from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public void Show(int from, int to)
    {
        if (popup is null)
        {
            return;
        }

        shownRank = to;
        info?.Fill(from, to);
        popup.SetActive(true);
        popup.Transform.LocalScale = new Vector3(0.6f);
        Transform.Parent?.SetAsLastSibling();
        if (GameContext.For(GameObject.Host).Sound is { CanPlay: true } sound)
        {
            sound.PlayEffect(Clip);
        }

        CancelInvoke();
        Invoke(nameof(Play), PlayDelay);
        Invoke(nameof(Flip), FlipDelay);
    }

    public void Close()
    {
        CancelInvoke();
        popup?.SetActive(false);
    }

    /// <summary>The popup's entrance (the animator's "Play").</summary>
    public void Play() => popup?.Transform.ScaleTo(1f, 0.35f).SetEase(Ease.OutBack);

    public void Flip() => info?.FlipTo(shownRank);

    protected override void Start()
    {
        vip = GameContext.For(GameObject.Host).Economy.Vip;
        int last = vip.VipRank;
        onLevelUp = () =>
        {
            int now = vip.VipRank;
            Show(last, now);
            last = now;
        };
        vip.VipLevelUp += onLevelUp;
        okButton?.OnClick.AddListener(Close);
    }

    protected override void OnDestroy()
    {
        if (vip != null && onLevelUp != null)
        {
            vip.VipLevelUp -= onLevelUp;
        }
    }
}

/// <summary>The popup's texts: the rank (first the old one) and the four benefits of the new rank.</summary>
public sealed class LevelUpInfo : Behaviour
{
    public Text? Level;
    public Text? CreditsMultiplier;
    public Text? CollectionMultiplier;
    public Text? MaxSpin;
    public Text? VipPointsMultiplier;

    public void Fill(int from, int to)
    {
        if (Level is not null)
        {
            GameObject.Host.Tweens.Kill(Level.Transform);
            Level.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
            Level.Value = from.ToString(CultureInfo.InvariantCulture);
        }

        VipInfo.Set(CreditsMultiplier, VipTable.Shortest(VipTable.VipMultiple(to)) + "×");
        VipInfo.Set(CollectionMultiplier, VipTable.CollectionMultiple(to).ToString(CultureInfo.InvariantCulture) + "×");
        VipInfo.Set(MaxSpin, (VipTable.DailySpinTop(to) * 1000).ToNumString());
        VipInfo.Set(VipPointsMultiplier, VipInfo.PointsMultiplier(to));
    }

    /// <summary>The rank flips over to <paramref name="rank"/> and bounces.</summary>
    public void FlipTo(int rank)
    {
        if (Level is null)
        {
            return;
        }

        Text level = Level;
        Transform t = level.Transform;
        Tween.Sequence()
            .Append(t.ScaleX(0f, 0.3f))
            .AppendCallback(() => level.Value = rank.ToString(CultureInfo.InvariantCulture))
            .Append(t.ScaleX(1.5f, 0.3f))
            .Append(t.ScaleTo(new Vector3(1.8f, 1.8f, 1f), 0.2f))
            .Append(t.ScaleTo(new Vector3(1.5f, 1.5f, 1f), 0.2f));
    }
}
