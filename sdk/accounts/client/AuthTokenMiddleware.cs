using Tarvex.Authentications.TarvexAuth.Client.Dto;
using Tarvex.Scripting.TarvexHttp.Abstraction;

namespace Tarvex.Authentications.TarvexAuth.Client.Middleware;

/// <summary>Sends the stored token as the bearer. When it is refused, renews the tokens and repeats the request, once.</summary>
public sealed class AuthTokenMiddleware(
    Lazy<AuthClient> lazyAuthClient, ValidationTokenType validationTokenType, Func<HttpResponseContext, bool> isInvalidTokenResponse)
    : IHttpMiddleware
{
    public async Task<HttpResponseContext> ProcessAsync(
        HttpRequestContext reqCtx, MiddlewareNextHandler next, CancellationToken cancellationToken)
    {
        SetAuthTokenToHeader(reqCtx);
        var response = await next(reqCtx);
        if (reqCtx.Uri.AbsolutePath is Routes.Reissue or Routes.Authenticate || !isInvalidTokenResponse(response))
        {
            return response;
        }

        var storage = AuthTokenStorage.LastCreatedInstance;
        var token = storage.Get();
        if (!token.CanReissue)
        {
            AuthVexLog.Verbose("AuthTokenMiddleware::Could not reissue token. retrying skipped");
            return response;
        }

        AuthVexLog.Warning("AuthTokenMiddleware::Detected invalid token. Attempting to reissue token and retry the request once.");
        var input = new ReissueInputDto(useNextSessionId: false, token.accessToken, token.refreshToken, TarvexUUID.GetUniqueId());
        var renewal = await lazyAuthClient.Value.ReissueAsync(input, cancellationToken);
        if (!renewal.Success || !await storage.TrySaveRenewalAsync(token, renewal.result))
        {
            return response;
        }

        reqCtx.ResetMiddleware(this);
        SetAuthTokenToHeader(reqCtx);
        return await next(reqCtx);
    }

    private void SetAuthTokenToHeader(HttpRequestContext reqCtx)
    {
        var token = AuthTokenStorage.LastCreatedInstance.Get();
        var bearer = validationTokenType == ValidationTokenType.IdToken ? token.idToken : token.accessToken;
        reqCtx.SetHeader("Authorization", $"Bearer {bearer}");
    }
}
