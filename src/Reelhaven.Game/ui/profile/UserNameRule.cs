using System.Text.RegularExpressions;

namespace Reelhaven.Ui;

/// <summary>
/// What a display name may be: a letter, then 3 to 15 letters, digits, underscores, middle dots
/// (·) or plain spaces, 4 to 16 characters in all, with the spaces around it trimmed. Tabs, line
/// breaks and a trailing newline are not spaces here.
/// </summary>
public static partial class UserNameRule
{
    /// <summary>The hint the name form shows when a name is refused.</summary>
    public const string Hint = "4 to 16 letters, digits, spaces, _ or \u00b7, starting with a letter";

    /// <summary>The name to keep for <paramref name="input"/>, trimmed; null when the rule refuses it.</summary>
    public static string? Accept(string? input)
    {
        if (input is null)
        {
            return null;
        }

        string name = input.Trim(' ');
        return Rule().IsMatch(name) ? name : null;
    }

    public static bool IsValid(string? input) => Accept(input) is not null;

    // \z, not $: "$" also matches before a final newline. A plain space, not \s: no tabs or breaks.
    [GeneratedRegex("^[a-zA-Z][a-zA-Z0-9_\u00b7 ]{3,15}\\z", RegexOptions.CultureInvariant)]
    private static partial Regex Rule();
}
