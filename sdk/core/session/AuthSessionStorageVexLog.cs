namespace Tarvex.Authentications.AuthSessionManagement;

/// <summary>The log of the session store.</summary>
public sealed class AuthSessionStorageVexLog()
    : LogChannel<AuthSessionStorageVexLog>("AuthSessionManagement", LevelPolicy.QuietInProduction);
