/*
 * Builds the JSON credential for an Apple sign-in. The lowercase property names become its keys,
 * as in {"aud":"a","idToken":"t"}, so renaming one changes what is sent.
 */
using Newtonsoft.Json;

namespace Tarvex.Authentications.TarvexAuth.AuthProvider.SignInWithApple;

/// <summary>The credential that the account server takes for Apple.</summary>
public readonly record struct AppleAuthCredentialFactory(string aud, string idToken)
{
    /// <summary>
    /// The constructor takes the audience first, the reverse of this parameter order.
    /// </summary>
    public static string Create(string? identifierToken, string? audience) =>
        string.IsNullOrWhiteSpace(identifierToken) || string.IsNullOrWhiteSpace(audience)
            ? throw new ArgumentException("identifierToken or audience is null or empty.")
            : new AppleAuthCredentialFactory(audience, identifierToken).ToJsonString();

    public string ToJsonString() => JsonConvert.SerializeObject(this);
}
