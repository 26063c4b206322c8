namespace Tarvex.Scripting.TarvexHttp.Abstraction;

/// <summary>Something that a caller tells the middlewares about one request.</summary>
public interface IMiddlewareContext;
