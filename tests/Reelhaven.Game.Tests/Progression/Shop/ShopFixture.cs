/*
 * Builds a headless game with its economy for the shop tests and offers shortcuts to open the
 * shop, tap a row and answer the confirmation. The constructor's order matters: the store is
 * seeded first, then come the host, the game data and its ledger, and last the economy and the
 * sale day. Dispose leaves the store untouched, so a second fixture on the same store behaves like
 * a restart.
 */
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Progression.Shop;

/// <summary>A game with its economy (VIP ranks, coin shop, the local store) on a store that outlives it, as after a restart.</summary>
internal sealed class ShopFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly RecordingLogSink log = new();

    /// <summary>
    /// A negative vipPoints leaves the stored points alone, while 0 writes them. The credits count
    /// only for a store without a saved level; otherwise the saved balance stands.
    /// </summary>
    public ShopFixture(InMemoryPreferences? store = null, int vipPoints = -1, long credits = 100000, IPurchases? purchases = null, int saleType = 0)
    {
        Log.Capture(log);
        Store = store ?? new InMemoryPreferences();
        if (vipPoints >= 0)
        {
            Store.SetInt(Reelhaven.Kel.VIP_Manager.PointsKey, vipPoints);
        }

        Host = new GameHost(Store).Entered();
        // Gives every game data message at least one listener, so no broadcast of them goes
        // unheard.
        foreach (string name in Enum.GetNames<GameDate.GameDateEnum>())
        {
            Messenger.AddListener<GameDateArge>(name, _ => { });
        }

        GameSetup.Install(Host);
        if (purchases != null)
        {
            Host.Services.Use(purchases);
        }

        bool fresh = !Store.HasKey(nameof(GameDate.GameDateEnum.CurLevel));
        Date = GameDate.CreateDetached(Store, newGame: fresh);
        if (fresh)
        {
            Date.totalCredits = credits;
        }

        // Opened after the starting credits are set, so the ledger begins from that balance.
        Date.ledger.Open(Date.TotalCredits);
        EconomySetup.Install(Host);
        Day = new SaleDay { ShopSaleType = saleType };
        GameContext.For(Host).Economy.DayStates = Day;
        Frames(2);
    }

    public GameHost Host { get; }

    public InMemoryPreferences Store { get; }

    public GameDate Date { get; }

    public SaleDay Day { get; }

    public CoinShop Shop => (CoinShop)GameContext.For(Host).Economy.Shop;

    public UIShop Form => Shop.form!;

    public NoticeBox Confirm => Shop.confirmation!.box!;

    public IVipLadder Vip => GameContext.For(Host).Economy.Vip;

    public IEnumerable<string> Errors => log.Errors;

    public IEnumerable<string> Lines => log.Lines.Select(l => l.Message);

    public void Frames(int n = 1) => Host.RunFrames(n, Frame);

    /// <summary>
    /// When nothing takes the tap, the last log line becomes the failure message, as it often holds
    /// the reason.
    /// </summary>
    public void Tap(GameObject target) => Assert.True(Host.Click(target), Lines.LastOrDefault() ?? "nothing took the tap on " + target.Name);

    /// <summary>Opens the shop and presses the BUY of row <paramref name="row"/> (0 to 5).</summary>
    public void Buy(int row)
    {
        if (!Form.IsOpen)
        {
            Shop.Open();
            Frames();
        }

        // The list shows three rows at a time: the last ones are scrolled to first.
        if (row >= 3)
        {
            GameObject list = Form.Transform.Find("ShopList")!.GameObject;
            list.GetComponent<ScrollView>()!.Content!.Transform.LocalPosition = new System.Numerics.Vector3(0f, ShopView.VecY[3], 0f);
        }

        Tap(Form.Items[row].buyButton!.GameObject);
    }

    public void Answer(bool yes)
    {
        // Fails here if no question is up, before a tap could miss.
        Assert.True(Confirm.IsOpen);
        Tap((yes ? Confirm.secondButton : Confirm.firstButton)!.GameObject);
    }

    public void Dispose()
    {
        Date.ReleaseCurrent();
        Messenger.Cleanup();
        Log.EndCapture();
    }

    internal sealed class SaleDay : IDayStates
    {
        public IReadOnlyList<string> States => [];

        public int ShopSaleType { get; set; }

        public bool Has(TimeState state) => false;
    }
}
