using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;

namespace Rimfall.Backend;

/// <summary>Takes game events, one a request, and keeps the latest of them.</summary>
internal sealed class EventCollectorModule : IBackendModule
{
    private const int MaxEvents = 20_000;
    private const int MaxEventBytes = 64 * 1024;

    public string Schema => "CREATE TABLE IF NOT EXISTS events (id INTEGER PRIMARY KEY, name TEXT NOT NULL, payload TEXT NOT NULL)";

    public void MapRoutes(IEndpointRouteBuilder routes)
    {
        var database = routes.ServiceProvider.GetRequiredService<Database>();
        routes.MapPost("/", context => CollectAsync(context, database));
    }

    private static async Task CollectAsync(HttpContext context, Database database)
    {
        var payload = (await JsonBody.ReadAsync(context, MaxEventBytes)).Text("data") ?? "";
        var name = JsonBody.Parse(payload).Text("event_name") ?? throw new BadHttpRequestException("An event needs a name.");
        database.InTransaction(() =>
        {
            database.Execute("INSERT INTO events (name, payload) VALUES ($1, $2)", name, payload);
            return database.Execute("DELETE FROM events WHERE id <= last_insert_rowid() - $1", MaxEvents);
        });
    }
}
