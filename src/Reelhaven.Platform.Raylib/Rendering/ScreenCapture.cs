using Raylib_cs;

namespace Reelhaven.Platform.Raylib;

using Image = Raylib_cs.Image;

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
        Image image = Raylib_cs.Raylib.LoadImageFromScreen();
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
                    File.WriteAllBytes(full, new ReadOnlySpan<byte>(png, size));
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
