using System.Collections;
using Reelhaven.Platform;
using SkiaSharp;

namespace Reelhaven.Core;

public static partial class Tools
{
    /// <summary>Routine: puts the picture at <paramref name="url"/> on a sprite renderer.</summary>
    public static IEnumerator LoadImage(string url, SpriteRenderer render) => LoadImage(url, sprite => render.Sprite = sprite);

    /// <summary>Routine: puts the picture at <paramref name="url"/> on an interface image.</summary>
    public static IEnumerator LoadImage(string url, Image image) => LoadImage(url, sprite => image.Sprite = sprite);

    /// <summary>
    /// Routine: fetches a picture, makes a sprite of the whole of it (pivot in the centre) and hands
    /// it to <paramref name="apply"/>. A failed fetch or a file that is not a picture is logged and
    /// leaves the target as it was.
    /// </summary>
    public static IEnumerator LoadImage(string url, Action<Sprite> apply)
    {
        WebRequest request = WebRequest.Get(url);
        yield return Wait.Until(() => request.IsDone);
        if (request.Error != null)
        {
            Log.Error("Tools: cannot fetch the picture " + url + ": " + request.Error);
            yield break;
        }

        Texture2D? texture = DecodePicture(url, request.Bytes);
        if (texture == null)
        {
            Log.Error("Tools: " + url + " is not a picture");
            yield break;
        }

        apply(Sprite.Whole(texture));
    }

    /// <summary>A PNG, JPEG or other picture file as straight-alpha RGBA pixels; null when it is not one.</summary>
    internal static Texture2D? DecodePicture(string name, byte[] file)
    {
        if (file.Length == 0)
        {
            return null;
        }

        SKImageInfo bounds = SKBitmap.DecodeBounds(file);
        if (bounds.Width <= 0 || bounds.Height <= 0)
        {
            return null;
        }

        var info = new SKImageInfo(bounds.Width, bounds.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using SKBitmap? bitmap = SKBitmap.Decode(file, info);
        if (bitmap == null)
        {
            return null;
        }

        int rowBytes = info.Width * 4;
        byte[] rgba = new byte[rowBytes * info.Height];
        ReadOnlySpan<byte> pixels = bitmap.GetPixelSpan();
        for (int y = 0; y < info.Height; y++)
        {
            pixels.Slice(y * bitmap.RowBytes, rowBytes).CopyTo(rgba.AsSpan(y * rowBytes, rowBytes));
        }

        return new Texture2D(name, info.Width, info.Height, rgba);
    }
}
