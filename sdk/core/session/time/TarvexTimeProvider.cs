/*
 * Reads both clocks afresh on each access, so subtracting one from the other gives their
 * difference at that moment.
 */
namespace Tarvex.Authentications.AuthSessionManagement.Time;

/// <summary>The studio clock beside the device's.</summary>
public sealed class TarvexTimeProvider : ITimeProvider
{
    public DateTime UtcNow => TarvexTime.Utc;
    public bool IsServerTime => TarvexTime.IsServerTime;
    public DateTime DeviceUtcNow => Clock.UtcNow;
}
