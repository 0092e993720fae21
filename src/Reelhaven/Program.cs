/*
 * Builds the root command, parses the arguments and returns the invoked command's exit code.
 */
using Reelhaven.App.Commands;

namespace Reelhaven.App;

public static class Program
{
    public static int Main(string[] args) => CommandRegistry.CreateRoot().Parse(args).Invoke();
}
