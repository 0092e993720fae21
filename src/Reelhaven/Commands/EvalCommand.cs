using System.CommandLine;
using System.Globalization;
using System.Text;
using Reelhaven.Simulation;

namespace Reelhaven.App.Commands;

/// <summary>reelhaven eval: what a grid written by hand pays on a machine, without steering.</summary>
public static class EvalCommand
{
    public static Command Create()
    {
        var machine = new Option<string>("--machine") { Description = "machine name, e.g. Level01", Required = true };
        Option<int> bet = BoundedOptions.Int("--bet", 1, GameDate.betList[^1], 500, "stake of the spin");
        var grid = new Option<string>("--grid")
        {
            Description = "visible rows top to bottom split by '/', kinds by name split by ',' (Wild,Wild,Three,Three,Five/...)",
            Required = true,
        };
        var json = new Option<bool>("--json") { Description = "print JSON" };

        var command = new Command("eval", "evaluate a given grid on a machine");
        command.Add(machine);
        command.Add(bet);
        command.Add(grid);
        command.Add(json);
        command.SetAction(parse =>
        {
            TextWriter output = parse.InvocationConfiguration.Output;
            TextWriter error = parse.InvocationConfiguration.Error;
            MachineArgument.QuietLog();
            MachineDefinition? definition = MachineArgument.Find(parse.GetValue(machine), error);
            if (definition == null)
            {
                return 2;
            }

            int b = parse.GetValue(bet);
            if (b < 1)
            {
                error.WriteLine("--bet must be positive");
                return 2;
            }

            if (!GridEvaluator.TryParseGrid(parse.GetValue(grid) ?? string.Empty, definition.Reels, definition.Rows, KindNames(definition), out CardProb.CardType[][] rows, out string problem))
            {
                error.WriteLine(problem);
                return 2;
            }

            EvalResult result = GridEvaluator.Evaluate(definition, b, rows);
            output.WriteLine(parse.GetValue(json) ? CommandJson.Write(result) : Format(result));
            return 0;
        });
        return command;
    }

    /// <summary>
    /// Builds the text without a final line break, since the caller's WriteLine adds it; that is
    /// why the last part uses Append. A grid with no winning line still gets its pay, symbol counts
    /// and win flags, and a pay of 12500 prints as "pay 12,500".
    /// </summary>
    public static string Format(EvalResult r)
    {
        CultureInfo inv = CultureInfo.InvariantCulture;
        var s = new StringBuilder();
        if (r.Lines.Count == 0)
        {
            s.AppendLine("no winning line");
        }

        foreach (EvalLine line in r.Lines)
        {
            s.AppendLine(string.Format(inv, "line {0,3}: {1} x {2,-10} value {3}", line.Id, line.Count, line.Kind, line.Value));
        }

        s.AppendLine(string.Format(inv, "pay {0:n0}", r.Pay));
        s.AppendLine(string.Format(inv, "free-spin symbols {0}, bonus symbols {1}, jackpot symbols {2}", r.FreeSpinSymbols, r.BonusSymbols, r.JackpotSymbols));
        s.AppendLine(string.Format(inv, "free spins awarded {0}", r.FreeSpinsAwarded));
        s.Append(string.Format(inv, "big win {0}, mega win {1}, super win {2}", Yes(r.IsBigWin), Yes(r.IsMegaWin), Yes(r.IsSuperWin)));
        return s.ToString();
    }

    private static List<string> KindNames(MachineDefinition definition) => definition.Kinds.Select(k => k.Kind).ToList();

    private static string Yes(bool b) => b ? "yes" : "no";
}
