namespace Tarvex.Authentications.TarvexAuth.Client;

/// <summary>The account server's paths.</summary>
public static class Routes
{
    public const string Uuid = "/api/v1/auth/uuid";
    public const string Authenticate = "/api/v2/auth";
    public const string GetPlatforms = "/api/v1/auth/platforms";
    public const string AddPlatform = "/api/v2/auth/platforms";
    public const string DeletePlatform = "/api/v2/auth/platforms";
    public const string OverwritePlatform = "/api/v2/auth/platforms/overwrite";
    public const string DeleteAccount = "/api/v1/auth/account";
    public const string Reissue = "/api/v1/auth/reissue";
}
