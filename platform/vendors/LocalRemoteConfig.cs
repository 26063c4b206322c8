using Newtonsoft.Json;
using Tarvex.CloudBackend;

namespace Rimfall.Platform;

/// <summary>Stands in for remote configuration: the values are one JSON object in the data folder, and none without that file.</summary>
public sealed class LocalRemoteConfig : IRemoteConfig
{
    public const string FileName = "remote-config.json";

    private const int MaxFileBytes = 1 << 20;

    private Dictionary<string, string?> _active = [];
    private Dictionary<string, string?>? _fetched;

    public LastFetchStatus LastFetchStatus { get; private set; }

    public async Task FetchAsync(TimeSpan cacheExpiration)
    {
        LastFetchStatus = LastFetchStatus.Pending;
        try
        {
            var text = await Background.Run(() => StandInFile.ReadText(FileName, MaxFileBytes));
            _fetched = JsonConvert.DeserializeObject<Dictionary<string, string?>>(text) ?? [];
            LastFetchStatus = LastFetchStatus.Success;
        }
        catch
        {
            LastFetchStatus = LastFetchStatus.Failure;
            throw;
        }
    }

    public Task<bool> ActivateAsync()
    {
        var hasNews = _fetched != null;
        (_active, _fetched) = (_fetched ?? _active, null);
        return Task.FromResult(hasNews);
    }

    public ConfigValue GetValue(string key) => new(_active.GetValueOrDefault(key) ?? "");
}
