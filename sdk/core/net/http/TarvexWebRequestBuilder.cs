using Tarvex.Scripting.TarvexHttp.Abstraction;

namespace Tarvex.Scripting.TarvexHttp;

/// <summary>Assembles clients. It may be built again after more additions; earlier clients keep their chain.</summary>
public sealed class TarvexWebRequestBuilder
{
    private readonly List<(int Order, IHttpMiddleware Middleware)> _orderedMiddlewares = [];
    private Uri? _baseAddress;

    public TarvexWebRequestBuilder UseBaseAddress(Uri baseAddress)
    {
        _baseAddress = baseAddress;
        return this;
    }

    /// <summary>Lower orders run first, equal ones in the order they were added.</summary>
    public TarvexWebRequestBuilder AddMiddleware(IHttpMiddleware middleware, int order = 0)
    {
        _orderedMiddlewares.Add((order, middleware));
        return this;
    }

    public TarvexWebRequest Build() =>
        new([.. _orderedMiddlewares.OrderBy(entry => entry.Order).Select(entry => entry.Middleware)]) { BaseAddress = _baseAddress };
}
