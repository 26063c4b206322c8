using System.Runtime.CompilerServices;
using Tarvex.WebView.Common;

namespace Tarvex.WebView;

/// <summary>Shows a native web view over a rectangle of the interface, and lets its page send commands.</summary>
public sealed partial class TarvexWebView : Component
{
    public const int defaultExpiredMilliseconds = 5000;

    private const string NoNativeView = "Native WebView Instance was not initialized yet. Maybe current os not supported.";

    private NativeWebViewBase? webViewObject;
    private UiRect? webViewRectTransform;
    private IWebViewEventHandler? eventHandler;
    private Action<bool>? _onLoaded;

    /// <summary>Stretches the area over its parent.</summary>
    [Authored] public bool FullScreenMode { get; set; }

    [Authored] public SceneObject baseCanvas { get; set; } = null!;

    [Authored] public SceneObject WebViewArea { get; set; } = null!;

    [Authored] public SceneObject background { get; set; } = null!;

    /// <summary>Sets the resolution that the area's size is measured in.</summary>
    public DesignSize? canvasScaler => baseCanvas.GetInChildren<DesignSize>(includeInactive: true);

    /// <summary>May be called again; the owner must then register its commands anew.</summary>
    public bool InitWebView(IWebViewConfig config, IWebViewEventHandler? handler)
    {
        if (webViewObject is null)
        {
            HostLog.Info("TarvexWebView::Start create requirements");
            CreateRequiredElement(config);
        }

        config.gameObjectName = Owner.Name;
        commands.Clear();
        eventHandler = handler;
        Native().Initialize(RunCommand, OnPageError, OnHttpError, OnPageLoaded, OnPageStarted, url => HostLog.Info($"CallOnHooked[{url}]"), config);
        SetCommandMethod("closeWindow", _ => CloseWebView());
        Native().EventEngineApplicationFocus(true);
        return true;
    }

    public void LoadURL(string? url)
    {
        var view = Native();
        view.LoadURL(string.IsNullOrEmpty(url) ? throw new TarvexWebViewException("URL is empty.", nameof(LoadURL)) : url.Replace(" ", "%20"));
        SetBaseTransform(null);
    }

    /// <summary>True when the page has loaded; false on an error or the time-out, after which it may still go on loading.</summary>
    public async Task<bool> LoadUrlAsync(string? url, int expiredMilliseconds = defaultExpiredMilliseconds)
    {
        Native();
        bool? outcome = null;
        var expiry = Clock.PreciseRealTime + expiredMilliseconds / 1000.0;
        void Signal(bool isLoaded) => outcome ??= isLoaded;

        LoadURL(url);
        _onLoaded += Signal;
        await MainLoop.Until(() => outcome is not null || Clock.PreciseRealTime >= expiry);
        _onLoaded -= Signal;
        if (outcome is null)
        {
            HostLog.Info("TarvexWebView.LoadUrlAsync:: The operation is canceled. " + new OperationCanceledException().Message);
        }

        return outcome ?? false;
    }

    public void OpenWebView()
    {
        SetShown(true);
        eventHandler?.OpenWebViewEvent();
        WarnWithoutNativeView();
    }

    public void CloseWebView()
    {
        EvaluateJS("if (document.activeElement) document.activeElement.blur();");
        SetShown(false);
        eventHandler?.CloseWebViewEvent();
        WarnWithoutNativeView();
    }

    public void OnClickBackground()
    {
        EvaluateJS("window.receiver.clickBackground()");
        CloseWebView();
    }

    public void EvaluateJS(string? script)
    {
        if (!string.IsNullOrEmpty(script))
        {
            webViewObject?.EvaluateJS(script);
        }
    }

    public void ClearCache(bool includeDiskFiles = false) => webViewObject?.ClearCache(includeDiskFiles);

    /// <summary>The margins from the screen's edges, in pixels.</summary>
    public void SetPositionAndScale(int left, int top, int right, int bottom) => Native().SetMargins(left, top, right, bottom);

    /// <summary>Fits the native view to a rectangle; null keeps the one used before.</summary>
    public void SetBaseTransform(UiRect? area)
    {
        var view = Native();
        webViewRectTransform = area ?? webViewRectTransform;
        if (webViewRectTransform?.WorldBounds is { } bounds)
        {
            var (min, rest) = (Viewport.CanvasToPixel(bounds.Min), Viewport.PixelSize - Viewport.CanvasToPixel(bounds.Max));
            view.SetMargins((int)min.X, (int)rest.Y, (int)rest.X, (int)min.Y);
        }
    }

    public void Repaint()
    {
        var (left, top, right, bottom) = Native().GetMargins();
        if (webViewRectTransform is null)
        {
            SetPositionAndScale(left, top, right, bottom);
        }
        else
        {
            SetBaseTransform(null);
        }
    }

    protected override void OnFrame() => webViewObject?.EventEngineUpdate();

    protected override void OnPause(bool paused) => webViewObject?.EventEngineApplicationPause(paused);

    protected override void OnFocus(bool focused) => webViewObject?.EventEngineApplicationFocus(focused);

    protected override void OnDestroyed() => (webViewObject, eventHandler) = (null, null);

    private NativeWebViewBase Native([CallerMemberName] string operation = "") =>
        webViewObject ?? throw new TarvexWebViewException(NoNativeView, operation);

    private void CreateRequiredElement(IWebViewConfig config)
    {
        webViewRectTransform = WebViewArea.Rect();
        if (FullScreenMode)
        {
            webViewRectTransform.Stretch();
        }

        webViewObject = config.os == OS.Android ? new AndroidWebView() : null;
    }

    private void SetShown(bool isShown)
    {
        background.Active = isShown;
        webViewObject?.SetVisibility(isShown);
        WebViewArea.Active = isShown;
    }

    private void WarnWithoutNativeView()
    {
        if (webViewObject is null)
        {
            HostLog.Warning(NoNativeView);
        }
    }
}
