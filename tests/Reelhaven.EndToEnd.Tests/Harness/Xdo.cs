using System.Diagnostics;

namespace Reelhaven.EndToEnd.Tests.Harness;

/// <summary>Real input events through xdotool (the X test extension), as a player's mouse and keyboard would send them.</summary>
public sealed class Xdo(VirtualDisplay display)
{
    /// <summary>The game window's id, once it is mapped.</summary>
    public string FindGameWindow(TimeSpan timeout, ProgramRun run)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (waited.Elapsed < timeout)
        {
            (int code, string output) = Run("search", "--onlyvisible", "--name", "^Reelhaven$");
            string? id = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
            if (code == 0 && id != null)
            {
                return id;
            }

            if (run.HasExited)
            {
                throw new InvalidOperationException($"The program ended before its window appeared.\n{run}");
            }

            Thread.Sleep(100);
        }

        throw new TimeoutException($"The game window did not appear.\n{run}");
    }

    public void MoveTo(string window, int x, int y) => Must("mousemove", "--window", window, x.ToString(), y.ToString());

    /// <summary>
    /// Presses, holds for a moment, releases and stays a moment: raylib reads the button and
    /// the pointer once a frame, so a press and release inside one frame would be no click at
    /// all, and a move right after the release would count as letting go elsewhere.
    /// </summary>
    public void Click(string window, int x, int y)
    {
        MoveTo(window, x, y);
        Must("mousedown", "1");
        Thread.Sleep(300);
        Must("mouseup", "1");
        Thread.Sleep(300);
    }

    /// <summary>A click whose press and release go out back to back, so both land inside one frame.</summary>
    public void QuickClick(string window, int x, int y)
    {
        MoveTo(window, x, y);
        Must("click", "1");
        Thread.Sleep(300);
    }

    /// <summary>A key press; the window under the pointer has the focus (there is no window manager).</summary>
    public void Key(string key) => Must("key", "--delay", "60", key);

    /// <summary>
    /// Holds a key combination ("ctrl+q") for a moment, then lets go: the program reads the
    /// keyboard once a frame, so a press and release inside one frame might go unseen.
    /// </summary>
    public void Hold(string keys, int milliseconds = 300)
    {
        Must("keydown", keys);
        Thread.Sleep(milliseconds);
        Must("keyup", keys);
    }

    /// <summary>Types text as key presses, one character at a time.</summary>
    public void Type(string text) => Must("type", "--delay", "60", text);

    public void Resize(string window, int width, int height) => Must("windowsize", window, width.ToString(), height.ToString());

    private void Must(params string[] args)
    {
        (int code, string output) = Run(args);
        if (code != 0)
        {
            throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed ({code}): {output}");
        }
    }

    private (int Code, string Output) Run(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string a in args)
        {
            start.ArgumentList.Add(a);
        }

        start.Environment["DISPLAY"] = display.Display;
        using Process p = Process.Start(start)!;
        Task<string> err = p.StandardError.ReadToEndAsync();
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return (p.ExitCode, output + err.Result);
    }
}
