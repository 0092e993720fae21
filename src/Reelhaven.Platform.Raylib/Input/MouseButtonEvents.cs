using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Reelhaven.Platform.Raylib;

/// <summary>
/// Every edge of the left mouse button, in order, as the windowing layer reports it. raylib
/// only keeps the button's state at the end of each event poll, so a press and release that
/// arrive in the same frame (a touchpad tap, a fast click, a synthetic click) would cancel
/// out. GLFW, which raylib is built on, calls a button callback for each edge; we put ours
/// in front of raylib's and pass every call on. GLFW's setter is not exported by the raylib
/// library, so it is found through the library's own symbol table; when that fails the
/// backend reads the button once a frame as before (and says so once in the log).
/// </summary>
internal static unsafe class MouseButtonEvents
{
    private const int LeftButton = 0;
    private const int Press = 1;

    private static readonly Queue<bool> Edges = new();
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> previous;

    /// <summary>The callback is in place: <see cref="TryDequeue"/> sees every edge.</summary>
    public static bool Installed { get; private set; }

    /// <summary>Installs the callback on the open window; safe to call more than once.</summary>
    public static void Install()
    {
        if (Installed)
        {
            return;
        }

        try
        {
            nint setter = FindGlfwSetter();
            if (setter == 0)
            {
                Log.Warning("Mouse: button callback not found in the raylib library; a press shorter than a frame may be lost.");
                return;
            }

            nint window = (nint)Raylib_cs.Raylib.GetWindowHandle();
            var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)setter;
            previous = set(window, &OnButton);
            Installed = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Log.Warning($"Mouse: button callback not installed ({e.Message}); a press shorter than a frame may be lost.");
        }
    }

    /// <summary>The next left-button edge since the last call: true for a press, false for a release.</summary>
    public static bool TryDequeue(out bool pressed) => Edges.TryDequeue(out pressed);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton)
        {
            Edges.Enqueue(action == Press);
        }

        if (previous != null)
        {
            previous(window, button, action, mods);
        }
    }

    private static nint FindGlfwSetter()
    {
        string? path = LoadedLibraryPath("libraylib");
        if (path == null || !NativeLibrary.TryLoad(path, out nint handle))
        {
            return 0;
        }

        if (!NativeLibrary.TryGetExport(handle, "InitWindow", out nint initWindow))
        {
            return 0;
        }

        Dictionary<string, ulong> symbols = ElfSymbols.Read(path, "InitWindow", "glfwSetMouseButtonCallback");
        if (!symbols.TryGetValue("InitWindow", out ulong initOffset) || !symbols.TryGetValue("glfwSetMouseButtonCallback", out ulong setterOffset))
        {
            return 0;
        }

        return (nint)((ulong)initWindow - initOffset + setterOffset);
    }

    private static string? LoadedLibraryPath(string name)
    {
        const string maps = "/proc/self/maps";
        if (!File.Exists(maps))
        {
            return null;
        }

        foreach (string line in File.ReadLines(maps))
        {
            int slash = line.IndexOf('/', StringComparison.Ordinal);
            if (slash >= 0 && line.AsSpan(slash).Contains(name, StringComparison.Ordinal))
            {
                return line[slash..].Trim();
            }
        }

        return null;
    }
}
