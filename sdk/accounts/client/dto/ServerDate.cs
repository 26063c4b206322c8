using System.Globalization;

namespace Tarvex.Authentications.TarvexAuth.Client.Dto;

/// <summary>The account server's dates: local time without a zone, and time zero when unreadable.</summary>
internal static class ServerDate
{
    public static DateTime ToUtc(string? text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, out var time) ? time.ToUniversalTime() : default;
}
