using System.Globalization;

namespace Reelhaven.App.Commands;

/// <summary>The VIP and shop tables of <c>economy</c> as text.</summary>
public static class EconomyTablesText
{
    private static readonly string[] SaleNames = ["normal", "happy hour", "all day"];

    public static void Write(TextWriter output)
    {
        output.WriteLine();
        output.WriteLine("vip rank  points needed  credits ×  collection ×  daily spin top  level-up points");
        foreach (EconomyTables.VipRow r in EconomyTables.Vip())
        {
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,8}  {1,13:n0}  {2,9}  {3,12}  {4,14:n0}  {5,15}",
                r.Rank, r.PointsNeeded, VipTable.Shortest(r.CreditsMultiplier), r.CollectionMultiplier, r.DailySpinTop * 1000L, r.LevelUpPoints));
        }

        output.WriteLine();
        output.WriteLine("product        rank  sale            credits  vip points");
        foreach (EconomyTables.ShopRow r in EconomyTables.Shop())
        {
            string credits = r.Grants == EconomyTables.GrantsCredits ? r.Credits.ToString("n0", CultureInfo.InvariantCulture) : r.Grants;
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-13}  {1,4}  {2,-10}  {3,12}  {4,10:n0}",
                r.Product, r.Rank, SaleNames[r.Sale], credits, r.VipPoints));
        }
    }
}
