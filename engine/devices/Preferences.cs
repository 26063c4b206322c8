using System.Globalization;

namespace Engine.Devices;

/// <summary>Small settings of this device. Writes are buffered until <see cref="Flush"/>, a pause or the quit.</summary>
public static class Preferences
{
    private static KeyValueFile Store => HostLocal<PreferenceFile>.Value;

    public static bool Has(string key) => Store.Get(key) is not null;

    public static string GetString(string key, string fallback = "") => Store.Get(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(Store.Get(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0f) =>
        float.TryParse(Store.Get(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetString(string key, string value) => Store.Set(key, value);

    public static void SetInt(string key, int value) => Store.Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) => Store.Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Delete(string key) => Store.Set(key, null);

    public static void Flush() => HostLocal<PreferenceFile>.Existing?.Flush();

    /// <summary>The settings file's path while it cannot be written, so that what is set is lost at the quit; else null.</summary>
    public static string? BlockedPath => Store.BlockedPath;

    /// <summary>Writes the settings now, changed or not, to learn whether they can be kept: a locked file is read all the same.</summary>
    public static string? TryKeep() => Store.TryKeep();

    private sealed class PreferenceFile() : KeyValueFile("preferences.json");
}
