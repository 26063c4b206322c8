using Tarvex.Analytics.EventLogging.Shared.Time;

namespace Tarvex.Analytics.EventLogging.Client.Time;

/// <summary>The studio clock, as the event pipeline sees it.</summary>
public sealed class ServerTimeProvider : ITimeProvider
{
    public DateTime UtcNow => TarvexTime.Utc;

    public bool IsServerTime => TarvexTime.IsServerTime;
}
