namespace Tarvex.Authentications.TarvexAuth.Define;

/// <summary>The platforms, as the account server names them.</summary>
public static class PlatformTypeConst
{
    public const string SignInWithGoogle = "SIGN_IN_WITH_GOOGLE";
    public const string SignInWithApple = "SIGN_IN_WITH_APPLE";
    public const string SignInWithKakaoGames = "SIGN_IN_WITH_KAKAO_GAMES";
    public const string SignInWithFacebook = "SIGN_IN_WITH_FACEBOOK";
    public const string SignInWithGuest = "SIGN_IN_WITH_GUEST";
}
