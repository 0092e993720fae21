namespace Reelhaven.Platform.Raylib;

/// <summary>
/// The characters every font of the game is loaded with: printable ASCII, Latin-1 and the
/// few symbols the interface writes (multiplication sign, euro, dashes, quotes, arrows, stars).
/// Anything else is drawn as a question mark.
/// </summary>
internal static class GlyphSet
{
    private const string Extras = "×€•…–—‘’‚“”„†‡‰‹›™←↑→↓★☆✓✔✗♠♣♥♦√∞≈≠≤≥ŒœŠšŽžŸƒ";

    public static int[] Codepoints()
    {
        var list = new List<int>(256);
        for (int c = 32; c < 127; c++)
        {
            list.Add(c);
        }

        for (int c = 160; c < 256; c++)
        {
            list.Add(c);
        }

        foreach (char c in Extras)
        {
            list.Add(c);
        }

        return [.. list];
    }
}
