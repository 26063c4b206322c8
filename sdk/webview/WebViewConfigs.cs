using Tarvex.WebView.Common;

namespace Tarvex.WebView;

/// <summary>The operating systems that a web view can be configured for.</summary>
public enum OS
{
    MacOS = 0,
    WindowOS = 1,
    Android = 2,
    iOS = 3,
}

/// <summary>The only configuration that is turned into a view. An empty user agent means the default.</summary>
public sealed record AndroidWebViewConfig(
    bool transparent = false, bool zoom = true, string ua = "", int androidForceDarkMode = 1, int radius = 15, bool keyboardOverlay = true)
    : IWebViewConfig
{
    public OS os { get; set; } = OS.Android;

    public string? gameObjectName { get; set; }
}

/// <summary>The configuration on iOS.</summary>
public sealed record iOSWebViewConfig(bool transparent = false, bool zoom = true, string ua = "", int radius = 10) : IWebViewConfig
{
    public OS os { get; set; } = OS.iOS;

    public string? gameObjectName { get; set; }

    public bool enableWkWebView { get; init; } = true;

    public int wkContentMode { get; init; }

    public bool wkAllowsLinkPreview { get; init; } = true;
}

/// <summary>The configuration on macOS.</summary>
public sealed record OSXWebViewConfig(bool transparent = false, bool zoom = true, string ua = "", bool separated = false) : IWebViewConfig
{
    public OS os { get; set; } = OS.MacOS;

    public string? gameObjectName { get; set; }

    public int wkContentMode { get; init; }

    public bool wkAllowsLinkPreview { get; init; } = true;
}

/// <summary>The configuration on Windows.</summary>
public sealed record WindowWebViewConfig : IWebViewConfig
{
    public OS os { get; set; } = OS.WindowOS;

    public string? gameObjectName { get; set; }
}
