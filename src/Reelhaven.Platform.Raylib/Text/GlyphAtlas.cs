using System.Runtime.InteropServices;
using Raylib_cs;
using RaylibImage = Raylib_cs.Image;

namespace Reelhaven.Platform.Raylib;

/// <summary>
/// Shared texture pages the font's sizes are packed into, so that text of different sizes
/// draws from one texture and a screen of mixed labels costs one draw call instead of one per
/// change of size. Glyphs are placed on shelves, tallest first, each with transparent padding
/// so bilinear sampling at its edge never reads a neighbour. A size that does not fit on the
/// current page opens a new one; a size too big for an empty page is not packed (the caller
/// gives it a texture of its own). Pages are white with the glyph's coverage as alpha.
/// </summary>
internal sealed unsafe class GlyphAtlas : IDisposable
{
    public const int PageSize = 2048;

    private readonly List<Page> pages = [];

    public int PageCount => pages.Count;

    /// <summary>
    /// Packs one rasterisation (raylib's grayscale glyph images and offsets) and returns its
    /// glyph boxes, or null when it would not fit even on an empty page.
    /// </summary>
    public GlyphBox[]? Add(GlyphInfo* glyphs, int count, int padding, out uint textureId)
    {
        textureId = 0;
        for (int i = 0; i < count; i++)
        {
            if (glyphs[i].Image.Data != null && glyphs[i].Image.Format != PixelFormat.UncompressedGrayscale)
            {
                return null; // not what raylib's TrueType loader gives; let the caller load it its own way
            }
        }

        var order = new int[count];
        for (int i = 0; i < count; i++)
        {
            order[i] = i;
        }

        Array.Sort(order, (a, b) => glyphs[b].Image.Height.CompareTo(glyphs[a].Image.Height));
        var places = new (int X, int Y)[count];
        Page? page = pages.Count > 0 ? pages[^1] : null;
        if (page == null || !page.TryPlace(glyphs, order, padding, places))
        {
            var fresh = new Page();
            if (!fresh.TryPlace(glyphs, order, padding, places))
            {
                return null;
            }

            fresh.Create();
            pages.Add(fresh);
            page = fresh;
        }

        textureId = page.TextureId;
        return page.Write(glyphs, count, padding, places);
    }

    public void Dispose()
    {
        foreach (Page page in pages)
        {
            page.Dispose();
        }

        pages.Clear();
    }

    private sealed class Page : IDisposable
    {
        // The page's pixels live only on the GPU: what a call adds is uploaded from a buffer the
        // size of its glyphs, so nothing the size of the page (8 MB) is kept here.
        private byte[] cell = [];
        private int cursorX;
        private int shelfY;
        private int shelfHeight;
        private uint textureId;

        public uint TextureId => textureId;

        public void Create()
        {
            // Every pixel white, coverage zero: sampling across a glyph's edge then fades its
            // alpha only, never its colour towards black. Two bytes a pixel (grey, alpha).
            const int bytes = PageSize * PageSize * 2;
            byte* blank = (byte*)NativeMemory.Alloc(bytes);
            try
            {
                new Span<ushort>(blank, PageSize * PageSize).Fill(BitConverter.IsLittleEndian ? (ushort)0x00FF : (ushort)0xFF00);
                textureId = Rlgl.LoadTexture(blank, PageSize, PageSize, PixelFormat.UncompressedGrayAlpha, 1);
            }
            finally
            {
                NativeMemory.Free(blank);
            }

            Rlgl.TextureParameters(textureId, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
            Rlgl.TextureParameters(textureId, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
            Rlgl.TextureParameters(textureId, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
            Rlgl.TextureParameters(textureId, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        }

        /// <summary>Finds a cell for every glyph; commits the shelf position only when all fit.</summary>
        public bool TryPlace(GlyphInfo* glyphs, int[] order, int padding, (int X, int Y)[] places)
        {
            int x = cursorX, y = shelfY, h = shelfHeight;
            foreach (int i in order)
            {
                int w = glyphs[i].Image.Width + (2 * padding), gh = glyphs[i].Image.Height + (2 * padding);
                if (w > PageSize)
                {
                    return false;
                }

                if (x + w > PageSize)
                {
                    y += h;
                    x = 0;
                    h = 0;
                }

                if (y + gh > PageSize)
                {
                    return false;
                }

                places[i] = (x, y);
                x += w;
                h = Math.Max(h, gh);
            }

            cursorX = x;
            shelfY = y;
            shelfHeight = h;
            return true;
        }

        /// <summary>
        /// Uploads the glyphs and describes each one. The glyphs of one call that share a shelf sit
        /// side by side and nothing else uses the rectangle they span, so each shelf's run goes up
        /// in one upload (a software GL waits for its drawing to finish at every upload).
        /// </summary>
        public GlyphBox[] Write(GlyphInfo* glyphs, int count, int padding, (int X, int Y)[] places)
        {
            var boxes = new GlyphBox[count];
            const float inv = 1f / PageSize;
            for (int i = 0; i < count; i++)
            {
                RaylibImage image = glyphs[i].Image;
                int w = image.Width + (2 * padding), h = image.Height + (2 * padding);
                (int cx, int cy) = places[i];
                boxes[i] = new GlyphBox(
                    w, h, glyphs[i].OffsetX - padding, glyphs[i].OffsetY - padding,
                    cx * inv, cy * inv, (cx + w) * inv, (cy + h) * inv);
            }

            var shelves = new SortedSet<int>();
            for (int i = 0; i < count; i++)
            {
                shelves.Add(places[i].Y);
            }

            foreach (int shelf in shelves)
            {
                UploadShelf(glyphs, count, padding, places, shelf);
            }

            return boxes;
        }

        public void Dispose()
        {
            if (textureId != 0)
            {
                Rlgl.UnloadTexture(textureId);
                textureId = 0;
            }
        }

        private void UploadShelf(GlyphInfo* glyphs, int count, int padding, (int X, int Y)[] places, int shelf)
        {
            int left = PageSize, right = 0, height = 0;
            for (int i = 0; i < count; i++)
            {
                if (places[i].Y == shelf)
                {
                    left = Math.Min(left, places[i].X);
                    right = Math.Max(right, places[i].X + glyphs[i].Image.Width + (2 * padding));
                    height = Math.Max(height, glyphs[i].Image.Height + (2 * padding));
                }
            }

            int w = right - left;
            int bytes = w * height * 2;
            if (w <= 0 || height <= 0)
            {
                return;
            }

            if (cell.Length < bytes)
            {
                cell = new byte[bytes];
            }

            Span<byte> run = cell.AsSpan(0, bytes);
            MemoryMarshal.Cast<byte, ushort>(run).Fill(BitConverter.IsLittleEndian ? (ushort)0x00FF : (ushort)0xFF00);
            for (int i = 0; i < count; i++)
            {
                RaylibImage image = glyphs[i].Image;
                if (places[i].Y != shelf || image.Data == null)
                {
                    continue;
                }

                byte* src = (byte*)image.Data;
                int x0 = places[i].X - left + padding;
                for (int row = 0; row < image.Height; row++)
                {
                    int d = ((((row + padding) * w) + x0) * 2) + 1;
                    for (int col = 0; col < image.Width; col++)
                    {
                        run[d] = src[(row * image.Width) + col];
                        d += 2;
                    }
                }
            }

            fixed (byte* p = run)
            {
                Rlgl.UpdateTexture(textureId, left, shelf, w, height, PixelFormat.UncompressedGrayAlpha, p);
            }
        }
    }
}
