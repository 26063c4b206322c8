/*
 * Supplies millisecond values for the long array of VibrationUtil.VibrateCustomized; callers read
 * the time property of an entry.
 */
namespace VibrationUtility;

/// <summary>Named lengths for custom waveforms, in milliseconds.</summary>
public sealed record LengthType(long time)
{
    public const long defaultLength = 30;

    public static readonly LengthType Short = new(10);
    public static readonly LengthType Medium = new(defaultLength);
    public static readonly LengthType Long = new(50);
    public static readonly LengthType VeryLong = new(80);
}
