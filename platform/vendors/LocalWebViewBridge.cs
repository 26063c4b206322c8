using Tarvex.WebView;

namespace Rimfall.Platform;

/// <summary>Hands out <see cref="LocalWebView"/>s. A desktop has no on-screen keyboard, so the whole window is visible.</summary>
public sealed class LocalWebViewBridge : IWebViewBridge
{
    public bool ForceBringToFront { get; set; }

    public bool IsWebViewAvailable => true;

    public bool IsFullScreen => false;

    public Vector2 DisplayResolution => Viewport.PixelSize;

    public int VisibleHeight => (int)Viewport.PixelSize.Y;

    /// <summary>The view made last.</summary>
    public LocalWebView? Latest { get; private set; }

    public IWebViewPlugin CreatePlugin() => Latest = new LocalWebView();
}
