namespace Reelhaven.EndToEnd.Tests.Harness;

/// <summary>
/// A private copy of the built program whose game files (assets/) a test may damage without
/// touching the build or another test: the program's own files are copied, the large native
/// libraries are linked.
/// </summary>
public sealed class ProgramCopy : IDisposable
{
    public ProgramCopy()
    {
        Folder = Directory.CreateTempSubdirectory("reelhaven-copy-").FullName;
        string built = Path.GetDirectoryName(ProgramRun.ProgramPath())!;
        foreach (string file in Directory.GetFiles(built))
        {
            File.Copy(file, Path.Combine(Folder, Path.GetFileName(file)));
        }

        Directory.CreateSymbolicLink(Path.Combine(Folder, "runtimes"), Path.Combine(built, "runtimes"));
        CopyFolder(Path.Combine(built, "assets"), Path.Combine(Folder, "assets"));
    }

    public string Folder { get; }

    public string Program => Path.Combine(Folder, "reelhaven.dll");

    /// <summary>A game file of the copy, by its path under assets/ ("machines/Level03.json").</summary>
    public string Asset(string relative) => Path.Combine(Folder, "assets", relative);

    public void Dispose()
    {
        // The link goes first, alone, so nothing can reach through it into the build.
        Directory.Delete(Path.Combine(Folder, "runtimes"));
        Directory.Delete(Folder, recursive: true);
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }

        foreach (string folder in Directory.GetDirectories(from))
        {
            CopyFolder(folder, Path.Combine(to, Path.GetFileName(folder)));
        }
    }
}
