namespace Rimfall.Backend;

/// <summary>What the server allows. Only the game id has no default: the server takes no other game's requests.</summary>
public sealed record BackendSettings(int GameId)
{
    /// <summary>How long a refresh token may wait for its one renewal.</summary>
    public TimeSpan RefreshTokenLifetime { get; init; } = TimeSpan.FromDays(60);

    /// <summary>
    /// A game renews once at each start and once an hour; a start whose answer is lost renews once more. A renewal refused for
    /// the pace leaves the tokens as they were.
    /// </summary>
    public int RenewalsPerSessionMinute { get; init; } = 20;

    /// <summary>Renewals a minute of all sessions together; it bounds what the pace itself keeps.</summary>
    public int RenewalsPerMinute { get; init; } = 6000;

    /// <summary>What one account may keep in the object store, all its objects together.</summary>
    public long StoreQuotaBytes { get; init; } = 64L * 1024 * 1024;

    /// <summary>What all accounts may keep in the object store together: the disk is one for all of them.</summary>
    public long StoreTotalBytes { get; init; } = 1024L * 1024 * 1024;

    /// <summary>Uploads and downloads of objects under way for one account at once. The game makes one at a time.</summary>
    public int TransfersPerAccount { get; init; } = 2;

    /// <summary>
    /// Uploads and downloads under way for all accounts together. Each holds a buffer of 64 KB in memory, and an upload a file of
    /// up to 16 MB beside the database until it is whole: 512 MB of disk at most. It takes sixteen accounts, each at its own
    /// limit, to hold every place.
    /// </summary>
    public int TransfersInFlight { get; init; } = 32;

    /// <summary>
    /// Connections open at once, past which a new one is closed unanswered. The game keeps a few; each that a client holds
    /// open, however slowly it sends, costs the server some 50 KB of memory, so the number bounds what all can hold.
    /// </summary>
    public int MaxConnections { get; init; } = 256;

    /// <summary>A transfer that moves no byte for this long is cut, and its place given to others.</summary>
    public TimeSpan TransferStall { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>A transfer's whole time, however it trickles: the game's own client gives up on a request after 60 s.</summary>
    public TimeSpan TransferLimit { get; init; } = TimeSpan.FromSeconds(60);

    /// <summary>
    /// The devices that an account keeps, those it was used on last: a player who signs in on one more forgets the one used
    /// longest ago, which signs in again as before. Only the list of an installation's accounts reads them.
    /// </summary>
    public int DevicesPerAccount { get; init; } = 16;

    /// <summary>
    /// What the database may take before new accounts and identities are refused: the object store's bytes, the kept
    /// events' 160 MB at most, and the accounts' rows, some 600 bytes each and so many devices.
    /// </summary>
    public long DatabaseMaxBytes { get; init; } = 1536L * 1024 * 1024;

    /// <summary>
    /// A launch makes one account, and a link or a deletion one more: a player never needs this many. A login that adds a
    /// device to an account, and a link of a new identity, count as well.
    /// </summary>
    public int NewAccountsPerAddressMinute { get; init; } = 20;

    /// <summary>New accounts, devices and links a minute from all addresses together.</summary>
    public int NewAccountsPerMinute { get; init; } = 60;

    /// <summary>The client sends at most one event every 100 ms; this is that pace.</summary>
    public int EventsPerDeviceMinute { get; init; } = 600;

    /// <summary>Events a minute from all devices together, however many device ids they carry.</summary>
    public int EventsPerMinute { get; init; } = 1200;

    /// <summary>
    /// The audience that the game's own sign-in asks identity tokens for, by platform. A token minted for any other is refused,
    /// and a platform with none here links nobody.
    /// </summary>
    public IReadOnlyDictionary<string, string> IdentityAudiences { get; init; } = new Dictionary<string, string>();

    /// <summary>A device id is a GUID, and a key suffix may follow it.</summary>
    public int MaxUuidLength { get; init; } = 128;
}
