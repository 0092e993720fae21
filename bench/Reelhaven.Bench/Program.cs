namespace Reelhaven.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "sim")
        {
            return SimBench.Run(args[1..]);
        }

        Console.Error.WriteLine("usage: Reelhaven.Bench sim [rounds]");
        return 2;
    }
}
