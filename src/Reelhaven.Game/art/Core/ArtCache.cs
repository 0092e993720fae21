using System.Runtime.InteropServices;
using Reelhaven.Platform;
using SkiaSharp;

namespace Reelhaven.Art;

/// <summary>
/// Rendered atlases as PNG files in the data folder's art cache, so that a second start loads
/// pictures instead of drawing them. A file that cannot be read, or that has the wrong size, is
/// logged and the picture is drawn again (and the file rewritten). No folder means no cache.
/// </summary>
internal sealed class ArtCache
{
    private readonly string? folder;

    public ArtCache(string? folder)
    {
        this.folder = string.IsNullOrWhiteSpace(folder) ? null : folder;
    }

    /// <summary>False without a folder: nothing is kept.</summary>
    public bool Keeps => folder is not null;

    public string? PathFor(string key, string fingerprint) =>
        folder is null ? null : Path.Combine(folder, SafeName(key) + "-" + fingerprint + ".png");

    /// <summary>The cached pixels, or null when there is none or it is unusable.</summary>
    public byte[]? TryLoad(string key, string fingerprint, int width, int height)
    {
        string? path = PathFor(key, fingerprint);
        if (path is null || !File.Exists(path))
        {
            return null;
        }

        try
        {
            // Decoded straight from the file: the compressed bytes never sit in memory whole.
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
            using var stream = new SKManagedStream(file);
            using SKCodec? codec = SKCodec.Create(stream);
            if (codec is null)
            {
                Log.Error($"Art cache file '{path}' is damaged; drawing it again.");
                return null;
            }

            if (codec.Info.Width != width || codec.Info.Height != height)
            {
                Log.Error($"Art cache file '{path}' has size {codec.Info.Width}x{codec.Info.Height}, expected {width}x{height}; drawing it again.");
                return null;
            }

            byte[] pixels = new byte[width * height * 4];
            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            GCHandle pin = GCHandle.Alloc(pixels, GCHandleType.Pinned);
            SKCodecResult result;
            try
            {
                result = codec.GetPixels(info, pin.AddrOfPinnedObject());
            }
            finally
            {
                pin.Free();
            }

            if (result != SKCodecResult.Success)
            {
                Log.Error($"Art cache file '{path}' is damaged ({result}); drawing it again.");
                return null;
            }

            return pixels;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Art cache file '{path}' could not be read ({e.Message}); drawing it again.");
            return null;
        }
    }

    public void Store(string key, string fingerprint, int width, int height, byte[] pixels)
    {
        string? path = PathFor(key, fingerprint);
        if (path is null)
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            byte[] png = Encode(width, height, pixels);
            string temp = path + "." + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".tmp";
            File.WriteAllBytes(temp, png);
            File.Move(temp, path, overwrite: true);
            RemoveStale(key, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Error($"Art cache file '{path}' could not be written ({e.Message}); pictures will be drawn again next start.");
        }
    }

    public static byte[] Encode(int width, int height, byte[] pixels)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        GCHandle pin = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, pin.AddrOfPinnedObject(), width * 4);
            var options = new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 3);
            using SKData? data = pixmap.Encode(options);
            return data?.ToArray() ?? throw new InvalidOperationException("PNG encoding failed.");
        }
        finally
        {
            pin.Free();
        }
    }

    private void RemoveStale(string key, string current)
    {
        // Older renders of the same atlas (another fingerprint) are dead weight.
        foreach (string old in Directory.EnumerateFiles(folder!, SafeName(key) + "-*.png"))
        {
            if (!string.Equals(old, current, StringComparison.Ordinal))
            {
                File.Delete(old);
            }
        }
    }

    private static string SafeName(string key)
    {
        char[] chars = key.ToCharArray();
        for (int i = 0; i < chars.Length; i++)
        {
            if (!char.IsLetterOrDigit(chars[i]) && chars[i] != '-' && chars[i] != '_')
            {
                chars[i] = '_';
            }
        }

        return new string(chars);
    }
}
