/*
 * Checks the overlay's free-spin announcement against a real machine scene, where a round has to
 * wait for it. The constructor adds the overlay to the scene's own buttons and win text; the test
 * then forces a free-spin win, spins, and follows the round through announcement and series to its
 * end.
 */
using Reelhaven.Game.Tests.Engine.Round;
using Reelhaven.Platform;
using Reelhaven.Game.Tests.Fakes;

namespace Reelhaven.Game.Tests.Ui.Overlay;

/// <summary>The overlay over a real machine scene, following a real round.</summary>
public sealed class OverlayRoundTests : IDisposable
{
    private readonly MachineSceneFixture m = new(TestMachines.WithFeatures());
    private readonly UIFactroy overlay;
    private readonly Button menu;

    public OverlayRoundTests()
    {
        GameServices.Reset(GameHost.Current);
        FormTemplates.RegisterAll(m.Host.Resources);
        menu = GameObject.Find("MenuButton")!.GetComponent<Button>()!;
        Button buy = GameObject.Find("BuyCreditsButton")!.GetComponent<Button>()!;
        Text win = GameObject.Find("WinCreditsText")!.GetComponent<Text>()!;
        // The null is the piggy-bank button: this scene passes none, and the overlay has to do
        // without it.
        overlay = OverlayTemplate.AddTo(GameObject.Find("GameUI")!.Transform, menu, buy, null, win)!;
        m.Step();
    }

    public void Dispose()
    {
        GameServices.Reset(GameHost.Current);
        m.Dispose();
    }

    [Fact]
    public void A_free_spin_win_is_announced_and_the_series_starts_when_the_announcement_closes()
    {
        // Forces the free-spin win, so the test does not depend on chance.
        TestTools.isNeedFreespin = true;
        Assert.True(m.Forms.HasFreeSpinAnnouncement);

        m.Click("SpinButton");
        m.Step();
        Assert.False(menu.Interactable);
        Assert.True(m.RunUntil(() => overlay.freeSpinAnm!.ActiveSelf, 20f));
        Assert.True(overlay.mask!.GameObject.ActiveSelf);
        int announcedAt = m.Controller.spinCount;

        // Nothing moves on while the announcement shows: four seconds of game time, which runs
        // half as fast again during free spins.
        Assert.Equal(1.5f, GameTime.TimeScale);
        // 2.5 seconds at 1.5 times speed are 3.75 seconds of game time, just under the four that
        // the announcement lasts.
        m.RunSeconds(2.5f);
        Assert.Equal(announcedAt, m.Controller.spinCount);

        Assert.True(m.RunRoundToEnd(40f));
        Assert.False(overlay.freeSpinAnm!.ActiveSelf);
        Assert.True(m.Controller.aRoundResult!.isFreeSpinStart);
        // Counted over the whole round, so the series ran through before the round ended.
        Assert.Equal(3, m.Controller.spinCount);
        Assert.True(menu.Interactable);
        Assert.Empty(m.Exceptions);
    }
}
