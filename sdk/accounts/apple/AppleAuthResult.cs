namespace Tarvex.Authentications.TarvexAppleSignin.Define;

/// <summary>The outcome of a sign-in with Apple, native or on the web.</summary>
public readonly struct AppleAuthResult
{
    public AppleAuthResult(string errorMessage) => ErrorMessage = errorMessage;

    public AppleAuthResult(AppleIdCredential credential)
        : this(credential.User, CredentialUtils.ExtractIdToken(credential), CredentialUtils.ExtractAuthorizationCode(credential))
    {
    }

    public AppleAuthResult(string userId, string idToken, string authorizationCode)
    {
        UserId = userId;
        IdToken = idToken;
        Audience = CredentialUtils.ExtractAudience(idToken);
        AuthorizationCode = authorizationCode;
        ErrorMessage = "";
    }

    public string? UserId { get; }

    public string? IdToken { get; }

    public string? Audience { get; }

    public string? AuthorizationCode { get; }

    public string ErrorMessage { get; }

    public bool Ok => !string.IsNullOrEmpty(UserId) && !string.IsNullOrEmpty(IdToken);
}
