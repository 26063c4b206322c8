using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Rimfall.Backend;

/// <summary>The studio's servers in small, inside the game's own process.</summary>
public static class BackendServer
{
    public const string DatabaseFileName = "backend.db";

    /// <summary>The folder beside the database where uploads wait until they are whole.</summary>
    public const string UploadsFolderName = "uploads";

    /// <summary>The endings of the files that SQLite keeps beside the database while it writes.</summary>
    private static readonly string[] CompanionEndings = ["-wal", "-shm", "-journal"];

    /// <summary>The database and its companions, in the folder.</summary>
    public static IEnumerable<string> DatabaseFiles(string folder) =>
        ((string[])["", .. CompanionEndings]).Select(ending => Path.Combine(folder, DatabaseFileName + ending));

    /// <summary>
    /// Returns at once. Errors of the server's own go to <paramref name="report"/>, and requests refused for a limit to
    /// <paramref name="warn"/>, both from any thread.
    /// </summary>
    public static LoopbackServer Start(
        string folder, TimeProvider time, BackendSettings settings, Action<Exception> report, Action<string> warn) => new(report, builder =>
    {
        var modules = typeof(BackendServer).Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(IBackendModule)))
            .Select(type => (IBackendModule)Activator.CreateInstance(type)!)
            .ToList();

        builder.Services.AddRoutingCore();
        builder.Services.AddSingleton(time);
        builder.Services.AddSingleton(settings);
        builder.Services.AddSingleton(new Warnings(warn, time, report));
        builder.Services.AddSingleton(services => new Database(
            Path.Combine(folder, DatabaseFileName), modules.Select(module => module.Schema), services.GetRequiredService<Warnings>(),
            settings.DatabaseMaxBytes));
        modules.ForEach(module => module.AddServices(builder.Services));
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxConcurrentConnections = settings.MaxConnections);
        builder.Services.AddSingleton<ILoggerProvider>(services => new RefusedConnections(services.GetRequiredService<Warnings>(), settings));

        var app = builder.Build();
        var warnings = app.Services.GetRequiredService<Warnings>();
        app.Use((context, next) => AnswerErrorsAsync(context, next, warnings));
        modules.ForEach(module => module.MapRoutes(app));
        return app;
    }, warn);

    private static async Task AnswerErrorsAsync(HttpContext context, RequestDelegate next, Warnings warnings)
    {
        try
        {
            await next(context);
        }
        catch (Exception error) when (!context.Response.HasStarted && !context.RequestAborted.IsCancellationRequested)
        {
            context.Response.StatusCode = error switch
            {
                BadHttpRequestException refused => refused.StatusCode,
                StoreUnavailableException => StatusCodes.Status503ServiceUnavailable,
                StoreFullException => StatusCodes.Status507InsufficientStorage,
                JsonException => StatusCodes.Status400BadRequest,
                _ => StatusCodes.Status500InternalServerError,
            };

            if (context.Response.StatusCode == StatusCodes.Status500InternalServerError)
            {
                // By the route's pattern, not by the path, which the client chooses.
                warnings.Failed((context.GetEndpoint() as RouteEndpoint)?.RoutePattern.RawText ?? "an unknown route", error);
            }
        }
    }
}
