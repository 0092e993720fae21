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

    /// <summary>Every credit pack and offer bundle at every rank and sale type (the piggy bank's grant is what it holds, the extra card grants no credits).</summary>
    public static List<ShopRow> Shop()
    {
        var rows = new List<ShopRow>();
        foreach (string product in ShopProducts.Registered)
        {
            int pack = ShopProducts.PackIndex(product);
            if (pack < 0 && !ShopProducts.IsBundle(product))
            {
                continue;
            }

            for (int rank = 0; rank <= VipTable.TopRank; rank++)
            {
                for (int sale = 0; sale < SaleMultiples.Count; sale++)
                {
                    long credits = pack >= 0 ? ShopProducts.PackCredits(pack, rank, SaleMultiples[sale]) : ShopProducts.BundleCredits(product);
                    rows.Add(new ShopRow(product, rank, sale, credits, ShopProducts.VipPoints(product, rank)));
                }
            }
        }

        return rows;
    }

    public sealed record VipRow(int Rank, int PointsNeeded, double CreditsMultiplier, int CollectionMultiplier, int DailySpinTop, int LevelUpPoints);

    /// <summary>One product at one rank and sale type (0 normal, 1 happy hour, 2 all-day sale).</summary>
    public sealed record ShopRow(string Product, int Rank, int Sale, long Credits, int VipPoints);
}
