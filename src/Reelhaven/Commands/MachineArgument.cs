/*
 * Gives the machine commands a shared lookup and log setting; a null from Find means the reason is
 * already written to the error stream, so callers just return exit code 2.
 */
using Reelhaven.Platform;

namespace Reelhaven.App.Commands;

/// <summary>Looks a machine up by name in the catalogue, with a clear message when it is unknown.</summary>
internal static class MachineArgument
{
    public static MachineDefinition? Find(string? name, TextWriter error, MachineCatalog? catalog = null)
    {
        catalog ??= MachineCatalog.Default;
        if (string.IsNullOrWhiteSpace(name))
        {
            error.WriteLine("name a machine, for example Level01");
            return null;
        }

        if (catalog.TryGet(name, out MachineDefinition found))
        {
            if (found.Refusal != null)
            {
                error.WriteLine("machine " + found.Name + " cannot be played: " + found.Refusal);
                return null;
            }

            return found;
        }

        error.WriteLine("unknown machine '" + name + "'; known: " + string.Join(", ", catalog.Names));
        return null;
    }

    /// <summary>
    /// Replaces the log's sinks for the whole process, so messages below Warning do not mix with a
    /// command's printed result.
    /// </summary>
    public static void QuietLog()
    {
        Log.SetSinks(new ConsoleLogSink { MinimumLevel = LogLevel.Warning });
    }
}
