namespace Reelhaven.Progression;

/// <summary>
/// The economy's parts of one game, each behind its interface with a default standing in until
/// the part that owns it registers itself (<c>context.Economy.Vip = manager</c> where it is made).
/// </summary>
public sealed class EconomyServices
{
    public IVipLadder Vip { get; set; } = new RankZeroVipLadder();

    public IShop Shop { get; set; } = new ClosedShop();

    public IPiggyBank PiggyBank { get; set; } = new EmptyPiggyBank();

    public IDayStates DayStates { get; set; } = new OrdinaryDay();

    /// <summary>The double-up card game of the machine on screen.</summary>
    public MiniGame.IDoubleUp DoubleUp { get; set; } = new MiniGame.NoDoubleUp();

    public IAchievements Achievements { get; set; } = new NoAchievements();

    public IInbox Inbox { get; set; } = new NoInbox();

    public ISalePopups SalePopups { get; set; } = new NoSalePopups();

    public IRating Rating { get; set; } = new NoRating();

    public IAdvertService Adverts { get; set; } = new CountingAdverts();

    public ISharing Sharing { get; set; } = new NoSharing();
}
