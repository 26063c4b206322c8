using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;

namespace Rimfall.Backend;

/// <summary>Takes game events, one a request, at most so many a minute from one device, and keeps the latest of them.</summary>
internal sealed class EventCollectorModule : IBackendModule
{
    private const int MaxEvents = 20_000;

    // The game's events come to about a kilobyte; this bounds the kept events together at some 160 MB.
    private const int MaxEventBytes = 8 * 1024;

    public string Schema => "CREATE TABLE IF NOT EXISTS events (id INTEGER PRIMARY KEY, name TEXT NOT NULL, payload TEXT NOT NULL)";

    public void AddServices(IServiceCollection services) => services.AddSingleton<EventPace>();

    public void MapRoutes(IEndpointRouteBuilder routes)
    {
        var database = routes.ServiceProvider.GetRequiredService<Database>();
        var pace = routes.ServiceProvider.GetRequiredService<EventPace>();
        routes.MapPost("/", context => CollectAsync(context, database, pace));
    }

    private static async Task CollectAsync(HttpContext context, Database database, EventPace pace)
    {
        var payload = (await JsonBody.ReadAsync(context, MaxEventBytes)).Text("data") ?? "";
        var fields = JsonBody.Parse(payload);
        var name = fields.Text("event_name") ?? throw new BadHttpRequestException("An event needs a name.");
        if (!pace.TryTake(fields.Text("uuid") ?? ""))
        {
            context.Response.StatusCode = StatusCodes.Status429TooManyRequests;
            return;
        }

        database.InTransaction(() =>
        {
            database.Execute("INSERT INTO events (name, payload) VALUES ($1, $2)", name, payload);
            return database.Execute("DELETE FROM events WHERE id <= last_insert_rowid() - $1", MaxEvents);
        });
    }
}
