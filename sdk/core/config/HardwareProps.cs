namespace Tarvex.Config;

/// <summary>The properties that an emulator detector judges a device by.</summary>
public readonly record struct HardwareProps(
    string Product, string Manufacturer, string Bootloader, string Device, string Hardware, string Abi)
{
    public static HardwareProps Empty => new("", "", "", "", "", "");
}
