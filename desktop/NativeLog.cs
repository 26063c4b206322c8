using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Rimfall.Desktop;

/// <summary>
/// Keeps the window library's chatter off the console. The library carries on after failing to open a window, and then
/// crashes, so its warning is the last moment at which the process can end with an explanation.
/// </summary>
internal static unsafe class NativeLog
{
    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Receive);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Receive(int level, sbyte* format, sbyte* arguments)
    {
        var text = new string(format);
        if (text.Contains("Failed to initialize GLFW"))
        {
            Fail("There is no display to open a window on.");
        }
        else if (text.Contains("Failed to initialize Window") || text.Contains("Cannot load OpenGL"))
        {
            Fail("A window with OpenGL 3.3 could not be opened. Check the graphics driver.");
        }
    }

    private static void Fail(string reason)
    {
        Console.Error.WriteLine(reason);
        Environment.Exit(1);
    }
}
