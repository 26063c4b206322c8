using Tarvex.Authentications.TarvexAuth.Client.Dto;
using Tarvex.Authentications.TarvexAuth.Client.Middleware;
using Tarvex.Authentications.TarvexAuth.Dto;
using Tarvex.Scripting.TarvexHttp;
using Tarvex.Scripting.TarvexHttp.Abstraction;

namespace Tarvex.Authentications.TarvexAuth.Client;

/// <summary>Adds the account's bearer token to an HTTP client.</summary>
public static class TarvexWebRequestBuilderExt
{
    private const int Unauthorized = 401;
    private const int InvalidToken = (int)EResultCode.InvalidToken;

    // The renewing client is lazy because it holds such a step itself.
    public static TarvexWebRequestBuilder UseAuthToken(
        this TarvexWebRequestBuilder builder, ValidationTokenType validationTokenType,
        Func<HttpResponseContext, bool>? isInvalidTokenResponse = null) =>
        builder.AddMiddleware(new AuthTokenMiddleware(
            new Lazy<AuthClient>(AuthClientFactory.Create), validationTokenType, isInvalidTokenResponse ?? IsInvalidTokenResponse));

    public static bool IsInvalidTokenResponse(HttpResponseContext response) =>
        response.StatusCode == Unauthorized
        || (response.TryGetBodyAs<BaseResponseBody>(out var body) && body is { resultCode: InvalidToken } or { code: InvalidToken });

    private sealed class BaseResponseBody : BaseOutputDto
    {
        public int code { get; set; }
    }
}
