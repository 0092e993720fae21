/*
 * Plays whole sessions on a headless host through MachineScenePlay, whose robot presses the
 * scene's own buttons, and checks the totals it returns against the player's credits. xUnit builds
 * the class anew for each test, so the constructor and Dispose frame each one. A test picks its
 * machine with Use, sets what it wants to force, and only then calls Play. Two tests play a second
 * session on another host with the same seed and compare both results; they make the first host
 * current again before Dispose runs.
 */
using Reelhaven.Platform;
using Reelhaven.Scenes;

namespace Reelhaven.Game.Tests.Engine.Round;

public sealed class PlaySessionTests : IDisposable
{
    private const float Frame = 0.05f;
    private readonly RecordingLogSink log = new();
    private readonly GameHost host;
    private readonly GameDate date;

    public PlaySessionTests()
    {
        // The host is entered first because the bus, the random source and GameHost.Current used
        // below belong to whichever host is entered on this thread.
        host = new GameHost(new InMemoryPreferences()).Entered();
        Messenger.Cleanup();
        Log.Capture(log);
        GameRandom.Seed(99);
        UiSystem.Install(host);
        date = GameDate.CreateDetached(host.Preferences, newGame: true);
    }

    public void Dispose()
    {
        MachineSceneFixture.UnloadScene(host);
        // Cleared here so that a forced jackpot or bonus left over from one test cannot reach the
        // next.
        TestTools.isNeedJackpot = TestTools.isNeedBonus = false;
        date.ReleaseCurrent();
        Messenger.Cleanup();
        Log.EndCapture();
    }

    /// <summary>
    /// Puts a catalog holding just this machine on the current host's context. It has to run before
    /// Play, which looks the machine up when the scene is built.
    /// </summary>
    private void Use(MachineDefinition machine)
    {
        var catalog = new MachineCatalog();
        catalog.Add(machine);
        GameContext.For(GameHost.Current).Catalog = () => catalog;
    }

    [Fact]
    public void The_robot_collects_a_jackpot_through_its_form_and_the_books_balance()
    {
        Use(TestMachines.WithJackpot());
        TestTools.isNeedJackpot = true;

        MachineScenePlay.Result r = new MachineScenePlay(host, Frame).Play(GameEnums.SceneIndex.Level01, 3);

        Assert.Equal(3, r.Rounds);
        Assert.Equal(1, r.Jackpots);
        Assert.Equal(1, r.FormsAnswered);
        Assert.Equal(1500, r.Staked);
        Assert.Equal(0, r.LineWins);
        // The minor pool pays 1% of the 500 stake plus 20 bets: 5 + 10,000 = 10,005. Line wins are
        // 0, so this one payment is also the whole of Won.
        Assert.Equal(5 + (20 * 500), r.OtherWins);
        Assert.Equal(5 + (20 * 500), r.Won);
        // Three stakes of 500 go out and 10,005 comes in, so the player ends 8,505 credits above
        // the start.
        Assert.Equal(r.CreditsStart - r.Staked + r.Won, r.CreditsEnd);
        Assert.False(r.Stuck);
        Assert.DoesNotContain(log.Errors, e => e.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void The_robot_plays_a_bonus_game_through_its_buttons_and_the_round_goes_on()
    {
        Use(TestMachines.WithFeatures());
        TestTools.isNeedBonus = true;

        MachineScenePlay.Result r = new MachineScenePlay(host, Frame).Play(GameEnums.SceneIndex.Level01, 2);

        Assert.Equal(2, r.Rounds);
        Assert.Equal(1, r.BonusGames);
        // MiniGames counts plays by game: Single demands that one game alone was entered, and its
        // count must be 1.
        Assert.Equal(1, Assert.Single(r.MiniGames).Value);
        Assert.True(r.FormsAnswered >= 3, "only " + r.FormsAnswered + " presses");
        Assert.True(r.OtherWins > 0, "the bonus game's win is counted where it is paid");
        // Won has to split fully into line wins and other wins; a bonus win booked twice or not at
        // all would break this sum or the balance below.
        Assert.Equal(r.LineWins + r.OtherWins, r.Won);
        Assert.Equal(r.CreditsStart - r.Staked + r.Won, r.CreditsEnd);
        Assert.False(r.Stuck);
        Assert.DoesNotContain(log.Errors, e => e.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void Out_of_credits_the_robot_buys_a_pack_through_the_shop_s_buttons_and_the_store_s_question_and_plays_on()
    {
        Use(TestMachines.Plain());
        date.totalCredits = 1200;
        // Installs the shop on the host, so it must come before the cast to CoinShop below and
        // before the robot needs to buy.
        EconomySetup.Install(host);
        var questions = new List<string>();
        CoinShop shop = (CoinShop)GameContext.For(host).Economy.Shop;

        MachineScenePlay.Result r = new MachineScenePlay(host, Frame).Play(GameEnums.SceneIndex.Level01, 10);

        Assert.Equal(10, r.Rounds);
        Assert.Equal(1, r.Purchases);
        Assert.Equal(30000, r.Purchased);
        Assert.Equal(30000, date.ledger[CreditSource.Purchase]);
        // 1,200 credits cover two stakes of 500 and leave 200, so the third round needs the pack.
        // The flag stays false because the purchase let play go on.
        Assert.False(r.OutOfCredits);
        Assert.Equal("No money is charged: add 30,000 credits?", shop.confirmation!.box!.message!.Value);
        Assert.Equal(100 + (2 * 40), GameContext.For(host).Economy.Vip.VipExp);
        Assert.Equal([2, 3], r.LevelsReached);
        // 1,200 - 5,000 + 30,000 is 26,200; the credits paid for reaching levels 2 and 3 come on
        // top and are counted apart from the purchase.
        Assert.Equal(1200 - (10 * 500) + 30000 + r.LevelUpCredits, r.CreditsEnd);
        // A new LocalPurchases over the same preferences reads what was stored, so an empty list
        // shows that the purchase was completed and not left waiting.
        Assert.Empty(new LocalPurchases(host.Preferences, shop.confirmation).Pending());
        Assert.DoesNotContain(log.Errors, e => e.Contains("Exception", StringComparison.Ordinal));
    }

    /// <summary>
    /// The same 1,200 credits as in the shop test, but EconomySetup is not installed: after two
    /// rounds the remaining 200 cannot cover a stake, and play ends as out of credits, not as
    /// stuck.
    /// </summary>
    [Fact]
    public void A_game_without_a_shop_stops_playing_when_the_credits_run_out()
    {
        Use(TestMachines.Plain());
        date.totalCredits = 1200;

        MachineScenePlay.Result r = new MachineScenePlay(host, Frame).Play(GameEnums.SceneIndex.Level01, 10);

        Assert.Equal(2, r.Rounds);
        Assert.True(r.OutOfCredits);
        Assert.Equal(0, r.Purchased);
        Assert.Equal(200, r.CreditsEnd);
        Assert.False(r.Stuck);
    }

    [Fact]
    public void A_machine_without_a_file_of_its_own_is_refused_rather_than_given_the_first_machine_s_rules()
    {
        Use(TestMachines.AlwaysWins());

        // The catalog in use has no Level09, so the lookup returns a definition that carries the
        // asked name, a refusal text and no symbol kinds, instead of throwing or falling back to
        // the machine that is there.
        MachineDefinition level09 = MachineSceneData.DefinitionFor(GameHost.Current, GameEnums.SceneIndex.Level09);

        Assert.Equal("Level09", level09.Name);
        Assert.Contains("Level09.json is missing", level09.Refusal);
        Assert.Empty(level09.Kinds);
    }

    [Fact]
    public void Rounds_played_without_drawing_their_frames_come_out_as_drawn_ones_do()
    {
        // Unattended play skips the draw phase; nothing the rounds decide may depend on it.
        Use(TestMachines.WithFeatures());
        TestTools.isNeedBonus = true;
        MachineScenePlay.Result drawn = new MachineScenePlay(host, Frame).Play(GameEnums.SceneIndex.Level01, 6);
        MachineSceneFixture.UnloadScene(host);
        date.ReleaseCurrent();
        Messenger.Cleanup();

        // Read before the next host is entered, because GameHost.Current changes with it and the
        // new context does not have this catalog yet.
        Func<MachineCatalog> catalog = GameContext.For(GameHost.Current).Catalog;
        var blind = new GameHost(new InMemoryPreferences()) { DrawsFrames = false }.Entered();
        GameContext.For(GameHost.Current).Catalog = catalog;
        // The same seed as in the constructor, set after entering the new host so that it reaches
        // that host's draws. With another seed the two plays could not be compared.
        GameRandom.Seed(99);
        TestTools.isNeedBonus = true;
        UiSystem.Install(blind);
        GameDate second = GameDate.CreateDetached(blind.Preferences, newGame: true);
        try
        {
            MachineScenePlay.Result played = new MachineScenePlay(blind, Frame).Play(GameEnums.SceneIndex.Level01, 6);

            // Proves that the draw phase really was skipped; without it the comparison below could
            // pass with two drawn plays.
            Assert.Equal(0, blind.DrawList.CommandCount);
            Assert.Equal(
                (drawn.Rounds, drawn.Spins, drawn.Staked, drawn.LineWins, drawn.OtherWins, drawn.BonusGames, drawn.FormsAnswered, drawn.Frames, drawn.CreditsEnd),
                (played.Rounds, played.Spins, played.Staked, played.LineWins, played.OtherWins, played.BonusGames, played.FormsAnswered, played.Frames, played.CreditsEnd));
        }
        finally
        {
            MachineSceneFixture.UnloadScene(blind);
            second.ReleaseCurrent();
            // Dispose cleans up through the current host, so the first one must be current again
            // even when an assertion above has thrown.
            host.MakeCurrent();
        }
    }

    [Fact]
    public void The_robot_looks_at_the_menu_and_the_pay_table_now_and_then_and_the_rounds_come_out_as_without_them()
    {
        Use(TestMachines.Plain());
        MachineScenePlay.Result bare = new MachineScenePlay(host, Frame).Play(GameEnums.SceneIndex.Level01, 30);
        MachineSceneFixture.UnloadScene(host);
        date.ReleaseCurrent();
        Messenger.Cleanup();

        Func<MachineCatalog> catalog = GameContext.For(GameHost.Current).Catalog;
        var withMenu = new GameHost(new InMemoryPreferences()).Entered();
        GameContext.For(GameHost.Current).Catalog = catalog;
        GameRandom.Seed(99);
        UiSystem.Install(withMenu);
        // The bare play above runs without these templates and makes no menu visits; registering
        // them is what gives the robot forms to open.
        FormTemplates.RegisterAll(withMenu.Resources);
        GameDate second = GameDate.CreateDetached(withMenu.Preferences, newGame: true);
        try
        {
            MachineScenePlay.Result r = new MachineScenePlay(withMenu, Frame).Play(GameEnums.SceneIndex.Level01, 30);

            Assert.Equal(0, bare.MenuVisits);
            // Integer division: a started stretch of rounds that does not reach the full interval
            // adds no visit.
            Assert.Equal(30 / MachineSceneRobot.RoundsBetweenMenuVisits, r.MenuVisits);
            // The frame count is not compared here, as it is for undrawn play, since looking at a
            // form can take frames of its own.
            Assert.Equal((bare.Rounds, bare.Spins, bare.Staked, bare.LineWins, bare.OtherWins, bare.CreditsEnd),
                (r.Rounds, r.Spins, r.Staked, r.LineWins, r.OtherWins, r.CreditsEnd));
            Assert.False(UIOption.instance!.GameObject.ActiveSelf);
            Assert.False(UIPayTable.instance!.GameObject.ActiveSelf);
            Assert.False(r.Stuck);
            Assert.DoesNotContain(log.Errors, e => e.Contains("Exception", StringComparison.Ordinal));
        }
        finally
        {
            MachineSceneFixture.UnloadScene(withMenu);
            second.ReleaseCurrent();
            host.MakeCurrent();
        }
    }
}
