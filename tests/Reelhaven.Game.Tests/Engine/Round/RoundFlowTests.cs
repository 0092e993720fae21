/*
 * Drives rounds of a machine scene tap by tap and checks the states they pass, the credits and the
 * forms. A test makes a MachineSceneFixture, forces a result through a TestTools flag or swaps in
 * a stub or hook, and only then clicks SpinButton. It steps frames until a state is reached or the
 * round is back at none, and compares the fixture's recorded States with the expected order. A new
 * player has 100,000 credits and the bet is 500 unless a test changes it, so 99,500 is the balance
 * after one stake.
 */
using Reelhaven.NLevelCTL;
using Reelhaven.Platform;
using State = Reelhaven.Engine.LevelState.StateType;

namespace Reelhaven.Game.Tests.Engine.Round;

public sealed class RoundFlowTests
{
    /// <summary>
    /// The order of a round with no bonus and no free spins. A round with a line win or a jackpot
    /// passes the same states; it only stays longer in PlayASpinWinAnm.
    /// </summary>
    private static readonly State[] PlainRound =
    [
        State.ToReadyARound, State.ARoundStart, State.PlaySpinAnm, State.SpinAnmPlayEnd, State.PlayASpinWinAnm,
        State.ASpinEnd, State.PlayARoundWinAnm, State.ARoundEnd, State.none,
    ];

    /// <summary>
    /// Drops ACardAnimEnd, which is broadcast many times during a single spin and would bury the
    /// order of the round's own steps.
    /// </summary>
    private static IEnumerable<State> Round(MachineSceneFixture f) => f.States.Where(s => s != State.ACardAnimEnd);

    /// <summary>
    /// The lower edge of what is accepted: 500 credits against a stake of 500 still start a round.
    /// The test after this one has one credit less and is turned away.
    /// </summary>
    [Fact]
    public void A_tap_runs_a_whole_round_and_a_stake_equal_to_the_credits_leaves_none()
    {
        using var f = new MachineSceneFixture(setUp: d => d.totalCredits = 500);

        Assert.True(f.Click("SpinButton"));
        Assert.True(f.RunRoundToEnd());

        Assert.Equal(PlainRound, Round(f));
        Assert.Equal(0, f.Date.TotalCredits);
        Assert.Equal(1, f.Controller.spinCount);
        Assert.Equal(15, f.States.Count(s => s == State.ACardAnimEnd));
        Assert.Equal(UISpinButton.ShowSpinType.normalSpinType, f.SpinButton.CurShowSpinType);
        Assert.Empty(f.Exceptions);
    }

    [Fact]
    public void Too_few_credits_end_the_round_at_once_and_open_the_shop()
    {
        var shop = new Reelhaven.Game.Tests.Progression.CountingShop();
        using var f = new MachineSceneFixture(setUp: d => d.totalCredits = 499);
        GameContext.For(f.Host).Economy.Shop = shop;

        f.Click("SpinButton");
        f.Step(2);

        // The round falls back from ToReadyARound to none without reaching ARoundStart, so no
        // stake is taken; the shop is told the 500 that was asked for.
        Assert.Equal([State.ToReadyARound, State.none], f.States);
        Assert.Equal(499, f.Date.TotalCredits);
        Assert.Equal([500L], shop.Stakes);
        Assert.Equal(UISpinButton.ShowSpinType.normalSpinType, f.SpinButton.CurShowSpinType);
    }

    [Fact]
    public void A_winning_spin_pays_when_its_win_is_presented_and_the_round_goes_on_0_7_s_later()
    {
        using var f = new MachineSceneFixture(TestMachines.AlwaysWins());
        long paidAt = -1;
        double presentedAt = 0, endedAt = 0;
        Messenger.AddListener(LevelState.MessageName(State.PlayASpinWinAnm), () => presentedAt = f.Host.Clock.Elapsed);
        // The message carries the credits paid. Until it comes paidAt keeps -1, which no payment
        // can equal, so the check during the spin can tell "not yet" from a payment of 0.
        Messenger.AddListener<GameDateArge>("CombWinCredits", a => paidAt = a.argeInt);
        Messenger.AddListener(LevelState.MessageName(State.ASpinEnd), () => endedAt = f.Host.Clock.Elapsed);

        f.Click("SpinButton");
        Assert.True(f.RunUntil(() => f.States.Contains(State.PlaySpinAnm)));
        // One second into the spin the stake is gone but the win is not there yet, although the
        // result may already be known.
        f.RunSeconds(1f);
        Assert.Equal(-1, paidAt);
        Assert.Equal(99500, f.Date.TotalCredits);
        Assert.True(f.RunRoundToEnd());

        // Nine lines of five alike, worth 5 each, at a bet of 500: 45 x 500 / 5.
        Assert.Equal(4500, paidAt);
        Assert.Equal(99500 + 4500, f.Date.TotalCredits);
        Assert.Equal(4500, f.Date.CurWinCredits);
        // The states change on frame steps of 1/30 s, so the 0.7 s wait may come out one frame
        // short or two frames long: about 0.667 to 0.767 s.
        Assert.InRange(endedAt - presentedAt, 0.7 - MachineSceneFixture.Frame, 0.7 + (2 * MachineSceneFixture.Frame));
        Assert.True(f.Controller.aRoundResult!.isBigWin);
        Assert.Equal(PlainRound, Round(f));
    }

    [Fact]
    public void Three_jackpot_symbols_pay_the_minor_pool_and_the_round_resumes_on_collect()
    {
        using var f = new MachineSceneFixture(TestMachines.WithJackpot());
        TestTools.isNeedJackpot = true;

        f.Click("SpinButton");
        Assert.True(f.RunUntil(() => f.States.Contains(State.PlayASpinWinAnm)));
        // The payment does not wait for the player: one second on, 99,500 + 10,005 = 109,505
        // credits are booked, while ASpinEnd is held back until the form is collected.
        f.RunSeconds(1f);

        // The pools grew by this spin's stake before it paid: 1% of 500, plus 20 bets.
        long expected = 5 + (20 * 500);
        Assert.Equal(99500 + expected, f.Date.TotalCredits);
        Assert.Equal(expected, f.Controller.aRoundResult!.JackPotWinCredits);
        Assert.DoesNotContain(State.ASpinEnd, f.States);
        Assert.True(UIJackPot.instance!.IsShowingReward);

        // The collect button shows once the fanfare has played (1 s + 10.5 s for three symbols).
        GameObject collect = UIJackPot.instance.jackpotCollectButton!.GameObject;
        Assert.True(f.RunUntil(() => collect.ActiveInHierarchy, 30f));
        // The fanfare alone does not move the round on; only the press on the button below does.
        Assert.DoesNotContain(State.ASpinEnd, f.States);
        Assert.True(f.Click("JackpotCollectButton"));
        Assert.True(f.RunRoundToEnd());

        Assert.Equal(PlainRound, Round(f));
        Assert.False(UIJackPot.instance!.IsShowingReward);
        // The payment empties the minor pool, the 5 credits from this spin's stake included.
        Assert.Equal(0, f.Controller.jackPotDate!.CurMinorValue);
        Assert.Empty(f.Exceptions);
    }

    [Fact]
    public void The_menu_and_shop_buttons_are_locked_while_a_round_runs_and_free_again_after_it()
    {
        using var f = new MachineSceneFixture();
        Button menu = GameObject.Find("MenuButton")!.GetComponent<Button>()!;
        Button buy = GameObject.Find("BuyCreditsButton")!.GetComponent<Button>()!;
        int presses = 0;
        // Own listeners count the presses, so a click that a locked button swallows shows as 0
        // whatever the real menu and shop would do.
        menu.OnClick.AddListener(() => presses++);
        buy.OnClick.AddListener(() => presses++);

        f.Click("SpinButton");
        f.RunSeconds(0.3f);
        f.Click("MenuButton");
        f.Click("BuyCreditsButton");
        Assert.Equal(0, presses);
        // Neither button may be free: the condition is false only when both are locked.
        Assert.False(menu.Interactable || buy.Interactable);

        Assert.True(f.RunRoundToEnd());
        Assert.True(menu.Interactable && buy.Interactable);
    }

    [Fact]
    public void Each_round_writes_one_short_line_for_a_developer_s_terminal_while_the_chatter_stays_in_the_log()
    {
        using var f = new MachineSceneFixture(TestMachines.AlwaysWins());
        f.Date.CurBet = 1500;
        f.Click("SpinButton");
        Assert.True(f.RunRoundToEnd());

        // The bet is three times the usual one, so the win is 45 x 1500 / 5 = 13,500 and the
        // closing balance 100,000 - 1,500 + 13,500 = 112,000.
        string expected = RoundSummaryLine.Line(1, f.Host.Scenes.ActiveScene.Name, 1500, 13_500, 100_000 - 1500 + 13_500);
        Assert.Single(f.LogLines, l => l == expected);
        Assert.True(RoundSummaryLine.IsDeveloperLine(expected));
        Assert.Contains(f.LogLines, l => !RoundSummaryLine.IsDeveloperLine(l));
    }

    [Fact]
    public void The_jackpot_form_comes_up_with_the_pay_names_its_pool_and_the_jackpot_symbols_pulse()
    {
        using var f = new MachineSceneFixture(TestMachines.WithJackpot());
        TestTools.isNeedJackpot = true;
        bool paid = false;
        f.Controller.jackPotDate!.RewardPaid += (_, _) => paid = true;

        f.Click("SpinButton");
        Assert.True(f.RunUntil(() => paid));
        // The form gets three frames after the payment to open, about 0.1 s, so it comes up with
        // the pay and not after the fanfare.
        f.Step(3);

        UIJackPot form = UIJackPot.instance!;
        Assert.True(form.jackpotRewardForm!.ActiveInHierarchy);
        Assert.Equal("MINOR JACKPOT", form.jackpotPoolText!.Value);
        Assert.NotEqual(string.Empty, form.jackpotRewardText!.Value);

        f.RunSeconds(0.2f);
        List<Card> jackpots = [.. Cards.instance!.allCardsInGame.Where(c => c.IsVisible && c.MyCardType == CardProb.CardType.Jackpot)];
        Assert.Equal(3, jackpots.Count);
        // The upper bound of 0.99 matters: a card at rest has scale 1 and would fail, so each of
        // the three must be caught inside its pulse.
        Assert.All(jackpots, c => Assert.InRange(c.cardImg!.Transform.LocalScale.X, JackpotCellPulse.PulseScale, 0.99f));
    }

    [Fact]
    public void Bonus_symbols_without_a_mini_game_end_the_bonus_at_once_and_the_jackpot_follows()
    {
        using var f = new MachineSceneFixture(TestMachines.WithFeatures());
        bool offered = false;
        // Returning false tells the round that no game was opened. It then passes from BonusGame
        // to BonusGameEnd by itself, with nobody setting the state.
        f.Forms.BonusChoice = new BonusChoiceStub(() =>
        {
            offered = true;
            return false;
        });
        TestTools.isNeedBonus = true;

        f.Click("SpinButton");
        Assert.True(f.RunRoundToEnd());

        Assert.True(offered);
        Assert.Equal(
            [State.ToReadyARound, State.ARoundStart, State.PlaySpinAnm, State.SpinAnmPlayEnd, State.PlayASpinWinAnm,
             State.BonusGame, State.BonusGameEnd, State.ASpinEnd, State.PlayARoundWinAnm, State.ARoundEnd, State.none],
            Round(f));
    }

    [Fact]
    public void While_a_bonus_game_is_played_the_round_stands_in_BonusGame_and_goes_on_when_it_ends()
    {
        using var f = new MachineSceneFixture(TestMachines.WithFeatures());
        // Returning true means a game is open, and from here the round waits for somebody else to
        // end it.
        f.Forms.BonusChoice = new BonusChoiceStub(() => true);
        TestTools.isNeedBonus = true;

        f.Click("SpinButton");
        Assert.True(f.RunUntil(() => f.State == State.BonusGame));
        f.RunSeconds(5f);
        Assert.Equal(State.BonusGame, f.State);

        // Stands in for the mini-game's end. Without this call the round would stay in BonusGame
        // and RunRoundToEnd would run out of time.
        f.Controller.SetState(State.BonusGameEnd);
        Assert.True(f.RunRoundToEnd());
        Assert.Equal(
            [State.ToReadyARound, State.ARoundStart, State.PlaySpinAnm, State.SpinAnmPlayEnd, State.PlayASpinWinAnm,
             State.BonusGame, State.BonusGameEnd, State.ASpinEnd, State.PlayARoundWinAnm, State.ARoundEnd, State.none],
            Round(f));
    }

    [Fact]
    public void Free_spins_run_without_stake_or_experience_and_without_counting_for_advertisements()
    {
        using var f = new MachineSceneFixture(TestMachines.WithFeatures());
        TestTools.isNeedFreespin = true;

        f.Click("SpinButton");
        Assert.True(f.RunRoundToEnd(30f));

        // The paid spin awards 2 free spins; each runs its own spin inside the same round.
        Assert.Equal(3, f.Controller.spinCount);
        // Three spins but one stake: 100,000 - 500. The advertisement count and the experience
        // likewise move by 1 and not by 3.
        Assert.Equal(99500, f.Date.TotalCredits);
        Assert.Equal(1, f.Adverts.SpinCount);
        Assert.Equal(3, Round(f).Count(s => s == State.PlaySpinAnm));
        Assert.Equal(1, Round(f).Count(s => s == State.ARoundEnd));
        Assert.Equal(1, f.Controller.aRoundResult!.isGetFreespin ? 1 : 0);
        // Whatever the free spins did to the game's speed, it must be back to normal once the
        // round is over.
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.Equal(1f, f.Date.curLevelExp);
    }

    [Fact]
    public void After_30_counted_spins_the_round_end_asks_for_an_interstitial_and_restarts_the_count()
    {
        using var f = new MachineSceneFixture();
        var counter = (CountingAdverts)f.Adverts;
        // From 28 the first round counts 29 and asks for nothing; the second reaches 30, asks once
        // and restarts the count; the third leaves it at 1 with still one request.
        counter.SpinCount = 28;

        for (int round = 0; round < 3; round++)
        {
            f.Click("SpinButton");
            Assert.True(f.RunRoundToEnd());
            int expectedRequests = round >= 1 ? 1 : 0;
            Assert.Equal(expectedRequests, counter.InterstitialRequests);
        }

        Assert.Equal(1, counter.SpinCount);
    }

    [Fact]
    public void A_hook_on_the_controller_replaces_its_step_and_is_looked_up_at_every_step()
    {
        using var f = new MachineSceneFixture();
        GameObject ctl = f.Controller.GameObject;

        f.Click("SpinButton");
        Assert.True(f.RunRoundToEnd());
        // Added after a round has already been played: a controller that had looked its hooks up
        // once and kept the answer would miss this one.
        StepHook hook = ctl.AddComponent<StepHook>();
        // Forgets the first round, so the order below is that of the hooked round alone.
        f.States.Clear();

        f.Click("SpinButton");
        Assert.True(f.RunRoundToEnd());

        Assert.Equal(1, hook.Calls);
        Assert.Equal(
            [State.ToReadyARound, State.ARoundStart, State.PlaySpinAnm, State.SpinAnmPlayEnd,
             State.ASpinEnd, State.PlayARoundWinAnm, State.ARoundEnd, State.none],
            Round(f));
    }

    [Fact]
    public void A_hook_on_the_stake_step_presents_a_spin_already_paid_for_and_a_win_it_skips_is_still_paid()
    {
        using var f = new MachineSceneFixture(TestMachines.AlwaysWins());
        GameObject ctl = f.Controller.GameObject;
        StakeHook stake = ctl.AddComponent<StakeHook>();
        // Must be set before the tap, because the hook reads the credits from it without a null
        // check.
        stake.Date = f.Date;
        ctl.AddComponent<StepHook>();

        f.Click("SpinButton");
        Assert.True(f.RunRoundToEnd());

        // The hook ran after the stake was taken, and the line win of the spin it skipped was paid.
        Assert.Equal(100000 - 500, stake.CreditsSeen);
        // Nine lines pay 9 x 500 = 4,500, the same win as when it is presented, and the player
        // ends at 104,000.
        Assert.Equal(100000 - 500 + (9 * 500), f.Date.TotalCredits);
        Assert.DoesNotContain(State.PlayASpinWinAnm, f.States);
        Assert.Equal(State.none, f.State);
    }

    // Presents the paid spin: it only notes the credits and starts the spin.
    private sealed class StakeHook : Behaviour, ISetASpinDate
    {
        public GameDate? Date { get; set; }

        /// <summary>
        /// Stays at -1 until the hook has run, so a hook that was never called cannot pass for one
        /// that saw a balance.
        /// </summary>
        public long CreditsSeen { get; private set; } = -1;

        public void SetASpinDate()
        {
            CreditsSeen = Date!.TotalCredits;
            // The hook replaces the controller's step, so it has to start the spin itself or the
            // round would stand still here.
            GetComponent<LevelComCTL>()!.ASpinStart();
        }
    }

    // Skips the win presentation: the landed reels go straight to the end of the spin.
    private sealed class StepHook : Behaviour, ISpinAnmPlayEnd
    {
        public int Calls { get; private set; }

        public void SpinAnmPlayEnd()
        {
            Calls++;
            // Jumps past PlayASpinWinAnm, the state in which a win is normally paid, so the round
            // has to settle the win some other way.
            LevelComCTL.instance!.SetState(State.ASpinEnd);
        }
    }

    // A bonus-game choice that answers as the test says, standing in for the real form.
    private sealed class BonusChoiceStub(Func<bool> open) : IBonusGameChoice
    {
        /// <summary>
        /// The round is ignored; the answer alone decides whether it waits in BonusGame (true) or
        /// ends the bonus at once (false).
        /// </summary>
        public bool OpenFor(LevelComCTL round) => open();
    }
}
