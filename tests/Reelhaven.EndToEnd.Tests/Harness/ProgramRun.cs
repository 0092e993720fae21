using System.Diagnostics;
using System.Text;

namespace Reelhaven.EndToEnd.Tests.Harness;

/// <summary>
/// The real game program started as its own process (<c>dotnet reelhaven.dll</c>), with its
/// output collected. Disposing kills it if it is still running.
/// </summary>
public sealed class ProgramRun : IDisposable
{
    private readonly Process process;
    private readonly StringBuilder stdout = new();
    private readonly StringBuilder stderr = new();

    // The data folder made for a run that was given none; it goes with the run, since each
    // holds a picture cache of some 40 MB and a suite starts hundreds of runs.
    private string? ownDataDir;

    private ProgramRun(Process process)
    {
        this.process = process;
    }

    public string Output
    {
        get
        {
            lock (stdout)
            {
                return stdout.ToString();
            }
        }
    }

    public string Errors
    {
        get
        {
            lock (stderr)
            {
                return stderr.ToString();
            }
        }
    }

    public bool HasExited => process.HasExited;

    public int ExitCode => process.ExitCode;

    public int ProcessId => process.Id;

    /// <summary>The built program: copied next to the tests by the project reference, else found in the source tree.</summary>
    public static string ProgramPath()
    {
        string beside = Path.Combine(AppContext.BaseDirectory, "reelhaven.dll");
        if (File.Exists(beside))
        {
            return beside;
        }

        // tests/Reelhaven.EndToEnd.Tests/bin/<Configuration>/<tfm>/ -> src/Reelhaven/bin/<Configuration>/<tfm>/
        var tfm = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string configuration = tfm.Parent!.Name;
        string root = Path.GetFullPath(Path.Combine(tfm.FullName, "..", "..", "..", "..", ".."));
        string inTree = Path.Combine(root, "src", "Reelhaven", "bin", configuration, tfm.Name, "reelhaven.dll");
        if (File.Exists(inTree))
        {
            return inTree;
        }

        throw new FileNotFoundException("The reelhaven program is not built; build the solution first.", inTree);
    }

    /// <summary>
    /// Starts the program. <paramref name="environment"/> entries set variables; a null value
    /// removes one (DISPLAY, to run without a display).
    /// </summary>
    /// <param name="program">Another copy of the program to run (see <see cref="ProgramCopy"/>); null runs the built one.</param>
    /// <param name="launcher">A command that runs the program for the test (another user's, say): its words come before <c>dotnet</c>.</param>
    public static ProgramRun Start(IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null, string? dataDir = null, string? program = null, IReadOnlyList<string>? launcher = null)
    {
        var start = new ProcessStartInfo(launcher is { Count: > 0 } ? launcher[0] : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (launcher is { Count: > 0 })
        {
            foreach (string word in launcher.Skip(1))
            {
                start.ArgumentList.Add(word);
            }

            start.ArgumentList.Add("dotnet");
        }

        start.ArgumentList.Add(program ?? ProgramPath());
        foreach (string a in arguments)
        {
            start.ArgumentList.Add(a);
        }

        // Each run keeps its files to itself: a test never touches the player's real data folder.
        string? ownDataDir = dataDir == null ? Path.Combine(Path.GetTempPath(), "reelhaven-e2e-" + Guid.NewGuid().ToString("N")) : null;
        start.Environment["REELHAVEN_DATA_DIR"] = dataDir ?? ownDataDir;
        foreach (KeyValuePair<string, string?> pair in environment ?? new Dictionary<string, string?>())
        {
            if (pair.Value == null)
            {
                start.Environment.Remove(pair.Key);
            }
            else
            {
                start.Environment[pair.Key] = pair.Value;
            }
        }

        var process = new Process { StartInfo = start };
        var run = new ProgramRun(process) { ownDataDir = ownDataDir };
        process.OutputDataReceived += (_, e) => run.Append(run.stdout, e.Data);
        process.ErrorDataReceived += (_, e) => run.Append(run.stderr, e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return run;
    }

    /// <summary>Waits for the program to end by itself; false if it was still running after <paramref name="timeout"/>.</summary>
    public bool WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
        {
            return false;
        }

        process.WaitForExit(); // drains the output readers
        return true;
    }

    /// <summary>Ends the program at once, as a power cut would: SIGKILL, no clean-up of any kind.</summary>
    public void KillHard()
    {
        if (!process.HasExited)
        {
            process.Kill();
        }

        process.WaitForExit();
    }

    public void Dispose()
    {
        try
        {
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
            // never started
        }

        process.Dispose();
        RemoveOwnDataDir();
    }

    public override string ToString() => $"stdout:\n{Output}\nstderr:\n{Errors}";

    private void RemoveOwnDataDir()
    {
        if (ownDataDir == null || !Directory.Exists(ownDataDir))
        {
            return;
        }

        try
        {
            Directory.Delete(ownDataDir, recursive: true);
        }
        catch (IOException)
        {
            // a process of the run may still hold a file; the folder is only scratch
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    private void Append(StringBuilder to, string? line)
    {
        if (line == null)
        {
            return;
        }

        lock (to)
        {
            to.AppendLine(line);
        }
    }
}
