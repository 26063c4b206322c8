namespace Rimfall.Backend;

/// <summary>What the server allows. Only the game id has no default: the server takes no other game's requests.</summary>
public sealed record BackendSettings(int GameId)
{
    /// <summary>How long a refresh token may wait for its one renewal.</summary>
    public TimeSpan RefreshTokenLifetime { get; init; } = TimeSpan.FromDays(60);

    /// <summary>
    /// A renewal repeated this soon by the same device answers what the first one got: the client may renew twice at once.
    /// Any other second use ends the chain of renewals.
    /// </summary>
    public TimeSpan RenewalGrace { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>What one account may keep in the object store, all its objects together.</summary>
    public long StoreQuotaBytes { get; init; } = 64L * 1024 * 1024;

    /// <summary>The client sends at most one event every 100 ms; this is that pace.</summary>
    public int EventsPerDeviceMinute { get; init; } = 600;

    /// <summary>A device id is a GUID, and a key suffix may follow it.</summary>
    public int MaxUuidLength { get; init; } = 128;
}
