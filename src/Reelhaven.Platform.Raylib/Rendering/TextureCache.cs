using Raylib_cs;

namespace Reelhaven.Platform.Raylib;

/// <summary>
/// GPU copies of the game's in-memory pictures, keyed by <see cref="Texture2D.Id"/>: uploaded
/// the first time a picture is drawn, uploaded again when its <see cref="Texture2D.Version"/>
/// moves, and released once it has not been drawn for a while (a finished scene's art). A
/// picture that can make its pixels again gives up its own copy once the GPU holds one, so the
/// big atlases are not kept twice.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    /// <summary>
    /// Seconds a texture may go undrawn before its GPU copy is released. Counted in time, not in
    /// frames: on a busy machine frames come slower, and a machine left would otherwise keep its
    /// pictures through the next machines.
    /// </summary>
    public const double EvictAfterSeconds = 10;

    private readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();

    private readonly Dictionary<int, Entry> entries = [];
    private readonly List<int> stale = [];
    private long frame;
    private double now;
    private Texture2D? lastTexture;
    private Entry? lastEntry;

    public int Count => entries.Count;

    /// <summary>Uploads done so far (first uploads and re-uploads); the benchmark reports it.</summary>
    public int Uploads { get; private set; }

    /// <summary>The GL texture for <paramref name="texture"/>, uploading it when needed.</summary>
    public uint Get(Texture2D texture) => Get(texture, out _);

    /// <summary>
    /// The same, and whether every pixel of the texture is opaque (looked at once per upload): such
    /// a texture drawn in an opaque colour needs no blending, which a software GL draws much faster.
    /// </summary>
    public uint Get(Texture2D texture, out bool opaque)
    {
        // Consecutive draws mostly share one atlas: skip the dictionary for a repeat.
        if (ReferenceEquals(texture, lastTexture) && lastEntry!.Version == texture.Version)
        {
            // Pixels made again while the GPU copy lived (a scene's preparation warming its art) are not needed.
            texture.ReleasePixels();

            lastEntry.LastUsed = now;
            opaque = lastEntry.Opaque;
            return lastEntry.GlId;
        }

        if (entries.TryGetValue(texture.Id, out Entry? entry))
        {
            if (entry.Version != texture.Version)
            {
                byte[] source = texture.Pixels;
                fixed (byte* pixels = PreparePixels(texture, source))
                {
                    Rlgl.UpdateTexture(entry.GlId, 0, 0, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, pixels);
                }

                entry.Version = texture.Version;
                entry.Opaque = AllOpaque(source);
                Uploads++;
            }
        }
        else
        {
            byte[] source = texture.Pixels;
            entry = new Entry(Upload(texture, source), texture.Version, texture) { Opaque = AllOpaque(source) };
            entries.Add(texture.Id, entry);
            texture.HeldByBackend = true;
        }

        texture.ReleasePixels();

        entry.LastUsed = now;
        lastTexture = texture;
        lastEntry = entry;
        opaque = entry.Opaque;
        return entry.GlId;
    }

    /// <summary>
    /// Counts <paramref name="texture"/> as drawn this frame without drawing it: a picture hidden
    /// under a backdrop or kept under a veil shows again once they go, and is not to be uploaded anew then.
    /// </summary>
    public void Touch(Texture2D texture)
    {
        if (entries.TryGetValue(texture.Id, out Entry? entry))
        {
            entry.LastUsed = now;
        }
    }

    /// <summary>Called once a frame after drawing: releases what has not been drawn lately.</summary>
    public void EndFrame()
    {
        frame++;
        now = clock.Elapsed.TotalSeconds;
        if (frame % 60 != 0)
        {
            return;
        }

        stale.Clear();
        foreach (KeyValuePair<int, Entry> pair in entries)
        {
            if (now - pair.Value.LastUsed > EvictAfterSeconds)
            {
                stale.Add(pair.Key);
            }
        }

        foreach (int id in stale)
        {
            Rlgl.UnloadTexture(entries[id].GlId);
            entries[id].Texture.HeldByBackend = false;
            entries.Remove(id);
        }

        if (stale.Count > 0)
        {
            lastTexture = null;
            NativeHeap.Trim();
        }
    }

    public void Dispose()
    {
        foreach (Entry e in entries.Values)
        {
            Rlgl.UnloadTexture(e.GlId);
            e.Texture.HeldByBackend = false;
        }

        entries.Clear();
        lastTexture = null;
    }

    private uint Upload(Texture2D texture, byte[] source)
    {
        uint id;
        fixed (byte* pixels = PreparePixels(texture, source))
        {
            id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        }

        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);

        // Atlas regions must not pick up their neighbour across the texture's far edge.
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        Uploads++;
        return id;
    }

    /// <summary>
    /// The pixels as uploaded: fully transparent pixels take the colour of an opaque
    /// neighbour, so bilinear sampling at a sprite's edge blends towards the sprite's own
    /// colour instead of the black that transparent pixels usually hold (a dark fringe).
    /// The game's copy is left as it is, unless it was bled where it was made (an atlas).
    /// </summary>
    internal static byte[] PreparePixels(Texture2D texture, byte[] source) =>
        texture.EdgesBled ? source : AlphaBleed.Apply(source, texture.Width, texture.Height);

    internal static bool AllOpaque(byte[] rgba)
    {
        ReadOnlySpan<uint> pixels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(rgba);
        uint all = uint.MaxValue;
        for (int i = 0; i < pixels.Length; i++)
        {
            all &= pixels[i];
        }

        // Little-endian RGBA8: alpha is the top byte of each pixel.
        return (all >> 24) == 0xFF;
    }

    private sealed class Entry(uint glId, int version, Texture2D texture)
    {
        /// <summary>Held so the texture hears when its copy goes; an evicted entry lets it go.</summary>
        public Texture2D Texture { get; } = texture;

        public bool Opaque { get; set; }

        public uint GlId { get; } = glId;

        public int Version { get; set; } = version;

        /// <summary>Seconds of the cache's clock when the texture was last drawn.</summary>
        public double LastUsed { get; set; }
    }
}
