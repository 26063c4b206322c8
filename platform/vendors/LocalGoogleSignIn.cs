using Tarvex.Authentications.TarvexAuth.AuthProvider.SignInWithGoogle;
using Tarvex.Authentications.TarvexAuth.Define;

namespace Rimfall.Platform;

/// <summary>Stands in for Google's sign-in with the <see cref="LocalIdentity"/>. It never reaches Google.</summary>
public sealed class LocalGoogleSignIn : IGoogleSignInClient
{
    public GoogleSignInConfiguration? Configuration { get; set; }

    public bool IsDebugLogging { get; set; }

    public bool IsSignedIn { get; private set; }

    public async Task<GoogleSignInUser> SignInAsync()
    {
        var configuration = Configuration ?? throw new GoogleSignInException("NotConfigured", "The client has no configuration.");
        try
        {
            var grant = await LocalIdentity.ProveAsync(PlatformTypeConst.SignInWithGoogle, configuration.WebClientId);
            IsSignedIn = true;
            return new GoogleSignInUser(grant.UserId, configuration.RequestIdToken ? grant.Token : null);
        }
        catch (IOException error)
        {
            throw new GoogleSignInException("NetworkError", error.Message);
        }
    }

    public void SignOut() => IsSignedIn = false;
}
