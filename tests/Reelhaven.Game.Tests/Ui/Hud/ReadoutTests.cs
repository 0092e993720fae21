/*
 * Runs whole machine scenes and checks the figures a player reads on the bars: credits, win,
 * experience, bet and jackpots, along with the shop that opens when a bet is not covered. Most
 * tests set player data or click a button, let scene time pass so the roll-ups can finish, and
 * then compare the exact text. Values set through the fixture's Date reach the read-outs by
 * themselves. Some switches, such as UIBet.isAutoAddBet, are static and outlive a fixture, so a
 * test that changes one can affect the next.
 */
using Reelhaven.Game.Tests.Engine.Round;
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Ui.Hud;

public sealed class ReadoutTests
{
    /// <summary>
    /// Throws when the object is missing or has no Text, so a renamed read-out fails at once.
    /// </summary>
    private static Text TextOf(string name) => GameObject.Find(name)!.GetComponent<Text>()!;

    [Fact]
    public void Credits_count_down_by_the_stake_and_the_win_shows_zero_on_a_losing_round()
    {
        using var f = new MachineSceneFixture();
        // Lets the total finish its first count up from the scene's start before the text is read.
        f.RunSeconds(1f);
        Assert.Equal("100,000", TextOf("TotalCreditsText").Value);

        f.Click("SpinButton");
        f.Step();
        // One step after the click the count down is still running, so the stake of 500 must not
        // have come off in a single jump.
        Assert.NotEqual("99,500", TextOf("TotalCreditsText").Value);
        Assert.True(f.RunRoundToEnd());
        f.RunSeconds(2f);

        Assert.Equal("99,500", TextOf("TotalCreditsText").Value);
        Assert.Equal("0", TextOf("WinCreditsText").Value);
        Assert.Equal("1", TextOf("LevelText").Value);
    }

    [Fact]
    public void A_winning_round_rolls_the_win_and_the_total_up()
    {
        using var f = new MachineSceneFixture(TestMachines.AlwaysWins());
        f.Click("SpinButton");
        Assert.True(f.RunRoundToEnd());
        f.RunSeconds(4f);

        Assert.Equal("4,500", TextOf("WinCreditsText").Value);
        // 100,000 less the stake of 500 plus the win of 4,500 makes 104,000.
        Assert.Equal("104,000", TextOf("TotalCreditsText").Value);
    }

    [Fact]
    public void The_win_read_out_counts_only_up_keeps_its_text_for_a_smaller_win_and_shows_zero_for_none()
    {
        using var f = new MachineSceneFixture();
        Text win = TextOf("WinCreditsText");
        UICredits readout = win.GetComponent<UICredits>()!;

        f.Date.CurWinCredits = 1000;
        f.RunSeconds(1f);
        Assert.Equal("1,000", win.Value);

        f.Date.CurWinCredits = 500;
        f.RunSeconds(1f);
        // The text stays at the larger win, though the read-out has taken in the new value, as
        // oldValue shows.
        Assert.Equal("1,000", win.Value);
        Assert.Equal(500, readout.oldValue);

        f.Date.CurWinCredits = 0;
        // Read with no time passing: zero is written straight away and not rolled.
        Assert.Equal("0", win.Value);
    }

    [Fact]
    public void The_win_read_out_shows_what_the_last_round_paid_in_all_jackpot_included()
    {
        using (var f = new MachineSceneFixture(TestMachines.WithJackpot()))
        {
            TestTools.isNeedJackpot = true;
            f.Click("SpinButton");
            GameObject collect = null!;
            // The condition also stores the collect button it finds, so that it can be clicked by
            // name afterwards; the comparison with null is there only to turn the assignment into
            // a true result.
            Assert.True(f.RunUntil(() => UIJackPot.instance?.jackpotCollectButton?.GameObject is { ActiveInHierarchy: true } c && (collect = c) != null, 30f));
            f.Click(collect.Name);
            Assert.True(f.RunRoundToEnd());
            f.RunSeconds(2f);
            Assert.Equal("10,005", TextOf("WinCreditsText").Value);

            // The next round, which pays nothing, starts the read-out again from 0.
            f.Click("SpinButton");
            Assert.True(f.RunRoundToEnd());
            // No extra time is given after the round, because a zero needs no roll.
            Assert.Equal("0", TextOf("WinCreditsText").Value);
        }

        using (var f = new MachineSceneFixture(TestMachines.AlwaysWins()))
        {
            f.Date.CurBet = 1000;
            f.Click("SpinButton");
            Assert.True(f.RunRoundToEnd());
            f.RunSeconds(2f);
            // This machine pays nine times the bet here: 1,000 gives 9,000, and the 500 below
            // gives 4,500.
            Assert.Equal("9,000", TextOf("WinCreditsText").Value);

            // A smaller win in the next round shows as it is, not the last round's bigger one.
            f.Date.CurBet = 500;
            // The celebration's mask would take the click on the spin button, so the test waits up
            // to 30 seconds of scene time for it to go.
            Assert.True(f.RunUntil(() => GameObject.Find("AnmMask") is null, 30f));
            Assert.True(f.Click("SpinButton"));
            Assert.True(f.RunRoundToEnd());
            f.RunSeconds(2f);
            // Differs from setting a smaller win directly, which keeps the old text: a new round
            // first takes the read-out back to 0, and from there 4,500 is a rise.
            Assert.Equal("4,500", TextOf("WinCreditsText").Value);
        }
    }

    [Fact]
    public void A_spin_the_credits_do_not_cover_opens_the_shop_saying_why_and_a_pack_bought_there_covers_it()
    {
        // 1,200 credits against a bet of 1,500 leaves the spin 300 short.
        using var f = new MachineSceneFixture(setUp: d => d.totalCredits = 1200);
        EconomySetup.Install(f.Host);
        f.Step();
        f.Date.CurBet = 1500;
        UIShop shop = ((CoinShop)GameContext.For(f.Host).Economy.Shop).form!;

        Assert.True(f.Click("SpinButton"));
        f.Step();

        // The refused spin is not counted, so the count of 1 at the end belongs to the spin made
        // after the purchase.
        Assert.Equal(0, f.Controller.spinCount);
        Assert.True(shop.IsOpen);
        Assert.Equal("Your credits do not cover a bet of 1,500.", shop.note!.Value);
        Assert.True(f.Host.Click(shop.Items[0].buyButton!.GameObject));
        Assert.True(f.Click("PurchaseConfirmSecond"));
        f.Step(2);
        // 1,200 plus the pack's 30,000, with nothing taken off for the refused spin.
        Assert.Equal(31200, f.Date.TotalCredits);
        Assert.True(f.Click("CloseShopButton"));
        // The shop takes a moment to close, and the next spin needs it out of the way.
        f.RunSeconds(0.5f);
        Assert.False(shop.GameObject.ActiveSelf);
        Assert.True(f.Click("SpinButton"));
        Assert.True(f.RunRoundToEnd());
        Assert.Equal(1, f.Controller.spinCount);
    }

    [Fact]
    public void Experience_moves_the_bar_and_the_percentage_and_a_level_up_shows_the_new_level()
    {
        using var f = new MachineSceneFixture(setUp: d => d.curLevelExp = 1f);
        Image bar = GameObject.Find("ExpBar")!.GetComponent<Image>()!;

        // The first count, on entering the machine, already carries the sign, and the figure
        // stands on its own dark plate over the bar.
        f.RunSeconds(1f);
        // Level 1 needs 5 points of experience, so the starting 1 reads as 20% and the 2.5 set
        // below as 50%.
        Assert.Equal("20%", TextOf("ExpRateText").Value);
        Transform plate = GameObject.Find("ExpRatePlate")!.Transform;
        Assert.Equal(TextOf("ExpRateText").Transform.Position, plate.Position);
        // A lower sibling index is drawn first, which puts the plate behind the figure.
        Assert.True(plate.GetSiblingIndex() < TextOf("ExpRateText").Transform.GetSiblingIndex());

        // Each step of the fill waits at least a frame: 40 frames at this test's frame rate.
        f.Date.CurLevelExp = 2.5f;
        f.RunSeconds(2f);
        Assert.Equal(0.5f, bar.FillAmount, 3);
        Assert.Equal("50%", TextOf("ExpRateText").Value);

        // Reaching the full 5 raises the level to 2, and the bar starts again from empty with
        // nothing carried over.
        f.Date.CurLevelExp = 5f;
        f.RunSeconds(2f);
        Assert.Equal("2", TextOf("LevelText").Value);
        Assert.Equal(0f, bar.FillAmount, 3);
    }

    [Fact]
    public void Bet_buttons_step_through_the_level_s_bets_only_between_rounds()
    {
        var audio = new RecordingAudioDevice();
        using var f = new MachineSceneFixture(setUp: d => d.curLevel = 5, audio: audio);
        Button add = GameObject.Find("BetAdd")!.GetComponent<Button>()!;
        Button decrease = GameObject.Find("BetDecrease")!.GetComponent<Button>()!;
        // The player starts on the lowest bet, 500, so there is no step down; at level 5 the bets
        // go on to 1,000 and 1,500.
        Assert.False(decrease.Interactable);

        Assert.True(f.Click("BetAdd"));
        Assert.Equal(1000, f.Date.CurBet);
        Assert.Equal("1,000", TextOf("BetText").Value);
        Assert.Contains("UI/bet/PI_bet1", audio.EffectsPlayed());
        Assert.True(decrease.Interactable);

        f.Click("BetAdd");
        Assert.Equal(1500, f.Date.CurBet);
        // 1,500 is the highest bet at this level, so the add button goes dead and the maximum bet
        // sound plays in place of a further step.
        Assert.False(add.Interactable);
        Assert.Contains("UI/bet/global_max_bet", audio.EffectsPlayed());
        Assert.True(UIBet.isAutoAddBet);

        f.Click("SpinButton");
        f.Step();
        // Clicked while the round runs, so the bet must stay at 1,500; the same click after the
        // round takes it to 1,000.
        f.Click("BetDecrease");
        Assert.Equal(1500, f.Date.CurBet);
        Assert.True(f.RunRoundToEnd());

        f.Click("BetDecrease");
        Assert.Equal(1000, f.Date.CurBet);
        Assert.False(UIBet.isAutoAddBet);
        Assert.True(add.Interactable);
        // Stepping the bet down cleared this static flag, so it is put back for the tests that run
        // later in the same process.
        UIBet.isAutoAddBet = true;
    }

    [Fact]
    public void The_jackpot_display_shows_each_pool_with_its_share_of_the_bet_and_hides_without_pools()
    {
        using (var f = new MachineSceneFixture(TestMachines.WithJackpot()))
        {
            f.RunSeconds(3f);
            Assert.Equal("10,000", TextOf("MinorText").Value);
            Assert.Equal("25,000", TextOf("MajorText").Value);
            Assert.Equal("50,000", TextOf("SuperText").Value);
        }

        using (var f = new MachineSceneFixture())
        {
            f.Step(2);
            // GameObject.Find passes over hidden objects, so null here means hidden; the component
            // itself still exists, as the next check shows.
            Assert.Null(GameObject.Find("JackPot"));
            Assert.NotNull(UIJackPot.instance);
            // Called by hand on the hidden display: without pools the update has to write zeros
            // instead of failing.
            UIJackPot.instance!.UpdateJackPot();
            Assert.Equal(["0", "0", "0"], new[] { UIJackPot.instance.minorText!.Value, UIJackPot.instance.majorText!.Value, UIJackPot.instance.superText!.Value });
        }
    }
}
