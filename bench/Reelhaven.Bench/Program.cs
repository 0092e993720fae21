namespace Reelhaven.Bench;

/// <summary>
/// Picks a benchmark by name: <c>dotnet run -c Release --project bench/Reelhaven.Bench -- prefs</c>.
/// A new benchmark is one class with a static <c>Run(string[] args)</c> and one line below.
/// </summary>
internal static class Program
{
    private static readonly (string Name, string About, Action<string[]> Run)[] Benchmarks =
    [
        ("prefs", "preference writes and reads on the SQLite store (--count N, --sync full|normal|both, --dir PATH)", PrefsBench.Run),
    ];

    private static int Main(string[] args)
    {
        if (args.Length > 0)
        {
            foreach ((string name, _, Action<string[]> run) in Benchmarks)
            {
                if (string.Equals(name, args[0], StringComparison.OrdinalIgnoreCase))
                {
                    run(args[1..]);
                    return 0;
                }
            }

            Console.Error.WriteLine("unknown benchmark: " + args[0]);
        }

        Console.Error.WriteLine("usage: Reelhaven.Bench <benchmark> [options]");
        foreach ((string name, string about, _) in Benchmarks)
        {
            Console.Error.WriteLine("  " + name.PadRight(10) + about);
        }

        return 2;
    }
}
