namespace Tarvex.Analytics.EventLogging.Client;

/// <summary>A held lock of the event pipeline, released on disposal.</summary>
internal sealed class SemaphoreResolver(SemaphoreSlim semaphore) : IDisposable
{
    /// <summary>Null when the time ran out; 0 does not wait.</summary>
    public static async Task<SemaphoreResolver?> WaitAsync(SemaphoreSlim semaphore, int timeoutMilliSeconds) =>
        await semaphore.WaitAsync(timeoutMilliSeconds) ? new SemaphoreResolver(semaphore) : null;

    public void Dispose() => semaphore.Release();
}
