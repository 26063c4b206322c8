using System.ComponentModel;
using System.Diagnostics;
using Raylib_cs;

namespace Rimfall.Desktop;

/// <summary>The system's clipboard, and its browser and mail program.</summary>
internal sealed class DesktopShell : IDesktopShell
{
    public string Clipboard
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }

    public void Open(Uri address)
    {
        // The address is one argument of the opener; no command interpreter ever reads it.
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo("rundll32", ["url.dll,FileProtocolHandler", address.AbsoluteUri])
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [address.AbsoluteUri]);
        try
        {
            Process.Start(start)?.Dispose();
        }
        catch (Win32Exception error)
        {
            HostLog.Warning($"No program opens {address.Scheme} addresses: {error.Message}");
        }
    }
}
