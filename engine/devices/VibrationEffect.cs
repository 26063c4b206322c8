namespace Engine.Devices;

/// <summary>
/// Spans in milliseconds with a strength for each (none: off and on by turns), repeated from an index unless that
/// is -1.
/// </summary>
public readonly record struct VibrationEffect(long[] Timings, int[] Amplitudes, int RepeatFrom = -1)
{
    public const int DefaultAmplitude = -1;
    public const long DefaultMilliseconds = 500;

    public static VibrationEffect OneShot(long milliseconds, int amplitude = DefaultAmplitude) => new([milliseconds], [amplitude]);
}
