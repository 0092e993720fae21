using System.Text;

namespace Reelhaven.Core;

/// <summary>
/// What the start found wrong in the saved game and what it did about it, in the player's words:
/// every repair is told once, together, in one message at start, never only in the log.
/// </summary>
public sealed class StoreRepairs
{
    /// <summary>The first line of the message, before the list of repairs.</summary>
    public const string Heading = "Your saved game needed mending:";

    // A list longer than this is summed up: the message box has room for a few lines.
    private const int MaxShown = 6;

    private readonly List<string> lines = [];

    public IReadOnlyList<string> Lines => lines;

    public void Add(string line)
    {
        if (!lines.Contains(line))
        {
            lines.Add(line);
        }
    }

    public void Clear() => lines.Clear();

    /// <summary>The message: the heading and each repair on a line of its own; null when nothing was mended.</summary>
    public string? Message()
    {
        if (lines.Count == 0)
        {
            return null;
        }

        var text = new StringBuilder(Heading);
        for (int i = 0; i < lines.Count && i < MaxShown; i++)
        {
            text.Append('\n').Append(lines[i]);
        }

        if (lines.Count > MaxShown)
        {
            text.Append("\n…and ").Append(lines.Count - MaxShown).Append(" more (see reelhaven.log).");
        }

        return text.ToString();
    }
}
