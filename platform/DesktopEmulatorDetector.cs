using Tarvex.Config;

namespace Rimfall.Platform;

/// <summary>A desktop is never a phone emulator.</summary>
internal sealed class DesktopEmulatorDetector : IEmulatorDetector
{
    public bool IsDetected() => false;

    public string GetDetailReason() => "Not an emulator";

    public HardwareProps GetHardwareProps() => HardwareProps.Empty with { Device = Device.Model };
}
