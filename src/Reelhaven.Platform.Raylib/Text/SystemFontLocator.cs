using System.Diagnostics;

namespace Reelhaven.Platform.Raylib;

/// <summary>
/// Finds a TrueType font on this machine for the game's text: fontconfig's answer for
/// "DejaVu Sans" first, then the places Debian, Fedora and Arch put DejaVu, Liberation and Noto.
/// No font ships with the game; with none found the renderer uses raylib's built-in font.
/// </summary>
internal static class SystemFontLocator
{
    public const string PreferredFamily = "DejaVu Sans";

    /// <summary>Well-known locations, in order of preference.</summary>
    public static readonly IReadOnlyList<string> KnownPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/liberation2/LiberationSans-Regular.ttf",
        "/usr/share/fonts/liberation-sans/LiberationSans-Regular.ttf",
        "/usr/share/fonts/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/google-noto/NotoSans-Regular.ttf",
        "/Library/Fonts/Arial.ttf",
        "C:\\Windows\\Fonts\\arial.ttf",
    ];

    /// <summary>The font file to use, or null when this machine has none we can read.</summary>
    public static string? Find() => Find(AskFontconfig, File.Exists);

    /// <summary>The search itself, with the fontconfig query and the file check passed in for tests.</summary>
    public static string? Find(Func<string, string?> fontconfig, Func<string, bool> exists)
    {
        string? matched = fontconfig(PreferredFamily);
        if (IsUsableFile(matched, exists))
        {
            return matched;
        }

        foreach (string path in KnownPaths)
        {
            if (exists(path))
            {
                return path;
            }
        }

        return null;
    }

    /// <summary>
    /// fontconfig may answer with a Type 1 or bitmap font when nothing better is installed;
    /// raylib reads TrueType and OpenType outlines only.
    /// </summary>
    internal static bool IsUsableFile(string? path, Func<string, bool> exists) =>
        !string.IsNullOrWhiteSpace(path)
        && (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
        && exists(path);

    private static string? AskFontconfig(string family)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(family);
            using Process? process = Process.Start(start);
            if (process == null)
            {
                return null;
            }

            string output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(5000))
            {
                process.Kill();
                return null;
            }

            return process.ExitCode == 0 ? output.Trim() : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null; // no fontconfig on this machine: the known paths are tried next
        }
    }
}
