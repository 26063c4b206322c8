using Tarvex.WebView.Common;

namespace Tarvex.WebView.Utils;

/// <summary>Picks the web view's configuration for the running system.</summary>
public static class WebViewConfigFactory
{
    /// <summary>Every desktop drives its <see cref="IWebViewPlugin"/> through the Android view.</summary>
    public static IWebViewConfig Create() => OperatingSystem.IsIOS() ? new iOSWebViewConfig() : new AndroidWebViewConfig();
}
