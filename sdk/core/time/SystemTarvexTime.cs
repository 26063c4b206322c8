/*
 * Reads the device clock on each access, so unlike ServerTarvexTime it follows a change made to
 * that clock. An update completes at once without asking a server, and IsServerTime stays false
 * after it.
 */
namespace Tarvex.Time;

/// <summary>The device clock, which serves until the start-up hook has run.</summary>
public sealed class SystemTarvexTime : ITarvexTime
{
    public DateTime Utc => Clock.UtcNow;
    public DateTime Kst => Utc.ToKstFromUtc();
    public DateTime LocalTime => Utc.ToLocalTime();
    public bool IsServerTime => false;
    public TimeSpan ServerTimeOffset => TimeSpan.Zero;

    public Task UpdateServerTimeAsync(CancellationToken cancellationToken = default) => Task.CompletedTask;

    public Task<ServerTimeResult> GetOrFetchServerTimeAsync(CancellationToken cancellationToken = default) =>
        Task.FromResult(ServerTimeResult.At(Utc, false));
}
