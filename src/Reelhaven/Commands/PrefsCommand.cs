using System.CommandLine;
using Reelhaven.Platform;

namespace Reelhaven.App.Commands;

/// <summary>
/// <c>reelhaven prefs list | get KEY | delete KEY | reset [--yes]</c>: look at or clear the
/// player's stored preferences (the store in the data folder, or the one under --data-dir).
/// </summary>
public static class PrefsCommand
{
    public enum PrefsAction
    {
        List,
        Get,
        Delete,
        Reset,
    }

    public static Command Create()
    {
        // Recursive, so the option may stand before or after the subcommand's name. The four
        // handlers share this one instance and read it through DataDirOf.
        Option<string?> dataDir = BoundedOptions.Folder("--data-dir", "The data folder holding the preferences store", recursive: true);
        var prefs = new Command("prefs", "Show or clear the stored preferences");
        prefs.Options.Add(dataDir);

        var list = new Command("list", "List every stored key with its type and value");
        list.SetAction(result => Invoke(result, dataDir, PrefsAction.List, null, false));

        var keyOfGet = new Argument<string>("KEY") { Description = "The key to show" };
        var get = new Command("get", "Show the value of one key") { keyOfGet };
        get.SetAction(result => Invoke(result, dataDir, PrefsAction.Get, result.GetValue(keyOfGet), false));

        var keyOfDelete = new Argument<string>("KEY") { Description = "The key to delete" };
        var delete = new Command("delete", "Delete one key") { keyOfDelete };
        delete.SetAction(result => Invoke(result, dataDir, PrefsAction.Delete, result.GetValue(keyOfDelete), false));

        var yes = new Option<bool>("--yes") { Description = "Do not ask for confirmation" };
        var reset = new Command("reset", "Delete every stored preference (the player starts over)") { yes };
        reset.SetAction(result => Invoke(result, dataDir, PrefsAction.Reset, null, result.GetValue(yes)));

        prefs.Subcommands.Add(list);
        prefs.Subcommands.Add(get);
        prefs.Subcommands.Add(delete);
        prefs.Subcommands.Add(reset);
        return prefs;
    }

    /// <summary>
    /// Carries out one prefs action on the store under <paramref name="dataDir"/> (the usual data
    /// folder when null). Returns the exit code: 0 done, 1 key not found or reset declined, 2 no usable store.
    /// </summary>
    public static int Run(PrefsAction action, string? key, string? dataDir, bool yes, TextReader input, TextWriter output, TextWriter error)
    {
        // Looking at or clearing the store never makes a folder: a missing one holds nothing.
        DataPaths paths;
        try
        {
            paths = DataPaths.Locate(dataDir);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            error.WriteLine("--data-dir cannot be used: " + e.Message);
            return 2;
        }

        // Looking must not create a store: without a file there is simply nothing stored.
        if (!File.Exists(paths.PrefsFile))
        {
            return Empty(action, key, paths, output, error);
        }

        // Looking is always allowed; changing the store under a running game is not: the game
        // keeps its own copy of the player and would write it back over the change.
        if (action is PrefsAction.Delete or PrefsAction.Reset && SaveLock.IsHeld(paths.Root))
        {
            error.WriteLine(SaveLock.AlreadyRunning + "; close it first, then " + (action == PrefsAction.Reset ? "reset" : "delete") + " again.");
            return 2;
        }

        using var store = new SqlitePreferences(paths.PrefsFile);
        if (store.MovedAsidePath != null)
        {
            error.WriteLine("The preferences store was damaged; it was moved to " + store.MovedAsidePath + " and a fresh one started.");
        }

        switch (action)
        {
            case PrefsAction.List:
                foreach (PreferenceEntry entry in store.Entries())
                {
                    output.WriteLine(entry.Key + "\t" + TypeName(entry.Type) + "\t" + entry.Value);
                }

                return 0;
            case PrefsAction.Get:
                foreach (PreferenceEntry entry in store.Entries())
                {
                    if (entry.Key == key)
                    {
                        output.WriteLine(entry.Value);
                        return 0;
                    }
                }

                error.WriteLine("No key \"" + key + "\" in " + paths.PrefsFile);
                return 1;
            case PrefsAction.Delete:
                if (!store.HasKey(key!))
                {
                    error.WriteLine("No key \"" + key + "\" in " + paths.PrefsFile);
                    return 1;
                }

                store.DeleteKey(key!);
                output.WriteLine("Deleted \"" + key + "\".");
                return 0;
            default:
                return Reset(store, paths, yes, input, output);
        }
    }

    private static int Invoke(ParseResult result, Option<string?> dataDir, PrefsAction action, string? key, bool yes) =>
        Run(action, key, DataDirOf(result, dataDir), yes, Console.In, result.InvocationConfiguration.Output, result.InvocationConfiguration.Error);

    // The program may give --data-dir to every command; our own option takes it after "prefs".
    private static string? DataDirOf(ParseResult result, Option<string?> own)
    {
        // The option defined in Create wins; the lookup by name below is only the fallback.
        string? value = result.GetValue(own);
        if (value != null)
        {
            return value;
        }

        try
        {
            return result.GetValue<string?>("--data-dir");
        }
        catch (InvalidOperationException)
        {
            // A failed lookup counts as no folder given, and null makes Run use the usual one.
            return null;
        }
    }

    private static int Reset(SqlitePreferences store, DataPaths paths, bool yes, TextReader input, TextWriter output)
    {
        // Counted before anything is deleted, because both the question and the closing message
        // need the number.
        int count = store.Entries().Count;
        if (!yes)
        {
            output.Write("Delete all " + count + " stored preferences in " + paths.PrefsFile + "? The player starts over. [y/N] ");
            // The question has no line end, so a buffering writer could hold it back while
            // ReadLine already waits.
            output.Flush();
            // End of input gives null, which becomes an empty answer and so a refusal: without
            // --yes, a closed input deletes nothing. " YES " is accepted after trimming, "yeah" is
            // not.
            string answer = (input.ReadLine() ?? string.Empty).Trim();
            if (!answer.Equals("y", StringComparison.OrdinalIgnoreCase) && !answer.Equals("yes", StringComparison.OrdinalIgnoreCase))
            {
                output.WriteLine("Nothing deleted.");
                return 1;
            }
        }

        store.DeleteAll();
        output.WriteLine("Deleted " + count + " preferences.");
        return 0;
    }

    private static int Empty(PrefsAction action, string? key, DataPaths paths, TextWriter output, TextWriter error)
    {
        switch (action)
        {
            case PrefsAction.List:
                // Sent to error so that the output of list holds nothing but entries.
                error.WriteLine("No preferences stored in " + paths.Root);
                return 0;
            case PrefsAction.Reset:
                output.WriteLine("No preferences stored in " + paths.Root + "; nothing to delete.");
                return 0;
            // Get and Delete land here; with no store, no key can be found.
            default:
                error.WriteLine("No key \"" + key + "\": no preferences stored in " + paths.Root);
                return 1;
        }
    }

    private static string TypeName(PreferenceType type) => type switch
    {
        PreferenceType.Int => "int",
        PreferenceType.Float => "float",
        _ => "string",
    };
}
