namespace Tarvex.Time;

/// <summary>One moment in three zones, and whether a server vouches for it.</summary>
public readonly record struct ServerTimeResult(DateTime Utc, DateTime Kst, DateTime LocalTime, bool IsServerTime)
{
    internal static ServerTimeResult At(DateTime utc, bool isServerTime) =>
        new(utc, utc.ToKstFromUtc(), utc.ToLocalTime(), isServerTime);
}
