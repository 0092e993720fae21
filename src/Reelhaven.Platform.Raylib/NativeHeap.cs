using System.Runtime.InteropServices;

namespace Reelhaven.Platform.Raylib;

/// <summary>
/// Keeps the C heap from holding on to freed texture memory. The software GL keeps its copy of
/// every texture in blocks from malloc; glibc maps big blocks of their own and unmaps them when
/// freed, but after the first such free it raises that size limit to the freed block's size, so
/// later atlases come from the shared heap, and an atlas freed there (a finished scene's) stays
/// part of the process. A fixed limit keeps every big block mapped on its own, and a trim after
/// textures are freed hands back what the heap still holds. Elsewhere than glibc this does nothing.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>Blocks from this size up are mapped on their own (textures, not the small allocations of a frame).</summary>
    public const int OwnMappingFrom = 1 << 20;

    private const int MmapThreshold = -3; // M_MMAP_THRESHOLD
    private static bool available = OperatingSystem.IsLinux();

    public static void Tune()
    {
        Call(() => SetOption(MmapThreshold, OwnMappingFrom));
    }

    /// <summary>Returns the heap's free pages to the system (after textures are freed).</summary>
    public static void Trim()
    {
        Call(() => TrimHeap(0));
    }

    private static void Call(Func<int> libcCall)
    {
        if (!available)
        {
            return;
        }

        try
        {
            libcCall();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            available = false; // not glibc: its heap is its own business
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int TrimHeap(nuint pad);
}
