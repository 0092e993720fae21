/*
 * Builds two read-only commands over the machine catalogue, one listing all machines and one
 * describing a single machine. Both turn a MachineDefinition into a MachineReport and print from
 * that, so text and JSON show the same data. The list writes its rows inside its action, while the
 * single machine's text comes from Format. Both actions call MachineArgument.QuietLog before they
 * reach for a definition.
 */
using System.CommandLine;
using System.Globalization;
using System.Text;
using Reelhaven.Simulation;

namespace Reelhaven.App.Commands;

/// <summary>reelhaven machines and reelhaven machine NAME: the catalogue and one machine in detail.</summary>
public static class MachinesCommand
{
    public static Command Create()
    {
        var json = new Option<bool>("--json") { Description = "print JSON" };
        var command = new Command("machines", "list the machines");
        command.Add(json);
        command.SetAction(parse =>
        {
            TextWriter output = parse.InvocationConfiguration.Output;
            MachineArgument.QuietLog();
            var reports = new List<MachineReport>();
            foreach (MachineDefinition d in MachineCatalog.Default.All)
            {
                reports.Add(MachineReport.Of(d));
            }

            // JSON carries the reports of refused machines too, with no filtering; the special
            // treatment below concerns the text rows only.
            if (parse.GetValue(json))
            {
                output.WriteLine(CommandJson.Write(reports));
                return 0;
            }

            foreach (MachineReport r in reports)
            {
                // A refused machine without reels has no layout to show, so its row is just the
                // name and reason. One that is refused but does have reels falls through to the
                // full row, with the reason added at its end.
                if (r.Refused != null && r.Reels == 0)
                {
                    output.WriteLine(r.Name + "  REFUSED: " + r.Refused);
                    continue;
                }

                // Five reels and three rows print as 5x3, and several controllers are joined with
                // a plus sign. Jackpot and controllers take no space when absent.
                output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0}  {1}x{2}  {3,-12} {4,2} lines  {5}{6}{7}",
                    r.Name, r.Reels, r.Rows, r.PaylineGroup, r.Lines.Count, r.Theme,
                    r.Jackpot != null ? "  jackpot" : string.Empty,
                    r.Controllers.Count > 0 ? "  " + string.Join("+", r.Controllers) : string.Empty)
                    + (r.Refused != null ? "  REFUSED: " + r.Refused : string.Empty));
            }

            return 0;
        });
        return command;
    }

    public static Command CreateMachine()
    {
        var name = new Argument<string>("name") { Description = "machine name, e.g. Level01" };
        var json = new Option<bool>("--json") { Description = "print JSON" };
        var command = new Command("machine", "show one machine: layout, paylines and symbol kinds");
        command.Add(name);
        command.Add(json);
        command.SetAction(parse =>
        {
            TextWriter output = parse.InvocationConfiguration.Output;
            MachineArgument.QuietLog();
            // Find receives the error writer along with the name; a null result ends the command
            // with exit code 2 and nothing on the normal output.
            MachineDefinition? d = MachineArgument.Find(parse.GetValue(name), parse.InvocationConfiguration.Error);
            if (d == null)
            {
                return 2;
            }

            MachineReport r = MachineReport.Of(d);
            output.WriteLine(parse.GetValue(json) ? CommandJson.Write(r) : Format(r));
            return 0;
        });
        return command;
    }

    /// <summary>
    /// Lays the report out as a header, optional jackpot and controller lines, then the symbol
    /// kinds and the paylines. It only builds a string and leaves the writing to its caller.
    /// </summary>
    public static string Format(MachineReport r)
    {
        CultureInfo inv = CultureInfo.InvariantCulture;
        var s = new StringBuilder();
        s.AppendLine(string.Format(inv, "{0} ({1}): {2} reels, {3} rows, {4}, typeBet {5}", r.Name, r.Theme, r.Reels, r.Rows, r.PaylineGroup, r.TypeBet));
        if (r.Jackpot != null)
        {
            s.AppendLine(string.Format(inv, "jackpot bets: minor {0}, major {1}, super {2}", r.Jackpot.MinorBet, r.Jackpot.MajorBet, r.Jackpot.SuperBet));
        }

        if (r.Controllers.Count > 0)
        {
            s.AppendLine("controllers: " + string.Join(", ", r.Controllers));
        }

        s.AppendLine("kinds:");
        foreach (MachineReport.KindReport k in r.Kinds)
        {
            // An ordinary kind keeps the second column as nine blanks, so the pays line up with
            // those of special kinds. The ticket number is printed for special kinds only.
            s.AppendLine(string.Format(inv, "  {0,-9}{1,-9} pays {2}{3}", k.Kind, k.IsSpecial ? "special" : string.Empty,
                string.Join(" ", k.Values), k.IsSpecial ? "  tickets " + k.MaxNum : string.Empty));
        }

        s.AppendLine(string.Format(inv, "lines ({0}):", r.Lines.Count));
        foreach (MachineReport.LineReport line in r.Lines)
        {
            s.AppendLine(string.Format(inv, "  {0,3}: {1}", line.Id, string.Join(" ", line.Rows)));
        }

        // The last line break is trimmed because the caller's WriteLine adds its own, which would
        // otherwise leave a blank line.
        return s.ToString().TrimEnd();
    }
}
