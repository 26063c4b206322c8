using System.Text;
using Newtonsoft.Json;
using Tarvex.Authentications.TarvexAuth.Dto;

namespace Tarvex.Authentications.TarvexAppleSignin;

/// <summary>Reads the parts of an Apple credential.</summary>
public static class CredentialUtils
{
    public static string ExtractIdToken(AppleIdCredential credential) => Encoding.UTF8.GetString(credential.IdentityToken ?? []);

    public static string ExtractAuthorizationCode(AppleIdCredential credential) =>
        Encoding.UTF8.GetString(credential.AuthorizationCode ?? []);

    public static string ExtractAudience(string? idToken)
    {
        try
        {
            var claims = JwtPayload.DecodeBase64((idToken ?? "").Split('.')[1]);
            return JsonConvert.DeserializeObject<IdTokenPayload>(claims).aud ?? "";
        }
        catch (Exception)
        {
            AppleSignInVexLog.Warning("Invalid idToken, could not extract audience");
            return "";
        }
    }

    public static string Base64UrlToStdBase64(string text) => JwtPayload.ToStdBase64(text);

    private readonly record struct IdTokenPayload(string? aud);
}
