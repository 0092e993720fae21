/*
 * Plays one round in the machine scene from a tap to the idle state and compares the states it
 * passed through with a fixed order.
 */
using State = Reelhaven.LevelState.StateType;

namespace Reelhaven.Game.Tests.Round;

public sealed class RoundFlowTests
{
    private static readonly State[] PlainRound =
    [
        State.ToReadyARound, State.ARoundStart, State.PlaySpinAnm, State.SpinAnmPlayEnd, State.PlayASpinWinAnm,
        State.ASpinEnd, State.PlayARoundWinAnm, State.ARoundEnd, State.none,
    ];

    [Fact]
    public void A_tap_runs_a_whole_round_and_a_stake_equal_to_the_credits_leaves_none()
    {
        using var f = new MachineSceneFixture(setUp: d => d.totalCredits = 500);

        Assert.True(f.Click("SpinButton"));
        Assert.True(f.RunRoundToEnd());

        // ACardAnimEnd is left out, as it is not part of the fixed order.
        Assert.Equal(PlainRound, f.States.Where(s => s != State.ACardAnimEnd));
        // Reaches zero only if the round also wins nothing.
        Assert.Equal(0, f.Date.TotalCredits);
        Assert.Equal(1, f.Controller.spinCount);
        Assert.Empty(f.Exceptions);
    }
}
