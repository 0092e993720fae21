using Reelhaven.Platform;

namespace Reelhaven.Art;

/// <summary>
/// Shelf packing of atlas items: tallest first into rows of a fixed maximum width, with a gap
/// between items so that filtering never bleeds a neighbour in. The result depends only on the
/// item list, so the cache can store pixels alone and rebuild the regions.
/// </summary>
internal sealed class AtlasLayout
{
    public const int Gap = 2;

    private AtlasLayout(int width, int height, Rect[] regions)
    {
        Width = width;
        Height = height;
        Regions = regions;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Regions in the order of the items given.</summary>
    public Rect[] Regions { get; }

    /// <summary>One item filling the whole texture.</summary>
    public static AtlasLayout Whole(ArtItem item) => new(item.Width, item.Height, [new Rect(0, 0, item.Width, item.Height)]);

    public static AtlasLayout Pack(IReadOnlyList<ArtItem> items, int maxWidth = 2048)
    {
        int[] order = new int[items.Count];
        for (int i = 0; i < order.Length; i++)
        {
            order[i] = i;
        }

        // Stable sort by height (descending), then by original position.
        Array.Sort(order, (a, b) => items[a].Height != items[b].Height ? items[b].Height.CompareTo(items[a].Height) : a.CompareTo(b));

        var regions = new Rect[items.Count];
        int x = Gap, y = Gap, shelf = 0, width = 0;
        int widest = 0;
        foreach (ArtItem item in items)
        {
            widest = Math.Max(widest, item.Width + (2 * Gap));
        }

        maxWidth = Math.Max(maxWidth, widest);
        foreach (int i in order)
        {
            ArtItem item = items[i];
            if (x + item.Width + Gap > maxWidth)
            {
                x = Gap;
                y += shelf + Gap;
                shelf = 0;
            }

            regions[i] = new Rect(x, y, item.Width, item.Height);
            x += item.Width + Gap;
            shelf = Math.Max(shelf, item.Height);
            width = Math.Max(width, x);
        }

        return new AtlasLayout(Math.Max(1, width), Math.Max(1, y + shelf + Gap), regions);
    }

    /// <summary>A fingerprint of names, sizes and borders: a changed item list gets a new cache file.</summary>
    public static string Fingerprint(IReadOnlyList<ArtItem> items, int version)
    {
        ulong h = 14695981039346656037UL;
        void Mix(string s)
        {
            foreach (char ch in s)
            {
                h = (h ^ ch) * 1099511628211UL;
            }

            h = (h ^ 0xFF) * 1099511628211UL;
        }

        Mix(version.ToString(System.Globalization.CultureInfo.InvariantCulture));
        foreach (ArtItem item in items)
        {
            Mix(item.Name);
            Mix(FormattableString.Invariant($"{item.Width}x{item.Height}:{item.Border.Left},{item.Border.Bottom},{item.Border.Right},{item.Border.Top}"));
        }

        return h.ToString("x16", System.Globalization.CultureInfo.InvariantCulture)[..10];
    }
}
