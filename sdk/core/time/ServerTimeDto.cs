namespace Tarvex.Time;

/// <summary>The outcome of one fetch, and the shape of the time function's answer.</summary>
public sealed record ServerTimeDto(DateTime Datetime, bool IsServerTime)
{
    public static ServerTimeDto CreateFailed() => new(Clock.UtcNow, false);
}
