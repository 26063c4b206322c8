using System.Web;
using Tarvex.Scripting.TarvexHttp.Abstraction;

namespace Tarvex.Scripting.TarvexHttp.Middleware;

/// <summary>Appends fixed query parameters that the target does not carry yet, in any case.</summary>
public sealed class DefaultQueryParamsMiddleware(IReadOnlyDictionary<string, string> defaultQueryParams) : IHttpMiddleware
{
    public Task<HttpResponseContext> ProcessAsync(
        HttpRequestContext reqCtx, MiddlewareNextHandler next, CancellationToken cancellationToken)
    {
        var query = HttpUtility.ParseQueryString(reqCtx.Uri.Query);
        foreach (var queryParam in defaultQueryParams.Where(pair => query[pair.Key] == null))
        {
            reqCtx.AppendQueryParam(queryParam);
        }

        return next(reqCtx);
    }
}
