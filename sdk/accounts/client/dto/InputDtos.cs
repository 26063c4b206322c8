namespace Tarvex.Authentications.TarvexAuth.Client.Dto;

// Member names and their order are the wire format.

/// <summary>Logs in, creating the account if the platform identity has none.</summary>
public sealed record AuthenticateInputDto(string? platformCredentials, string? platformType, string? uuid, int gameId);

/// <summary>Asks for a new token triple. The installation's secret shows that the renewal comes from this installation.</summary>
public sealed record ReissueInputDto(bool useNextSessionId, string? accessToken, string? refreshToken, string? uuid, string? secret = null);

/// <summary>Links a platform identity to an account.</summary>
public sealed record AddPlatformInputDto(string? accountId, string? newPlatformCredentials, string? newPlatformType, int gameId);

/// <summary>Links a platform identity to an account, taking it from the one that holds it.</summary>
public sealed record OverwritePlatformInputDto(string? accountId, string? newPlatformCredentials, string? newPlatformType, int gameId);

/// <summary>Unlinks a platform.</summary>
public sealed record DeletePlatformInputDto(string? accountId, string? platformType, int gameId);

/// <summary>Lists an account's platforms.</summary>
public sealed record GetPlatformsInputDto(string? accountId, int gameId);

/// <summary>Lists the accounts that have logged in on a device.</summary>
public sealed record GetAccountsByUuidInputDto(string? uuid, int gameId);
