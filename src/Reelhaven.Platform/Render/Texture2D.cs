namespace Reelhaven.Platform;

/// <summary>
/// A picture in memory: RGBA8 pixels, row 0 at the top. The drawing backend uploads it to the
/// GPU on first use (and again after <see cref="MarkChanged"/>); headless runs never do.
/// A texture that can make its pixels again (read back from a cache file, say) may give up its
/// own copy once the backend holds one, so a big atlas is not kept twice; asking for
/// <see cref="Pixels"/> afterwards makes them again.
/// </summary>
public sealed class Texture2D
{
    private static int nextId;

    private readonly Func<byte[]?>? remake;
    private readonly object gate = new();
    private byte[]? pixels;
    private bool changed;
    private int bledVersion = -1;
    private int remakes;

    public Texture2D(string name, int width, int height, byte[] rgba)
        : this(name, width, height, rgba, null)
    {
    }

    /// <param name="remake">Makes the same pixels again; null keeps them for the texture's life.
    /// Answering null or the wrong size is logged and gives a clear picture, never a crash.</param>
    public Texture2D(string name, int width, int height, byte[] rgba, Func<byte[]?>? remake)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        }

        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"Texture '{name}' expects {width * height * 4} bytes, got {rgba.Length}.", nameof(rgba));
        }

        Name = name;
        Width = width;
        Height = height;
        pixels = rgba;
        this.remake = remake;
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>Unique per process; the backend keys its GPU copies by it.</summary>
    public int Id { get; }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA8, straight alpha, rows top to bottom; made again here if they were released.</summary>
    public byte[] Pixels => Volatile.Read(ref pixels) ?? Remade();

    /// <summary>Bumped by <see cref="MarkChanged"/> so the backend knows to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>The size of the pixels in bytes (four a pixel).</summary>
    public long ByteCount => (long)Width * Height * 4;

    /// <summary>True when the pixels are in memory now (not released).</summary>
    public bool HasPixels => Volatile.Read(ref pixels) is not null;

    /// <summary>True while <see cref="ReleasePixels"/> would let go of a copy it can make again.</summary>
    public bool HoldsReleasablePixels => remake is not null && !changed && Volatile.Read(ref pixels) is not null;

    /// <summary>
    /// True while the drawing backend holds a current copy (set by the backend): pixels made again
    /// now would only be let go at the next draw, so preparation leaves them be.
    /// </summary>
    public bool HeldByBackend { get; set; }

    /// <summary>Times the pixels were made again after a release.</summary>
    public int Remakes => Volatile.Read(ref remakes);

    /// <summary>
    /// True while the pixels hold <see cref="BleedEdges"/>' work for the current version:
    /// transparent pixels carry their neighbours' colour, so the backend uploads them as they are
    /// instead of bleeding a copy.
    /// </summary>
    public bool EdgesBled => bledVersion == Version;

    /// <summary>The game changed the pixels: upload them again, and keep them (they cannot be made again).</summary>
    public void MarkChanged()
    {
        changed = true;
        Version++;
    }

    /// <summary>Makes released pixels again now (on a worker, ahead of the frame that uploads them).</summary>
    public void EnsurePixels() => _ = Pixels;

    /// <summary>Lets go of the pixels when they can be made again; false (and nothing done) otherwise.</summary>
    public bool ReleasePixels()
    {
        if (!HoldsReleasablePixels)
        {
            return false;
        }

        lock (gate)
        {
            Volatile.Write(ref pixels, null);
        }

        return true;
    }

    /// <summary>
    /// Colours every fully transparent pixel that touches a visible one like its neighbours (alpha
    /// stays 0), in place; done on a worker it spares the frame that uploads the texture a copy.
    /// Pixels made again later are bled the same way.
    /// </summary>
    public void BleedEdges()
    {
        lock (gate)
        {
            if (!EdgesBled)
            {
                AlphaBleed.ApplyInPlace(Pixels, Width, Height);
                bledVersion = Version;
            }
        }
    }

    public Color GetPixel(int x, int y)
    {
        byte[] p = Pixels;
        int i = ((y * Width) + x) * 4;
        return Color.FromBytes(p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    /// <summary>A one-pixel white texture: untextured quads are drawn with it.</summary>
    public static Texture2D White { get; } = new("white", 1, 1, [255, 255, 255, 255]);

    private byte[] Remade()
    {
        lock (gate)
        {
            if (pixels is { } held)
            {
                return held;
            }

            byte[]? made = null;
            string why = string.Empty;
            try
            {
                made = remake?.Invoke();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
            {
                why = $" ({e.Message})";
            }

            if (made is null || made.Length != ByteCount)
            {
                Log.Error($"Texture '{Name}' could not be made again{why}; it shows clear.");
                made = new byte[ByteCount];
            }
            else
            {
                if (EdgesBled)
                {
                    AlphaBleed.ApplyInPlace(made, Width, Height);
                }

                Log.Info($"Texture '{Name}' made its pixels again.");
            }

            Interlocked.Increment(ref remakes);
            Volatile.Write(ref pixels, made);
            return made;
        }
    }
}
