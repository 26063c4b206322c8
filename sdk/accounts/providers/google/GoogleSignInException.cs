namespace Tarvex.Authentications.TarvexAuth.AuthProvider.SignInWithGoogle;

/// <summary>A failed Google sign-in, with the client's name for the reason.</summary>
public sealed class GoogleSignInException(string status, string message) : Exception(message)
{
    public string Status => status;
}
