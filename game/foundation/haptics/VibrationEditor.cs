namespace VibrationUtility;

/// <summary>The substitute used outside devices: it can play nothing, and says so.</summary>
public sealed class VibrationEditor : VibrationInstance
{
    public override void Vibrate(VibrationType type, float intensity) => throw new NotSupportedException();

    public override void VibrateCustom(long[]? timings, int[]? amplitudes) => throw new NotSupportedException();

    public override bool IsVibrationAvailable() => false;
}
