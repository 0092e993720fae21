/*
 * Checks the coin shop from the price rows to the granted credits and VIP points, each test on its
 * own ShopFixture. Most purchases go the player's way: Buy raises a question, Answer settles it,
 * and the grant arrives on a later frame, which is why frames are run before balances are read.
 * The first test skips the form and calls PurchaseSuccess directly, and others swap in a fake
 * store or piggy bank. Credits are often checked through the ledger's Purchase entry, which shows
 * how they were booked as well as how many came.
 */
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Progression.Shop;

public sealed class ShopTests
{
    /// <summary>
    /// The sale number here is the multiplier itself: 30,000 at 3 gives 90,000. The tj_super rows
    /// pay 50,000,000 whatever the rank or sale, yet their VIP points rise from 5,000 at rank 0 to
    /// 45,000 at rank 9. The last two products grant neither credits nor points.
    /// </summary>
    [Theory]
    [InlineData("dollor1p9new", 0, 1, 30000, 100)]
    [InlineData("dollor1p9new", 0, 3, 90000, 100)]
    [InlineData("dollor4p9new", 2, 1, 123750, 500)]
    [InlineData("dollor99p9new", 7, 2, 32500000, 35000)]
    [InlineData("tj_super", 0, 1, 50000000, 5000)]
    [InlineData("tj_super", 9, 3, 50000000, 45000)]
    [InlineData("one_more_lucky_card", 4, 3, 0, 0)]
    [InlineData("firsbuy", 0, 1, 0, 0)]
    public void A_purchase_grants_its_table_s_credits_booked_as_a_purchase_and_its_vip_points(string product, int rank, int sale, long credits, int points)
    {
        using var f = new ShopFixture(vipPoints: VipTable.NeedExp[rank]);
        long before = f.Date.TotalCredits;
        int pointsBefore = f.Vip.VipExp;

        // The fixture's own day has no sale, so a multiplied result can come only from the terms
        // passed in.
        long granted = f.Date.PurchaseSuccess(product, new PurchaseTerms(sale, rank), GameContext.For(f.Host).Economy);

        Assert.Equal(credits, granted);
        Assert.Equal(before + credits, f.Date.TotalCredits);
        Assert.Equal(credits, f.Date.ledger[CreditSource.Purchase]);
        Assert.Equal(points, f.Vip.VipExp - pointsBefore);
        Assert.Equal(product == "tj_super" ? 1 : 0, f.Store.GetInt("IB_Super", 0));
    }

    /// <summary>
    /// The sale type is not the multiplier: type 1 triples (30,000 to 90,000, shown as +200%) and
    /// type 2 doubles (+100%). Rank acts before the sale: from the fixed old value of 20,000, rank
    /// 0 shows 30,000 (1.5 times) and 1,250 points show 45,000 (2.25 times).
    /// </summary>
    [Theory]
    [InlineData(0, 0, "30,000", "30,000", "+0%", false)]
    [InlineData(0, 1, "30,000", "90,000", "+200%", true)]
    [InlineData(0, 2, "30,000", "60,000", "+100%", true)]
    [InlineData(1250, 0, "45,000", "45,000", "+0%", false)]
    public void The_rows_show_the_rank_s_and_the_sale_s_values_and_the_sale_s_marks(int points, int saleType, string beforeSale, string value, string badge, bool marks)
    {
        using var f = new ShopFixture(vipPoints: points, saleType: saleType);
        f.Shop.Open();
        f.Frames();

        UIShopItem first = f.Form.Items[0];
        Assert.Equal(6, f.Form.Items.Count);
        Assert.Equal("20,000", first.Old_Value!.Value);
        Assert.Equal(beforeSale, first.Before_Value!.Value);
        Assert.Equal(value, first.New_Value!.Value);
        Assert.Equal(badge, first.TopSale!.Value);
        Assert.Equal("$1.99", first.Cost!.Value);
        Assert.Equal(marks, first.Transform.Find("top")!.GameObject.ActiveSelf);
        Assert.Equal(marks, f.Form.AD_Table!.ActiveSelf);
    }

    [Fact]
    public void A_row_reloads_when_the_rank_rises_and_shows_the_rank_two_values()
    {
        using var f = new ShopFixture(vipPoints: 0);
        f.Shop.Open();
        f.Frames();
        // No frame runs between this and the checks, so the row must reload within the call. Its
        // 55,000 then becomes 123,750, which is 2.25 times.
        f.Vip.AddVipExp(1250);

        UIShopItem second = f.Form.Items[1];
        Assert.Equal("55,000", second.Old_Value!.Value);
        Assert.Equal("123,750", second.Before_Value!.Value);
        Assert.Equal("500 VIP points", second.VipPoint!.Value);
    }

    [Fact]
    public void The_store_asks_first_saying_nothing_is_charged_and_a_cancel_grants_and_says_nothing()
    {
        using var f = new ShopFixture();
        var told = new List<string>();
        f.Shop.Purchases.Failed += told.Add;
        long before = f.Date.TotalCredits;

        f.Buy(0);
        Assert.Equal("Confirm purchase", f.Confirm.title!.Value);
        Assert.Equal("No money is charged: add 30,000 credits?", f.Confirm.message!.Value);
        Assert.Equal(before, f.Date.TotalCredits);
        f.Answer(yes: false);
        // Three frames leave room for a late grant or failure message to turn up before both are
        // ruled out.
        f.Frames(3);

        Assert.Equal(before, f.Date.TotalCredits);
        Assert.Empty(told);

        f.Buy(0);
        f.Answer(yes: true);
        // Still unchanged right after the yes: the grant comes with the next frame, not inside the
        // tap.
        Assert.Equal(before, f.Date.TotalCredits);
        f.Frames();
        Assert.Equal(before + 30000, f.Date.TotalCredits);
        Assert.True(f.Form.IsOpen);
    }

    [Theory]
    [InlineData(PurchaseOutcome.Failed)]
    [InlineData(PurchaseOutcome.Unavailable)]
    public void A_failed_purchase_tells_the_player_and_grants_nothing(PurchaseOutcome outcome)
    {
        var store = new RecordingPurchases();
        using var f = new ShopFixture(purchases: store);
        var told = new List<string>();
        f.Shop.Purchases.Failed += told.Add;
        bool? granted = null;

        f.Shop.Buy(GameEnums.ProductsID.dollor9p9new, ok => granted = ok);
        // The answer comes from another thread, so a frame is run before its effects are checked.
        store.Answer(outcome, fromOtherThread: true);
        f.Frames();

        // Also fails on null, so this proves that the callback ran and not only that nothing was
        // granted.
        Assert.False(granted);
        Assert.Equal(100000, f.Date.TotalCredits);
        Assert.Single(told);
        Assert.Contains(f.Errors, e => e.StartsWith("购买失败2: 'dollor9p9new'", StringComparison.Ordinal));
    }

    [Fact]
    public void The_grant_keeps_to_the_sale_shown_when_the_player_confirmed()
    {
        using var f = new ShopFixture(saleType: 1);
        f.Buy(0);
        Assert.Equal("No money is charged: add 90,000 credits?", f.Confirm.message!.Value);

        // The happy hour ends while the question is up and the shop is opened again on a normal day.
        f.Day.ShopSaleType = 0;
        // Reopening reloads the rows at the normal 30,000, while the pending purchase must keep
        // the tripled terms it was confirmed with.
        f.Form.OpenShop();
        f.Answer(yes: true);
        f.Frames();

        Assert.Equal(100000 + 90000, f.Date.TotalCredits);
        Assert.Equal("30,000", f.Form.Items[0].New_Value!.Value);
    }

    /// <summary>
    /// Three fixtures share one store to act as three starts of the game. The first is disposed
    /// before any frame runs, so the confirmed purchase can survive only in the store. The second
    /// must pay it, and the third must find the balance and the 5,000 points unchanged, which shows
    /// that the pending entry was used up.
    /// </summary>
    [Fact]
    public void A_purchase_confirmed_just_before_the_game_is_killed_is_granted_once_at_the_next_start()
    {
        var store = new InMemoryPreferences();
        using (var first = new ShopFixture(store))
        {
            first.Buy(5);
            first.Answer(yes: true);

            // Killed before the next frame brings the store's answer.
            Assert.Equal(100000, first.Date.TotalCredits);
        }

        using (var second = new ShopFixture(store))
        {
            second.Frames(3);
            Assert.Equal(100000 + 3750000, second.Date.TotalCredits);
            Assert.Equal(3, second.Vip.VipRank);
        }

        using var third = new ShopFixture(store);
        third.Frames(3);
        Assert.Equal(100000 + 3750000, third.Date.TotalCredits);
        Assert.Equal(5000, third.Vip.VipExp);
    }

    [Fact]
    public void A_pack_worth_five_thousand_points_at_rank_zero_reaches_rank_three_with_one_celebration()
    {
        using var f = new ShopFixture(vipPoints: 0);
        int celebrations = 0;
        // The event must fire once for the whole jump from rank 0 to 3, not once for each rank
        // passed.
        f.Vip.VipLevelUp += () => celebrations++;

        f.Buy(5);
        f.Answer(yes: true);
        f.Frames();

        Assert.Equal(3, f.Vip.VipRank);
        Assert.Equal(1, celebrations);
    }

    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(45000, true, 45000)]
    public void The_piggy_bank_is_sold_only_with_something_in_it_and_its_credits_are_a_purchase(long saved, bool asked, long credits)
    {
        using var f = new ShopFixture();
        var piggy = new Piggy(saved);
        GameContext.For(f.Host).Economy.PiggyBank = piggy;
        bool? granted = null;

        // An empty bank is refused on the spot: no question opens, and the callback has already
        // reported false although no frame has run.
        f.Shop.Buy(GameEnums.ProductsID.piggi_bank, ok => granted = ok);
        Assert.Equal(asked, f.Confirm.IsOpen);
        if (asked)
        {
            Assert.Equal("No money is charged: break the piggy bank for 45,000 credits?", f.Confirm.message!.Value);
            f.Answer(yes: true);
            f.Frames();
        }

        Assert.Equal(asked, granted);
        Assert.Equal(credits, f.Date.ledger[CreditSource.Purchase]);
        Assert.Equal(0, piggy.Amount);
    }

    [Fact]
    public void Bundles_sold_by_id_grant_their_credits_and_count_their_purchases()
    {
        // Starting exactly on the rank 2 threshold makes the expected points a plain sum: the
        // threshold plus the bundle's 10,000.
        using var f = new ShopFixture(vipPoints: VipTable.NeedExp[2]);
        bool? granted = null;

        f.Shop.Buy("tj_welcome", ok => granted = ok);
        f.Answer(yes: true);
        f.Frames();

        Assert.True(granted);
        Assert.Equal(1000000, f.Date.ledger[CreditSource.Purchase]);
        Assert.Equal(1, f.Store.GetInt("IB_Welcome", 0));
        Assert.Equal(VipTable.NeedExp[2] + 10000, f.Vip.VipExp);
    }

    /// <summary>
    /// Positions beyond the ends still give a valid index: -400 gives 0 like -200, and 900 gives 3.
    /// The switch from 0 to 1 lies between -200 and -100.
    /// </summary>
    [Theory]
    [InlineData(-400f, 0)]
    [InlineData(-200f, 0)]
    [InlineData(-100f, 1)]
    [InlineData(90f, 2)]
    [InlineData(900f, 3)]
    public void The_list_snaps_to_its_nearest_resting_place(float y, int index) => Assert.Equal(index, ShopView.WhereIsItem(y));

    private sealed class Piggy(long amount) : IPiggyBank
    {
        public long Amount { get; private set; } = amount;

        /// <summary>
        /// Reads the amount before clearing it, so a second break returns 0.
        /// </summary>
        public long Break()
        {
            long had = Amount;
            Amount = 0;
            return had;
        }
    }
}
