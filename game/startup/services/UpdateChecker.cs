namespace Rimfall.Startup;

/// <summary>Compares this build with the lowest version that the remote configuration still allows.</summary>
public static class UpdateChecker
{
    public static Version? GetForceUpdateVersion() => ParseVersion(RemoteConfigManager.GetValueString("ForceUpdateVersion"));

    public static Version? ParseVersion(string? versionString) => Version.TryParse(versionString, out var version) ? version : null;

    /// <summary>False when either version cannot be read. "1.2" is lower than "1.2.0".</summary>
    public static bool IsUpdateRequired() => GetForceUpdateVersion() is { } lowest && ParseVersion(App.Version) is { } own && own < lowest;

    public static string GetStoreUrl() => RemoteConfigManager.GetValueString("StoreUrlGoogle");
}
