using System.Text;
using Tarvex.Authentications.TarvexAppleSignin;
using Tarvex.Authentications.TarvexAuth.Define;

namespace Rimfall.Platform;

/// <summary>Stands in for the native Sign in with Apple, with the <see cref="LocalIdentity"/>. It never reaches Apple.</summary>
public sealed class LocalAppleAuth : INativeAppleAuth
{
    public const int NotAuthorizedYet = 1;
    public const int NoAnswer = 2;

    /// <summary>The app's own id, which the backend expects as the audience of an Apple identity token.</summary>
    public const string Audience = "com.tarvex.rimfall";

    private readonly Queue<Action> _callbacks = new();
    private bool _isAuthorized;

    /// <summary>Switched off before the first frame, the sign-in goes through the web view.</summary>
    public bool IsSupported { get; set; } = true;

    public void QuickLogin(Action<AppleCredential> onSuccess, Action<int> onError)
    {
        if (_isAuthorized)
        {
            LoginWithAppleId(onSuccess, onError);
        }
        else
        {
            _callbacks.Enqueue(() => onError(NotAuthorizedYet));
        }
    }

    public void LoginWithAppleId(Action<AppleCredential> onSuccess, Action<int> onError) => LoginAsync(onSuccess, onError).Forget();

    public void Update()
    {
        while (_callbacks.TryDequeue(out var callback))
        {
            callback();
        }
    }

    private async Task LoginAsync(Action<AppleCredential> onSuccess, Action<int> onError)
    {
        try
        {
            var grant = await LocalIdentity.ProveAsync(PlatformTypeConst.SignInWithApple, Audience);
            var code = Encoding.UTF8.GetBytes(Guid.NewGuid().ToString());
            _isAuthorized = true;
            _callbacks.Enqueue(() => onSuccess(new AppleIdCredential(grant.UserId, Encoding.UTF8.GetBytes(grant.Token), code)));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _callbacks.Enqueue(() => onError(NoAnswer));
        }
    }
}
