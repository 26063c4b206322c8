/*
 * Turns an Apple sign-in into a PlatformAuthenticateResult whose credentials are the JSON from
 * AppleAuthCredentialFactory. An injected editor replacement, if there is one, handles the sign-in
 * instead.
 */
using Tarvex.Authentications.TarvexAppleSignin;
using Tarvex.Authentications.TarvexAuth.AuthProvider.Dto;
using Tarvex.Authentications.TarvexAuth.Define;

namespace Tarvex.Authentications.TarvexAuth.AuthProvider.SignInWithApple;

/// <summary>Signs in through the Apple sign-in module. There is nothing to revoke.</summary>
public sealed class SignInWithAppleAuthProvider : IAuthProvider
{
    public string PlatformType => PlatformTypeConst.SignInWithApple;

    public static void InjectEditorModeImpl(IAuthProvider provider) => EditorMode<SignInWithAppleAuthProvider>.Inject(provider);

    public async Task<PlatformAuthenticateResult> AuthenticateAsync(IAuthExtraData? extraData, CancellationToken cancellationToken)
    {
        // This stands outside the try, so an exception from the replacement reaches the caller.
        if (EditorMode<SignInWithAppleAuthProvider>.Replacement is { } editor)
        {
            AuthVexLog.Debug("Try Apple Signin on Editor....");
            return await editor.AuthenticateAsync(extraData, cancellationToken);
        }

        try
        {
            var result = await TarvexAppleAuthManager.Instance.AuthenticateAsync(cancellationToken);
            // Create throws when the token or audience is blank, so even an Ok answer can end in
            // the catch as a failed result.
            return result.Ok
                ? new(PlatformType, result.UserId!, AppleAuthCredentialFactory.Create(result.IdToken, result.Audience))
                : new(PlatformType, result.ErrorMessage);
        }
        catch (Exception error)
        {
            // Cancellation also arrives here as an exception and becomes a failed result.
            return new(PlatformType, error.Message);
        }
    }

    public Task<bool> TryRevokeAuthenticateAsync(CancellationToken cancellationToken) => Task.FromResult(true);
}
