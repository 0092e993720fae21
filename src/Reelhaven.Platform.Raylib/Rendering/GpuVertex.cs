using System.Runtime.InteropServices;

namespace Reelhaven.Platform.Raylib;

/// <summary>
/// One vertex as the GPU reads it, interleaved: window-pixel position, texture coordinate and
/// colour as four bytes (red first in memory), 20 bytes in all.
/// </summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
internal struct GpuVertex
{
    public const int Size = 20;
    public const int UvOffset = 8;
    public const int ColorOffset = 16;

    public float X;
    public float Y;
    public float U;
    public float V;
    public uint Rgba;

    public GpuVertex(float x, float y, float u, float v, uint rgba)
    {
        X = x;
        Y = y;
        U = u;
        V = v;
        Rgba = rgba;
    }

    public static uint Pack(byte r, byte g, byte b, byte a) => r | ((uint)g << 8) | ((uint)b << 16) | ((uint)a << 24);

    /// <summary>Scales the red, green and blue of every vertex by <paramref name="keep"/> (0..1), alpha untouched.</summary>
    public static void Darken(Span<GpuVertex> vertices, float keep)
    {
        uint k = (uint)((Math.Clamp(keep, 0f, 1f) * 65536f) + 0.5f);
        for (int i = 0; i < vertices.Length; i++)
        {
            uint c = vertices[i].Rgba;
            uint r = (((c & 0xFF) * k) + 32768) >> 16, g = ((((c >> 8) & 0xFF) * k) + 32768) >> 16, b = ((((c >> 16) & 0xFF) * k) + 32768) >> 16;
            vertices[i].Rgba = (c & 0xFF000000u) | (b << 16) | (g << 8) | r;
        }
    }
}
