using System.Diagnostics;
using Reelhaven.Platform;
using SkiaSharp;

namespace Reelhaven.Art;

/// <summary>
/// Finds the bold sans face that labels on symbols and buttons are drawn with. Nothing is
/// bundled: fontconfig is asked first, then the usual install paths are tried, and SkiaSharp's
/// default face is the last resort so art can always be drawn.
/// </summary>
internal static class ArtFonts
{
    private static readonly string[] KnownPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation2/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/noto/NotoSans-Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
        "C:\\Windows\\Fonts\\arialbd.ttf",
    ];

    private static readonly Lazy<SKTypeface> BoldFace = new(FindBold, LazyThreadSafetyMode.ExecutionAndPublication);

    public static SKTypeface Bold => BoldFace.Value;

    private static SKTypeface FindBold()
    {
        string? path = AskFontconfig("DejaVu Sans:bold");
        if (path is not null)
        {
            SKTypeface? face = SKTypeface.FromFile(path);
            if (face is not null)
            {
                return face;
            }
        }

        foreach (string candidate in KnownPaths)
        {
            if (File.Exists(candidate))
            {
                SKTypeface? face = SKTypeface.FromFile(candidate);
                if (face is not null)
                {
                    return face;
                }
            }
        }

        Log.Warning("No TrueType font found for art labels; using the default typeface.");
        return SKTypeface.FromFamilyName(null, SKFontStyle.Bold) ?? SKTypeface.Default;
    }

    private static string? AskFontconfig(string pattern)
    {
        try
        {
            var info = new ProcessStartInfo("fc-match", ["-f", "%{file}", pattern])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using Process? p = Process.Start(info);
            if (p is null)
            {
                return null;
            }

            string output = p.StandardOutput.ReadToEnd().Trim();
            p.WaitForExit(3000);
            return output.Length > 0 && File.Exists(output) ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // No fontconfig on this machine: the known paths are tried next.
            return null;
        }
    }
}
