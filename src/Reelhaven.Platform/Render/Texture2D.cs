namespace Reelhaven.Platform;

/// <summary>
/// A picture in memory: RGBA8 pixels, row 0 at the top. The drawing backend uploads it to the
/// GPU on first use (and again after <see cref="MarkChanged"/>); headless runs never do.
/// </summary>
public sealed class Texture2D
{
    private static int nextId;
    private int bledVersion = -1;

    public Texture2D(string name, int width, int height, byte[] rgba)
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
        Pixels = rgba;
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>Unique per process; the backend keys its GPU copies by it.</summary>
    public int Id { get; }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA8, straight alpha, rows top to bottom.</summary>
    public byte[] Pixels { get; }

    /// <summary>Bumped by <see cref="MarkChanged"/> so the backend knows to upload again.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    /// <summary>
    /// True while the pixels hold <see cref="BleedEdges"/>' work for the current version, so the
    /// backend can upload them as they are.
    /// </summary>
    public bool EdgesBled => bledVersion == Version;

    /// <summary>
    /// Gives the transparent pixels at every sprite's rim the colour of their visible neighbours
    /// (alpha stays 0), which the backend otherwise does on the frame that first draws the
    /// picture. Call it where the picture is made, on a worker, before anyone draws it; it
    /// changes nothing a straight-alpha drawing shows.
    /// </summary>
    public void BleedEdges()
    {
        AlphaBleed.ApplyInPlace(Pixels, Width, Height);
        bledVersion = Version;
    }

    public Color GetPixel(int x, int y)
    {
        int i = ((y * Width) + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>A one-pixel white texture: untextured quads are drawn with it.</summary>
    public static Texture2D White { get; } = new("white", 1, 1, [255, 255, 255, 255]);
}
