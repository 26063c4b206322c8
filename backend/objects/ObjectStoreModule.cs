using System.Net;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;

namespace Rimfall.Backend;

/// <summary>
/// Upload, download and metadata of objects, each for its owner alone (<see cref="StoreAccess"/>). A transfer holds a chunk of
/// its object in memory, its body waits in a file until it is whole (<see cref="UploadFolder"/>), only so many are under way at
/// once (<see cref="Transfers"/>), and none for longer than it may take.
/// </summary>
internal sealed class ObjectStoreModule : IBackendModule
{
    private const int MaxObjectBytes = 16 * 1024 * 1024;
    private const int MaxNameLength = 1024;

    /// <summary>What a transfer moves at a time.</summary>
    private const int ChunkBytes = 64 * 1024;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public string Schema => ObjectStore.Schema;

    public void AddServices(IServiceCollection services) =>
        services.AddSingleton<ObjectStore>().AddSingleton<StoreAccess>().AddSingleton<Transfers>().AddSingleton<UploadFolder>();

    public void MapRoutes(IEndpointRouteBuilder routes)
    {
        var services = routes.ServiceProvider;
        var server = new Server(
            services.GetRequiredService<ObjectStore>(), services.GetRequiredService<StoreAccess>(), services.GetRequiredService<Transfers>(),
            services.GetRequiredService<UploadFolder>(), services.GetRequiredService<BackendSettings>(), services.GetRequiredService<Warnings>(), services.GetRequiredService<TimeProvider>());
        routes.MapPost("/v0/b/{bucket}/o", server.UploadAsync);
        routes.MapGet("/v0/b/{bucket}/o/{name}", server.DownloadAsync);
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

    private sealed class Server(
        ObjectStore store, StoreAccess access, Transfers transfers, UploadFolder uploads, BackendSettings settings, Warnings warnings,
        TimeProvider time)
    {
        /// <summary>The declared length is judged before any byte of the body is read.</summary>
        public async Task UploadAsync(HttpContext context)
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

            if (context.Request.ContentLength is not { } declared)
            {
                await Results.StatusCode(StatusCodes.Status411LengthRequired).ExecuteAsync(context);
                return;
            }

            var bucket = BucketOf(context);
            using var limits = new Limits(settings, time, context.RequestAborted);
            var (slot, refused) = declared > MaxObjectBytes ? (null, PutResult.OverQuota) : transfers.TryStart(owner, (ownerHeld, allHeld) =>
            {
                var (fits, growth) = store.Fits(bucket, name, owner, declared, settings, ownerHeld, allHeld);
                return (fits, Math.Max(growth, 0));
            });
            if (slot == null)
            {
                await RefuseAsync(context, refused, owner, declared);
                return;
            }

            using (slot)
            {
                using var body = uploads.Create();
                if (!await ReadAsync(context, body, (int)declared, limits, slot))
                {
                    return;
                }

                var stored = store.Put(bucket, name, body, owner, settings, isLive);
                if (stored != PutResult.Stored)
                {
                    await RefuseAsync(context, stored, owner, declared);
                    return;
                }
            }

            await context.Response.WriteAsJsonAsync(store.Metadata(bucket, name));
        }

        public async Task DownloadAsync(HttpContext context)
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
            if (owner == null || form != "media")
            {
                var description = owner == null ? Results.StatusCode(refusal)
                    : store.Metadata(bucket, name) is { } metadata ? Results.Json(metadata) : Results.NotFound();
                await description.ExecuteAsync(context);
                return;
            }

            using var limits = new Limits(settings, time, context.RequestAborted);
            var (slot, refused) = transfers.TryStart(owner, (_, _) => (PutResult.Stored, 0));
            if (slot == null)
            {
                await RefuseAsync(context, refused, owner, 0);
                return;
            }

            using (slot)
            {
                using var reading = store.Content(bucket, name);
                if (reading == null)
                {
                    await Results.NotFound().ExecuteAsync(context);
                    return;
                }

                var content = reading.Content;
                context.Response.ContentType = "application/octet-stream";
                context.Response.ContentLength = content.Length;
                var buffer = new byte[ChunkBytes];
                await MoveAsync(context, limits, [slot, reading], async (_, cancel) =>
                {
                    var chunk = content.Read(buffer);
                    await context.Response.Body.WriteAsync(buffer.AsMemory(0, chunk), cancel);
                    return chunk;
                });
            }
        }

        /// <summary>Whether the whole body came into <paramref name="body"/>; false when its transfer was cut.</summary>
        private async Task<bool> ReadAsync(HttpContext context, UploadBody body, int length, Limits limits, Transfers.Slot slot)
        {
            context.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = length;
            var buffer = new byte[ChunkBytes];
            var isWhole = await MoveAsync(context, limits, [slot, body], async (moved, cancel) =>
            {
                var read = moved < length ? await context.Request.Body.ReadAsync(buffer.AsMemory(0, Math.Min(length - moved, ChunkBytes)), cancel) : 0;
                await body.WriteAsync(buffer.AsMemory(0, read), cancel);
                return read;
            });
            return isWhole && body.Length != length
                ? throw new BadHttpRequestException("The body ended before its declared length.")
                : isWhole;
        }

        /// <summary>
        /// Moves a chunk at a time until one moves nothing. False, and the connection cut, where no byte moved for the stall's
        /// limit or the whole took longer than a transfer may: it would hold its place, and its file, from others. What it
        /// holds is given back before the cut, so that the client may at once try again.
        /// </summary>
        private async Task<bool> MoveAsync(
            HttpContext context, Limits limits, IDisposable[] held, Func<int, CancellationToken, Task<int>> chunk)
        {
            try
            {
                for (int moved = 0, step; (step = await chunk(moved, limits.Token)) > 0; moved += step)
                {
                    limits.Moved();
                }

                return true;
            }
            catch (OperationCanceledException) when (!context.RequestAborted.IsCancellationRequested)
            {
                Array.ForEach(held, one => one.Dispose());
                warnings.Once("stalled", $"A transfer that moved nothing for {settings.TransferStall.TotalSeconds} s, or took more "
                    + $"than {settings.TransferLimit.TotalSeconds} s, was cut.");
                context.Abort();
                return false;
            }
        }

        private async Task RefuseAsync(HttpContext context, PutResult refused, string owner, long bytes)
        {
            var (status, cause, source, reason) = refused switch
            {
                PutResult.SessionEnded => (StatusCodes.Status401Unauthorized, null, null, null),
                PutResult.Busy => (StatusCodes.Status429TooManyRequests, "busy", owner,
                    $"account {owner} had {settings.TransfersPerAccount} under way"),
                PutResult.StoreBusy => (StatusCodes.Status429TooManyRequests, "busy", null, $"{settings.TransfersInFlight} were under way"),
                _ when bytes > MaxObjectBytes => (StatusCodes.Status413PayloadTooLarge, null, null, null),
                PutResult.StoreFull => (StatusCodes.Status413PayloadTooLarge, "store", null, $"the store holds {settings.StoreTotalBytes} bytes"),
                _ => (StatusCodes.Status413PayloadTooLarge, "quota", owner, $"account {owner} is at its quota"),
            };
            if (cause != null)
            {
                warnings.Once(cause, $"A transfer of {bytes} bytes was refused: {reason}.", source);
            }

            await Results.StatusCode(status).ExecuteAsync(context);
        }
    }

    /// <summary>A transfer's time limits, which run from its request's head: the stall's, and the whole's.</summary>
    private sealed class Limits : IDisposable
    {
        private readonly TimeSpan _stall;
        private readonly CancellationTokenSource _stalled;
        private readonly CancellationTokenSource _whole;
        private readonly CancellationTokenSource _any;

        public Limits(BackendSettings settings, TimeProvider time, CancellationToken aborted)
        {
            _stall = settings.TransferStall;
            _stalled = new CancellationTokenSource(_stall, time);
            _whole = new CancellationTokenSource(settings.TransferLimit, time);
            _any = CancellationTokenSource.CreateLinkedTokenSource(_stalled.Token, _whole.Token, aborted);
        }

        public CancellationToken Token => _any.Token;

        public void Moved() => _stalled.CancelAfter(_stall);

        public void Dispose()
        {
            _any.Dispose();
            _whole.Dispose();
            _stalled.Dispose();
        }
    }
}
