namespace Tarvex.WebView.Common;

/// <summary>What a web view tells its owner.</summary>
public interface IWebViewEventHandler
{
    void LoadStartEvent();

    void LoadedEvent();

    void OpenWebViewEvent();

    void CloseWebViewEvent();

    void LoadWebResourceErrorEvent(string message);

    void HttpErrorEvent(string message);
}
