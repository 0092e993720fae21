namespace Reelhaven.Progression;

/// <summary>The VIP and shop tables as the <c>economy</c> command prints them.</summary>
public static class EconomyTables
{
    /// <summary>The shop's sale types in order (normal day, happy hour, all-day sale) and their multiples.</summary>
    public static readonly IReadOnlyList<int> SaleMultiples = [1, 3, 2];

    public static List<VipRow> Vip()
    {
        var rows = new List<VipRow>();
        for (int rank = 0; rank <= VipTable.TopRank; rank++)
        {
            rows.Add(new VipRow(rank, VipTable.NeedExp[rank], VipTable.VipMultiple(rank), VipTable.CollectionMultiple(rank), VipTable.DailySpinTop(rank), VipTable.LevelUpPoints(rank)));
        }

        return rows;
    }

    /// <summary>What a product grants besides fixed credits: the piggy bank's grant is what it holds, the extra card grants a card.</summary>
    public const string GrantsCredits = "credits";

    public const string GrantsPiggyBank = "the piggy bank's credits";

    public const string GrantsLuckyCard = "one more lucky card";

    /// <summary>Every product sold at every rank and sale type; packs and bundles with their credits, the piggy bank and the extra card with what they grant instead.</summary>
    public static List<ShopRow> Shop()
    {
        var rows = new List<ShopRow>();
        foreach (string product in ShopProducts.Registered)
        {
            int pack = ShopProducts.PackIndex(product);
            string grants = pack >= 0 || ShopProducts.IsBundle(product) ? GrantsCredits
                : product == ShopProducts.PiggyBank ? GrantsPiggyBank
                : GrantsLuckyCard;
            for (int rank = 0; rank <= VipTable.TopRank; rank++)
            {
                for (int sale = 0; sale < SaleMultiples.Count; sale++)
                {
                    long credits = pack >= 0 ? ShopProducts.PackCredits(pack, rank, SaleMultiples[sale]) : ShopProducts.BundleCredits(product);
                    rows.Add(new ShopRow(product, rank, sale, credits, ShopProducts.VipPoints(product, rank), grants));
                }
            }
        }

        return rows;
    }

    public sealed record VipRow(int Rank, int PointsNeeded, double CreditsMultiplier, int CollectionMultiplier, int DailySpinTop, int LevelUpPoints);

    /// <summary>One product at one rank and sale type (0 normal, 1 happy hour, 2 all-day sale); <paramref name="Grants"/> says whether <paramref name="Credits"/> is what it grants.</summary>
    public sealed record ShopRow(string Product, int Rank, int Sale, long Credits, int VipPoints, string Grants);
}
