namespace Tarvex.Networking;

/// <summary>Makes a running request awaitable.</summary>
public static class WebRequestExtensions
{
    public static WebRequestAwaiter GetAwaiter(this HttpCall request) => new(request);
}
