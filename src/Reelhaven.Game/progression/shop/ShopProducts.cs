using System.Globalization;

namespace Reelhaven.Progression;

/// <summary>What the shop sells and what each product grants, by VIP rank and sale.</summary>
public static class ShopProducts
{
    public const string PiggyBank = "piggi_bank";
    public const string OneMoreLuckyCard = "one_more_lucky_card";

    /// <summary>The products registered with the purchase service, in order.</summary>
    public static readonly IReadOnlyList<string> Registered =
    [
        "dollor1p9new", "dollor4p9new", "dollor9p9new", "dollor19p9new", "dollor49p9new", "dollor99p9new",
        PiggyBank, OneMoreLuckyCard, "tj_super", "tj_limited", "tj_welcome", "tj_festival",
    ];

    /// <summary>The six credit packs of the shop, in its order.</summary>
    public static readonly IReadOnlyList<GameEnums.ProductsID> Packs =
    [
        GameEnums.ProductsID.dollor1p9new, GameEnums.ProductsID.dollor4p9new, GameEnums.ProductsID.dollor9p9new,
        GameEnums.ProductsID.dollor19p9new, GameEnums.ProductsID.dollor49p9new, GameEnums.ProductsID.dollor99p9new,
    ];

    /// <summary>The base credits of the six packs (<c>UIShopItem.ProductsCost</c>).</summary>
    public static readonly IReadOnlyList<int> ProductsCost = [20000, 55000, 120000, 300000, 1000000, 2500000];

    private static readonly string[] PriceLabels = ["$1.99", "$4.99", "$9.99", "$19.99", "$49.99", "$99.99"];
    private static readonly int[] PackPoints = [100, 250, 500, 1000, 2500, 5000];

    /// <summary>The offer bundles of the sale popups: credits (no multipliers) and purchase counter.</summary>
    private static readonly Dictionary<string, (long Credits, string Counter)> Bundles = new(StringComparer.Ordinal)
    {
        ["tj_welcome"] = (1000000, "IB_Welcome"),
        ["tj_festival"] = (2500000, "IB_Festival"),
        ["tj_super"] = (50000000, "IB_Super"),
        ["tj_limited"] = (2500000, "IB_Limited"),
    };

    public static IEnumerable<string> BundleIds => Bundles.Keys;

    /// <summary>The pack's index 0 to 5, or −1 when <paramref name="productId"/> is not a credit pack.</summary>
    public static int PackIndex(string productId) =>
        Enum.TryParse(productId, out GameEnums.ProductsID id) && Enum.IsDefined(id) && id >= GameEnums.ProductsID.dollor1p9new && id <= GameEnums.ProductsID.dollor99p9new
            ? (int)id - 1
            : -1;

    public static bool IsBundle(string productId) => Bundles.ContainsKey(productId);

    public static string PriceLabel(int pack) => PriceLabels[pack];

    /// <summary>The pack's credits before the sale: the integer part of the rank's multiplier times the base.</summary>
    public static long BeforeSale(int pack, int rank) => (long)Math.Floor(VipTable.VipMultiple(rank) * ProductsCost[pack]);

    /// <summary>What a pack grants at <paramref name="rank"/> with the sale multiple <paramref name="sale"/>.</summary>
    public static long PackCredits(int pack, int rank, int sale) => Math.Max(1, sale) * BeforeSale(pack, rank);

    /// <summary>The VIP points of a pack or bundle at <paramref name="rank"/> (rank 0 counts as 1); 0 for anything else.</summary>
    public static int VipPoints(string productId, int rank)
    {
        int r = Math.Max(1, rank);
        int pack = PackIndex(productId);
        if (pack >= 0)
        {
            return PackPoints[pack] * r;
        }

        return IsBundle(productId) ? 5000 * r : 0;
    }

    /// <summary>The credits a bundle grants, or 0.</summary>
    public static long BundleCredits(string productId) => Bundles.TryGetValue(productId, out var b) ? b.Credits : 0;

    /// <summary>The store key of the bundle's purchase counter, or null.</summary>
    public static string? BundleCounter(string productId) => Bundles.TryGetValue(productId, out var b) ? b.Counter : null;

    /// <summary>Credits with thousands separators and no decimals.</summary>
    public static string N0(long credits) => credits.ToString("n0", CultureInfo.InvariantCulture);
}

/// <summary>
/// What a purchase grants was fixed when the player confirmed it: the sale multiple and the VIP
/// rank of that moment travel with the purchase, so a sale ending or a rank rising before the
/// answer arrives changes nothing.
/// </summary>
public readonly record struct PurchaseTerms(int SaleMultiple, int Rank)
{
    public string Payload => "sale=" + SaleMultiple.ToString(CultureInfo.InvariantCulture) + ";rank=" + Rank.ToString(CultureInfo.InvariantCulture);

    /// <summary>The terms a payload carries; null when it carries none or is damaged.</summary>
    public static PurchaseTerms? Parse(string? payload)
    {
        if (string.IsNullOrEmpty(payload))
        {
            return null;
        }

        int sale = -1;
        int rank = -1;
        foreach (string part in payload.Split(';'))
        {
            string[] kv = part.Split('=');
            if (kv.Length == 2 && int.TryParse(kv[1], NumberStyles.None, CultureInfo.InvariantCulture, out int value))
            {
                if (kv[0] == "sale")
                {
                    sale = value;
                }
                else if (kv[0] == "rank")
                {
                    rank = value;
                }
            }
        }

        return sale is >= 1 and <= 3 && rank is >= 0 and <= VipTable.TopRank ? new PurchaseTerms(sale, rank) : null;
    }
}
