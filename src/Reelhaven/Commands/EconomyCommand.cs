using System.CommandLine;
using System.Globalization;
using System.Text.Json;

namespace Reelhaven.App.Commands;

/// <summary>
/// <c>reelhaven economy [--json]</c>: the progression tables for tuning, one row per level: the
/// experience to the next level, the maximum bet, what the level-up to it pays (base and bonus)
/// and the machine it opens for a player on the usual path.
/// </summary>
public static class EconomyCommand
{
    public static Command Create()
    {
        var json = new Option<bool>("--json") { Description = "print JSON" };
        var command = new Command("economy", "print the level, bet, level-up reward and unlock tables");
        command.Add(json);
        command.SetAction(parse =>
        {
            TextWriter output = parse.InvocationConfiguration.Output;
            List<LevelRow> rows = Rows();
            if (parse.GetValue(json))
            {
                output.WriteLine(JsonSerializer.Serialize(new Tables(rows, EconomyTables.Vip(), EconomyTables.Shop()), IndentedCamelJson.Default.Tables));
                return 0;
            }

            output.WriteLine("level  exp to next     max bet  level-up credits (base + bonus)  opens");
            foreach (LevelRow r in rows)
            {
                output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,5}  {1,11}  {2,10:n0}  {3,10:n0} ({4:n0} + {5:n0}){6}",
                    r.Level, r.ExpToNext, r.MaxBet, r.LevelUpCredits, r.LevelUpBase, r.LevelUpBonus,
                    r.Unlocks > 0 ? "  machine " + r.Unlocks.ToString(CultureInfo.InvariantCulture) : string.Empty));
            }

            EconomyTablesText.Write(output);
            return 0;
        });
        return command;
    }

    /// <summary>Levels 1 to 120. Level 1 is where a player starts, so nothing pays for reaching it.</summary>
    public static List<LevelRow> Rows()
    {
        var rows = new List<LevelRow>();
        for (int level = 1; level <= GameDate.MaxLevel; level++)
        {
            bool paid = level >= 2;
            rows.Add(new LevelRow(
                level,
                level < GameDate.MaxLevel ? GameDate.NeedExpOf(level) : 0f,
                GameDate.MaxBetOfLevel(level),
                paid ? LevelUpRewards.Reward(level) : 0,
                paid ? LevelUpRewards.BaseCoins(level) : 0,
                paid ? LevelUpRewards.BonusCoins(level) : 0,
                MachineUnlocks.MachineOpenedAt(level)));
        }

        return rows;
    }

    /// <summary>One level: <see cref="Unlocks"/> is the machine id it opens, 0 for none.</summary>
    /// <summary>What --json prints: the level rows, the VIP ranks and the shop.</summary>
    public sealed record Tables(List<LevelRow> Levels, List<EconomyTables.VipRow> Vip, List<EconomyTables.ShopRow> Shop);

    public sealed record LevelRow(int Level, float ExpToNext, int MaxBet, int LevelUpCredits, int LevelUpBase, int LevelUpBonus, int Unlocks);
}
