namespace Tarvex.Authentications.AuthSessionManagement.Define;

/// <summary>The keys that modules share in the session store.</summary>
public static class DataKeyConst
{
    public const string AccountId = "AccountId";
    public const string Nickname = "Nickname";
}
