/*
 * Supplies amplitude numbers for the int array that VibrationUtil.VibrateCustomized takes; callers
 * pass the amplitude property, not the record.
 */
namespace VibrationUtility;

/// <summary>Named strengths for custom waveforms, from 1 to 255.</summary>
public sealed record AmplitudeType(int amplitude)
{
    public const int defaultAmplitude = 100;

    public static readonly AmplitudeType veryWeak = new(10);
    public static readonly AmplitudeType weak = new(20);
    public static readonly AmplitudeType medium = new(defaultAmplitude);
    public static readonly AmplitudeType light = new(80);
    public static readonly AmplitudeType rigid = new(110);
    public static readonly AmplitudeType strong = new(150);
    /// <summary>
    /// Records compare by value, so this equals strong, and a lookup keyed by AmplitudeType cannot
    /// tell them apart.
    /// </summary>
    public static readonly AmplitudeType heavy = new(150);
    public static readonly AmplitudeType veryStrong = new(200);
}
