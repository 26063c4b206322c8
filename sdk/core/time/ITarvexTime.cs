namespace Tarvex.Time;

/// <summary>A clock that may know the time from a server.</summary>
public interface ITarvexTime
{
    DateTime Utc { get; }

    DateTime Kst { get; }

    DateTime LocalTime { get; }

    bool IsServerTime { get; }

    /// <summary>Positive when the device clock is ahead; zero until the server time is known.</summary>
    TimeSpan ServerTimeOffset { get; }

    Task UpdateServerTimeAsync(CancellationToken cancellationToken = default);

    Task<ServerTimeResult> GetOrFetchServerTimeAsync(CancellationToken cancellationToken = default);
}
