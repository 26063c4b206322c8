namespace Tarvex.WebView;

/// <summary>The way to the vendor's web-view plugin, and what the system knows about the screen around it.</summary>
public interface IWebViewBridge
{
    bool ForceBringToFront { set; }

    bool IsWebViewAvailable { get; }

    bool IsFullScreen { get; }

    Vector2 DisplayResolution { get; }

    /// <summary>In pixels, less whatever an on-screen keyboard covers.</summary>
    int VisibleHeight { get; }

    IWebViewPlugin CreatePlugin();
}

/// <summary>One native web view.</summary>
public interface IWebViewPlugin
{
    int Progress { get; }

    bool CanGoBack { get; }

    bool CanGoForward { get; }

    void Init(string? objectName, bool transparent, bool zoom, int forceDarkMode, string userAgent, int radius);

    /// <summary>The next "kind:payload" message, or null when there is none.</summary>
    string? GetMessage();

    void SetMargins(int left, int top, int right, int bottom);

    void SetVisibility(bool isVisible);

    void SetScrollbarsVisibility(bool isVisible);

    void SetInteractionEnabled(bool isEnabled);

    void SetAlertDialogEnabled(bool isEnabled);

    bool SetURLPattern(string allowPattern, string denyPattern, string hookPattern);

    void LoadURL(string url);

    void LoadHTML(string html, string baseUrl);

    void EvaluateJS(string script);

    void GoBack();

    void GoForward();

    void Reload();

    void AddCustomHeader(string name, string value);

    string? GetCustomHeaderValue(string name);

    void RemoveCustomHeader(string name);

    void ClearCustomHeader();

    void ClearCookies();

    void SaveCookies();

    string GetCookies(string url);

    void SetBasicAuthInfo(string userName, string password);

    void ClearCache(bool includeDiskFiles);

    void SetTextZoom(int textZoom);

    void Pause();

    void Resume();

    void OnApplicationPause(bool isPaused);

    void Destroy();
}
