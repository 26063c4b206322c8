namespace Tarvex.WebView.Common;

/// <summary>How a native web view is set up on one operating system.</summary>
public interface IWebViewConfig
{
    OS os { get; set; }

    /// <summary>Filled in by the <see cref="TarvexWebView"/> that uses the configuration.</summary>
    string? gameObjectName { get; set; }
}
