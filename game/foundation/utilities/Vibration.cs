/*
 * Plays vibration effects through the current Vibrator, with each public Vibrate overload passing
 * through Play, where the player's preference is checked. Cancel goes straight to the Vibrator, so
 * it works with the preference off too.
 */
namespace Rimfall.Foundation;

/// <summary>The game's vibrations, subject to the player's switch.</summary>
public static class Vibration
{
    public const string PreferenceKey = "Vibration";

    public static void Vibrate() => Vibrate(VibrationEffect.DefaultMilliseconds);

    public static void Vibrate(long milliseconds) => Play(VibrationEffect.OneShot(milliseconds));

    public static void Vibrate(long[] pattern, int repeat) => Play(new VibrationEffect(pattern, [], repeat));

    public static void Cancel() => Vibrator.Current.Cancel();

    public static bool HasVibrator() => true;

    private static void Play(VibrationEffect effect)
    {
        // A missing preference is stored as 1 first, so vibration starts switched on. After that
        // only exactly 1 plays; 0 or 2 stays silent.
        if (!Preferences.Has(PreferenceKey))
        {
            Preferences.SetInt(PreferenceKey, 1);
        }

        if (Preferences.GetInt(PreferenceKey) == 1)
        {
            Vibrator.Current.Play(effect);
        }
    }
}
