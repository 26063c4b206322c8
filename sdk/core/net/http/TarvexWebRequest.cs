using System.Text;
using Newtonsoft.Json;
using Tarvex.Config;
using Tarvex.Scripting.TarvexHttp.Abstraction;
using Tarvex.Scripting.TarvexHttp.Extension;

namespace Tarvex.Scripting.TarvexHttp;

/// <summary>
/// The JSON-over-HTTP client. Error statuses, network failures and time-outs are answers; it has no retry of its own.
/// </summary>
public sealed class TarvexWebRequest(IHttpMiddleware[] middlewares)
{
    public Uri? BaseAddress { get; init; }

    public Task<HttpResponseContext> GetAsync(
        Uri uri,
        IMiddlewareContext? middlewareContext = null, CancellationToken cancellationToken = default) =>
        RequestAsync(HttpMethod.Get, uri, null, null, null, middlewareContext, cancellationToken);

    public Task<HttpResponseContext> GetAsync(
        Uri uri, IReadOnlyDictionary<string, string>? queryParams,
        IMiddlewareContext? middlewareContext = null, CancellationToken cancellationToken = default) =>
        RequestAsync(HttpMethod.Get, uri, queryParams, null, null, middlewareContext, cancellationToken);

    public Task<HttpResponseContext> GetAsync(
        Uri uri, IReadOnlyDictionary<string, string>? queryParams, IReadOnlyDictionary<string, string>? headers,
        IMiddlewareContext? middlewareContext = null, CancellationToken cancellationToken = default) =>
        RequestAsync(HttpMethod.Get, uri, queryParams, null, headers, middlewareContext, cancellationToken);

    public Task<HttpResponseContext> PostAsync(
        Uri uri, object? requestBody,
        IMiddlewareContext? middlewareContext = null, CancellationToken cancellationToken = default) =>
        RequestAsync(HttpMethod.Post, uri, null, requestBody, null, middlewareContext, cancellationToken);

    public Task<HttpResponseContext> PostAsync(
        Uri uri, object? requestBody, IReadOnlyDictionary<string, string>? headers,
        IMiddlewareContext? middlewareContext = null, CancellationToken cancellationToken = default) =>
        RequestAsync(HttpMethod.Post, uri, null, requestBody, headers, middlewareContext, cancellationToken);

    public Task<HttpResponseContext> PutAsync(
        Uri uri, object? requestBody,
        IMiddlewareContext? middlewareContext = null, CancellationToken cancellationToken = default) =>
        RequestAsync(HttpMethod.Put, uri, null, requestBody, null, middlewareContext, cancellationToken);

    public Task<HttpResponseContext> PutAsync(
        Uri uri, object? requestBody, IReadOnlyDictionary<string, string>? headers,
        IMiddlewareContext? middlewareContext = null, CancellationToken cancellationToken = default) =>
        RequestAsync(HttpMethod.Put, uri, null, requestBody, headers, middlewareContext, cancellationToken);

    public Task<HttpResponseContext> PatchAsync(
        Uri uri, object? requestBody,
        IMiddlewareContext? middlewareContext = null, CancellationToken cancellationToken = default) =>
        RequestAsync(HttpMethod.Patch, uri, null, requestBody, null, middlewareContext, cancellationToken);

    public Task<HttpResponseContext> PatchAsync(
        Uri uri, object? requestBody, IReadOnlyDictionary<string, string>? headers,
        IMiddlewareContext? middlewareContext = null, CancellationToken cancellationToken = default) =>
        RequestAsync(HttpMethod.Patch, uri, null, requestBody, headers, middlewareContext, cancellationToken);

    public Task<HttpResponseContext> DeleteAsync(
        Uri uri,
        IMiddlewareContext? middlewareContext = null, CancellationToken cancellationToken = default) =>
        RequestAsync(HttpMethod.Delete, uri, null, null, null, middlewareContext, cancellationToken);

    public Task<HttpResponseContext> DeleteAsync(
        Uri uri, IReadOnlyDictionary<string, string>? queryParams,
        IMiddlewareContext? middlewareContext = null, CancellationToken cancellationToken = default) =>
        RequestAsync(HttpMethod.Delete, uri, queryParams, null, null, middlewareContext, cancellationToken);

    public Task<HttpResponseContext> DeleteAsync(
        Uri uri, IReadOnlyDictionary<string, string>? queryParams, IReadOnlyDictionary<string, string>? headers,
        IMiddlewareContext? middlewareContext = null, CancellationToken cancellationToken = default) =>
        RequestAsync(HttpMethod.Delete, uri, queryParams, null, headers, middlewareContext, cancellationToken);

    private static async Task<HttpResponseContext> ContinueAsync(HttpRequestContext request, CancellationToken cancellationToken) =>
        await (request.HasNextMiddleware
            ? request.MoveNextMiddleware().ProcessAsync(request, next => ContinueAsync(next, cancellationToken), cancellationToken)
            : SendAsync(request, cancellationToken));

    private static async Task<HttpResponseContext> SendAsync(HttpRequestContext request, CancellationToken cancellationToken)
    {
        await MainLoop.Switch();
        var download = new BufferDownload();
        var upload = request.HasBody
            ? new UploadBody(Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(request.Body)), request.ContentType.ToString())
            : null;
        using var call = new HttpCall(request.Uri.AbsoluteUri, request.Method.Method)
        {
            Download = download,
            Upload = upload,
            TimeoutSeconds = TarvexServerConfig.Current.RequestTimeoutSeconds,
        };
        foreach (var (key, value) in request.RequestHeaders)
        {
            call.SetHeader(key, value);
        }

        await call.SendAsync(cancellationToken);
        return new(request.Uri, (int)call.StatusCode, download.GetData(), call.ResponseHeaders ?? new Dictionary<string, string>());
    }

    private Task<HttpResponseContext> RequestAsync(
        HttpMethod method, Uri uri, IReadOnlyDictionary<string, string>? queryParams, object? body,
        IReadOnlyDictionary<string, string>? headers, IMiddlewareContext? middlewareContext, CancellationToken cancellationToken)
    {
        var target = new UriBuilder().ResolveUri(BaseAddress, uri).AppendQueryParams(queryParams).Uri;
        var request =
            new HttpRequestContext(target, middlewares) { Method = method, Body = body, MiddlewareContext = middlewareContext };
        if (headers != null)
        {
            request.AppendHeaders(headers);
        }

        return ContinueAsync(request, cancellationToken);
    }
}
