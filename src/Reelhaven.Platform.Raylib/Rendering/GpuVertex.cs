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
}
