using Newtonsoft.Json;

namespace Tarvex.Authentications.TarvexAuth.Dto;

/// <summary>The three tokens of a login. Reading a claim never throws: an unreadable one is empty or <see cref="InfiniteTime"/>.</summary>
[JsonObject(MemberSerialization.OptIn)]
public readonly record struct AuthToken(
    [property: JsonProperty] string? accessToken, [property: JsonProperty] string? refreshToken, [property: JsonProperty] string? idToken)
{
    public static readonly DateTime InfiniteTime = DateTime.MaxValue;

    public string AccountId => Read(accessToken, claims => claims.sub ?? "", "");

    public DateTime AccessTokenIssuedAt => ReadTime(accessToken, claims => claims.iat);

    public DateTime AccessTokenExpiredAt => ReadTime(accessToken, claims => claims.exp);

    public DateTime IdTokenIssuedAt => ReadTime(idToken, claims => claims.iat);

    public DateTime IdTokenExpiredAt => ReadTime(idToken, claims => claims.exp);

    public bool CanReissue => !string.IsNullOrWhiteSpace(accessToken) && !string.IsNullOrWhiteSpace(refreshToken);

    public bool IsAccessTokenExpiringWithin(DateTime utcNow, TimeSpan expirationIn) =>
        IsExpiringWithin(AccessTokenExpiredAt, utcNow, expirationIn);

    public bool IsIdTokenExpiringWithin(DateTime utcNow, TimeSpan expirationIn) =>
        IsExpiringWithin(IdTokenExpiredAt, utcNow, expirationIn);

    /// <summary>Safe to log.</summary>
    public override string ToString() => $"{nameof(AuthToken)} of '{AccountId}'";

    private static bool IsExpiringWithin(DateTime expiry, DateTime utcNow, TimeSpan expirationIn) =>
        expiry != InfiniteTime && expiry - utcNow <= expirationIn;

    private static DateTime ReadTime(string? jwt, Func<JwtPayload, long> seconds) =>
        Read(jwt, claims => ToTime(seconds(claims)), InfiniteTime);

    private static DateTime ToTime(long seconds) => seconds > 0 ? DateTimeOffset.FromUnixTimeSeconds(seconds).UtcDateTime : InfiniteTime;

    private static T Read<T>(string? jwt, Func<JwtPayload, T> claim, T fallback)
    {
        try
        {
            return claim(JwtPayload.ExtractJwtPayload(jwt));
        }
        catch (Exception error)
        {
            AuthVexLog.Verbose(error.Message);
            return fallback;
        }
    }
}
