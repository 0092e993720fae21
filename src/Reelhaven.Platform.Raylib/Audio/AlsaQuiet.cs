using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Reelhaven.Platform.Raylib;

/// <summary>
/// Keeps ALSA's own error printing off standard error. On a machine without a sound card it
/// writes some forty lines while raylib looks for a device; the game says it once in its log
/// ("the game runs silent") instead.
/// </summary>
internal static unsafe partial class AlsaQuiet
{
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            SetErrorHandler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA library: nothing will print either.
        }
    }

    // ALSA's handler is variadic (file, line, function, err, fmt, ...); the extra arguments
    // are the caller's to clean up in the C calling convention, so a fixed signature is safe.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    private static partial int SetErrorHandler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);
}
