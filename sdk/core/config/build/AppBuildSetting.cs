/*
 * Holds the application's identifiers, version and build time in authored fields behind read-only
 * properties. The bundle id overrides are given out as a flag and a value apart, and nothing here
 * combines them, so a reader has to check the flag itself.
 */
namespace Tarvex.Config;

/// <summary>The application's identity for the build pipeline. The running game never reads it.</summary>
[ZombieAssetSetting(Folder)]
public sealed class AppBuildSetting : ZombieObject<AppBuildSetting>
{
    /// <summary>
    /// LocalBuildSetting names this constant too, so a change moves both settings.
    /// </summary>
    internal const string Folder = "Assets/Tarvex/Resources/BuildSettings";

    [Authored] private string _companyIdentifier = "";
    [Authored] private string _appIdentifier = "myapp";
    [Authored] private string _appVersion = "";
    [Authored] private bool _overrideAndroidBundleId;
    [Authored] private bool _overrideIOSBundleId;
    [Authored] private string _androidBundleId = "";
    [Authored] private string _iOSBundleId = "";
    [Authored] private long _buildTimeUtcTicks;

    public string CompanyIdentifier => _companyIdentifier;
    public string AppIdentifier => _appIdentifier;
    public string AppVersion => _appVersion;
    public bool OverrideAndroidBundleId => _overrideAndroidBundleId;
    public bool OverrideIOSBundleId => _overrideIOSBundleId;
    public string AndroidBundleId => _androidBundleId;
    public string IOSBundleId => _iOSBundleId;
    /// <summary>
    /// Ticks of 0 give the first day of year 1. The Utc kind is what lets BuildTimeLocal convert
    /// correctly.
    /// </summary>
    public DateTime BuildTimeUtc => new(_buildTimeUtcTicks, DateTimeKind.Utc);
    public DateTime BuildTimeLocal => BuildTimeUtc.ToLocalTime();
}
