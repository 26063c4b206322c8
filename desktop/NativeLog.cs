using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Rimfall.Desktop;

/// <summary>
/// Keeps the native libraries' chatter off the console. The window library carries on after failing to open a window, and
/// then crashes, so its warning is the last moment at which the process can end with an explanation.
/// </summary>
internal static unsafe class NativeLog
{
    // The window system's codes for: no OpenGL, no OpenGL of this version, and no usable pixel format.
    private static readonly string[] GraphicsErrors =
        ["Error: 65542", "Error: 65543", "Error: 65545", "Failed to initialize Window", "Cannot load OpenGL"];

    public static void Install()
    {
        // On a machine without a sound card, the system's sound library complains at length on standard error.
        if (NativeLibrary.TryLoad("libasound.so.2", out var sound)
            && NativeLibrary.TryGetExport(sound, "snd_lib_error_set_handler", out var set))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)set)(&Ignore);
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Receive);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Receive(int level, sbyte* format, sbyte* arguments)
    {
        var text = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (text.Contains("Failed to initialize GLFW"))
        {
            Fail("There is no display to open a window on.");
        }
        else if (GraphicsErrors.Any(text.Contains))
        {
            Fail("A window with OpenGL 3.3 could not be opened. Check the graphics driver.");
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore()
    {
    }

    private static void Fail(string reason)
    {
        StandardError.WriteLine(reason);
        Environment.Exit(1);
    }
}
