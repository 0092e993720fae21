using Reelhaven.Platform;

namespace Reelhaven.Art;

/// <summary>
/// Where one atlas's pixels come from: its cache file when that holds them, else its painters
/// (and the result is stored for next time). The texture made here is bled on the calling
/// worker and may let go of its pixels, which this source then reads back or draws again.
/// </summary>
internal sealed class AtlasSource(ArtCache cache, string key, IReadOnlyList<ArtItem> items, AtlasLayout layout, int version)
{
    private readonly string fingerprint = AtlasLayout.Fingerprint(items, version);

    public AtlasLayout Layout => layout;

    /// <summary>The pixels, and whether they came from the cache (false: drawn now).</summary>
    public byte[] Load(out bool fromCache)
    {
        byte[]? pixels = cache.TryLoad(key, fingerprint, layout.Width, layout.Height);
        fromCache = pixels is not null;
        if (pixels is null)
        {
            pixels = AtlasRenderer.Render(items, layout);
            cache.Store(key, fingerprint, layout.Width, layout.Height, pixels);
        }

        return pixels;
    }

    /// <summary>
    /// The texture over <paramref name="pixels"/> (from <see cref="Load"/>), bled. With a cache it
    /// may let go of its pixels; without one they could only be drawn again, far too slow for the
    /// frame that wants them, so it keeps them.
    /// </summary>
    public Texture2D Texture(string name, byte[] pixels)
    {
        var texture = new Texture2D(name, layout.Width, layout.Height, pixels, cache.Keeps ? Remake : null);
        texture.BleedEdges();
        return texture;
    }

    private byte[] Remake()
    {
        // A damaged file says so itself; a vanished one (the folder cleared under us) says it here.
        if (cache.PathFor(key, fingerprint) is { } path && !File.Exists(path))
        {
            Log.Warning($"The cached pictures of '{key}' are gone; drawing them again.");
        }

        return Load(out _);
    }
}
