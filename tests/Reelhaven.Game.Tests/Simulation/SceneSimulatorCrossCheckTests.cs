using System.Text;
using Reelhaven.Game.Tests.Machines;
using Reelhaven.Platform;
using Reelhaven.Scenes;
using State = Reelhaven.Engine.LevelState.StateType;

namespace Reelhaven.Game.Tests.Simulation;

/// <summary>
/// The machine scene (its real controller, reels, forms and robot player on a headless host) and
/// the simulator play the same seed: every spin's final grid and every credit the round's rules
/// move (stakes, line wins, free-spin wins, jackpots, bonus games) must come out the same, in the
/// same order: the scene's bonus boards, played by the robot through their buttons, pay what the
/// simulator's bonus-game rules pay with the robot's answers, and both draw the same from the rule
/// stream. Credits that only the scene pays (level-up rewards) are left out of the comparison, and
/// the simulator's player takes the bet the scene's player had at each round (the level-up form
/// may raise it: a choice of the player, not a rule of the round).
/// </summary>
public sealed class SceneSimulatorCrossCheckTests
{
    private const int Rounds = 60;
    private const int Seed = 4242;
    private const float Frame = 0.1f;

    private static readonly CreditSource[] RoundSources = [CreditSource.Stake, CreditSource.LineWin, CreditSource.FreeSpinSeries, CreditSource.Jackpot, CreditSource.BonusGame];

    public static TheoryData<string> Machines()
    {
        var names = new TheoryData<string>();
        foreach (string name in MachineCatalog.Default.Names)
        {
            names.Add(name);
        }

        return names;
    }

    [Theory]
    [MemberData(nameof(Machines))]
    public void The_scene_and_the_simulator_play_the_same_rounds(string machine)
    {
        Assert.True(MachineCatalog.Default.TryGet(machine, out MachineDefinition definition));

        List<string> scene = PlayScene(definition, MachineControllers.Game, out RoundFeatures _, out List<(int Index, int Bet)> bets);
        Compare(scene, PlaySimulator(definition, MachineControllers.Game, bets, out _));
    }

    [Fact]
    public void A_feature_with_its_own_draws_and_re_spins_plays_alike_in_both()
    {
        Assert.True(MachineCatalog.Default.TryGet("Level02", out MachineDefinition plain));
        MachineDefinition definition = plain.PlainCopy();
        definition.Controllers = ["StormCTL"];
        MachineControllers storm = FixtureControllers.WithStorm();

        List<string> scene = PlayScene(definition, storm, out RoundFeatures sceneFeatures, out List<(int Index, int Bet)> bets);
        List<string> sim = PlaySimulator(definition, storm, bets, out RoundFeatures simFeatures);

        Compare(scene, sim);
        Assert.True(simFeatures["StormCTL"] > Rounds / 4, "the storm fired " + simFeatures["StormCTL"] + " times");
        Assert.Equal(simFeatures.ToDictionary(), sceneFeatures.ToDictionary());
    }

    [Fact]
    public void Bonus_games_played_on_the_boards_pay_and_draw_as_the_simulators_rules_do()
    {
        // Level02 with many Bonus tickets: a bonus game every few rounds, each kind met.
        Assert.True(MachineCatalog.Default.TryGet("Level02", out MachineDefinition plain));
        MachineDefinition definition = plain.PlainCopy();
        definition.Kinds = [.. plain.Kinds.Select(k => k.Kind == "Bonus" ? new MachineDefinition.KindDefinition
        {
            Kind = k.Kind, Name = k.Name, IsSepcial = k.IsSepcial, CardValue = k.CardValue, CardMaxNum = 40, HasWinAnm = k.HasWinAnm, Info = k.Info, Sprite = k.Sprite,
        } : k)];

        List<string> scene = PlayScene(definition, MachineControllers.Game, out RoundFeatures _, out List<(int Index, int Bet)> bets);
        List<string> sim = PlaySimulator(definition, MachineControllers.Game, bets, out _);

        Compare(scene, sim);
        int bonusGames = sim.Count(e => e.StartsWith(nameof(CreditSource.BonusGame), StringComparison.Ordinal));
        Assert.True(bonusGames >= 12, bonusGames + " bonus games paid");
    }

    private static void Compare(List<string> scene, List<string> sim)
    {
        Assert.True(sim.Count(e => e.StartsWith("spin", StringComparison.Ordinal)) >= Rounds);
        int first = 0;
        while (first < Math.Min(scene.Count, sim.Count) && scene[first] == sim[first])
        {
            first++;
        }

        if (first < scene.Count || first < sim.Count)
        {
            Assert.Fail("scene and simulator part at event " + first + ": scene " + At(scene, first) + ", simulator " + At(sim, first)
                + " (after " + At(scene, first - 1) + ")");
        }
    }

    private static string At(List<string> events, int i) => i >= 0 && i < events.Count ? events[i] : "(end)";

    // The real machine scene, played by the robot player through its buttons and forms.
    private static List<string> PlayScene(MachineDefinition definition, MachineControllers controllers, out RoundFeatures features, out List<(int Index, int Bet)> bets)
    {
        var events = new List<string>();
        var roundBets = new List<(int Index, int Bet)>();
        bets = roundBets;
        Messenger.permanentMessages.Clear();
        Messenger.Cleanup();
        Func<MachineCatalog> savedCatalog = GameContext.For(GameHost.Current).Catalog;
        RecordingLogSink log = new();
        Log.Capture(log);
        var host = new GameHost(new InMemoryPreferences()).Entered();
        GameRandom.Seed(SlotSimulator.PlayerSeed(Seed, 0));
        UiSystem.Install(host);
        GameDate date = GameDate.CreateDetached(host.Preferences, newGame: true);
        try
        {
            var catalog = new MachineCatalog();
            catalog.Add(definition);
            GameContext.For(GameHost.Current).Catalog = () => catalog;
            date.ledger.Booked += (source, credits) => Book(events, source, credits);
            date.ledger.Booked += (source, _) =>
            {
                if (source == CreditSource.Stake)
                {
                    roundBets.Add((date.BetIndex, date.CurBet));
                }
            };

            // Kept through the scene change the play makes, so the grid is recorded as the spin ends.
            string spinEnd = LevelState.MessageName(State.ASpinEnd);
            Messenger.permanentMessages.Add(spinEnd);
            Messenger.AddListener(spinEnd, () => events.Add(Spin(LevelComCTL.instance!.machine!.grid)));

            var machine = (GameEnums.SceneIndex)SlotScenes.FromName(definition.Name);
            MachineScenePlay.Result result = new MachineScenePlay(host, Frame, controllers).Play(machine, Rounds);

            Assert.Equal(Rounds, result.Rounds);
            Assert.False(result.Stuck);
            Assert.DoesNotContain(log.Errors, e => e.Contains("Exception", StringComparison.Ordinal));
            features = result.Features;
            return events;
        }
        finally
        {
            Engine.Round.MachineSceneFixture.UnloadScene(host);
            GameContext.For(GameHost.Current).Catalog = savedCatalog;
            date.ReleaseCurrent();
            Messenger.permanentMessages.Clear();
            Messenger.Cleanup();
            Log.EndCapture();
        }
    }

    // The simulator's player: a new player's data, the same seed, the rounds back to back.
    private static List<string> PlaySimulator(MachineDefinition definition, MachineControllers controllers, List<(int Index, int Bet)> bets, out RoundFeatures features)
    {
        var events = new List<string>();
        Messenger.Cleanup();
        try
        {
            HeadlessRound round = SlotSimulator.NewPlayer(GameHost.Current, new SimOptions(definition, Rounds, Seed: Seed, UseGameDate: true, Controllers: controllers, BonusGames: true), 0);
            round.Spin.Machine.Player.Ledger.Booked += (source, credits) => Book(events, source, credits);
            round.SpinPlayed = r => events.Add(Spin(r.Grid));
            GameDate date = ((GameDatePlayer)round.Spin.Machine.Player).Date;
            for (int i = 0; i < Rounds; i++)
            {
                (date.BetIndex, date.CurBet) = bets[i];
                round.Play();
            }

            features = round.Spin.Machine.features;
            return events;
        }
        finally
        {
            GameDate.gameDate?.ReleaseCurrent();
            Messenger.Cleanup();
        }
    }

    private static void Book(List<string> events, CreditSource source, long credits)
    {
        if (Array.IndexOf(RoundSources, source) >= 0)
        {
            events.Add(source + " " + credits);
        }
    }

    private static string Spin(ReelGrid grid)
    {
        var s = new StringBuilder("spin ");
        foreach (int cell in grid.visibleCells)
        {
            s.Append((int)grid.kinds[cell]).Append(',');
        }

        return s.ToString();
    }
}
