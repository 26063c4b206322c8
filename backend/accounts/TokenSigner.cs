using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization;
using Microsoft.AspNetCore.Http;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;

namespace Rimfall.Backend;

/// <summary>Issues and verifies signed tokens, under a key made once for each installation.</summary>
internal sealed class TokenSigner(Database database, TimeProvider time)
{
    public const string Schema = "CREATE TABLE IF NOT EXISTS signing_key (id INTEGER PRIMARY KEY, secret BLOB NOT NULL)";

    private const int KeyBytes = 32;
    private const int LifetimeSeconds = 3600;
    private const string Algorithm = SecurityAlgorithms.HmacSha256;

    private static readonly JsonSerializerOptions ClaimsForm = new() { DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull };

    private readonly JsonWebTokenHandler _handler = new();

    private SymmetricSecurityKey Key => field ??= LoadOrCreateKey();

    private long Now => time.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>
    /// The issuer names the token's purpose, so that one kind never passes for another. <paramref name="signedInAt"/> is when
    /// the sign-in that the token continues was made; it is the issue time for a token that starts one. A token of an account
    /// names the <paramref name="session"/> that it came from, and lives no longer than that.
    /// </summary>
    public string Issue(string issuer, string subject, string? audience = null, long? signedInAt = null, Session? session = null)
    {
        var now = Now;
        audience ??= issuer;
        var claims = new
        {
            iss = issuer,
            sub = subject,
            aud = audience,
            iat = now,
            exp = now + LifetimeSeconds,
            auth_time = signedInAt ?? now,
            sid = session?.Chain,
            cgen = session?.Cloud,
            jti = Guid.NewGuid()
        };
        return _handler.CreateToken(JsonSerializer.Serialize(claims, ClaimsForm), new SigningCredentials(Key, Algorithm));
    }

    /// <summary>Null unless the token was issued here for that purpose. Whether an expired one will do is the caller's decision.</summary>
    public async Task<VerifiedToken?> VerifyAsync(string? token, string issuer, string? audience = null)
    {
        var result = await _handler.ValidateTokenAsync(token, new TokenValidationParameters
        {
            IssuerSigningKey = Key,
            ValidAlgorithms = [Algorithm],
            ValidIssuer = issuer,
            ValidAudience = audience ?? issuer,
            ValidateLifetime = false,
        });
        return result is { IsValid: true, SecurityToken: JsonWebToken jwt }
            ? new VerifiedToken(jwt.Subject, IsExpired: jwt.GetPayloadValue<long>("exp") <= Now, SignedInAt(jwt), SessionOf(jwt))
            : null;
    }

    /// <summary>A value that only this installation can make from <paramref name="text"/>.</summary>
    public byte[] Mac(string text) => HMACSHA256.HashData(Key.Key, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>The scheme's name is case-insensitive.</summary>
    public Task<VerifiedToken?> VerifyBearerAsync(HttpRequest request, string issuer) => VerifyAsync(
        request.Headers.Authorization.ToString().Split(' ') is [var scheme, var token]
        && scheme.Equals("Bearer", StringComparison.OrdinalIgnoreCase)
            ? token
            : null,
        issuer);

    private static Session? SessionOf(JsonWebToken jwt) =>
        jwt.TryGetPayloadValue<long>("sid", out var chain)
            ? new Session(chain, jwt.TryGetPayloadValue<long>("cgen", out var cloud) ? cloud : null)
            : null;

    /// <summary>Tokens issued before the sign-in time was written count from their own issue.</summary>
    private static long SignedInAt(JsonWebToken jwt) =>
        jwt.TryGetPayloadValue<long>("auth_time", out var signedInAt) ? signedInAt : jwt.GetPayloadValue<long>("iat");

    private SymmetricSecurityKey LoadOrCreateKey()
    {
        database.Execute("INSERT OR IGNORE INTO signing_key VALUES (1, $1)", RandomNumberGenerator.GetBytes(KeyBytes));
        return new SymmetricSecurityKey(database.Query("SELECT secret FROM signing_key", row => (byte[])row[0])[0]);
    }
}
