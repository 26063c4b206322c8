namespace Engine.Devices;

/// <summary>What only a real desktop can do. Without one registered, the clipboard is private and addresses go nowhere.</summary>
public interface IDesktopShell
{
    string Clipboard { get; set; }

    /// <summary>Opens a checked http, https or mailto address.</summary>
    void Open(Uri address);
}
