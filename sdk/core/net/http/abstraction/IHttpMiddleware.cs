namespace Tarvex.Scripting.TarvexHttp.Abstraction;

/// <summary>A step of a client's chain. It may change the request, must call next or answer itself, and may replace the answer.</summary>
public interface IHttpMiddleware
{
    Task<HttpResponseContext> ProcessAsync(HttpRequestContext reqCtx, MiddlewareNextHandler next, CancellationToken cancellationToken);
}
