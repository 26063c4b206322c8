namespace Tarvex.Authentications.TarvexAuth.AuthProvider.SignInWithGoogle;

/// <summary>What the Google client is asked for, and on whose behalf.</summary>
public sealed class GoogleSignInConfiguration
{
    public required string WebClientId { get; init; }

    public bool UseGameSignIn { get; set; }

    public bool RequestIdToken { get; set; }
}
