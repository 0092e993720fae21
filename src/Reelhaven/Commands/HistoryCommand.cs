/*
 * Prints the rounds already kept in the player's preferences store, as text or JSON, without
 * playing anything. The command's action passes the parsed options and both writers to Run, which
 * checks the machine name, resolves the data folder and gathers rounds by machine into a sorted
 * dictionary. That dictionary is then either serialized whole or handed entry by entry to Write.
 * The store is open only while rounds are gathered, so all printing works from lists in memory.
 */
using System.CommandLine;
using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven.App.Commands;

/// <summary>
/// <c>reelhaven history [--machine LevelNN] [--json] [--data-dir DIR]</c>: the last rounds each
/// machine kept in the player's store, oldest first, every grid of each round in the order played.
/// </summary>
public static class HistoryCommand
{
    public static Command Create()
    {
        var machine = new Option<string?>("--machine") { Description = "Only this machine (Level01 to Level22)" };
        var json = new Option<bool>("--json") { Description = "Print the rounds as JSON" };
        var command = new Command("history", "Show the last ten rounds kept of each machine, spin by spin") { machine, json };
        command.SetAction(result => Run(result.GetValue(machine), result.GetValue(json), result.GetValue(RootOptions.DataDir),
            result.InvocationConfiguration.Output, result.InvocationConfiguration.Error));
        return command;
    }

    /// <summary>Prints the kept rounds. Exit code 0, 2 for a bad machine name or an unusable data folder.</summary>
    public static int Run(string? machine, bool json, string? dataDir, TextWriter output, TextWriter error)
    {
        // A negative index from FromName marks an unknown name, and this is settled before the
        // data folder is looked at. Null skips the test and later selects all 22 machines.
        if (machine != null && SlotScenes.FromName(machine) < 0)
        {
            error.WriteLine("No machine named '" + machine + "': machines are Level01 to Level22.");
            return 2;
        }

        DataPaths paths;
        try
        {
            paths = DataPaths.Resolve(dataDir);
        }
        catch (IOException e)
        {
            error.WriteLine(e.Message);
            return 2;
        }

        // Ordinal order matches machine order because the numbers are padded to two digits:
        // Level02 sorts before Level10, where Level2 would sort after it.
        var rounds = new SortedDictionary<string, List<RecalledRound>>(StringComparer.Ordinal);
        // Looking must not create a store: without a file nothing was kept.
        if (File.Exists(paths.PrefsFile))
        {
            using var store = new SqlitePreferences(paths.PrefsFile);
            var history = new RoundHistory(store);
            for (int i = 1; i <= 22; i++)
            {
                string name = "Level" + i.ToString("00", CultureInfo.InvariantCulture);
                // Machines with nothing kept get no entry, so an empty dictionary means that no
                // selected machine has a round.
                if ((machine == null || machine == name) && history.Count(name) > 0)
                {
                    rounds[name] = history.Rounds(name);
                }
            }
        }

        // JSON is handled before the message for an empty result, so a reader of it gets an empty
        // object and not a sentence.
        if (json)
        {
            output.WriteLine(System.Text.Json.JsonSerializer.Serialize(rounds, IndentedCamelJson.Default.SortedDictionaryStringListRecalledRound));
            return 0;
        }

        if (rounds.Count == 0)
        {
            output.WriteLine("No rounds kept" + (machine != null ? " on " + machine : string.Empty) + ".");
        }

        foreach ((string name, List<RecalledRound> kept) in rounds)
        {
            Write(name, kept, output);
        }

        return 0;
    }

    private static void Write(string machine, List<RecalledRound> rounds, TextWriter output)
    {
        CultureInfo inv = CultureInfo.InvariantCulture;
        output.WriteLine(machine + ": " + rounds.Count + " round(s), oldest first");
        for (int r = 0; r < rounds.Count; r++)
        {
            RecalledRound round = rounds[r];
            output.WriteLine(string.Format(inv, "  round {0}  {1}  bet {2:n0}  credits {3:n0} -> {4:n0}  won {5:n0}  {6} grid(s){7}",
                r + 1, round.Time, round.Bet, round.CreditsBefore, round.CreditsAfter, round.Win, round.Spins.Count,
                round.Resumed ? "  (gone on after a restart)" : string.Empty));
            for (int s = 0; s < round.Spins.Count; s++)
            {
                RecalledSpin spin = round.Spins[s];
                // A winning line numbered 3 with a count of 4 and a pay of 1500 prints as 3:, the
                // symbol, then x4=1,500. A spin without winning lines leaves the whole part out.
                string lines = spin.Lines.Count == 0 ? string.Empty
                    : "  lines " + string.Join(", ", spin.Lines.ConvertAll(l => string.Format(inv, "{0}:{1}x{2}={3:n0}", l.Line, l.Symbol, l.Count, l.Pay)));
                // Each extra appears only when its amount is above zero, so a plain spin ends
                // after its win and lines.
                string extra = (spin.Jackpot > 0 ? string.Format(inv, "  jackpot {0:n0}", spin.Jackpot) : string.Empty)
                    + (spin.BonusGame > 0 ? string.Format(inv, "  bonus game {0:n0}", spin.BonusGame) : string.Empty)
                    + (spin.FreeSpinsAwarded > 0 ? "  +" + spin.FreeSpinsAwarded + " free spins" : string.Empty);
                // The number and kind are padded to 2 and 7 characters to keep grids aligned; a
                // longer kind is not cut but pushes its row to the right.
                output.WriteLine(string.Format(inv, "    {0,2} {1,-7} {2}  win {3:n0}{4}{5}", s + 1, spin.Kind, spin.Grid, spin.Win, lines, extra));
            }
        }
    }
}
