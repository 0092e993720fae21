using Reelhaven.Engine;
using Reelhaven.Game.Tests.Engine.Round;
using Reelhaven.Machines;
using Reelhaven.Platform;
using Reelhaven.Scenes;

namespace Reelhaven.Game.Tests.Machines;

/// <summary>
/// Level10's divided free spins cut off in the middle of their series: the game stops dead (no
/// scene is left, nothing is saved on the way out) and starts again on the same store, which
/// finishes the round through its journal. The series goes on with the divisor chosen before,
/// neither asked for again nor lost.
/// </summary>
public sealed class Level10ResumeTests : IDisposable
{
    private const float Frame = MachineSceneFixture.Frame;
    private readonly InMemoryPreferences store = new();
    private readonly RecordingLogSink log = new();
    private readonly List<GameHost> hosts = [];
    private GameDate? date;

    public Level10ResumeTests() => Log.Capture(log);

    public void Dispose()
    {
        foreach (GameHost host in hosts)
        {
            MachineSceneFixture.UnloadScene(host);
        }

        date?.ReleaseCurrent();
        Messenger.Cleanup();
        TestTools.isNeedFreespin = false;
        Log.EndCapture();
    }

    private GameHost Start(bool newGame)
    {
        date?.ReleaseCurrent();
        Messenger.permanentMessages.Clear();
        Messenger.Cleanup();
        var host = new GameHost(store).Entered();
        hosts.Add(host);
        GameRandom.Seed(77);
        GameSetup.Install(host);
        date = GameDate.CreateDetached(store, newGame);
        if (newGame)
        {
            date.curLevel = 30;
        }

        return host;
    }

    private static Level10Rule OpenLevel10(GameHost host)
    {
        const GameEnums.SceneIndex machine = GameEnums.SceneIndex.Level10;
        host.Scenes.Register((int)machine, machine.ToString(), scene => MachineSceneBuilder.Build(scene, machine, MachineSceneData.DefinitionFor(scene.Host, machine)));
        host.Scenes.LoadScene((int)machine);
        host.RunFrames(3, Frame);
        return LevelComCTL.instance!.machine!.Rules.OfType<Level10Rule>().Single();
    }

    [Fact]
    public void A_series_cut_off_after_its_divisor_was_chosen_goes_on_with_that_divisor()
    {
        // The first run: free spins won, divided through the form's buttons, a spin or two played, then the game stops.
        GameHost first = Start(newGame: true);
        Level10Rule before = OpenLevel10(first);
        var robot = new MachineSceneRobot(first);
        TestTools.isNeedFreespin = true;
        int frames = 0;
        while (!(before.isFreeSpinChoosed && date!.journal.FreeSpinsLeft >= 2 && date.journal.FreeSpinsPlayed >= 1) && frames++ < 60 * 60 * 5)
        {
            robot.Act(Frame);
            first.Step(Frame);
        }

        Assert.True(before.isFreeSpinChoosed, "no divisor was chosen");
        int divisor = before.freeSpinBet;
        Assert.Contains(divisor, Level10Rule.Divisors);
        int left = date!.journal.FreeSpinsLeft;
        Assert.True(date.journal.NeedsResume);

        // The next start on the same store: the journal's round is settled, and the machine goes on with it.
        GameHost second = Start(newGame: false);
        date!.FinishLastRound();
        Assert.Equal(left, date.journal.FreeSpinsLeft);
        Level10Rule after = OpenLevel10(second);
        Assert.NotSame(before, after);
        robot = new MachineSceneRobot(second);
        bool askedAgain = false;
        int resumedSpins = 0;
        int spinsAtStart = LevelComCTL.instance!.spinCount;
        var bets = new HashSet<int>();
        for (frames = 0; date.journal.Open && frames < 60 * 60 * 5; frames++)
        {
            robot.Act(Frame);
            second.Step(Frame);
            askedAgain |= LevelComCTL.instance.OpenChoice != null;
            if (LevelComCTL.instance.spinCount > spinsAtStart + resumedSpins)
            {
                resumedSpins++;
                bets.Add(after.freeSpinBet);
                SlotRound rules = LevelComCTL.instance.Round!;
                Assert.True(rules.SpinIsFree);
                Assert.All(rules.Spin.winningLines, line => Assert.Equal(0, line.lineWinBet % divisor));
            }
        }

        Assert.False(date.journal.Open, "the resumed round never ended");
        Assert.False(askedAgain, "the resumed series asked for its divisor again");
        Assert.Equal(left, resumedSpins);
        Assert.Equal([divisor], bets);
        Assert.Equal(date.journal.FreeSpinsAwarded, date.journal.FreeSpinsPlayed);
        Assert.Equal(date.journal.ExpectedCredits, date.TotalCredits);

        // The series is over: the store no longer holds a divisor for the machine's next one.
        Assert.Equal(0, store.GetInt(Level10Rule.DivisorKey("Level10"), 0));
        Assert.Equal(1, after.freeSpinBet);
        Assert.DoesNotContain(log.Errors, e => e.Contains("Exception", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0, false, 1)]
    [InlineData(3, true, 3)]
    [InlineData(5, false, 1)]
    public void A_stored_divisor_is_taken_once_and_one_the_form_never_offers_is_dropped(int stored, bool chosen, int bet)
    {
        Assert.True(MachineCatalog.Default.TryGet("Level10", out MachineDefinition d));
        var prefs = new InMemoryPreferences();
        prefs.SetInt(Level10Rule.DivisorKey("Level10"), stored);
        var machine = new SlotMachine(d, new LedgerPlayer(), prefs);
        Level10Rule rule = machine.Rules.OfType<Level10Rule>().Single();
        rule.Restore(machine);
        Assert.Equal(chosen, rule.isFreeSpinChoosed);
        Assert.Equal(bet, rule.freeSpinBet);

        // Read once: what the rule does afterwards is not overwritten by the store.
        prefs.SetInt(Level10Rule.DivisorKey("Level10"), 4);
        rule.Restore(machine);
        Assert.Equal(bet, rule.freeSpinBet);
    }
}
