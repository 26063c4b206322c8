using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;

namespace Rimfall.Backend;

/// <summary>One area of the backend: its tables, services and routes. Every class here that implements this is loaded.</summary>
internal interface IBackendModule
{
    /// <summary>Run whenever the database is opened, so each statement must say IF NOT EXISTS.</summary>
    string Schema => "";

    /// <summary><see cref="Database"/> and <see cref="TimeProvider"/> are there already.</summary>
    void AddServices(IServiceCollection services)
    {
    }

    /// <summary>Handlers that take just an HttpContext start fastest: others are compiled at the first request.</summary>
    void MapRoutes(IEndpointRouteBuilder routes);
}
