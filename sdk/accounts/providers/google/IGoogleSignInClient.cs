namespace Tarvex.Authentications.TarvexAuth.AuthProvider.SignInWithGoogle;

/// <summary>The vendor's sign-in client.</summary>
public interface IGoogleSignInClient
{
    GoogleSignInConfiguration? Configuration { get; set; }

    bool IsDebugLogging { get; set; }

    /// <summary>Faults with a <see cref="GoogleSignInException"/>.</summary>
    Task<GoogleSignInUser> SignInAsync();

    void SignOut();
}
