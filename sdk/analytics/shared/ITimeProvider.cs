namespace Tarvex.Analytics.EventLogging.Shared.Time;

/// <summary>The clock that stamps events.</summary>
public interface ITimeProvider
{
    DateTime UtcNow { get; }

    bool IsServerTime { get; }
}
