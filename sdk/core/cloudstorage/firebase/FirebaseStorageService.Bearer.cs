using Tarvex.Networking;

namespace Tarvex.Scripting.CloudStorage.Firebase;

public sealed partial class FirebaseStorageService
{
    private const long Unauthorized = (long)FirebaseStorageResponseCode.Unauthorized;

    /// <summary>
    /// The signed-in player's token, which the store asks of every request. Given true, it is a fresh one; null sends none.
    /// The token never goes into a log line.
    /// </summary>
    public Func<bool, Task<string?>>? IdTokenSource { get; set; }

    /// <summary>
    /// Sends what <paramref name="make"/> makes with the bearer. A refused token is asked anew once, and the request made and sent
    /// again after <paramref name="beforeRepeat"/>.
    /// </summary>
    private async Task<TResult> SendAsync<TResult>(
        Func<TarvexWebRequest> make, string operation, Func<TarvexWebRequest, TResult> read, CancellationToken cancellationToken,
        Action? beforeRepeat = null)
    {
        var bearer = await BearerAsync(forceRefresh: false);
        for (var isRepeat = false; ; isRepeat = true)
        {
            using var request = make();
            if (bearer != null)
            {
                request.Request.SetHeader("Authorization", "Bearer " + bearer);
            }

            Logger.Log(LogLevel.Verbose, $"Try {operation} url : {request.Url}");
            await request.SendWebRequest(cancellationToken);
            if (!isRepeat && request.Request.StatusCode == Unauthorized && !cancellationToken.IsCancellationRequested
                && IdTokenSource != null && await BearerAsync(forceRefresh: true) is { } fresh)
            {
                bearer = fresh;
                beforeRepeat?.Invoke();
                continue;
            }

            return read(request);
        }
    }

    private async Task<string?> BearerAsync(bool forceRefresh)
    {
        try
        {
            return IdTokenSource is { } source ? await source(forceRefresh) : null;
        }
        catch (Exception error)
        {
            Logger.Log(LogLevel.Warning, $"No token for the store: {error.GetType().Name}");
            return null;
        }
    }
}
