namespace Tarvex.Authentications;

/// <summary>The platforms that a player can sign in with.</summary>
public enum AuthPlatformType : byte
{
    None,
    Guest,
    Google,
    Apple,
    KakaoGames,
    Facebook,
}
