using System.Net;
using Tarvex.WebView;

namespace Rimfall.Platform;

/// <summary>Stands in for a native web view: it fetches pages but neither draws them nor runs their scripts.</summary>
public sealed class LocalWebView : IWebViewPlugin
{
    private const int Complete = 100;

    private readonly Queue<string> messages = new();
    private readonly Dictionary<string, string> headers = [];
    private readonly List<string> history = [];
    private CookieContainer cookies = new();
    private NetworkCredential? credential;
    private int position = -1;

    public int Progress { get; private set; }

    public bool CanGoBack => position > 0;

    public bool CanGoForward => position < history.Count - 1;

    public bool IsVisible { get; private set; }

    public (int Left, int Top, int Right, int Bottom) Margins { get; private set; }

    /// <summary>The text of the page loaded last.</summary>
    public string Page { get; private set; } = "";

    /// <summary>The scripts that it was asked to run.</summary>
    public List<string> Scripts { get; } = [];

    /// <summary>Queues a message as the page's script would.</summary>
    public void PostFromPage(string message) => messages.Enqueue($"CallFromJS:{message}");

    public string? GetMessage() => messages.TryDequeue(out var message) ? message : null;

    public void LoadURL(string url)
    {
        history.RemoveRange(position + 1, history.Count - position - 1);
        history.Add(url);
        Visit(position + 1);
    }

    public void LoadHTML(string html, string baseUrl)
    {
        (Page, Progress) = (html, Complete);
        messages.Enqueue($"CallOnLoaded:{baseUrl}");
    }

    public void GoBack() => Visit(position - 1);

    public void GoForward() => Visit(position + 1);

    public void Reload() => Visit(position);

    public void SetMargins(int left, int top, int right, int bottom) => Margins = (left, top, right, bottom);

    public void SetVisibility(bool isVisible) => IsVisible = isVisible;

    public void EvaluateJS(string script) => Scripts.Add(script);

    public void AddCustomHeader(string name, string value) => headers[name] = value;

    public string? GetCustomHeaderValue(string name) => headers.GetValueOrDefault(name);

    public void RemoveCustomHeader(string name) => headers.Remove(name);

    public void ClearCustomHeader() => headers.Clear();

    public void ClearCookies() => cookies = new CookieContainer();

    public string GetCookies(string url) => cookies.GetCookieHeader(new Uri(url));

    public void SetBasicAuthInfo(string userName, string password) => credential = new NetworkCredential(userName, password);

    public void Destroy() => messages.Clear();

    // With no picture, no cache and no scripts, the rest has nothing to act on.
    public bool SetURLPattern(string allowPattern, string denyPattern, string hookPattern) => false;

    public void Init(string? objectName, bool transparent, bool zoom, int forceDarkMode, string userAgent, int radius) { }

    public void SetScrollbarsVisibility(bool isVisible) { }

    public void SetInteractionEnabled(bool isEnabled) { }

    public void SetAlertDialogEnabled(bool isEnabled) { }

    public void SaveCookies() { }

    public void ClearCache(bool includeDiskFiles) { }

    public void SetTextZoom(int textZoom) { }

    public void Pause() { }

    public void Resume() { }

    public void OnApplicationPause(bool isPaused) { }

    private void Visit(int index)
    {
        if (index >= 0 && index < history.Count)
        {
            position = index;
            Fetch(history[index]).Forget();
        }
    }

    private async Task Fetch(string url)
    {
        Progress = 0;
        messages.Enqueue($"CallOnStarted:{url}");
        using var client = new HttpClient(new SocketsHttpHandler { CookieContainer = cookies, Credentials = credential });
        foreach (var (name, value) in headers)
        {
            client.DefaultRequestHeaders.TryAddWithoutValidation(name, value);
        }

        try
        {
            Page = await Background.Run(() => client.GetStringAsync(url));
            messages.Enqueue($"CallOnLoaded:{url}");
        }
        catch (Exception error)
        {
            messages.Enqueue(error is HttpRequestException { StatusCode: { } status } ? $"CallOnHttpError:{(int)status}" : $"CallOnError:{error.Message}");
        }

        Progress = Complete;
    }
}
