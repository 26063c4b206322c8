namespace Tarvex.Config;

/// <summary>A platform's means of telling an emulator from a device.</summary>
public interface IEmulatorDetector
{
    bool IsDetected();

    string GetDetailReason();

    HardwareProps GetHardwareProps();
}
