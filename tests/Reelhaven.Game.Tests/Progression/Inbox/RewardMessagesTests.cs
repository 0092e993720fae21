using Reelhaven.Game.Tests.Ui.Forms;
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Progression.Inbox;

/// <summary>Credits from a purchase and from the collect bonus button each leave their message in the inbox.</summary>
public sealed class RewardMessagesTests : IDisposable
{
    private readonly FormsFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void A_granted_purchase_and_a_collect_each_post_their_kind_and_credits_and_a_refused_collect_posts_nothing()
    {
        StoredInbox inbox = StoredInbox.Install(f.Host);
        EconomyServices economy = GameContext.For(f.Host).Economy;

        long bought = f.Date.PurchaseSuccess("dollor1p9new", new PurchaseTerms(1, 0), economy);
        Assert.True(bought > 0);

        // A purchase that grants no credits says nothing.
        f.Date.PurchaseSuccess("one_more_lucky_card", new PurchaseTerms(1, 0), economy);

        var network = new FailingNetwork();
        GuardedClock clock = GameContext.For(f.Host).Time;
        clock.Network = network;
        clock.AskNetwork(show: false);
        network.Fail();
        RewardButtons.Machine(f.Canvas.Transform);
        f.Frames(3);
        UICollectBonus button = f.Canvas.GetComponentInChildren<UICollectBonus>()!;
        long due = CollectBonusClock.CreditsFor(f.Date.CurLevel);
        Assert.True(f.Tap(button.collectButton.GameObject));

        // The second tap comes while the bonus counts down: nothing paid, nothing posted.
        button.CollectBonus();

        Assert.Equal(
            [
                (MessBox.MessType.BuyCredits, bought, "Purchase received: " + bought.ToString("N0", System.Globalization.CultureInfo.InvariantCulture) + " credits"),
                (MessBox.MessType.DailyCollectCredits, due, "Collect bonus: " + due.ToString("N0", System.Globalization.CultureInfo.InvariantCulture) + " credits"),
            ],
            inbox.Messages.Select(m => (m.Kind, m.Credits, m.Text)));

        // Stored: a new inbox over the same store reads them back.
        Assert.Equal(2, new StoredInbox(f.Host.Preferences, f.Host.Calendar).Messages.Count);
    }

    private sealed class FailingNetwork : INetworkTime
    {
        private Action? failed;

        public void AskTime(Action<DateTime> answered, Action failed, bool show) => this.failed = failed;

        public void Fail() => failed?.Invoke();
    }
}
