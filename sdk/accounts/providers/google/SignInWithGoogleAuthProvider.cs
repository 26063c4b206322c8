/*
 * Signs in with the Google client and packs the id token and web client id into the credential for
 * the account server. AuthenticateAsync checks the id, prefers an injected editor replacement, and
 * otherwise runs SignInAsync and converts its exceptions into failed results. Revoking signs the
 * client out, or asks the replacement to revoke.
 */
using Tarvex.Authentications.TarvexAuth.AuthProvider.Dto;
using Tarvex.Authentications.TarvexAuth.Define;

namespace Tarvex.Authentications.TarvexAuth.AuthProvider.SignInWithGoogle;

/// <summary>Signs in through the Google client. Only a missing web client id throws.</summary>
public sealed class SignInWithGoogleAuthProvider : IAuthProvider
{
    private const string NoWebClientId =
        "WebClientId가 필요해요!, 해당 게임의 Google Cloud Platform Project > API 및 서비스 > 사용자 인증 정보 > OAuth 클라이언트 ID > "
        + "Web Client의 클라이언트 ID값을 Assets/Tarvex/Resources/GoogleSigninSetting.asset의 WebClientId필드에 기입해주세요.";

    /// <summary>
    /// Read once, at construction: a web client id changed later is not seen by this instance. A
    /// missing asset gives an empty id, which AuthenticateAsync rejects.
    /// </summary>
    private readonly GoogleSignInConfiguration _configuration =
        new() { WebClientId = GoogleSigninSetting.GetOrLoad()?.WebClientId ?? "" };

    public string PlatformType => PlatformTypeConst.SignInWithGoogle;

    private static IGoogleSignInClient Client => Services.Get<IGoogleSignInClient>();

    public static void InjectEditorModeImpl(IAuthProvider provider) => EditorMode<SignInWithGoogleAuthProvider>.Inject(provider);

    public async Task<PlatformAuthenticateResult> AuthenticateAsync(IAuthExtraData? extraData, CancellationToken cancellationToken)
    {
        // Checked before the editor replacement, so the id is required there too, and outside the
        // try, so the exception reaches the caller.
        if (_configuration.WebClientId.Length == 0)
        {
            throw AuthVexLog.Fatal(new InvalidOperationException(NoWebClientId));
        }

        if (EditorMode<SignInWithGoogleAuthProvider>.Replacement is { } editor)
        {
            AuthVexLog.Debug("Try Google Signin on Editor....");
            return await editor.AuthenticateAsync(extraData, cancellationToken);
        }

        AuthVexLog.Debug("Try Google Signin on Device....");
        try
        {
            var user = await SignInAsync(cancellationToken);
            return new(PlatformType, user.UserId, GoogleAuthCredentialFactory.Create(user.IdToken, _configuration.WebClientId));
        }
        catch (Exception error)
        {
            // Only GoogleSignInException carries a status. Other errors, such as cancellation or a
            // missing id token, give just their message.
            var message = error is GoogleSignInException refused
                ? $"GoogleSignIn.SignInException::Status: {refused.Status}, Message: {error.Message}"
                : error.Message;
            AuthVexLog.Error(message);
            return new(PlatformType, message);
        }
    }

    public Task<bool> TryRevokeAuthenticateAsync(CancellationToken cancellationToken)
    {
        if (EditorMode<SignInWithGoogleAuthProvider>.Replacement is { } editor)
        {
            AuthVexLog.Debug("Try Google sign-out on Editor....");
            return editor.TryRevokeAuthenticateAsync(cancellationToken);
        }

        AuthVexLog.Debug("Try Google sign-out on Device....");
        try
        {
            // The client is looked up inside the try, so a failed lookup also returns false
            // instead of throwing.
            Client.SignOut();
            return Task.FromResult(true);
        }
        catch (Exception error)
        {
            AuthVexLog.Warning(error.ToString());
            return Task.FromResult(false);
        }
    }

    private async Task<GoogleSignInUser> SignInAsync(CancellationToken cancellationToken)
    {
        // A configuration already set on the client is kept, and only its two flags are
        // overwritten.
        var configuration = Client.Configuration ??= _configuration;
        configuration.UseGameSignIn = false;
        // Without this the user may come back with no id token, and
        // GoogleAuthCredentialFactory.Create would throw.
        configuration.RequestIdToken = true;
        Client.IsDebugLogging = !TarvexConfig.Env.IsProduction;

        var signIn = Client.SignInAsync();
        // SignInAsync takes no cancellation token, so the wait for it takes the token instead.
        await MainLoop.Until(() => signIn.IsCompleted, cancellationToken);
        // The task is complete by now; awaiting it yields the user or rethrows the client's
        // exception.
        var user = await signIn;
        if (OperatingSystem.IsAndroid())
        {
            // The user object already holds the id and token, so signing out here does not lose
            // them. An exception from this call would still fail the whole sign-in.
            Client.SignOut();
        }

        return user;
    }
}
