/*
 * Composes a still picture of a machine screen on an off-screen Skia surface and saves it as a
 * PNG. WriteMachine lays everything out in 1920x1080 coordinates and lets the canvas scale shrink
 * it. Its local Draw fetches each sprite through the library, which may build the sprite's group
 * first, and turns the atlas into an SKImage with ToImage once per texture. Later calls paint over
 * earlier ones, so the order of the Draw calls is the stacking order.
 */
using System.Runtime.InteropServices;
using Reelhaven.Platform;
using SkiaSharp;

namespace Reelhaven.Art;

/// <summary>
/// A developer's mock-up of a machine screen from the library's sprites (background, frame,
/// reels with symbols, title, jackpot plaques, spin and bet buttons), written as PNG. It shows
/// how the pieces sit together, which single-sprite sheets cannot.
/// </summary>
internal static class ArtPreview
{
    public static void WriteMachine(ArtLibrary lib, MachineTheme theme, string path, float scale = 0.5f)
    {
        // Truncated to whole pixels: the default scale of 0.5 gives 960x540, and a 190-unit reel
        // cell covers 95 pixels.
        int w = (int)(1920 * scale), h = (int)(1080 * scale);
        using SKSurface surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        SKCanvas c = surface.Canvas;
        c.Scale(scale);
        // Keyed by texture id because sprites of one group share an atlas: the symbols of all
        // fifteen cells need just one pixel copy. The finally block owns the disposal, also when a
        // draw throws.
        var images = new Dictionary<int, SKImage>();
        try
        {
            void Draw(string name, SKRect dest, bool sliced = false)
            {
                Sprite s = lib.GetSprite(name);
                if (!images.TryGetValue(s.Texture.Id, out SKImage? img))
                {
                    img = ToImage(s.Texture);
                    images[s.Texture.Id] = img;
                }

                var src = new SKRect(s.Region.X, s.Region.Y, s.Region.XMax, s.Region.YMax);
                if (sliced && !s.Border.IsZero)
                {
                    // Draw the nine pieces by hand: corners kept, edges and centre stretched.
                    float[] sx = [src.Left, src.Left + s.Border.Left, src.Right - s.Border.Right, src.Right];
                    float[] sy = [src.Top, src.Top + s.Border.Top, src.Bottom - s.Border.Bottom, src.Bottom];
                    // Borders keep their source size in layout units, so only the middle column
                    // and row stretch. The target has to be at least as wide and high as its two
                    // opposite borders together, or these edges would run backwards.
                    float[] dx = [dest.Left, dest.Left + s.Border.Left, dest.Right - s.Border.Right, dest.Right];
                    float[] dy = [dest.Top, dest.Top + s.Border.Top, dest.Bottom - s.Border.Bottom, dest.Bottom];
                    for (int j = 0; j < 3; j++)
                    {
                        for (int i = 0; i < 3; i++)
                        {
                            c.DrawImage(img, new SKRect(sx[i], sy[j], sx[i + 1], sy[j + 1]), new SKRect(dx[i], dy[j], dx[i + 1], dy[j + 1]), new SKSamplingOptions(SKFilterMode.Linear));
                        }
                    }

                    return;
                }

                c.DrawImage(img, src, dest, new SKSamplingOptions(SKFilterMode.Linear));
            }

            Draw("Backgrounds/" + theme.Key, new SKRect(0, 0, 1920, 1080));
            const int reels = 5, rows = 3, cell = 190;
            // Centres the reels: (1920 - 5 * 190) / 2 puts the left edge at 485 and the right edge
            // at 1435.
            float gx = (1920 - (reels * cell)) / 2f, gy = 250;
            Draw("UI/TopBar", new SKRect(0, 0, 1920, 110), true);
            Draw("Frames/" + theme.Key + "/Title", new SKRect(600, 100, 1320, 230));
            // Filled reel by reel, top to bottom, by index r * rows + row: the second reel shows
            // entries 3 to 5, Two, Ten and Three. Changing reels or rows needs a list of matching
            // length.
            string[] kinds = ["Wild", "One", "Seven", "Two", "Ten", "Three", "Bonus", "Four", "Nine", "Five", "Six", "FreeSpin", "Eight", "Jackpot", "One"];
            for (int r = 0; r < reels; r++)
            {
                Draw("Frames/" + theme.Key + "/Reel", new SKRect(gx + (r * cell), gy, gx + ((r + 1) * cell), gy + (rows * cell)), true);
                for (int row = 0; row < rows; row++)
                {
                    Draw(SymbolKinds.SpriteName(theme.Key, kinds[(r * rows) + row]), new SKRect(gx + (r * cell) + 5, gy + (row * cell) + 5, gx + ((r + 1) * cell) - 5, gy + ((row + 1) * cell) - 5));
                }

                if (r > 0)
                {
                    // Straddles the boundary between two reels, 8 units to each side; skipping the
                    // first reel leaves four dividers for five reels.
                    Draw("Frames/" + theme.Key + "/Divider", new SKRect(gx + (r * cell) - 8, gy, gx + (r * cell) + 8, gy + (rows * cell)), true);
                }
            }

            // Drawn after reels and symbols so that its rim, reaching 60 units beyond the grid,
            // lies over their edges.
            Draw("Frames/" + theme.Key, new SKRect(gx - 60, gy - 60, gx + (reels * cell) + 60, gy + (rows * cell) + 60), true);
            Draw("UI/Jackpot/Minor", new SKRect(60, 300, 420, 437));
            Draw("UI/Jackpot/Major", new SKRect(60, 460, 420, 597));
            Draw("UI/Jackpot/Super", new SKRect(60, 620, 420, 757));
            Draw("UI/BottomBar", new SKRect(0, 930, 1920, 1080), true);
            Draw("UI/SpinButton/Normal", new SKRect(1580, 800, 1840, 1060));
            Draw("UI/Bet/Minus", new SKRect(700, 965, 790, 1055));
            Draw("UI/Panel/Inner", new SKRect(800, 970, 1120, 1050), true);
            Draw("UI/Bet/Plus", new SKRect(1130, 965, 1220, 1055));
            Draw("UI/Bet/Max", new SKRect(1260, 965, 1480, 1058));
            Draw("UI/Coin", new SKRect(30, 15, 110, 95));
            Draw("UI/ExpBar/Frame", new SKRect(1300, 35, 1700, 83), true);
            Draw("UI/ExpBar/Fill", new SKRect(1308, 43, 1540, 75), true);
            Draw("UI/LevelBadge", new SKRect(1240, 10, 1330, 100));
            Draw("UI/Icon/Menu", new SKRect(1800, 15, 1880, 95));
        }
        finally
        {
            foreach (SKImage img in images.Values)
            {
                img.Dispose();
            }
        }

        using SKImage shot = surface.Snapshot();
        using SKData png = shot.Encode(SKEncodedImageFormat.Png, 100);
        // The full path is taken first because a bare file name has an empty directory part, which
        // CreateDirectory rejects.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.ToArray());
    }

    private static SKImage ToImage(Texture2D t)
    {
        // Atlas pixels carry straight alpha, so the image must be declared Unpremul for Skia to
        // blend soft edges correctly on the premultiplied surface.
        var info = new SKImageInfo(t.Width, t.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        GCHandle pin = GCHandle.Alloc(t.Pixels, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, pin.AddrOfPinnedObject(), t.Width * 4);
            // Copies the pixels, so the image stays valid after the array is unpinned.
            return SKImage.FromPixelCopy(pixmap);
        }
        finally
        {
            pin.Free();
        }
    }
}
