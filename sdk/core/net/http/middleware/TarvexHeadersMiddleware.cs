using Tarvex.Authentications.AuthSessionManagement;
using Tarvex.Authentications.AuthSessionManagement.Define;
using Tarvex.Scripting.TarvexHttp.Abstraction;
using Tarvex.Scripting.TarvexHttp.Extension;

namespace Tarvex.Scripting.TarvexHttp.Middleware;

/// <summary>Tells the studio's servers which account and game a request comes from.</summary>
public sealed class TarvexHeadersMiddleware : IHttpMiddleware
{
    public Task<HttpResponseContext> ProcessAsync(
        HttpRequestContext reqCtx, MiddlewareNextHandler next, CancellationToken cancellationToken)
    {
        AuthSessionStorage.DefaultInstance.TryGet<string>(DataKeyConst.AccountId, out var accountId);
        reqCtx.SetHeader("Tarvex-AccountId", accountId ?? "");
        reqCtx.SetHeader("Tarvex-GameId", TarvexWebRequestBuilderExt.GameIdText);
        return next(reqCtx);
    }
}
