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

    private static readonly string[] SerifPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSerif-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSerif-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSerif-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSerif-Bold.ttf",
        "/usr/share/fonts/truetype/liberation2/LiberationSerif-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSerif-Bold.ttf",
    ];

    private static readonly Lazy<SKTypeface> BoldFace = new(FindBold, LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<SKTypeface> SerifFace = new(FindSerif, LazyThreadSafetyMode.ExecutionAndPublication);

    public static SKTypeface Bold => BoldFace.Value;

    /// <summary>A bold serif for the card ranks of the stately machines; the sans face when there is none.</summary>
    public static SKTypeface SerifBold => SerifFace.Value;

    private static SKTypeface FindSerif()
    {
        foreach (string candidate in SerifPaths)
        {
            if (File.Exists(candidate) && SKTypeface.FromFile(candidate) is { } face)
            {
                return face;
            }
        }

        string? path = AskFontconfig("DejaVu Serif:bold");
        return path is not null && path.Contains("Serif", StringComparison.OrdinalIgnoreCase) && SKTypeface.FromFile(path) is { } found ? found : Bold;
    }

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

            // A stuck fontconfig must not hold up the first picture for long.
            if (!p.WaitForExit(3000))
            {
                p.Kill();
                return null;
            }

            string output = p.StandardOutput.ReadToEnd().Trim();
            return output.Length > 0 && File.Exists(output) ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // No fontconfig on this machine: the known paths are tried next.
            return null;
        }
    }
}
