/*
 * Forwards haptic requests to the one instance that Init creates and a HostLocal slot holds.
 * Callers run Init first; if it fails, the error is logged, not thrown, and the slot stays null.
 * Each entry point handles that null itself.
 */
namespace VibrationUtility;

/// <summary>Named haptic patterns and custom waveforms. Nothing plays until <see cref="Init"/> has succeeded.</summary>
public static class VibrationUtil
{
    private static VibrationInstance? vibrationInstance
    {
        get => HostLocal<Slot>.Value.Instance;
        set => HostLocal<Slot>.Value.Instance = value;
    }

    public static void Init()
    {
        // Cleared first, so a repeated Init that fails leaves no earlier instance in use.
        vibrationInstance = null;
        try
        {
            vibrationInstance = new VibrationAndroid();
            HostLog.Info($"Vibration Utility - Initialized Successfully {vibrationInstance}");
        }
        catch (NotSupportedException error)
        {
            HostLog.Error($"Vibration Utility - {error}");
        }
        catch (Exception error)
        {
            HostLog.Error($"Vibration Utility - Failed to Initialize : {error}");
        }
    }

    public static void Vibrate(VibrationType type, float intensity = 1)
    {
        // Checked before the instance, so hosts that are not mobile return silently instead of
        // logging the warning below on each call.
        if (!Vibrator.Current.IsMobile)
        {
            return;
        }

        if (vibrationInstance is null)
        {
            HostLog.Warning("Vibration Util : Vibrator is null. Initialize First");
            return;
        }

        vibrationInstance.Vibrate(type, intensity);
    }

    /// <summary>
    /// Unlike Vibrate, this does nothing and logs nothing while there is no instance.
    /// </summary>
    public static void VibrateCustomized(long[]? timings, int[]? amplitudes) =>
        vibrationInstance?.VibrateCustom(timings, amplitudes);

    public static bool IsVibrationAvailable() => vibrationInstance?.IsVibrationAvailable() ?? false;

    private sealed class Slot
    {
        public VibrationInstance? Instance { get; set; }
    }
}
