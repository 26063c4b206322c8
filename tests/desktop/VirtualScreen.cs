using System.Buffers.Binary;
using System.Diagnostics;

namespace Rimfall.Desktop.Tests;

/// <summary>
/// A private X display with a window manager, whose pixels can be read and whose input can be worked. F4 closes a window.
/// </summary>
internal sealed class VirtualScreen : IDisposable
{
    public const int Width = 2560;
    public const int Height = 1440;

    private readonly TemporaryFolder folder = new();
    private readonly Process server;
    private readonly Process windowManager;

    public VirtualScreen(params string[] serverOptions)
    {
        server = Start(
            "Xvfb", ["-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", folder.Path, "-noreset", "-nocursor", .. serverOptions]);
        Display = $":{server.StandardOutput.ReadLine()}";
        var settings = folder.Write("rc.xml", """
            <openbox_config xmlns="http://openbox.org/3.4/rc">
              <theme><keepBorder>no</keepBorder><animateIconify>no</animateIconify></theme>
              <keyboard><keybind key="F4"><action name="Close"/></keybind></keyboard>
              <applications><application class="*"><decor>no</decor></application></applications>
            </openbox_config>
            """);
        windowManager = Start("openbox", "--config-file", settings, "--startup", "echo ready");
        while (windowManager.StandardOutput.ReadLine() is not (null or "ready"))
        {
        }
    }

    public string Display { get; } = "";

    /// <summary>Starts a program on a display, or on none, with its output captured.</summary>
    public static Process StartOn(string display, string program, params string[] arguments) =>
        Process.Start(new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null },
        })!;

    public Process Start(string program, params string[] arguments) => StartOn(Display, program, arguments);

    /// <summary>Runs an xdotool command line and answers what it printed.</summary>
    public string Do(string command)
    {
        using var tool = Start("timeout", ["60", "xdotool", .. command.Split(' ')]);
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        Assert.True(tool.ExitCode == 0, $"xdotool {command}: {tool.StandardError.ReadToEnd()}");
        return output.Trim();
    }

    /// <summary>The colour at a point of the screen, as 0xRRGGBB, read from the server's frame buffer.</summary>
    public int PixelAt(int x, int y) => Pixels(x, y, 1, 1)[0];

    /// <summary>The colours of a rectangle of the screen, row by row.</summary>
    public int[] Pixels(int x, int y, int width, int height)
    {
        using var file = File.OpenHandle(Path.Join(folder.Path, "Xvfb_screen0"), share: FileShare.ReadWrite);
        var row = new byte[4 * width];
        var pixels = new int[width * height];
        for (var line = 0; line < height; line++)
        {
            RandomAccess.Read(file, row, RandomAccess.GetLength(file) - 4L * ((Height - y - line) * Width - x));
            for (var i = 0; i < width; i++)
            {
                pixels[line * width + i] = BinaryPrimitives.ReadInt32LittleEndian(row.AsSpan(4 * i)) & 0xffffff;
            }
        }

        return pixels;
    }

    public void Dispose()
    {
        foreach (var process in new[] { windowManager, server })
        {
            // Asked rather than killed, so that the server removes its socket.
            Process.Start("sh", ["-c", $"kill {process.Id}"]).WaitForExit();
            process.WaitForExit();
            process.Dispose();
        }

        folder.Dispose();
    }
}
