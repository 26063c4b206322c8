namespace Tarvex.Authentications.TarvexAppleSignin;

/// <summary>The system's own Sign in with Apple. Its callbacks come only from inside <see cref="Update"/>; errors are numeric codes.</summary>
public interface INativeAppleAuth
{
    bool IsSupported { get; }

    /// <summary>Succeeds only for a player who has authorised the game before.</summary>
    void QuickLogin(Action<AppleCredential> onSuccess, Action<int> onError);

    void LoginWithAppleId(Action<AppleCredential> onSuccess, Action<int> onError);

    void Update();
}
