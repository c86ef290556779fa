using System.Runtime.InteropServices;
using Raylib_cs;

namespace Morphbot.Desktop.Render;

/// <summary>
/// Switches the depth test between "nearer or level" (raylib's own) and "strictly nearer". Drawing a set of pieces
/// in reverse order with "strictly nearer" gives every pixel the same winner as drawing it forwards with "nearer or
/// level": the nearest piece, and of pieces level with it the last. raylib does not expose the switch, so it is the
/// GL function raylib's own loader found; where that cannot be reached <see cref="Available"/> is false.
/// </summary>
public static unsafe class DepthTest
{
    const int Less = 0x0201, LessOrEqual = 0x0203;

    // where raylib keeps the function: read at each use, as a new window loads GL afresh (maybe elsewhere)
    static IntPtr* slot;
    static bool looked;

    /// <summary>Whether the switch can be made (asked once the window is open).</summary>
    public static bool Available
    {
        get
        {
            if (!looked) { slot = Find(); looked = true; }
            return slot != null && *slot != IntPtr.Zero;
        }
    }

    static IntPtr* Find()
    {
        try
        {
            if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var lib)) return null;
            // raylib's GL loader keeps each function in an exported pointer, filled when a window opens
            return NativeLibrary.TryGetExport(lib, "glad_glDepthFunc", out var at) ? (IntPtr*)at : null;
        }
        catch (Exception e) when (e is DllNotFoundException or BadImageFormatException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Strictly nearer wins from here on (flushes raylib's batch first).</summary>
    public static void StrictlyNearer() => Set(Less);

    /// <summary>Back to raylib's own test: nearer or level wins.</summary>
    public static void NearerOrLevel() => Set(LessOrEqual);

    static void Set(int func)
    {
        if (!Available) return;
        Rlgl.DrawRenderBatchActive();
        ((delegate* unmanaged<int, void>)*slot)(func);
    }
}
