using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Rimfall.Desktop;

/// <summary>
/// The window library reports only the mouse button's latest state, so a tap that begins and ends within one frame would be
/// lost. On X11, where frames may be drawn slowly in software, presses are counted as they come from the server.
/// </summary>
internal static unsafe class PressCounter
{
    private const int ButtonPress = 4;
    private const byte LeftButton = 1;

    // A native callback has no instance to keep these in; the process has one window.
    private static delegate* unmanaged[Cdecl]<nint, nint, byte*, int> convert;
    private static int presses;

    /// <summary>Call once the window is open. Does nothing on other window systems.</summary>
    public static void Install()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libGL.so.1", out var graphics)
            && NativeLibrary.TryLoad("libX11.so.6", out var windowing)
            && ((delegate* unmanaged[Cdecl]<nint>)NativeLibrary.GetExport(graphics, "glXGetCurrentDisplay"))() is not 0 and var display)
        {
            var hook = (delegate* unmanaged[Cdecl]<nint, int, void*, void*>)NativeLibrary.GetExport(windowing, "XESetWireToEvent");
            delegate* unmanaged[Cdecl]<nint, nint, byte*, int> count = &Count;
            convert = (delegate* unmanaged[Cdecl]<nint, nint, byte*, int>)hook(display, ButtonPress, count);
        }
    }

    /// <summary>Whether the left button went down since the last call.</summary>
    public static bool Take() => Interlocked.Exchange(ref presses, 0) > 0;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Count(nint display, nint converted, byte* wire)
    {
        if (wire[1] == LeftButton)
        {
            Interlocked.Increment(ref presses);
        }

        return convert(display, converted, wire);
    }
}
