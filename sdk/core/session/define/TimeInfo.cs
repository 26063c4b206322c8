/*
 * Pairs a UTC moment with the clock it came from, so that one read from the device before the
 * server answered can later be moved onto the server's clock. ToServerTimeInfo returns a new value
 * and leaves this one unchanged.
 */
using Tarvex.Authentications.AuthSessionManagement.Time;

namespace Tarvex.Authentications.AuthSessionManagement.Define;

/// <summary>A moment, and which clock it was read from.</summary>
public readonly record struct TimeInfo
{
    public TimeInfo(DateTime utc, bool isServerTime)
    {
        // Relabels without converting. An unspecified kind would print without an offset, and the
        // parse behind ToDateTimeOffset would then take it for local time.
        Utc = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
        UtcDateTimeOffset = Utc.ToDateTimeOffset();
        IsServerTime = isServerTime;
    }

    public DateTime Utc { get; }
    public DateTimeOffset UtcDateTimeOffset { get; }
    public bool IsServerTime { get; }

    /// <summary>The same moment by the server's clock, once that is known.</summary>
    public TimeInfo ToServerTimeInfo(ITimeProvider provider)
    {
        if (IsServerTime || !provider.IsServerTime)
        {
            return this;
        }

        try
        {
            // Positive when the device is ahead: with the device at 12:05 and the provider at
            // 12:00 it is five minutes, and a stored 11:05 becomes 11:00.
            var offset = provider.DeviceUtcNow - provider.UtcNow;
            var rebased = new TimeInfo(Utc - offset, provider.IsServerTime);
            AuthSessionStorageVexLog.Verbose(
                $"TimeInfo is not server time. Syncing. timeInfo: {this}, serverTimeOffset: {offset}, serverTimeInfo: {rebased}");
            return rebased;
        }
        catch (ArgumentOutOfRangeException error)
        {
            // Reached when the subtraction leaves the calendar, as a default moment in year 1 does
            // with a positive offset.
            AuthSessionStorageVexLog.Verbose($"Filed to sync timeInfo to server time. exception: {error.Message}");
            return this;
        }
    }

    public override string ToString() => $"{Utc:O} {(IsServerTime ? "from server" : "from device")}";
}
