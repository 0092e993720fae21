/*
 * Copies each cell of a sheet into a texture of its own and wraps it in a sprite. The path
 * overload loads the sheet and returns an empty list if there is none; the texture overload checks
 * the grid, then calls CutFrame per cell.
 */
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Fx;

/// <summary>Cuts a sprite sheet into its frames: column by column, bottom row first.</summary>
public static class TextureTool
{
    public static List<Sprite> CreatAnm(string path, int x, int y)
    {
        Texture2D? texture = Resources.Load<Texture2D>(path);
        return texture == null ? [] : CreatAnm(texture, x, y);
    }

    public static List<Sprite> CreatAnm(Texture2D texture, int x, int y)
    {
        var frames = new List<Sprite>();
        if (x <= 0)
        {
            return frames;
        }

        if (y <= 0)
        {
            Log.Error("TextureTool: sheet " + texture.Name + " cut into " + y + " rows gives no frames");
            return frames;
        }

        // Whole division drops the remainder: a sheet 100 wide in 3 columns gives 33-pixel frames
        // and leaves the rightmost pixel column unused.
        int w = texture.Width / x;
        int h = texture.Height / y;
        if (w <= 0 || h <= 0)
        {
            Log.Error("TextureTool: sheet " + texture.Name + " is too small for " + x + " x " + y + " frames");
            return frames;
        }

        // Frame (i, j) lands at index i * y + j, so with 3 rows, index 3 is the bottom of the
        // second column.
        for (int i = 0; i < x; i++)
        {
            for (int j = 0; j < y; j++)
            {
                frames.Add(CutFrame(texture, i, j, w, h));
            }
        }

        return frames;
    }

    // Frame rows count from the sheet's bottom; textures store their rows from the top.
    private static Sprite CutFrame(Texture2D sheet, int column, int row, int w, int h)
    {
        byte[] pixels = new byte[w * h * 4];
        for (int py = 0; py < h; py++)
        {
            // With Height 8 and h 4, row 0 and py 0 read sheet row 7 into frame row 3, keeping the
            // picture upright.
            int sheetRowTopDown = sheet.Height - 1 - ((row * h) + py);
            int frameRowTopDown = h - 1 - py;
            Array.Copy(sheet.Pixels, ((sheetRowTopDown * sheet.Width) + (column * w)) * 4, pixels, frameRowTopDown * w * 4, w * 4);
        }

        var frame = new Texture2D(sheet.Name + "_" + column + "_" + row, w, h, pixels);
        return new Sprite(frame.Name, frame, new Rect(0, 0, w, h), Vector2.Zero);
    }
}
