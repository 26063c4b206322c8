using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;

namespace Rimfall.Backend;

/// <summary>Upload, download and metadata of objects. Its client sends no credential, so it belongs on loopback only.</summary>
internal sealed class ObjectStoreModule : IBackendModule
{
    private const int MaxObjectBytes = 16 * 1024 * 1024;
    private const int MaxNameLength = 1024;

    public string Schema => ObjectStore.Schema;

    public void AddServices(IServiceCollection services) => services.AddSingleton<ObjectStore>();

    public void MapRoutes(IEndpointRouteBuilder routes)
    {
        var store = routes.ServiceProvider.GetRequiredService<ObjectStore>();
        routes.MapPost("/v0/b/{bucket}/o", context => UploadAsync(context, store));
        routes.MapGet("/v0/b/{bucket}/o/{name}", context => DownloadAsync(context, store));
    }

    private static async Task UploadAsync(HttpContext context, ObjectStore store)
    {
        var query = context.Request.Query;
        if (query["uploadType"] != "media" || query["name"] is not [{ Length: > 0 and <= MaxNameLength } name])
        {
            throw new BadHttpRequestException("An upload needs uploadType=media and one name.");
        }

        context.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = MaxObjectBytes;
        using var content = new MemoryStream();
        await context.Request.Body.CopyToAsync(content, context.RequestAborted);
        store.Put(BucketOf(context), name, content.ToArray());
        await context.Response.WriteAsJsonAsync(store.Metadata(BucketOf(context), name));
    }

    private static Task DownloadAsync(HttpContext context, ObjectStore store)
    {
        var bucket = BucketOf(context);
        var name = NameOf(context);
        var answer = (string?)context.Request.Query["alt"] switch
        {
            "media" => store.Content(bucket, name) is { } content ? Results.Bytes(content) : null,
            "json" or null => store.Metadata(bucket, name) is { } metadata ? Results.Json(metadata) : null,
            _ => Results.BadRequest(),
        };
        return (answer ?? Results.NotFound()).ExecuteAsync(context);
    }

    private static string BucketOf(HttpContext context) => (string)context.GetRouteValue("bucket")!;

    /// <summary>From the raw target: the route's value is half decoded, and no longer tells a plus from a space.</summary>
    private static string NameOf(HttpContext context)
    {
        var path = context.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget.Split('?')[0];
        return WebUtility.UrlDecode(path[(path.LastIndexOf('/') + 1)..]);
    }
}
