using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Reelhaven.App;

/// <summary>
/// Number and path options that check their own value and say in one line, in the player's
/// words, what they accept: no parser type names, no help page for a single bad value.
/// </summary>
internal static class BoundedOptions
{
    /// <summary>
    /// Used for both parsing and printing, so 0.5 means one half whatever the system's locale.
    /// </summary>
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>
    /// ParseWhole returns either a value within min and max or defaultValue, so the cast to int
    /// cannot overflow. The default itself is not checked against the range: the caller must pass
    /// one that fits.
    /// </summary>
    public static Option<int> Int(string name, int min, int max, int defaultValue, string description, string helpName = "N") =>
        new(name)
        {
            Description = description + " (" + Range(min, max) + ")",
            HelpName = helpName,
            DefaultValueFactory = _ => defaultValue,
            CustomParser = r => (int)ParseWhole(r, name, min, max, defaultValue),
        };

    /// <summary>
    /// With no default factory an option left out reads as null, which lets the caller tell "not
    /// given" from a number. A bad value gives 0 together with an error, not null.
    /// </summary>
    public static Option<int?> OptionalInt(string name, int min, int max, string description, string helpName = "N", bool recursive = false) =>
        new(name)
        {
            Description = description + " (" + Range(min, max) + ")",
            HelpName = helpName,
            Recursive = recursive,
            CustomParser = r => r.Tokens.Count == 0 ? null : (int)ParseWhole(r, name, min, max, 0),
        };

    public static Option<long> Long(string name, long min, long max, long defaultValue, string description, string helpName = "N") =>
        new(name)
        {
            Description = description + " (" + Range(min, max) + ")",
            HelpName = helpName,
            DefaultValueFactory = _ => defaultValue,
            CustomParser = r => ParseWhole(r, name, min, max, defaultValue),
        };

    public static Option<float> Float(string name, float min, float max, float defaultValue, string description, string helpName = "X") =>
        new(name)
        {
            Description = description + " (" + Range(min, max) + ")",
            HelpName = helpName,
            DefaultValueFactory = _ => defaultValue,
            CustomParser = r =>
            {
                if (r.Tokens.Count == 0)
                {
                    return defaultValue;
                }

                string text = r.Tokens[0].Value;
                // TryParse accepts "NaN" and "Infinity" and turns 1e39 into infinity. NaN would
                // pass the range test below, because both comparisons with it are false, so it has
                // to be stopped here.
                if (!float.TryParse(text, NumberStyles.Float, Inv, out float value) || !float.IsFinite(value))
                {
                    r.AddError(name + " expects a number " + Range(min, max) + ", not '" + text + "'.");
                    return defaultValue;
                }

                // Unlike ParseWhole, this returns the out-of-range number as it is; the recorded
                // error alone refuses it.
                if (value < min || value > max)
                {
                    r.AddError(name + " must be " + Range(min, max) + ", not " + text + ".");
                }

                return value;
            },
        };

    /// <summary>A folder name that must not be empty (an empty one would mean the player's own folder).</summary>
    public static Option<string?> Folder(string name, string description, bool recursive = false) =>
        new(name)
        {
            Description = description,
            HelpName = "DIR",
            Recursive = recursive,
            CustomParser = r =>
            {
                if (r.Tokens.Count == 0)
                {
                    return null;
                }

                string text = r.Tokens[0].Value;
                if (string.IsNullOrWhiteSpace(text))
                {
                    r.AddError(name + " needs a folder name; an empty one is refused so the player's own folder is never used by mistake.");
                }
                else if (DataFolderCheck.Problem(name, text) is { } problem)
                {
                    r.AddError(problem);
                }

                return text;
            },
        };

    /// <summary>The local date and time a game starts at: 2026-12-24T10:00 (seconds may follow).</summary>
    public static Option<DateTime?> LocalTime(string name, string description) =>
        new(name)
        {
            Description = description,
            HelpName = "YYYY-MM-DDTHH:MM",
            CustomParser = r =>
            {
                if (r.Tokens.Count == 0)
                {
                    return null;
                }

                string text = r.Tokens[0].Value;
                if (!DateTime.TryParseExact(text, ["yyyy-MM-dd'T'HH:mm", "yyyy-MM-dd'T'HH:mm:ss"], Inv, DateTimeStyles.None, out DateTime local))
                {
                    r.AddError(name + " expects a local date and time like 2026-12-24T10:00, not '" + text + "'.");
                    return null;
                }

                return DateTime.SpecifyKind(local, DateTimeKind.Local);
            },
        };

    /// <summary>A window size "WIDTHxHEIGHT" in pixels, each side from <paramref name="min"/> to <paramref name="max"/>; null when not given.</summary>
    public static Option<(int Width, int Height)?> Size(string name, int min, int max, string description) =>
        new(name)
        {
            Description = description + " (each side " + Range(min, max) + ")",
            HelpName = "WIDTHxHEIGHT",
            CustomParser = r =>
            {
                if (r.Tokens.Count == 0)
                {
                    return null;
                }

                string text = r.Tokens[0].Value;
                string[] parts = text.Split('x', 'X');
                if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, Inv, out int w) && int.TryParse(parts[1], NumberStyles.None, Inv, out int h)
                    && w >= min && w <= max && h >= min && h <= max)
                {
                    return (w, h);
                }

                r.AddError(name + " expects a size like 1920x1080, each side " + Range(min, max) + ", not '" + text + "'.");
                return null;
            },
        };

    /// <summary>A file the program will write: its name must not be empty and its folder must exist and take a file.</summary>
    public static Option<string?> OutputFile(string name, string description) =>
        new(name)
        {
            Description = description,
            HelpName = "FILE",
            CustomParser = r =>
            {
                if (r.Tokens.Count == 0)
                {
                    return null;
                }

                string text = r.Tokens[0].Value;
                // Probing during parsing refuses an unusable path before the command has done any
                // work.
                if (WritableFileProblem(text) is { } problem)
                {
                    r.AddError(name + " " + problem);
                }

                return text;
            },
        };

    /// <summary>Why <paramref name="path"/> cannot be written, or null. Missing folders are not created.</summary>
    public static string? WritableFileProblem(string path)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            return "needs a file name.";
        }

        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return "cannot use '" + path + "' as a file name.";
        }

        // Tested before opening, because opening a folder as a file throws
        // UnauthorizedAccessException and would be reported as "permission denied".
        if (Directory.Exists(full))
        {
            return "names a folder, not a file: " + full;
        }

        // GetDirectoryName gives null for a root path; the path itself is tested then.
        string folder = Path.GetDirectoryName(full) ?? full;
        if (!Directory.Exists(folder))
        {
            return "cannot be written: the folder " + folder + " does not exist.";
        }

        // Must be read before the probe: OpenOrCreate makes a missing file, and afterwards nothing
        // would tell that new file from one the player already had.
        bool existed = File.Exists(full);
        try
        {
            // OpenOrCreate keeps existing content, where Create would empty the file. The wide
            // sharing flags let others keep the file open during the probe.
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete))
            {
            }

            // Removes the empty file the probe made, so a check leaves nothing behind. A failed
            // delete is also reported as a problem.
            if (!existed)
            {
                File.Delete(full);
            }

            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "cannot be written: " + full + " (" + ShortReason(e) + ").";
        }
    }

    private static long ParseWhole(ArgumentResult r, string name, long min, long max, long defaultValue)
    {
        if (r.Tokens.Count == 0)
        {
            return defaultValue;
        }

        string text = r.Tokens[0].Value;
        // Takes digits with an optional leading sign and nothing else: "1,000", "1.5" and " 7"
        // fail here, and so does a number too large for a long. With a range of 1 to 100, "-5"
        // parses and is refused by the range test instead.
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, Inv, out long value))
        {
            r.AddError(name + " expects a whole number " + Range(min, max) + ", not '" + text + "'.");
            return defaultValue;
        }

        if (value < min || value > max)
        {
            r.AddError(name + " must be " + Range(min, max) + ", not " + text + ".");
            return defaultValue;
        }

        return value;
    }

    /// <summary>
    /// Groups thousands, so 1 and 1000000 read "from 1 to 1,000,000".
    /// </summary>
    private static string Range(long min, long max) =>
        "from " + min.ToString("n0", Inv) + " to " + max.ToString("n0", Inv);

    private static string Range(float min, float max) =>
        "from " + min.ToString(Inv) + " to " + max.ToString(Inv);

    /// <summary>
    /// The framework's own text for denied access repeats the path, which the caller's message
    /// already shows.
    /// </summary>
    private static string ShortReason(Exception e) => e is UnauthorizedAccessException ? "permission denied" : e.Message;
}
