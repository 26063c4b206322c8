/*
 * Serves the current UTC time as JSON, from a clock resolved once when routes are mapped, so a
 * missing registration fails there.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;

namespace Rimfall.Backend;

/// <summary>The time function.</summary>
internal sealed class TimeModule : IBackendModule
{
    public void MapRoutes(IEndpointRouteBuilder routes)
    {
        var time = routes.ServiceProvider.GetRequiredService<TimeProvider>();
        routes.MapGet("/tarvex-servertime", context =>
        {
            context.Response.ContentType = "application/json";
            // UtcDateTime is of kind Utc, so "O" ends the text in Z.
            return context.Response.WriteAsync($$"""{"Datetime":"{{time.GetUtcNow().UtcDateTime:O}}","IsServerTime":true}""");
        });
    }
}
