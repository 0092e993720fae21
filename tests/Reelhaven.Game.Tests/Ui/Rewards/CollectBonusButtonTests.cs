using Reelhaven.Game.Tests.Ui.Forms;
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Ui.Rewards;

/// <summary>The collect bonus button as the player sees it: why it waits, what it pays, and a clock set back.</summary>
public sealed class CollectBonusButtonTests : IDisposable
{
    private readonly FormsFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void The_button_says_it_checks_the_time_then_pays_on_the_device_clock_and_says_when_the_clock_was_set_back()
    {
        var network = new SilentNetwork();
        GuardedClock clock = GameContext.For(f.Host).Time;
        clock.Network = network;
        clock.AskNetwork(show: false);
        RewardButtons.Machine(f.Canvas.Transform);
        f.Frames(3);
        UICollectBonus button = f.Canvas.GetComponentInChildren<UICollectBonus>()!;

        Assert.Equal("CHECKING TIME", button.collectButtonText.Value);
        Assert.False(button.IsCanCollect);

        // No site answers: the device clock stands in and the first collect is due at once.
        network.Fail();
        f.Run(1.1f);
        Assert.Equal("COLLECT", button.collectButtonText.Value);
        long before = f.Date.TotalCredits;
        Assert.True(f.Tap(button.collectButton.GameObject));
        Assert.Equal(before + CollectBonusClock.CreditsFor(f.Date.CurLevel), f.Date.TotalCredits);
        Assert.StartsWith("0:1", button.collectButtonText.Value, StringComparison.Ordinal);
        Assert.Equal(1, button.collectLightsImg.Count(l => l.Color.G > 0.8f));

        // The device clock goes back a day: the button holds and says why.
        f.Host.Calendar = new SetCalendar(SystemCalendar.Instance.Now.AddDays(-1));
        f.Run(1.1f);
        Assert.Equal("CLOCK SET BACK", button.collectButtonText.Value);
        Assert.False(button.IsCanCollect);
    }

    private sealed class SilentNetwork : INetworkTime
    {
        private Action? failed;

        public void AskTime(Action<DateTime> answered, Action failed, bool show) => this.failed = failed;

        public void Fail() => failed?.Invoke();
    }
}
