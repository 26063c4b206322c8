using Tarvex.Authentications.TarvexAppleSignin.Define;

namespace Tarvex.Authentications.TarvexAppleSignin;

/// <summary>The settings asset of the Apple sign-in. All but the template switch serve the web flow.</summary>
public sealed class AppleSigninSetting : ZombieObject<AppleSigninSetting>
{
    public const string DefaultRedirectUri = "http://backend.localhost/apple-auth-redirect";

    [Authored] private string _clientId = "";
    [Authored] private string _redirectUri = "";
    [Authored] private bool _autoInstantiateTemplate = true;
    [Authored] private WebViewPreloadStrategy _webViewPreloadStrategy = WebViewPreloadStrategy.DisablePreload;
    [Authored] private float _webViewBaseResolutionX = 1188f;
    [Authored] private float _webViewBaseResolutionY = 2112f;
    [Authored] private float _webViewScaleWidth = 1080f;
    [Authored] private float _webViewScaleHeight = 1920f;

    /// <summary>A suggestion for whoever fills in the asset.</summary>
    public static string DefaultClientId =>
        $"com.{App.CompanyName}.{App.ProductName}".ToLowerInvariant().Replace("aos.", "").Replace("ios.", "") + ".service";

    public string ClientId => _clientId;

    public string RedirectUri => _redirectUri;

    public bool AutoInstantiateTemplate => _autoInstantiateTemplate;

    public WebViewPreloadStrategy WebViewPreloadStrategy => _webViewPreloadStrategy;

    public float WebViewBaseResolutionX => _webViewBaseResolutionX;

    public float WebViewBaseResolutionY => _webViewBaseResolutionY;

    public float WebViewScaleWidth => _webViewScaleWidth;

    public float WebViewScaleHeight => _webViewScaleHeight;
}
