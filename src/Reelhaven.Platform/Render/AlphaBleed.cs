using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Reelhaven.Platform;

/// <summary>
/// Gives every fully transparent pixel that touches a visible one the alpha-weighted mean
/// colour of its visible neighbours (alpha stays 0). Pictures are drawn with bilinear
/// filtering and straight alpha, which blends a sprite's edge with the colour stored in the
/// transparent pixels next to it; left black, that draws a dark rim around every sprite.
/// </summary>
/// <remarks>
/// An atlas is mostly empty space or solid sprite, so the work is kept to the rim: a one-byte-a-pixel mask of visible
/// pixels is widened by one pixel each way with vector ORs, and only the transparent pixels
/// inside the widened mask are averaged. The methods are compiled fully optimised at once
/// because each runs a few times per atlas, too few for tiered compilation to catch up.
/// </remarks>
internal static class AlphaBleed
{
    /// <summary>The bled copy, or <paramref name="rgba"/> itself when nothing needs changing.</summary>
    public static byte[] Apply(byte[] rgba, int width, int height)
    {
        if (!NeedsBleed(rgba))
        {
            return rgba;
        }

        byte[] result = (byte[])rgba.Clone();
        Bleed(result, width, height);
        return result;
    }

    /// <summary>Bleeds <paramref name="rgba"/> itself; false when nothing needed changing.</summary>
    public static bool ApplyInPlace(byte[] rgba, int width, int height)
    {
        if (!NeedsBleed(rgba))
        {
            return false;
        }

        Bleed(rgba, width, height);
        return true;
    }

    /// <summary>
    /// Works in place: a pixel it changes keeps alpha 0, so it adds nothing to a neighbour's
    /// alpha-weighted mean, and the result is the same as reading from an untouched copy.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Bleed(byte[] rgba, int width, int height)
    {
        byte[] visible = VisibleMask(rgba, width * height);

        // The rows above, at and below a row ORed together, with a zero column either side so
        // that the sideways widening can read one column out of range without a check.
        byte[] band = new byte[width + 2 + Vector<byte>.Count];
        for (int y = 0; y < height; y++)
        {
            if (!BandAround(visible, width, height, y, band))
            {
                continue;
            }

            ReadOnlySpan<byte> row = visible.AsSpan(y * width, width);
            int x = 0;
            if (Vector.IsHardwareAccelerated)
            {
                for (; x <= width - Vector<byte>.Count; x += Vector<byte>.Count)
                {
                    Vector<byte> near = new Vector<byte>(band.AsSpan(x)) | new Vector<byte>(band.AsSpan(x + 1)) | new Vector<byte>(band.AsSpan(x + 2));
                    if (Vector.AndNot(near, new Vector<byte>(row[x..])) == Vector<byte>.Zero)
                    {
                        continue;
                    }

                    for (int lane = x; lane < x + Vector<byte>.Count; lane++)
                    {
                        BleedIfRim(rgba, band, row, width, height, lane, y);
                    }
                }
            }

            for (; x < width; x++)
            {
                BleedIfRim(rgba, band, row, width, height, x, y);
            }
        }
    }

    /// <summary>One byte a pixel: 1 where alpha is above zero.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static byte[] VisibleMask(byte[] rgba, int pixels)
    {
        ReadOnlySpan<uint> packed = MemoryMarshal.Cast<byte, uint>(rgba.AsSpan(0, pixels * 4));
        byte[] visible = new byte[pixels];
        for (int i = 0; i < packed.Length; i++)
        {
            // Little-endian RGBA8: alpha is the top byte.
            visible[i] = packed[i] >= 0x0100_0000u ? (byte)1 : (byte)0;
        }

        return visible;
    }

    /// <summary>
    /// Fills band[1..width] with the OR of row <paramref name="y"/>'s mask and its neighbours
    /// above and below; false when none of the three rows shows anything.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool BandAround(byte[] visible, int width, int height, int y, byte[] band)
    {
        ReadOnlySpan<byte> middle = visible.AsSpan(y * width, width);
        ReadOnlySpan<byte> above = y > 0 ? visible.AsSpan((y - 1) * width, width) : middle;
        ReadOnlySpan<byte> below = y < height - 1 ? visible.AsSpan((y + 1) * width, width) : middle;
        Span<byte> column = band.AsSpan(1, width);

        int x = 0;
        Vector<byte> any = Vector<byte>.Zero;
        if (Vector.IsHardwareAccelerated)
        {
            for (; x <= width - Vector<byte>.Count; x += Vector<byte>.Count)
            {
                Vector<byte> v = new Vector<byte>(above[x..]) | new Vector<byte>(middle[x..]) | new Vector<byte>(below[x..]);
                v.CopyTo(column[x..]);
                any |= v;
            }
        }

        bool anyTail = false;
        for (; x < width; x++)
        {
            column[x] = (byte)(above[x] | middle[x] | below[x]);
            anyTail |= column[x] != 0;
        }

        return anyTail || any != Vector<byte>.Zero;
    }

    /// <summary>Averages pixel (x, y) when it is transparent and something visible touches it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void BleedIfRim(byte[] rgba, byte[] band, ReadOnlySpan<byte> row, int width, int height, int x, int y)
    {
        if (row[x] == 0 && (band[x] | band[x + 1] | band[x + 2]) != 0)
        {
            BleedPixel(rgba, width, height, x, y);
        }
    }

    private static void BleedPixel(byte[] rgba, int width, int height, int x, int y)
    {
        int r = 0, g = 0, b = 0, weight = 0;
        for (int ny = Math.Max(0, y - 1); ny <= Math.Min(height - 1, y + 1); ny++)
        {
            for (int nx = Math.Max(0, x - 1); nx <= Math.Min(width - 1, x + 1); nx++)
            {
                int n = ((ny * width) + nx) * 4;
                int a = rgba[n + 3];
                r += rgba[n] * a;
                g += rgba[n + 1] * a;
                b += rgba[n + 2] * a;
                weight += a;
            }
        }

        if (weight > 0)
        {
            int i = ((y * width) + x) * 4;
            rgba[i] = (byte)(r / weight);
            rgba[i + 1] = (byte)(g / weight);
            rgba[i + 2] = (byte)(b / weight);
        }
    }

    /// <summary>Only a picture with both transparent and visible pixels can show a rim.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool NeedsBleed(byte[] rgba)
    {
        bool anyTransparent = false, anyVisible = false;
        for (int i = 3; i < rgba.Length; i += 4)
        {
            if (rgba[i] == 0)
            {
                anyTransparent = true;
            }
            else
            {
                anyVisible = true;
            }

            if (anyTransparent && anyVisible)
            {
                return true;
            }
        }

        return false;
    }
}
