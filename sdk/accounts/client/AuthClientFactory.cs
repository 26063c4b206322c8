namespace Tarvex.Authentications.TarvexAuth.Client;

/// <summary>Makes clients of the account server.</summary>
public static class AuthClientFactory
{
    public static AuthClient Create() => new();
}
