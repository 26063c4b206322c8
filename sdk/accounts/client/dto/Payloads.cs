using Newtonsoft.Json;

namespace Tarvex.Authentications.TarvexAuth.Client.Dto;

/// <summary>The account and tokens of a login.</summary>
public readonly record struct AuthenticatePayload(
    string? accountId, string? idToken, string? accessToken, string? refreshToken, bool isNewAccount);

/// <summary>One platform of an account.</summary>
public readonly record struct LinkedPlatformDto(string? platformType);

/// <summary>The account that already holds a platform identity.</summary>
public sealed record DuplicatedAccountInfoDto(int code, string? accountId, string? linkedDate)
{
    [JsonIgnore] public DateTime linkedAt => ServerDate.ToUtc(linkedDate);
}

/// <summary>One account that has logged in on a device.</summary>
public sealed record AccountUuidDto(string? id, string? accountId, string? uuid, int gameId, string? createdDate)
{
    [JsonIgnore] public DateTime createdAt => ServerDate.ToUtc(createdDate);
}
