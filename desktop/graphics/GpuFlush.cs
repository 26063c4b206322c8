using System.Runtime.InteropServices;
using Raylib_cs;

namespace Rimfall.Desktop;

/// <summary>
/// Hands the drawing given so far to the driver without waiting for it, so that a software rasteriser starts on it at once
/// rather than at the next swap.
/// </summary>
internal static unsafe class GpuFlush
{
    // Raylib keeps the OpenGL functions that it loaded in pointers of its own, and exports them where the system lets it. Where
    // it does not, the driver starts when the frame is shown, as it would without this.
    private static readonly delegate* unmanaged<void>* Function =
        NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var raylib)
        && NativeLibrary.TryGetExport(raylib, "glad_glFlush", out var address)
            ? (delegate* unmanaged<void>*)address
            : null;

    public static void Run()
    {
        if (Function != null && *Function != null)
        {
            (*Function)();
        }
    }
}
