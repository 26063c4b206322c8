/*
 * Forwards each call to the clock held in Installed, which begins as a SystemTarvexTime until
 * SetTarvexTime replaces it. Current is looked up on each access, so a replacement shows at the
 * next read and callers need no reference to the clock itself.
 */
namespace Tarvex.Time;

/// <summary>The clock of the studio layer: server time once it is known, the device's until then.</summary>
public static class TarvexTime
{
    public static DateTime Utc => Current.Utc;
    public static DateTime Kst => Current.Kst;
    public static DateTime LocalTime => Current.LocalTime;
    public static bool IsServerTime => Current.IsServerTime;
    public static TimeSpan ServerTimeOffset => Current.ServerTimeOffset;

    private static ITarvexTime Current => HostLocal<Installed>.Value.Time;

    public static Task UpdateServerTimeAsync(CancellationToken cancellationToken = default) =>
        Current.UpdateServerTimeAsync(cancellationToken);

    public static Task<ServerTimeResult> GetOrFetchServerTimeAsync(CancellationToken cancellationToken = default) =>
        Current.GetOrFetchServerTimeAsync(cancellationToken);

    /// <summary>
    /// Swaps the reference only; disposing a replaced clock, and so ending its loop, is left to the
    /// caller.
    /// </summary>
    internal static void SetTarvexTime(ITarvexTime implementation) => HostLocal<Installed>.Value.Time = implementation;

    private sealed class Installed
    {
        public ITarvexTime Time { get; set; } = new SystemTarvexTime();
    }
}
