using System.Net.Mime;
using Tarvex.Scripting.TarvexHttp.Extension;

namespace Tarvex.Scripting.TarvexHttp.Abstraction;

/// <summary>One request on its way through the middleware chain.</summary>
public sealed class HttpRequestContext
{
    private readonly OrderedDictionary<string, string> _headers = [];
    private readonly IHttpMiddleware[] _middlewares;
    private int _middlewareIndex = -1;

    internal HttpRequestContext(Uri uri, IHttpMiddleware[] middlewares)
    {
        Uri = uri;
        _middlewares = middlewares;
    }

    public Uri Uri { get; private set; }

    /// <summary>Sent as compact JSON.</summary>
    public object? Body { get; init; }

    public HttpMethod Method { get; init; } = HttpMethod.Get;
    public ContentType ContentType { get; init; } = new(MediaTypeNames.Application.Json);
    public IMiddlewareContext? MiddlewareContext { get; init; }
    public bool HasBody => Body != null;

    /// <summary>In the order they were first set. Keys are case-sensitive.</summary>
    public IReadOnlyDictionary<string, string> RequestHeaders => _headers;

    public bool HasNextMiddleware => _middlewareIndex + 1 < _middlewares.Length;

    public void SetHeader(string key, string value) => _headers[key] = value;

    public void AppendHeaders(IEnumerable<KeyValuePair<string, string>> headers)
    {
        foreach (var (key, value) in headers)
        {
            SetHeader(key, value);
        }
    }

    public void AppendQueryParam(KeyValuePair<string, string> queryParam) =>
        Uri = new UriBuilder(Uri).AppendQueryParams([queryParam]).Uri;

    /// <summary>Rewinds the chain, so that the next call of next runs everything after <paramref name="current"/> again.</summary>
    public void ResetMiddleware(IHttpMiddleware current) => _middlewareIndex = Array.IndexOf(_middlewares, current);

    internal IHttpMiddleware MoveNextMiddleware() => _middlewares[++_middlewareIndex];
}
