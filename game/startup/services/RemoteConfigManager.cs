/*
 * Fetches the remote configuration once and serves typed reads from it. InitializeAsync checks the
 * platform's dependencies, stores the client in the shared State and fetches; the getters all go
 * through GetRemoteConfigValue, which falls back to a default.
 */
using Tarvex.CloudBackend;

namespace Rimfall.Startup;

/// <summary>Typed reads of the remote configuration. Until it is fetched, or when a read fails, each answers its default.</summary>
public static class RemoteConfigManager
{
    private static State Shared => HostLocal<State>.Value;

    /// <summary>A failed fetch is not reported and not retried: the game runs on its defaults.</summary>
    public static async Task InitializeAsync()
    {
        if (await Services.Get<ICloudPlatform>().CheckAndFixDependenciesAsync() != DependencyStatus.Available)
        {
            return;
        }

        var state = Shared;
        state._remoteConfig = Services.Get<IRemoteConfig>();
        try
        {
            await FetchAndActivateAsync();
            // Means that the fetch raised nothing, not that new values were activated:
            // FetchAndActivateAsync returns normally on an unsuccessful status too.
            state._isInitialized = true;
        }
        catch (Exception)
        {
            state._isInitialized = false;
        }
    }

    public static async Task FetchAndActivateAsync()
    {
        var config = Shared._remoteConfig ?? throw new InvalidOperationException("The remote configuration has not been started.");
        // A zero expiration lets no cached values count as fresh, so the server is asked.
        await config.FetchAsync(cacheExpiration: TimeSpan.Zero);
        if (config.LastFetchStatus == LastFetchStatus.Success)
        {
            await config.ActivateAsync();
        }
    }

    public static bool GetValueBool(string key) => GetRemoteConfigValue(key, static value => value.BooleanValue, false);

    /// <summary>
    /// A missing configuration reads as -1 here and in GetValueLong, so callers must be ready for
    /// that number.
    /// </summary>
    public static double GetValueDouble(string key) => GetRemoteConfigValue(key, static value => value.DoubleValue, -1);

    public static long GetValueLong(string key) => GetRemoteConfigValue(key, static value => value.LongValue, -1);

    public static string GetValueString(string key) => GetRemoteConfigValue(key, static value => value.StringValue, "");

    public static T GetRemoteConfigValue<T>(string key, Func<ConfigValue, T> converter, T defaultValue)
    {
        try
        {
            // The converter runs inside the try, so a value that it cannot convert also gives the
            // default.
            return Shared is { _isInitialized: true, _remoteConfig: { } config } ? converter(config.GetValue(key)) : defaultValue;
        }
        catch (Exception)
        {
            return defaultValue;
        }
    }

    private sealed class State
    {
        public bool _isInitialized;
        public IRemoteConfig? _remoteConfig;
    }
}
