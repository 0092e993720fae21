namespace Reelhaven.Platform;

/// <summary>
/// One game at a time on a save: the running game holds <c>reelhaven.lock</c> in its data folder
/// open for itself. The system lets go of it when the program ends in any way (a crash, a
/// kill), so a lock is never left behind. Tools that only read the store never take it.
/// </summary>
public sealed class SaveLock : IDisposable
{
    public const string FileName = "reelhaven.lock";

    /// <summary>What a second game on the same save is told before it ends.</summary>
    public const string AlreadyRunning = "Reelhaven is already running with this save";

    private readonly FileStream? file;

    private SaveLock(FileStream? file)
    {
        this.file = file;
    }

    /// <summary>A lock on nothing, for a game that keeps no save.</summary>
    public static SaveLock None => new(null);

    /// <summary>Takes the save in <paramref name="dataFolder"/> (the folder must exist); null when another game holds it.</summary>
    public static SaveLock? TryTake(string dataFolder)
    {
        string path = Path.Combine(dataFolder, FileName);
        try
        {
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            file.SetLength(0);
            using (var w = new StreamWriter(file, leaveOpen: true))
            {
                w.WriteLine(Environment.ProcessId);
            }

            file.Flush();
            return new SaveLock(file);
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            // A folder we may not write to takes no lock (nor any save): the store says so itself.
            return new SaveLock(null);
        }
    }

    /// <summary>True when a game holds the save in <paramref name="dataFolder"/> right now.</summary>
    public static bool IsHeld(string dataFolder)
    {
        if (!File.Exists(Path.Combine(dataFolder, FileName)))
        {
            return false;
        }

        using SaveLock? mine = TryTake(dataFolder);
        return mine is null;
    }

    public void Dispose() => file?.Dispose();
}
