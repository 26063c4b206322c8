/*
 * Creates a built-in provider per call and passes it to UseProvider, whose returned builder allows
 * chaining. Adding the same one twice goes unnoticed here and throws once AuthProviderRegistry is
 * built.
 */
using Tarvex.Authentications.TarvexAuth.AuthProvider;
using Tarvex.Authentications.TarvexAuth.AuthProvider.SignInWithApple;
using Tarvex.Authentications.TarvexAuth.AuthProvider.SignInWithGoogle;

namespace Tarvex.Authentications;

/// <summary>Adds the providers that come with the account client.</summary>
public static class AuthProviderBuilderExtension
{
    public static IAuthProviderBuilder UseSignInWithGuest(this IAuthProviderBuilder builder) =>
        builder.UseProvider(new SignInWithGuestAuthProvider());

    /// <summary>
    /// The provider reads its web client id from the settings as it is constructed.
    /// </summary>
    public static IAuthProviderBuilder UseSignInWithGoogle(this IAuthProviderBuilder builder) =>
        builder.UseProvider(new SignInWithGoogleAuthProvider());

    public static IAuthProviderBuilder UseSignInWithApple(this IAuthProviderBuilder builder) =>
        builder.UseProvider(new SignInWithAppleAuthProvider());
}
