/*
 * Drives the launched game headlessly and checks the two free-credit sources of the lobby: the
 * rewarded video and the one-time gift. The constructor clears the static game data and messages,
 * installs the game on a fresh host and steps it until the lobby runs. Tests then click objects by
 * name, step frames so the click takes effect, and compare the credit total and the per-source
 * ledger with a total taken beforehand. Some calls go straight to a form's method, to show that
 * the form itself refuses when its button is hidden.
 */
using Reelhaven.Fx;
using Reelhaven.Platform;
using Reelhaven.Progression;
using Reelhaven.Scenes;
using Reelhaven.Ui;

namespace Reelhaven.Game.Tests.Ui.Lobby;

/// <summary>The lobby's free-credits video offer and its gift, in the game as it launches, tapped as a player taps them.</summary>
public sealed class LobbyOffersTests : IDisposable
{
    /// <summary>
    /// Step length handed to the host. Frame counts below translate by it, so 12 frames are 0.2
    /// seconds.
    /// </summary>
    private const float Frame = 1f / 60f;
    private readonly GameHost host;

    public LobbyOffersTests()
    {
        // The order matters: static game data and message listeners outlive a host, so they are
        // emptied before Install and Launch build on them. The extra second after the lobby
        // becomes active lets its forms start up before a test looks for them.
        host = new GameHost(new InMemoryPreferences()).Entered();
        GameDate.gameDate = null!;
        Messenger.permanentMessages.Clear();
        Messenger.Cleanup();
        GameSetup.Install(host);
        GameScenes.Launch(host.Scenes);
        Assert.True(host.RunUntil(() => host.Scenes.ActiveScene.Name == "lobby", 2000, Frame));
        host.RunSeconds(1f, Frame);
    }

    /// <summary>
    /// Clears the static state again, so that a later test does not meet game data or listeners
    /// tied to this host.
    /// </summary>
    public void Dispose()
    {
        GameDate.gameDate = null!;
        Messenger.Cleanup();
    }

    /// <summary>
    /// Looked up afresh on each use, so it gives the context's current data even after a test has
    /// loaded the lobby again.
    /// </summary>
    private GameDate Date => GameContext.For(host).Date!;

    [Fact]
    public void The_video_offer_pays_five_thousand_once_watched_flies_the_coins_then_rests_five_minutes()
    {
        UILobby lobby = UILobby.instance!;
        UIVideoAdForm offer = UIVideoAdForm.Of(host)!;
        Assert.True(host.RunUntil(() => lobby.WatchAD!.ActiveSelf, 20000, Frame), "the watch-video button comes once a break is loaded");
        // Taken before the offer is touched; later checks compare with this total, so the starting
        // credits may change without breaking the test.
        long before = Date.TotalCredits;

        // Opened and closed: the offer says what it pays and pays nothing.
        Assert.True(host.Click("WatchVideoButton"));
        host.Step(Frame);
        Assert.True(offer.IsOpen);
        Assert.Equal("5,000", offer.rewardText!.Value);
        Assert.True(host.Click(UIVideoAdFormTemplate.CloseName));
        host.Step(Frame);
        Assert.False(offer.IsOpen);
        Assert.False(AdBreak.Of(host)!.IsShowing);

        // WATCH starts the break; it pays only when collected at its end.
        Assert.True(host.Click("WatchVideoButton"));
        host.Step(Frame);
        Assert.True(host.Click(UIVideoAdFormTemplate.WatchName));
        host.Step(Frame);
        AdBreak view = AdBreak.Of(host)!;
        Assert.True(view.IsShowing && view.IsRewarded);
        Assert.False(offer.IsOpen);
        // Runs just past the end of the break. The total must still be unchanged there, because
        // the reward waits for the click on the break's own button.
        host.RunSeconds(AdBreak.RewardedSeconds + 0.2f, Frame);
        Assert.Equal(before, Date.TotalCredits);
        Assert.True(host.Click("AdBreakButton"));
        host.RunFrames(12, Frame);

        Assert.Equal(before + Kel.ADMOB.LobbyReward, Date.TotalCredits);
        // The ledger holds exactly one reward, so the credits were booked under advertisement and
        // booked once.
        Assert.Equal(Kel.ADMOB.LobbyReward, Date.ledger[CreditSource.Advertisement]);
        Assert.Equal("+5000", TipPanel.instance!.txtAddCoinTip!.Value);
        Assert.True(TipPanel.instance.addCoinTipPanel!.ActiveSelf);
        CoinAnm coins = host.Scenes.FindAllOfType<CoinAnm>().Single();
        Assert.Contains(coins.coins, c => c.GameObject.ActiveSelf);
        Assert.False(lobby.WatchAD!.ActiveSelf, "the video rests");

        // During the rest the button stays away and the offer does not open.
        host.RunSeconds(Kel.ADMOB.LobbyRestSeconds - 20f, Frame);
        Assert.False(lobby.WatchAD.ActiveSelf);
        offer.ShowWatchVideoAdForm();
        Assert.False(offer.IsOpen);
        // The limit of 200 * 60 frames is 200 seconds, ample for the 20 seconds left of the rest.
        // The ledger check after it shows that the button's return pays nothing by itself.
        Assert.True(host.RunUntil(() => lobby.WatchAD.ActiveSelf, 200 * 60, Frame), "and comes back after five minutes");
        Assert.Equal(Kel.ADMOB.LobbyReward, Date.ledger[CreditSource.Advertisement]);
    }

    [Fact]
    public void A_level_up_video_asked_in_the_lobby_without_a_level_up_form_starts_nothing_and_pays_nothing()
    {
        UIVideoAdForm offer = UIVideoAdForm.Of(host)!;
        // Waits for a loaded break first; otherwise the request could fail merely for want of one
        // and the test would prove nothing.
        Assert.True(host.RunUntil(() => GameContext.For(host).Economy.Adverts.IsRewardedReady, 20000, Frame));
        long before = Date.TotalCredits;

        offer.WatchLevelUpVideoAd();
        // Longer than a whole rewarded break. One started by mistake would still be showing, as it
        // waits for its button to be clicked.
        host.RunSeconds(AdBreak.RewardedSeconds + 1f, Frame);

        Assert.False(AdBreak.Of(host)!.IsShowing);
        Assert.Equal(before, Date.TotalCredits);
        Assert.True(GameContext.For(host).Economy.Adverts.IsRewardedReady, "the loaded break is kept for a real request");
    }

    [Fact]
    public void The_gift_is_paid_once_and_its_button_goes_for_good()
    {
        UIGift gift = UIGift.Of(host)!;
        GameState state = GameState.Of(host)!;
        long before = Date.TotalCredits;
        Assert.True(gift.giftButton!.GameObject.ActiveInHierarchy);

        // Closed without collecting: the flag follows the form, the gift waits.
        Assert.True(host.Click(UIGiftTemplate.ButtonName));
        host.Step(Frame);
        Assert.True(gift.IsOpen && state.IsGiftShow);
        Assert.Equal("10,000 Credits", gift.rewardText!.Value);
        Assert.True(host.Click(UIGiftTemplate.CloseName));
        host.Step(Frame);
        // Negating the "or" demands that both are false: the form is closed and the game-state
        // flag has followed it.
        Assert.False(gift.IsOpen || state.IsGiftShow);
        Assert.Equal(before, Date.TotalCredits);

        Assert.True(host.Click(UIGiftTemplate.ButtonName));
        host.Step(Frame);
        Assert.True(host.Click(UIGiftTemplate.CollectName));
        host.Step(Frame);
        Assert.Equal(before + UIGift.GiftCredits, Date.TotalCredits);
        Assert.Equal(UIGift.GiftCredits, Date.ledger[CreditSource.Gift]);
        Assert.False(gift.IsOpen || state.IsGiftShow);
        Assert.False(gift.giftButton.GameObject.ActiveSelf);

        // A second collect (a stale tap) and a new lobby give nothing more.
        gift.CollectGift();
        host.Scenes.LoadScene((int)GameEnums.SceneIndex.lobby);
        host.RunFrames(5, Frame);
        UIGift again = UIGift.Of(host)!;
        // Proves the lobby was really rebuilt, so the hidden button below belongs to a new form
        // that learned of the paid gift from kept data, not from the old form's fields.
        Assert.NotSame(gift, again);
        Assert.False(again.giftButton!.GameObject.ActiveSelf);
        again.ShowGiftForm();
        Assert.False(again.IsOpen);
        Assert.Equal(UIGift.GiftCredits, Date.ledger[CreditSource.Gift]);
        Assert.Equal(before + UIGift.GiftCredits, Date.TotalCredits);
    }
}
