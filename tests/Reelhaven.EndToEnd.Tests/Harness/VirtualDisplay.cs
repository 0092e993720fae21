using System.Diagnostics;

namespace Reelhaven.EndToEnd.Tests.Harness;

/// <summary>
/// A private Xvfb server (1920x1080, 24-bit) shared by the window tests, so they never draw
/// on, or move the mouse of, a desktop someone is using. When Xvfb or xdotool is missing the
/// tests are skipped and say which package to install.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    public const int ScreenWidth = 1920;
    public const int ScreenHeight = 1080;

    private readonly Process? server;

    public VirtualDisplay()
    {
        string? xvfb = FindOnPath("Xvfb");
        if (xvfb == null)
        {
            SkipReason = "Xvfb is not installed (Debian: apt-get install xvfb xauth); the window tests need a virtual display.";
            return;
        }

        if (FindOnPath("xdotool") == null)
        {
            SkipReason = "xdotool is not installed (Debian: apt-get install xdotool); the window tests click through it.";
            return;
        }

        var start = new ProcessStartInfo(xvfb)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };

        // -displayfd: Xvfb picks a free display number and writes it to its standard output when ready;
        // -noreset: it does not reset between one test's program and the next.
        foreach (string a in new[] { "-displayfd", "1", "-screen", "0", $"{ScreenWidth}x{ScreenHeight}x24", "-nolisten", "tcp", "-noreset" })
        {
            start.ArgumentList.Add(a);
        }

        server = Process.Start(start)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        Task<string?> line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || string.IsNullOrWhiteSpace(line.Result))
        {
            SkipReason = "Xvfb did not start within 20 s.";
            Dispose();
            return;
        }

        Display = ":" + line.Result.Trim();
    }

    /// <summary>Why the window tests cannot run here, or null when they can.</summary>
    public string? SkipReason { get; }

    /// <summary>The DISPLAY value of the server, e.g. ":3".</summary>
    public string Display { get; } = string.Empty;

    /// <summary>Environment for a process that should draw on this display and nowhere else.</summary>
    public IReadOnlyDictionary<string, string?> Environment => new Dictionary<string, string?>
    {
        ["DISPLAY"] = Display,
        ["WAYLAND_DISPLAY"] = null,
        ["XAUTHORITY"] = null,
    };

    public void Dispose()
    {
        if (server is { HasExited: false })
        {
            server.Kill();
            server.WaitForExit(5000);
        }

        server?.Dispose();
    }

    internal static string? FindOnPath(string tool)
    {
        string path = System.Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin:/bin";
        foreach (string dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = Path.Combine(dir, tool);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}

[CollectionDefinition(Name)]
public sealed class VirtualDisplayCollection : ICollectionFixture<VirtualDisplay>
{
    public const string Name = "virtual display";
}
