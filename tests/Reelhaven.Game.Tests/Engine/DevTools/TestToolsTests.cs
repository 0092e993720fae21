/*
 * Presses keys on a game host and checks what the TestTools panel does with them: the static flags
 * that force a spin's outcome, and the counter of simulated spins. The constructor adds the
 * message listeners first, then starts the Level01 machine, then hands it to the panel and runs a
 * frame. Each test sets DevMode.Enabled before pressing a key, and Dispose resets the static state
 * that would outlive the test object.
 */
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Engine.DevTools;

// Developer mode is process-wide: these tests run alone.
[CollectionDefinition(nameof(DeveloperPanelCollection), DisableParallelization = true)]
public sealed class DeveloperPanelCollection
{
}

[Collection(nameof(DeveloperPanelCollection))]
public sealed class TestToolsTests : IDisposable
{
    private readonly GameHost host = new GameHost().Entered();
    private readonly TestTools panel;

    public TestToolsTests()
    {
        Messenger.Cleanup();

        // A machine scene hears every player-data message; so does this one.
        foreach (string name in Enum.GetNames<GameDate.GameDateEnum>())
        {
            // The handler is empty because only the presence of a listener for each name matters
            // here.
            Messenger.AddListener<GameDateArge>(name, _ => { });
        }

        SlotMachine machine = TestMachines.Start(TestMachines.Level01);
        machine.Quiet = true;
        panel = new GameObject("TestTools").AddComponent<TestTools>();
        panel.machine = machine;
        host.RunFrames(1);
    }

    public void Dispose()
    {
        DevMode.Enabled = false;
        // These flags are static, so one left true would reach the next test and break the check
        // that keys do nothing.
        TestTools.isNeedFreespin = TestTools.isNeedBonus = TestTools.isNeedBigWin = TestTools.isNeedJackpot = false;
        Messenger.Cleanup();
    }

    [Fact]
    public void Keys_do_nothing_outside_developer_mode()
    {
        DevMode.Enabled = false;
        host.Input.PressKey(KeyCode.F);
        host.Input.PressKey(KeyCode.T);
        host.RunFrames(1);

        Assert.False(TestTools.isNeedFreespin);
        Assert.Equal(0, panel.counter);
    }

    [Theory]
    [InlineData(KeyCode.F, nameof(TestTools.isNeedFreespin))]
    [InlineData(KeyCode.G, nameof(TestTools.isNeedBonus))]
    [InlineData(KeyCode.B, nameof(TestTools.isNeedBigWin))]
    [InlineData(KeyCode.J, nameof(TestTools.isNeedJackpot))]
    public void Developer_keys_force_the_next_spin(KeyCode key, string flag)
    {
        DevMode.Enabled = true;
        host.Input.PressKey(key);
        host.RunFrames(1);

        // The flags are static properties, hence the null target; nameof in the test data keeps
        // the looked-up names in step with renames.
        Assert.True((bool)typeof(TestTools).GetProperty(flag)!.GetValue(null)!);
    }

    [Fact]
    public void Holding_T_runs_five_hundred_simulated_spins_a_frame()
    {
        DevMode.Enabled = true;
        // The simulation's log goes to a sink of its own, and the finally block gives the log back
        // even if a frame throws.
        Log.Capture(new RecordingLogSink());
        try
        {
            host.Input.PressKey(KeyCode.T);
            // The key is pressed once and stays down over both frames, so the counter must reach 2
            // x 500 = 1000.
            host.RunFrames(2);
        }
        finally
        {
            Log.EndCapture();
        }

        Assert.Equal(1000, panel.counter);
        Assert.True(panel.cost > 0);
    }
}
