/*
 * Keeps a draft user property that each setter replaces with a changed copy, and that Build
 * returns with its missing texts filled in. The core starts it from the configured property and
 * keeps it for its whole life. Build does not clear the draft, so version, country and the like
 * carry over from event to event while the session fields and time are set anew.
 */
using Tarvex.Analytics.EventLogging.Shared.Define;

namespace Tarvex.Analytics.EventLogging.Shared;

/// <summary>Collects a user property field by field. Texts left unset become empty, but for the device.</summary>
public sealed class EventLogUserPropertyBuilder
{
    private EventLogUserProperty _draft;

    /// <summary>
    /// The integer division drops what is below a millisecond: 1.2345678 s after the epoch is
    /// 12,345,678 ticks, / 10,000 = 1,234 ms, * 1,000 = 1,234,000 microseconds.
    /// </summary>
    public static long ToUnixTimestampMicroSeconds(DateTime time) =>
        (time.ToUniversalTime() - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerMillisecond * TimeSpan.MicrosecondsPerMillisecond;

    /// <summary>
    /// Replaces the whole draft, so a field set before this call is lost.
    /// </summary>
    public EventLogUserPropertyBuilder From(EventLogUserProperty property)
    {
        _draft = property;
        return this;
    }

    public EventLogUserPropertyBuilder SetUserId(string userId) => From(_draft with { UserId = userId });

    public EventLogUserPropertyBuilder SetVersion(string version) => From(_draft with { Version = version });

    public EventLogUserPropertyBuilder SetOs(string os) => From(_draft with { Os = os });

    public EventLogUserPropertyBuilder SetCountry(string country) => From(_draft with { Country = country });

    public EventLogUserPropertyBuilder SetTime(DateTime time) => From(_draft with { Time = ToUnixTimestampMicroSeconds(time) });

    public EventLogUserPropertyBuilder SetUuid(string uuid) => From(_draft with { Uuid = uuid });

    public EventLogUserPropertyBuilder SetSessionId(string sessionId) => From(_draft with { SessionId = sessionId });

    public EventLogUserPropertyBuilder SetSessionTime(long sessionTime) => From(_draft with { SessionTime = sessionTime });

    public EventLogUserPropertyBuilder SetDevice(string? device) => From(_draft with { Device = device });

    /// <summary>
    /// A draft not started by From is a default struct, whose texts are null despite their
    /// non-nullable types.
    /// </summary>
    public EventLogUserProperty Build() => _draft with
    {
        UserId = _draft.UserId ?? "",
        Version = _draft.Version ?? "",
        Os = _draft.Os ?? "",
        Country = _draft.Country ?? "",
        Uuid = _draft.Uuid ?? "",
        SessionId = _draft.SessionId ?? "",
    };
}
