namespace Tarvex.Authentications.TarvexAuth.AuthProvider.SignInWithGoogle;

/// <summary>A user signed in with Google. There is an id token only if one was requested.</summary>
public sealed record GoogleSignInUser(string UserId, string? IdToken);
