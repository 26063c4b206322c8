namespace Tarvex.Analytics.EventLogging.Shared.Define;

/// <summary>Who, where and when. <c>Time</c> is in Unix microseconds, <c>SessionTime</c> in milliseconds.</summary>
public readonly record struct EventLogUserProperty(
    string UserId, string Version, string Os, string Country, long Time, string Uuid, string SessionId, long SessionTime, string? Device);
