/*
 * Declares the operations of a native web view as abstract members without state, so that a
 * concrete view has to supply them. NativeWebViewBase builds on two of them: its layout helper
 * calls SetMargins and its disposal calls DisposeResources.
 */
namespace Tarvex.WebView.Common;

/// <summary>What every native web view can do.</summary>
public abstract class NativeWebViewFunctions
{
    /// <summary>
    /// Margins are distances inwards from the screen's edges. A call through this type uses the
    /// default declared here, whatever default an override states.
    /// </summary>
    public abstract void SetMargins(int left, int top, int right, int bottom, bool relative = false);

    public abstract void SetVisibility(bool isVisible);

    public abstract void SetScrollbarsVisibility(bool isVisible);

    public abstract void SetInteractionEnabled(bool isEnabled);

    public abstract void SetAlertDialogEnabled(bool isEnabled);

    public abstract void SetScrollBounceEnabled(bool isEnabled);

    public abstract bool SetURLPattern(string allowPattern, string denyPattern, string hookPattern);

    public abstract void LoadURL(string? url);

    public abstract void LoadHTML(string? html, string? baseUrl);

    public abstract void EvaluateJS(string script);

    public abstract bool CanGoBack();

    public abstract bool CanGoForward();

    public abstract void GoBack();

    public abstract void GoForward();

    public abstract void Reload();

    public abstract string UnEscapeURL(string url);

    public abstract void AddCustomHeader(string name, string value);

    public abstract string? GetCustomHeaderValue(string name);

    public abstract void RemoveCustomHeader(string name);

    public abstract void ClearCustomHeader();

    public abstract void ClearCookies();

    public abstract void SaveCookies();

    public abstract string GetCookies(string url);

    public abstract void SetBasicAuthInfo(string userName, string password);

    public abstract void ClearCache(bool includeDiskFiles);

    public abstract void SetTextZoom(int textZoom);

    /// <summary>
    /// NativeWebViewBase calls this from its first Dispose. A direct call does not mark the view as
    /// disposed, so a later Dispose calls it again.
    /// </summary>
    public abstract void DisposeResources();
}
