using System.Globalization;
using Tarvex.Authentications.TarvexAppleSignin.Define;
using Tarvex.Authentications.TarvexAppleSignin.WebView;
using Tarvex.WebView;

namespace Tarvex.Authentications.TarvexAppleSignin;

/// <summary>Signs in natively where the system can, and through the web view everywhere else.</summary>
public sealed class TarvexAppleAuth
{
    private const string Unsupported = "Could not support WindowEditor";

    private readonly INativeAppleAuth? _nativeAppleAuthManager;
    private readonly AppleSigninWebView? _appleSigninWebView;

    public TarvexAppleAuth(TarvexWebView webView, AppleSigninSetting setting, LoadingIndicator loadingIndicator)
    {
        if (TarvexConfig.Platform.IsEditorWindows)
        {
            AppleSignInVexLog.Warning($"{Unsupported}...");
        }
        else if (Services.Find<INativeAppleAuth>() is { IsSupported: true } native)
        {
            _nativeAppleAuthManager = native;
        }
        else
        {
            _appleSigninWebView = new AppleSigninWebView(webView, setting, loadingIndicator);
        }
    }

    public void Update() => _nativeAppleAuthManager?.Update();

    /// <summary>Only the web flow can be cancelled.</summary>
    public Task<AppleAuthResult> AuthenticateAsync(CancellationToken cancellationToken) =>
        _nativeAppleAuthManager is { } native
            ? AuthenticateNatively(native)
            : _appleSigninWebView?.AuthenticateAsync(cancellationToken) ?? Task.FromResult(new AppleAuthResult(Unsupported));

    private static Task<AppleAuthResult> AuthenticateNatively(INativeAppleAuth native)
    {
        var outcome = new TaskCompletionSource<AppleAuthResult>();
        native.QuickLogin(Succeed, _ => native.LoginWithAppleId(Succeed, Fail));
        return outcome.Task;

        void Succeed(AppleCredential credential) =>
            outcome.TrySetResult(credential is AppleIdCredential appleId ? new(appleId) : new("null AppleIDCredential"));

        void Fail(int code) => outcome.TrySetResult(new AppleAuthResult(code.ToString(CultureInfo.InvariantCulture)));
    }
}
