using System.Globalization;

namespace Tarvex.Authentications.AuthSessionManagement.Time;

/// <summary>A conversion that cannot throw at the ends of the calendar.</summary>
public static class DateTimeExtensions
{
    public static DateTimeOffset ToDateTimeOffset(this DateTime dateTime)
    {
        if (!DateTimeOffset.TryParse(dateTime.ToString("O"), CultureInfo.InvariantCulture, out var converted))
        {
            AuthSessionStorageVexLog.Warning("Failed to parse DateTime to DateTimeOffset. Returning default value.");
        }

        return converted;
    }
}
