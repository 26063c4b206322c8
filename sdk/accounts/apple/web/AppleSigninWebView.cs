using Tarvex.Authentications.TarvexAppleSignin.Define;
using Tarvex.WebView;
using Tarvex.WebView.Common;
using Tarvex.WebView.Utils;

namespace Tarvex.Authentications.TarvexAppleSignin.WebView;

/// <summary>Signs in on Apple's web pages. The redirect page reports the outcome as a command of the web view.</summary>
public sealed class AppleSigninWebView : IWebViewEventHandler
{
    private const string Authenticating = "AppleSigninWebView.AuthenticateAsync::";
    private const string Preparing = "AppleSigninWebView.PrepareAuthenticateAsync::";

    private readonly LocalServer _localServer;
    private readonly TarvexWebView _tarvexWebView;
    private readonly LoadingIndicator _loadingIndicator;
    private readonly AppleSigninSetting signinSetting;
    private bool _isAuthenticating;
    private bool _isVisible;
    private Action<bool>? _onLoaded;
    private Action<AppleAuthResult>? _onFinishAuthenticate;

    public AppleSigninWebView(TarvexWebView webView, AppleSigninSetting setting, LoadingIndicator loadingIndicator)
    {
        _tarvexWebView = webView;
        _loadingIndicator = loadingIndicator;
        signinSetting = setting;
        _localServer = new LocalServer(new LoginWebPage(setting.ClientId, setting.RedirectUri).HtmlContent);
        InitializeWebView();
        HandlePreloadStrategy(isFirstTime: true);
    }

    public bool IsLoading { get; private set; }

    public bool IsLoaded { get; private set; }

    public async Task<AppleAuthResult> AuthenticateAsync(CancellationToken cancellationToken)
    {
        if (_isAuthenticating)
        {
            return new AppleAuthResult($"{Authenticating} Already on process");
        }

        AppleAuthResult? outcome = null;
        _isAuthenticating = true;
        _onFinishAuthenticate = result => outcome ??= result;
        try
        {
            if (!await EnsureLoadedAsync(cancellationToken))
            {
                return new AppleAuthResult($"{Authenticating} could not be loaded");
            }

            cancellationToken.ThrowIfCancellationRequested();
            _loadingIndicator.Hide();
            _tarvexWebView.OpenWebView();
            await MainLoop.Until(() => outcome != null, cancellationToken);
            return outcome!.Value;
        }
        catch (OperationCanceledException error)
        {
            return new AppleAuthResult($"{Authenticating} The operation is canceled. {error.Message}");
        }
        finally
        {
            _loadingIndicator.Hide();
            _onFinishAuthenticate = null;
            if (_isVisible)
            {
                _tarvexWebView.CloseWebView();
            }

            _isAuthenticating = false;
        }
    }

    /// <summary>Loads the login page. The page server listens only meanwhile.</summary>
    public async Task<bool> PrepareAuthenticateAsync(CancellationToken cancellationToken = default)
    {
        if (IsLoading)
        {
            AppleSignInVexLog.Debug($"{Preparing}Already on process");
            return false;
        }

        bool? outcome = null;
        IsLoading = true;
        try
        {
            _localServer.StartServer();
            _onLoaded = success =>
            {
                IsLoaded = success;
                outcome ??= success;
                _tarvexWebView.SetBaseTransform(null);
            };
            _tarvexWebView.LoadURL(UriConst.LocalServerUri);
            await MainLoop.Until(() => outcome != null, cancellationToken);
            return outcome == true;
        }
        catch (OperationCanceledException error)
        {
            AppleSignInVexLog.Verbose($"{Preparing} The operation is canceled. {error.Message}");
            return false;
        }
        finally
        {
            _onLoaded = null;
            _localServer.StopServer();
            IsLoading = false;
        }
    }

    public Task WaitForLoadingToFinish(CancellationToken cancellationToken) => MainLoop.Until(() => !IsLoading, cancellationToken);

    public void LoadStartEvent()
    {
        // Only the end of a load matters here.
    }

    public void LoadedEvent() => _onLoaded?.Invoke(true);

    public void LoadWebResourceErrorEvent(string message) => _onLoaded?.Invoke(false);

    public void HttpErrorEvent(string message) => _onLoaded?.Invoke(false);

    public void OpenWebViewEvent() => _isVisible = true;

    public void CloseWebViewEvent()
    {
        AppleSignInVexLog.Debug("AppleSigninWebView.CloseWebViewEvent");
        IsLoaded = false;
        _isVisible = false;
        _onFinishAuthenticate?.Invoke(new AppleAuthResult("webview closed before logged-in"));
        HandlePreloadStrategy(isFirstTime: false);
    }

    private void InitializeWebView()
    {
        _tarvexWebView.InitWebView(WebViewConfigFactory.Create(), this);
        _tarvexWebView.SetCommandMethod("complete", ReceiveAuthResult);
        _tarvexWebView.SetCommandMethod("error", ReceiveAuthResult);
        _tarvexWebView.canvasScaler?.Resolution = new Vector2(signinSetting.WebViewBaseResolutionX, signinSetting.WebViewBaseResolutionY);
        _tarvexWebView.WebViewArea.Rect().Size = new Vector2(signinSetting.WebViewScaleWidth, signinSetting.WebViewScaleHeight);
    }

    private void HandlePreloadStrategy(bool isFirstTime)
    {
        var strategy = signinSetting.WebViewPreloadStrategy;
        if (strategy == WebViewPreloadStrategy.AlwaysPreload || (strategy == WebViewPreloadStrategy.PreloadOnce && isFirstTime))
        {
            PrepareAuthenticateAsync().Forget(ignoreException: false);
        }
    }

    private async Task<bool> EnsureLoadedAsync(CancellationToken cancellationToken)
    {
        if (IsLoading)
        {
            _loadingIndicator.Show();
            await WaitForLoadingToFinish(cancellationToken);
        }

        if (!IsLoaded)
        {
            _loadingIndicator.Show();
            await PrepareAuthenticateAsync(cancellationToken);
        }

        return IsLoaded;
    }

    private void ReceiveAuthResult(Dictionary<string, string> message) => _onFinishAuthenticate?.Invoke(
        message.GetValueOrDefault("user") is { Length: > 0 } user
        && message.GetValueOrDefault("id_token") is { Length: > 0 } idToken
        && message.GetValueOrDefault("code") is { Length: > 0 } code
            ? new AppleAuthResult(user, idToken, code)
            : new AppleAuthResult("failed authentication"));
}
