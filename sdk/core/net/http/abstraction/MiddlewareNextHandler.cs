namespace Tarvex.Scripting.TarvexHttp.Abstraction;

/// <summary>The rest of the chain, and then the send.</summary>
public delegate Task<HttpResponseContext> MiddlewareNextHandler(HttpRequestContext reqCtx);
