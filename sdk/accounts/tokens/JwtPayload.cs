using System.Text;
using Newtonsoft.Json;
using Tarvex.Authentications.TarvexAuth.Exceptions;

namespace Tarvex.Authentications.TarvexAuth.Dto;

/// <summary>The claims that the client reads from a token. It never verifies them: that is the server's job.</summary>
public sealed record JwtPayload(string? sub, long iat, long exp)
{
    private const int PartCount = 3;

    public static JwtPayload ExtractJwtPayload(string? jwt)
    {
        if (string.IsNullOrWhiteSpace(jwt))
        {
            throw new InvalidJwtFormatException("must not be null or empty");
        }

        var parts = jwt.Split('.');
        if (parts.Length != PartCount)
        {
            throw new InvalidJwtFormatException($"jwt must have {PartCount} parts");
        }

        return JsonConvert.DeserializeObject<JwtPayload>(DecodeBase64(parts[1]))
            ?? throw new InvalidJwtFormatException("jwt has no claims");
    }

    internal static string DecodeBase64(string base64Url) => Encoding.UTF8.GetString(Convert.FromBase64String(ToStdBase64(base64Url)));

    internal static string ToStdBase64(string base64Url) =>
        base64Url.Replace('-', '+').Replace('_', '/') + new string('=', (4 - base64Url.Length % 4) % 4);
}
