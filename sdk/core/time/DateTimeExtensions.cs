namespace Tarvex.Time;

/// <summary>Conversion to Korea Standard Time.</summary>
public static class DateTimeExtensions
{
    private const string Seoul = "Asia/Seoul";

    public static DateTime ToKstFromUtc(this DateTime utc)
    {
        // Looked up by id: listing the system's zones reads hundreds of files, and this runs before the first frame.
        if (!TimeZoneInfo.TryFindSystemTimeZoneById(Seoul, out var zone)
            && !TimeZoneInfo.TryFindSystemTimeZoneById("Korea Standard Time", out zone))
        {
            zone = TimeZoneInfo.CreateCustomTimeZone(Seoul, TimeSpan.FromHours(9), "KST", "KST");
        }

        return TimeZoneInfo.ConvertTimeFromUtc(utc, zone);
    }
}
