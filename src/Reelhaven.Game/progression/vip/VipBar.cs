/*
 * Draws the player's VIP rank, progress and benefits from the game's VIP ladder. In both
 * components Start keeps the ladder, subscribes to VipUpdate and draws once; each later update
 * redraws, and OnDestroy unsubscribes from that same ladder. Whoever builds the form assigns the
 * text references, which must be in place before the first draw. The rank-up popup formats its
 * benefits with the static helpers here, so a change to them shows in both.
 */
using System.Globalization;
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Kel;

/// <summary>Where a VIP bar stands, which decides its texts.</summary>
public enum Where
{
    Lobby = 0,
    Commen = 1,
    VipMenu = 2,
}

/// <summary>The VIP bar: the rank, a bar filled by the points into the rank, and the points still needed.</summary>
public sealed class VipBar : Behaviour
{
    public RectTransform? _rect;
    public Text? _text;
    public Text? _surplus;
    public Text? _textPlus;
    public Where where;

    private IVipLadder? vip;
    private Action? onUpdate;

    /// <summary>The bar's width for <paramref name="percent"/> into the rank.</summary>
    public static float BarWidth(int percent) => (percent * 1.8f) + 16f;

    /// <summary>
    /// All four references must be set, even _textPlus, which only the menu's case writes;
    /// otherwise nothing is drawn. With 2500 points the rank is 2 and 1250 of its 2500 points are
    /// done, so 50 percent gives a width of 106 and the lobby reads "1,250 points until Lv.3".
    /// </summary>
    public void UpdateExp()
    {
        if (_rect is null || _text is null || _surplus is null || _textPlus is null)
        {
            Log.Error("Can't Update Exp");
            return;
        }

        // Before Start has run vip is still null, so the ladder registered at that moment is read
        // instead.
        IVipLadder ladder = vip ?? GameContext.For(GameObject.Host).Economy.Vip;
        int rank = ladder.VipRank;
        string next = (rank + 1).ToString(CultureInfo.InvariantCulture);
        string surplus = ladder.ExpSurplus.ToString("n0", CultureInfo.InvariantCulture);
        _rect.Size = new Vector2(BarWidth(ladder.ExpPercent), 20f);
        _text.Value = rank.ToString(CultureInfo.InvariantCulture);
        // At rank 15 the next rank would read 16, which the table does not have, so the top gets
        // its own texts.
        bool top = rank >= VipTable.TopRank;
        switch (where)
        {
            case Where.Lobby:
                _surplus.Value = top ? "Top rank" : surplus + " points until Lv." + next;
                break;
            case Where.Commen:
                _surplus.Value = top ? "Top rank" : surplus + " Points\nUntil Lv." + next;
                break;
            default:
                _textPlus.Value = top ? rank.ToString(CultureInfo.InvariantCulture) : next;
                _surplus.Value = top ? "Top rank" : surplus + " points until VIP " + next;
                break;
        }
    }

    protected override void Start()
    {
        vip = GameContext.For(GameObject.Host).Economy.Vip;
        onUpdate = UpdateExp;
        vip.VipUpdate += onUpdate;
        UpdateExp();
    }

    protected override void OnDestroy()
    {
        if (vip != null && onUpdate != null)
        {
            vip.VipUpdate -= onUpdate;
        }
    }
}

/// <summary>The benefits of the player's rank.</summary>
public sealed class VipInfo : Behaviour
{
    public Text? Title;
    public Text? CreditsMultiplier;
    public Text? CollectionMultiplier;
    public Text? MaxSpin;
    public Text? VipPointsMultiplier;

    private IVipLadder? vip;
    private Action? onUpdate;

    /// <summary>
    /// Ranks 0 and 1 both show "1×"; from there the multiplier is the rank itself.
    /// </summary>
    public static string PointsMultiplier(int rank) => rank <= 0 ? "1×" : rank.ToString(CultureInfo.InvariantCulture) + "×";

    public void Fill(int rank)
    {
        Set(Title, "VIP " + rank.ToString(CultureInfo.InvariantCulture) + " Benefits");
        Set(CreditsMultiplier, VipTable.Shortest(VipTable.VipMultiple(rank)) + "×");
        Set(CollectionMultiplier, VipTable.CollectionMultiple(rank).ToString(CultureInfo.InvariantCulture) + "×");
        // The table holds thousands, so 100 at rank 0 stands for 100,000 credits.
        Set(MaxSpin, (VipTable.DailySpinTop(rank) * 1000).ToNumString());
        Set(VipPointsMultiplier, PointsMultiplier(rank));
    }

    protected override void Start()
    {
        vip = GameContext.For(GameObject.Host).Economy.Vip;
        // Kept in a field because OnDestroy must remove this very delegate; a second lambda with
        // the same body would not match it.
        onUpdate = () => Fill(vip.VipRank);
        vip.VipUpdate += onUpdate;
        Fill(vip.VipRank);
    }

    protected override void OnDestroy()
    {
        if (vip != null && onUpdate != null)
        {
            vip.VipUpdate -= onUpdate;
        }
    }

    internal static void Set(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }
}
