using Tarvex.Scripting.TarvexHttp.Abstraction;

namespace Tarvex.Scripting.TarvexHttp.Middleware;

/// <summary>Lets a request that is about to start a session carry that session's id.</summary>
public sealed record EventLogPayloadHeadersMiddlewareCtx(bool UseNextSessionId = false) : IMiddlewareContext;
