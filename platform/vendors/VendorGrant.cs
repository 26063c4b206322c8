using Tarvex.Scripting.TarvexHttp;

namespace Rimfall.Platform;

/// <summary>A user id and its signed token, which the sign-in stand-ins get from the embedded backend.</summary>
internal sealed record VendorGrant(string UserId, string Token)
{
    /// <summary>Throws an <see cref="IOException"/> when the backend refuses or does not answer.</summary>
    public static async Task<VendorGrant> RequestAsync(string route, object body)
    {
        var address = new Uri($"http://{EmbeddedBackend.HostName}/vendors/{route}");
        var response = await new TarvexWebRequestBuilder().Build().PostAsync(address, body);
        return response.TryGetBodyAs<VendorGrant>(out var grant) && grant is { UserId: not null, Token: not null }
            ? grant
            : throw new IOException($"The backend answered {route} with status {response.StatusCode}.");
    }
}
