namespace Tarvex.CloudBackend;

/// <summary>Values that the studio can change without a new build.</summary>
public interface IRemoteConfig
{
    LastFetchStatus LastFetchStatus { get; }

    /// <summary>Faults on network or service errors. An expiration of zero asks the service anew.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Makes the fetched values current.</summary>
    Task<bool> ActivateAsync();

    ConfigValue GetValue(string key);
}
