/*
 * Turns each named pattern into a fixed effect and passes custom waveforms through to the
 * vibrator. The constructor throws when the device lacks support, which VibrationUtil.Init catches
 * to stay without an instance. After construction, unsupported or empty requests only log a
 * warning.
 */
namespace VibrationUtility;

/// <summary>Plays haptic patterns on the host's vibrator. It cannot be constructed on a device without one.</summary>
public sealed class VibrationAndroid : VibrationInstance
{
    private const int FirstLevelWithEffects = 26;
    private const string NotSupported = "Vibration Util - Your device does not support Vibration";

    private readonly Vibrator vibrator = Vibrator.Current;

    public VibrationAndroid()
    {
        HostLog.Info($"Vibration Util : Android Vibrator {vibrator}");
        // The vibrator field is already set here, because field initializers run before the
        // constructor body.
        if (!IsVibrationAvailable())
        {
            throw new NotSupportedException(NotSupported);
        }
    }

    /// <summary>The last intensity asked for. The patterns have fixed amplitudes, so it changes nothing.</summary>
    public float Intensity { get; private set; }

    public override bool IsVibrationAvailable() => vibrator.IsPresent && vibrator.PlatformLevel >= FirstLevelWithEffects;

    public override void Vibrate(VibrationType type, float intensity)
    {
        if (!IsVibrationAvailable())
        {
            HostLog.Warning(NotSupported);
            return;
        }

        Intensity = intensity;
        // In the two-array patterns, durations and amplitudes pair by index, and amplitude 0 is a
        // pause. Nope waits 0 ms, buzzes 10 ms at 200, pauses 80 ms, then buzzes 5 ms at 200: 95
        // ms in all. Default, and any value without a case, gets the one-shot of default length.
        vibrator.Play(type switch
        {
            VibrationType.Peek => VibrationEffect.OneShot(5, 150),
            VibrationType.Pop or VibrationType.Heavy => VibrationEffect.OneShot(10, 150),
            VibrationType.Medium => VibrationEffect.OneShot(10, 100),
            VibrationType.Light => VibrationEffect.OneShot(10, 50),
            VibrationType.Rigid => VibrationEffect.OneShot(5, 100),
            VibrationType.Soft => VibrationEffect.OneShot(15, 50),
            VibrationType.Nope => new([0, 10, 80, 5], [0, 200, 0, 200]),
            VibrationType.Success => new([0, 10, 200, 10], [0, 150, 0, 200]),
            VibrationType.Warning => new([0, 10, 250, 10], [0, 150, 0, 100]),
            VibrationType.Error => new([0, 10, 100, 10, 100, 10, 100, 15], [0, 100, 0, 100, 0, 150, 0, 100]),
            _ => VibrationEffect.OneShot(VibrationEffect.DefaultMilliseconds),
        });
    }

    public override void VibrateCustom(long[]? timings, int[]? amplitudes)
    {
        // Both arrays must have entries; a null or empty one means a warning and no playback.
        if (timings is { Length: > 0 } && amplitudes is { Length: > 0 })
        {
            vibrator.Play(new VibrationEffect(timings, amplitudes));
        }
        else
        {
            HostLog.Warning("Vibration Util : Check your customized input!");
        }
    }

    /// <summary>
    /// Not part of VibrationInstance, so callers need a VibrationAndroid reference. The warning is
    /// logged on each call, and the effect still plays.
    /// </summary>
    public void VibrateFor(long milliseconds, int amplitude)
    {
        HostLog.Warning("Vibration Util : Android only funcion -- VibrateFor()");
        vibrator.Play(VibrationEffect.OneShot(milliseconds, amplitude));
    }
}
