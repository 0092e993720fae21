/*
 * Tests the countdown that decides when a player's screen may sleep, with a recorder standing in
 * for the screen. The constructor registers the recorder with the host before it adds the GameDate
 * component, so the first keep-awake request is already recorded. The test then ticks the
 * countdown by hand instead of waiting, and books credits to restart it.
 */
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Core.Player;

public sealed class ScreenSleepTests : IDisposable
{
    private readonly GameHost host = new(new InMemoryPreferences()) { DrawsFrames = false };
    private readonly RecordingScreenSleep screen = new();
    private readonly GameDate date;

    public ScreenSleepTests()
    {
        host.MakeCurrent();
        Messenger.Cleanup();
        foreach (string name in Enum.GetNames<GameDate.GameDateEnum>())
        {
            Messenger.AddListener<GameDateArge>(name, _ => { });
        }

        host.Services.Use(screen);
        date = new GameObject("GameDate").AddComponent<GameDate>();
    }

    public void Dispose()
    {
        date.ReleaseCurrent();
        Messenger.Cleanup();
    }

    [Theory]
    [InlineData(UISpinButton.SpinType.normalSpin, false)]
    [InlineData(UISpinButton.SpinType.autoSpin, true)]
    public void The_game_starts_awake_credits_moving_keep_it_so_and_five_quiet_minutes_let_it_sleep_unless_auto_spin_runs(UISpinButton.SpinType spin, bool awakeAfter)
    {
        new GameObject("SpinButton").AddComponent<UISpinButton>().curSpinType = spin;

        Assert.Equal([true], screen.Changes);
        date.BookCredits(500, CreditSource.Developer);

        // One second short of the limit, then two more: together they pass screenSleepTime by a
        // second, so the second tick decides.
        date.TickScreenSleep(date.screenSleepTime - 1f);
        Assert.True(screen.KeepAwake);
        date.TickScreenSleep(2f);
        Assert.Equal(awakeAfter, screen.KeepAwake);
        Assert.Equal(awakeAfter ? -1 : 0, date.ScreenSleepTimeout);

        date.BookCredits(500, CreditSource.Developer);
        Assert.True(screen.KeepAwake);
    }
}
