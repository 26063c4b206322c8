using Tarvex.WebView.Common;

namespace Tarvex.WebView;

/// <summary>Drives an <see cref="IWebViewPlugin"/> and polls its messages. Without a plugin object every call does nothing.</summary>
public sealed class AndroidWebView : NativeWebViewBase
{
    private IWebViewPlugin? webView;
    private bool mVisibility;
    private bool mIsKeyboardVisible;
    private int mWindowVisibleDisplayFrameHeight;
    private bool keyboardOverlay;
    private bool paused;

    private static IWebViewBridge Bridge => Services.Get<IWebViewBridge>();

    public override void Initialize(
        Action<string>? onJS,
        Action<string>? onError,
        Action<string>? onHttpError,
        Action<string>? onLoaded,
        Action<string>? onStarted,
        Action<string>? onHooked,
        IWebViewConfig? config)
    {
        base.Initialize(onJS, onError, onHttpError, onLoaded, onStarted, onHooked, config);
        (this.onJS, this.onError, this.onHttpError) = (onJS, onError, onHttpError);
        (this.onLoaded, this.onStarted, this.onHooked) = (onLoaded, onStarted, onHooked);
        var own = (AndroidWebViewConfig?)config ?? new AndroidWebViewConfig();
        if (own.gameObjectName == "")
        {
            throw new TarvexWebViewException("WebViewConfig.gameObject name is empty string", nameof(Initialize));
        }

        keyboardOverlay = own.keyboardOverlay;
        webView = Bridge.CreatePlugin();
        Bridge.ForceBringToFront = true;
        webView.Init(own.gameObjectName, own.transparent, own.zoom, own.androidForceDarkMode, own.ua, own.radius);
        mWindowVisibleDisplayFrameHeight = Bridge.VisibleHeight;
    }

    /// <summary>A handler's error ends this frame's reading; the rest of the messages wait for the next.</summary>
    public override void EventEngineUpdate()
    {
        while (!paused && webView?.GetMessage() is { } message)
        {
            if (message.Split(':', 2) is [var kind, var payload])
            {
                Dispatch(kind, payload);
            }
        }
    }

    public override void EventEngineApplicationPause(bool isPaused)
    {
        paused = isPaused;
        webView?.OnApplicationPause(isPaused);
    }

    public override void SetMargins(int left, int top, int right, int bottom, bool relative = false)
    {
        if (webView is null)
        {
            return;
        }

        (mMarginLeft, mMarginTop, mMarginRight, mMarginBottom, mMarginRelative) = (left, top, right, bottom, relative);
        var scale = relative ? Bridge.DisplayResolution / Viewport.PixelSize : Vector2.One;
        webView.SetMargins((int)(left * scale.X), (int)(top * scale.Y), (int)(right * scale.X), AdjustBottomMargin((int)(bottom * scale.Y)));
    }

    public override void SetVisibility(bool isVisible)
    {
        mVisibility = webView is null ? mVisibility : isVisible;
        webView?.SetVisibility(isVisible);
    }

    public override bool GetVisibility() => mVisibility;

    public override void SetAlertDialogEnabled(bool isEnabled)
    {
        webView?.SetAlertDialogEnabled(isEnabled);
        alertDialogEnabled = webView is null ? alertDialogEnabled : isEnabled;
    }

    public override void LoadURL(string? url)
    {
        if (!string.IsNullOrEmpty(url))
        {
            webView?.LoadURL(url);
        }
    }

    public override void LoadHTML(string? html, string? baseUrl)
    {
        if (!string.IsNullOrEmpty(html))
        {
            webView?.LoadHTML(html, baseUrl ?? "");
        }
    }

    public override void DisposeResources()
    {
        webView?.Destroy();
        webView = null;
    }

    /// <summary>This view cannot bounce.</summary>
    public override void SetScrollBounceEnabled(bool isEnabled) => scrollBounceEnabled = false;

    public override bool GetScrollBounceEnabled() => false;

    public override bool IsKeyboardVisible() => mIsKeyboardVisible;

    public override bool IsWebViewAvailable() => Bridge.IsWebViewAvailable;

    public override string UnEscapeURL(string url) => url;

    public override void SetScrollbarsVisibility(bool isVisible) => webView?.SetScrollbarsVisibility(isVisible);

    public override void SetInteractionEnabled(bool isEnabled) => webView?.SetInteractionEnabled(isEnabled);

    public override bool SetURLPattern(string allowPattern, string denyPattern, string hookPattern) =>
        webView?.SetURLPattern(allowPattern, denyPattern, hookPattern) ?? false;

    public override void EvaluateJS(string script) => webView?.EvaluateJS(script);

    public override int Progress() => webView?.Progress ?? 0;

    public override bool CanGoBack() => webView?.CanGoBack ?? false;

    public override bool CanGoForward() => webView?.CanGoForward ?? false;

    public override void GoBack() => webView?.GoBack();

    public override void GoForward() => webView?.GoForward();

    public override void Reload() => webView?.Reload();

    public override void AddCustomHeader(string name, string value) => webView?.AddCustomHeader(name, value);

    public override string? GetCustomHeaderValue(string name) => webView?.GetCustomHeaderValue(name);

    public override void RemoveCustomHeader(string name) => webView?.RemoveCustomHeader(name);

    public override void ClearCustomHeader() => webView?.ClearCustomHeader();

    public override void ClearCookies() => webView?.ClearCookies();

    public override void SaveCookies() => webView?.SaveCookies();

    public override string GetCookies(string url) => webView?.GetCookies(url) ?? "";

    public override void SetBasicAuthInfo(string userName, string password) => webView?.SetBasicAuthInfo(userName, password);

    public override void ClearCache(bool includeDiskFiles) => webView?.ClearCache(includeDiskFiles);

    public override void SetTextZoom(int textZoom) => webView?.SetTextZoom(textZoom);

    public override void Pause() => webView?.Pause();

    public override void Resume() => webView?.Resume();

    private void Dispatch(string kind, string payload)
    {
        var handler = kind switch
        {
            "CallOnStarted" => onStarted,
            "CallOnLoaded" => onLoaded,
            "CallOnError" => onError,
            "CallOnHttpError" => onHttpError,
            "CallFromJS" => onJS,
            "CallOnHooked" => onHooked,
            "SetKeyboardVisible" => SetKeyboardVisible,
            _ => null,
        };
        handler?.Invoke(payload);
    }

    private void SetKeyboardVisible(string state)
    {
        var wasVisible = mIsKeyboardVisible;
        mIsKeyboardVisible = state == "true";
        if (Bridge.IsFullScreen && (wasVisible || mIsKeyboardVisible))
        {
            SetMargins(mMarginLeft, mMarginTop, mMarginRight, mMarginBottom, mMarginRelative);
        }
    }

    private int AdjustBottomMargin(int bottom) => mIsKeyboardVisible && Bridge.IsFullScreen && !keyboardOverlay
        ? Math.Max(bottom, mWindowVisibleDisplayFrameHeight - Bridge.VisibleHeight)
        : bottom;
}
