/*
 * Passes the arguments to CommandLine and returns its exit code.
 */
namespace Reelhaven.App;

public static class Program
{
    public static int Main(string[] args) => CommandLine.Run(args, Console.Out, Console.Error);
}
