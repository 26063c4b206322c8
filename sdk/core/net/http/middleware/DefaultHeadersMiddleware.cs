using Tarvex.Scripting.TarvexHttp.Abstraction;

namespace Tarvex.Scripting.TarvexHttp.Middleware;

/// <summary>Sets fixed headers that the request does not carry yet.</summary>
public sealed class DefaultHeadersMiddleware(IReadOnlyDictionary<string, string> defaultHeaders) : IHttpMiddleware
{
    public Task<HttpResponseContext> ProcessAsync(
        HttpRequestContext reqCtx, MiddlewareNextHandler next, CancellationToken cancellationToken)
    {
        reqCtx.AppendHeaders(defaultHeaders.Where(header => !reqCtx.RequestHeaders.ContainsKey(header.Key)));
        return next(reqCtx);
    }
}
