namespace VibrationUtility;

/// <summary>A platform's way of playing haptic patterns.</summary>
public abstract class VibrationInstance
{
    public abstract void Vibrate(VibrationType type, float intensity);

    public abstract void VibrateCustom(long[]? timings, int[]? amplitudes);

    public abstract bool IsVibrationAvailable();
}
