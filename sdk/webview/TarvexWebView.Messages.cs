using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tarvex.WebView;

public sealed partial class TarvexWebView
{
    private readonly Dictionary<string, Action<Dictionary<string, string>>> commands = [];

    /// <summary>Registers the handler of a page's {"type", "value"} command; false when the type has one already.</summary>
    public bool SetCommandMethod(string type, Action<Dictionary<string, string>> handler)
    {
        var isNew = commands.TryAdd(type, handler);
        if (!isNew)
        {
            HostLog.Info($"TarvexWebView::SetCommand command key {type} is exist already.");
        }

        return isNew;
    }

    // The six entry points of a native layer that pushes its messages instead of being polled.
    public void CallOnError(string message) => webViewObject?.onError?.Invoke(message);

    public void CallOnHttpError(string message) => webViewObject?.onHttpError?.Invoke(message);

    public void CallOnStarted(string url) => webViewObject?.onStarted?.Invoke(url);

    public void CallOnLoaded(string url) => webViewObject?.onLoaded?.Invoke(url);

    public void CallFromJS(string message) => webViewObject?.onJS?.Invoke(webViewObject.UnEscapeURL(message));

    public void CallOnHooked(string url) => webViewObject?.onHooked?.Invoke(webViewObject.UnEscapeURL(url));

    private static (string Type, Dictionary<string, string> Values) MakeMessage(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        var message = JObject.Load(reader, new JsonLoadSettings { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error });
        return message["type"] is { } type && message["value"] is JObject values
            ? (type.ToString(), values.Properties().ToDictionary(member => member.Name, member => member.Value.ToString()))
            : throw new JsonException("A page command needs a \"type\" and a \"value\" object.");
    }

    private void RunCommand(string text)
    {
        var (type, values) = MakeMessage(text);

        // The values may hold credentials, so only the type is logged.
        HostLog.Info($"CallFromJS[{type}]");
        if (commands.TryGetValue(type, out var handler))
        {
            handler(values);
        }
        else
        {
            HostLog.Info($"TarvexWebView::RunCommand command key : {type} is not found.");
        }
    }

    private void OnPageStarted(string url)
    {
        HostLog.Info($"CallOnStarted[{url}]");
        eventHandler?.LoadStartEvent();
    }

    private void OnPageLoaded(string url)
    {
        HostLog.Info($"CallOnLoaded[{url}]");
        _onLoaded?.Invoke(true);
        eventHandler?.LoadedEvent();
    }

    private void OnPageError(string message)
    {
        HostLog.Info($"CallOnError[{message}]");
        _onLoaded?.Invoke(false);
        eventHandler?.LoadWebResourceErrorEvent(message);
    }

    private void OnHttpError(string message)
    {
        HostLog.Info($"CallOnHttpError[{message}]");
        _onLoaded?.Invoke(false);
        eventHandler?.HttpErrorEvent(message);
    }
}
