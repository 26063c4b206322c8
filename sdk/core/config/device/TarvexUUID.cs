/*
 * Gets the device's id from the provider and keeps it in a host-local cache for later calls.
 */
namespace Tarvex.Config;

/// <summary>The device's unique id, asked for once.</summary>
public static class TarvexUUID
{
    private static readonly ITarvexUuidProvider Provider = new TarvexUuidProviderImpl();

    public static string GetUniqueId()
    {
        var cache = HostLocal<Cache>.Value;
        // An empty id does not count as cached, so the next call asks again.
        if (string.IsNullOrEmpty(cache.Id))
        {
            cache.Id = Provider.GetTarvexUuid();
        }

        return cache.Id;
    }

    private sealed class Cache
    {
        public string? Id { get; set; }
    }
}
