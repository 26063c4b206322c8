using System.Globalization;
using Tarvex.Authentications.AuthSessionManagement;
using Tarvex.Scripting.TarvexHttp.Abstraction;
using Tarvex.Scripting.TarvexHttp.Extension;

namespace Tarvex.Scripting.TarvexHttp.Middleware;

/// <summary>Describes the device, the build and the session, for the events that the servers log themselves.</summary>
public sealed class EventLogPayloadHeadersMiddleware : IHttpMiddleware
{
    private readonly string _gameId = TarvexWebRequestBuilderExt.GameIdText;
    private readonly string _os = TarvexConfig.Platform.Current.ToString().ToUpperInvariant();
    private readonly string _env = TarvexWebRequestBuilderExt.EnvText;
    private readonly string _applicationVersion = App.Version;

    public Task<HttpResponseContext> ProcessAsync(
        HttpRequestContext reqCtx, MiddlewareNextHandler next, CancellationToken cancellationToken)
    {
        var session = AuthSessionStorage.DefaultInstance;
        var useNext = reqCtx.MiddlewareContext is EventLogPayloadHeadersMiddlewareCtx { UseNextSessionId: true };
        var startedAt = session.SessionStartTimeInfo.UtcDateTimeOffset.ToUnixTimeMilliseconds();
        reqCtx.SetHeader("EventLogPayload-GameId", _gameId);
        reqCtx.SetHeader("EventLogPayload-Os", _os);
        reqCtx.SetHeader("EventLogPayload-Country", LocaleProvider.SharedInstance.GetCountryCode());
        reqCtx.SetHeader("EventLogPayload-Version", _applicationVersion);
        reqCtx.SetHeader("EventLogPayload-Env", _env);
        reqCtx.SetHeader("EventLogPayload-UUID", TarvexUUID.GetUniqueId());
        reqCtx.SetHeader("EventLogPayload-SessionId", useNext ? session.NextSessionId : session.SessionId);
        reqCtx.SetHeader("EventLogPayload-SessionIat", startedAt.ToString(CultureInfo.InvariantCulture));
        reqCtx.SetHeader("EventLogPayload-SessionTime", session.SessionElapsedMilliSeconds.ToString(CultureInfo.InvariantCulture));
        return next(reqCtx);
    }
}
