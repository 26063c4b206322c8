namespace Tarvex.Authentications.TarvexAuth.Client.Middleware;

/// <summary>Which of the account's tokens a service takes as the bearer.</summary>
public enum ValidationTokenType
{
    AccessToken,
    IdToken,
}
