using System.Net;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;

namespace Rimfall.Backend;

/// <summary>Upload, download and metadata of objects, each for its owner alone (<see cref="StoreAccess"/>).</summary>
internal sealed class ObjectStoreModule : IBackendModule
{
    private const int MaxObjectBytes = 16 * 1024 * 1024;
    private const int MaxNameLength = 1024;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public string Schema => ObjectStore.Schema;

    public void AddServices(IServiceCollection services) => services.AddSingleton<ObjectStore>().AddSingleton<StoreAccess>();

    public void MapRoutes(IEndpointRouteBuilder routes)
    {
        var services = routes.ServiceProvider;
        var (store, access) = (services.GetRequiredService<ObjectStore>(), services.GetRequiredService<StoreAccess>());
        var (settings, warnings) = (services.GetRequiredService<BackendSettings>(), services.GetRequiredService<Warnings>());
        routes.MapPost("/v0/b/{bucket}/o", context => UploadAsync(context, store, access, settings, warnings));
        routes.MapGet("/v0/b/{bucket}/o/{name}", context => DownloadAsync(context, store, access));
    }

    private static async Task UploadAsync(
        HttpContext context, ObjectStore store, StoreAccess access, BackendSettings settings, Warnings warnings)
    {
        var query = context.Request.Query;
        if (query["uploadType"] != "media" || query["name"] is not [{ Length: > 0 and <= MaxNameLength } name] || !IsReadable(context))
        {
            throw new BadHttpRequestException("An upload needs uploadType=media and one name that can be read back.");
        }

        var (owner, refusal, isLive) = await access.CheckAsync(context.Request, name, isDescription: false);
        if (owner == null)
        {
            await Results.StatusCode(refusal).ExecuteAsync(context);
            return;
        }

        context.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = MaxObjectBytes;
        using var content = new MemoryStream();
        await context.Request.Body.CopyToAsync(content, context.RequestAborted);
        var stored = store.Put(BucketOf(context), name, content.ToArray(), owner, settings, isLive);
        if (stored == PutResult.SessionEnded)
        {
            await Results.StatusCode(StatusCodes.Status401Unauthorized).ExecuteAsync(context);
            return;
        }

        var full = stored switch
        {
            PutResult.OverQuota => ($"quota {owner}", $"account {owner} is at its quota"),
            PutResult.StoreFull => ("store", $"the store holds {settings.StoreTotalBytes} bytes"),
            _ => ((string Cause, string Reason)?)null,
        };
        if (full is { } refused)
        {
            warnings.Once(refused.Cause, $"An upload of {content.Length} bytes was refused: {refused.Reason}.");
            await Results.StatusCode(StatusCodes.Status413PayloadTooLarge).ExecuteAsync(context);
            return;
        }

        await context.Response.WriteAsJsonAsync(store.Metadata(BucketOf(context), name));
    }

    private static async Task DownloadAsync(HttpContext context, ObjectStore store, StoreAccess access)
    {
        var bucket = BucketOf(context);
        var name = NameOf(context);
        var form = (string?)context.Request.Query["alt"];
        if (form is not ("media" or "json" or null))
        {
            await Results.BadRequest().ExecuteAsync(context);
            return;
        }

        var (owner, refusal, _) = await access.CheckAsync(context.Request, name, isDescription: form != "media");
        var answer = owner == null ? Results.StatusCode(refusal)
            : form == "media" ? store.Content(bucket, name) is { } content ? Results.Bytes(content) : null
            : store.Metadata(bucket, name) is { } metadata ? Results.Json(metadata) : null;
        await (answer ?? Results.NotFound()).ExecuteAsync(context);
    }

    /// <summary>
    /// Whether the name, as sent, is UTF-8 without a NUL. The query's reading turns other bytes into other letters, and no
    /// address can carry a NUL, so either would be stored under a name that no download could ask for.
    /// </summary>
    private static bool IsReadable(HttpContext context)
    {
        var target = context.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget;
        var sent = target[(target.IndexOf('?', StringComparison.Ordinal) + 1)..].Split('&')
            .Where(part => part.StartsWith("name=", StringComparison.Ordinal))
            .Select(part => Encoding.ASCII.GetBytes(part["name=".Length..]))
            .Select(escaped => WebUtility.UrlDecodeToBytes(escaped, 0, escaped.Length))
            .ToList();
        try
        {
            return sent is [var bytes] && !StrictUtf8.GetString(bytes).Contains('\0', StringComparison.Ordinal);
        }
        catch (DecoderFallbackException)
        {
            return false;
        }
    }

    private static string BucketOf(HttpContext context) => (string)context.GetRouteValue("bucket")!;

    /// <summary>From the raw target: the route's value is half decoded, and no longer tells a plus from a space.</summary>
    private static string NameOf(HttpContext context)
    {
        var path = context.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget.Split('?')[0];
        return WebUtility.UrlDecode(path[(path.LastIndexOf('/') + 1)..]);
    }
}
