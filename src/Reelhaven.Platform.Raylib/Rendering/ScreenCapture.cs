using Raylib_cs;
using RaylibImage = Raylib_cs.Image;

namespace Reelhaven.Platform.Raylib;

// Inside the namespace so that it wins over the engine's own Image widget.
#pragma warning disable IDE0065
using Image = Raylib_cs.Image;
#pragma warning restore IDE0065

/// <summary>Saves what has been drawn this frame as a PNG. Call after drawing and before EndDrawing (the buffer swap).</summary>
internal static unsafe class ScreenCapture
{
    public static bool SavePng(string path)
    {
        string full = Path.GetFullPath(path);
        try
        {
            string? folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Screenshot folder for {full} cannot be made: {e.Message}");
            return false;
        }

        Rlgl.DrawRenderBatchActive();

        // The size this frame was drawn at. Just after a resize the window may already have its
        // new size while the frame was still laid out for the old one; reading the drawn part
        // keeps the picture and its letterbox consistent.
        int width = Raylib_cs.Raylib.GetRenderWidth(), height = Raylib_cs.Raylib.GetRenderHeight();
        var image = new RaylibImage
        {
            Data = Rlgl.ReadScreenPixels(width, height),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        bool ok = false;
        try
        {
            // Encoded in memory, so the file is PNG whatever its name says.
            int size = 0;
            byte* png;
            fixed (byte* type = ".png\0"u8)
            {
                png = Raylib_cs.Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            }

            if (png == null || size <= 0)
            {
                Log.Error($"Screenshot could not be encoded for {full}.");
            }
            else
            {
                try
                {
                    // Written beside and moved into place, so a reader never sees half a picture.
                    string partial = full + ".part";
                    File.WriteAllBytes(partial, new ReadOnlySpan<byte>(png, size));
                    if (!OperatingSystem.IsWindows())
                    {
                        // A picture of the player's game is the player's alone, like the store and the log.
                        File.SetUnixFileMode(partial, UnixFileMode.UserRead | UnixFileMode.UserWrite);
                    }

                    File.Move(partial, full, overwrite: true);
                    ok = true;
                    Log.Info($"Screenshot saved to {full} ({image.Width}x{image.Height}).");
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Log.Error($"Screenshot could not be written to {full}: {e.Message}");
                }
                finally
                {
                    Raylib_cs.Raylib.MemFree(png);
                }
            }
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }

        return ok;
    }
}
