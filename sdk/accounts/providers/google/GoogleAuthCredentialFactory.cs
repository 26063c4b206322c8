/*
 * Builds the JSON credential for a Google sign-in, with the property names as its keys. Create
 * throws on a blank token or client id, which SignInWithGoogleAuthProvider turns into a failed
 * result.
 */
using Newtonsoft.Json;

namespace Tarvex.Authentications.TarvexAuth.AuthProvider.SignInWithGoogle;

/// <summary>The credential that the account server takes for Google.</summary>
public readonly record struct GoogleAuthCredentialFactory(string idToken, string aud)
{
    public static string Create(string? identifierToken, string? webClientId) =>
        string.IsNullOrWhiteSpace(identifierToken) || string.IsNullOrWhiteSpace(webClientId)
            ? throw new ArgumentException("identifierToken or webClientId is null or empty.")
            : new GoogleAuthCredentialFactory(identifierToken, webClientId).ToJsonString();

    public string ToJsonString() => JsonConvert.SerializeObject(this);
}
