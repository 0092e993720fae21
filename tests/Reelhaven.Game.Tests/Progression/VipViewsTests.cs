/*
 * Checks the views that show the VIP rank: the bars, the benefits menu, the level-up popup, the
 * shop's strip and the badges. A ShopFixture supplies the host, the shop and a ladder at 0 points,
 * and a separate canvas holds the views a test builds itself. Tests add points through the
 * fixture's ladder and read the texts and sizes that result. Frames are run after building,
 * opening or destroying something, so that the change has taken hold before it is read.
 */
using Reelhaven.Game.Tests.Progression.Shop;
using Reelhaven.Kel;
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Progression;

public sealed class VipViewsTests : IDisposable
{
    private readonly ShopFixture f = new(vipPoints: 0);
    private readonly Canvas canvas;

    public VipViewsTests()
    {
        canvas = UiKit.Canvas("TestCanvas", 10);
        f.Frames();
    }

    public void Dispose() => f.Dispose();

    private VipMenuControl Menu => VipMenuControl.Of(canvas.GameObject)!;

    /// <summary>
    /// Hidden objects are included in the search because the popup has to be found before it is
    /// shown and after it is closed.
    /// </summary>
    private LevelUp Popup => f.Shop.GetComponentInChildren<LevelUp>(includeInactive: true)!;

    /// <summary>
    /// The fill runs from 16 wide when empty to 196 when full, a span of 180: 125 of the 250 points
    /// to rank 1 give 16 + 90 = 106. The top rank has nothing left to reach and shows a full bar.
    /// The wording of the points still needed depends on where the bar stands.
    /// </summary>
    [Theory]
    [InlineData(Where.Lobby, 0, "250 points until Lv.1", 16f)]
    [InlineData(Where.Commen, 0, "250 Points\nUntil Lv.1", 16f)]
    [InlineData(Where.Lobby, 125, "125 points until Lv.1", 106f)]
    [InlineData(Where.VipMenu, 64641250, "Top rank", 196f)]
    public void A_bar_shows_the_rank_the_points_still_needed_and_a_fill_by_the_points_into_the_rank(Where where, int points, string surplus, float width)
    {
        VipBar bar = VipTemplate.Bar(canvas.Transform, "Bar", System.Numerics.Vector2.Zero, where);
        f.Frames();
        // The bar is built first and the points come after, so it has to follow the ladder and not
        // just read it once.
        f.Vip.AddVipExp(points);

        Assert.Equal(surplus, bar._surplus!.Value);
        Assert.Equal(width, bar._rect!.Size.X);
        Assert.Equal(f.Vip.VipRank.ToString(System.Globalization.CultureInfo.InvariantCulture), bar._text!.Value);
    }

    [Fact]
    public void The_menu_opens_from_the_lobby_s_vip_button_closing_the_shop_and_shows_the_rank_s_benefits()
    {
        f.Vip.AddVipExp(1250);
        f.Frames();
        // The 1250 points reach rank 2 and bring up the level-up popup, which is dismissed before
        // the shop and the menu are opened.
        f.Tap(Popup.okButton!.GameObject);
        VipTemplate.LobbyBar(canvas.Transform, System.Numerics.Vector2.Zero);
        f.Shop.Open();
        f.Frames();

        Menu.UI_OpenVipMenu();
        f.Frames(40);

        Assert.True(Menu.IsOpen);
        Assert.False(f.Form.GameObject.ActiveSelf);
        VipInfo info = Menu.GetComponentInChildren<VipInfo>()!;
        Assert.Equal(
            ["VIP 2 Benefits", "2.25×", "9×", "200.0K", "2×"],
            [info.Title!.Value, info.CreditsMultiplier!.Value, info.CollectionMultiplier!.Value, info.MaxSpin!.Value, info.VipPointsMultiplier!.Value]);
        f.Tap(f.Host.Scenes.Find("CloseVipMenu")!);
        Assert.False(Menu.IsOpen);
        f.Frames(60);
        f.Tap(f.Host.Scenes.Find("VipButton")!);
        Assert.True(Menu.IsOpen);
    }

    [Fact]
    public void A_rise_over_three_ranks_shows_one_popup_that_flips_from_the_old_rank_to_the_new()
    {
        var shown = 0;
        f.Vip.VipLevelUp += () => shown++;
        f.Vip.AddVipExp(5000);
        f.Frames();

        Assert.Equal(1, shown);
        Assert.True(Popup.IsShown);
        // Before the flip the popup still shows the old rank 0, while the credits multiplier is
        // already the new rank's 2.5 and not the 1.5 of rank 0.
        Assert.Equal("0", Popup.info!.Level!.Value);
        Assert.Equal("2.5×", Popup.info.CreditsMultiplier!.Value);
        // Waits out the delay and the flip itself; only then are the new rank and its enlarged
        // scale in place.
        f.Host.RunSeconds(LevelUp.FlipDelay + 1.2f, ShopFixture.Frame);
        Assert.Equal("3", Popup.info.Level.Value);
        Assert.Equal(1.5f, Popup.info.Level.Transform.LocalScale.X, 2);

        f.Tap(Popup.okButton!.GameObject);
        Assert.False(Popup.IsShown);
    }
    [Fact]
    public void The_shop_s_vip_strip_follows_the_rank_s_credits_multiplier_and_lets_go_when_destroyed()
    {
        f.Shop.Open();
        f.Frames();
        VIP_View view = f.Form.GetComponentInChildren<VIP_View>()!;
        Text[] texts = [view.VipMultiple01!, view.VipMultiple02!, view.VipMultiple03!];
        Assert.All(texts, t => Assert.Equal("X1.5", t.Value));

        // Rank 1, then 2, then a jump to 5: each update rewrites all three, shortest form.
        foreach ((int points, string shown) in (ValueTuple<int, string>[])[(250, "X1.75"), (1000, "X2.25"), (40000, "X3")])
        {
            f.Vip.AddVipExp(points);
            Assert.All(texts, t => Assert.Equal(shown, t.Value));
        }

        GameObject.Destroy(view.GameObject);
        f.Frames();
        // The total is now 111250, past rank 6 at 103705, where the multiplier is 3.25. Texts that
        // stay at X3 show that the destroyed strip no longer listens to the ladder.
        f.Vip.AddVipExp(70000);
        Assert.All(texts, t => Assert.Equal("X3", t.Value));
    }

    [Fact]
    public void The_machine_and_profile_badges_follow_the_rank_as_points_come_in()
    {
        Text machine = Reelhaven.Ui.ProfileBadges.Machine(canvas.Transform, System.Numerics.Vector2.Zero).vipLevel!;
        GameObject forms = Reelhaven.Ui.ProfileTemplate.Build();
        Reelhaven.Ui.UIPlayerInfoPanel panel = forms.GetComponentInChildren<Reelhaven.Ui.UIPlayerInfoPanel>(includeInactive: true)!;
        f.Frames();
        panel.OpenPlayerInfoPanel();
        f.Frames();
        Assert.Equal(["VIP 0", "VIP 0"], [machine.Value, panel.vipLevel!.Value]);

        f.Vip.AddVipExp(1250);
        Assert.Equal(["VIP 2", "VIP 2"], [machine.Value, panel.vipLevel.Value]);

        // Only the machine badge is destroyed. The next 2500 points make 3750, rank 3, which the
        // profile panel must still show while the dead badge keeps its last text.
        GameObject.Destroy(machine.GameObject.Transform.Parent!.GameObject);
        f.Frames();
        f.Vip.AddVipExp(2500);
        Assert.Equal(["VIP 2", "VIP 3"], [machine.Value, panel.vipLevel.Value]);
    }
}
