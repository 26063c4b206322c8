/*
 * Tries two sources in turn, and asks the HTTP endpoint only if NTP gave no server time. OrFailed
 * turns an exception from either, cancellation and rejected dates included, into a failed answer
 * that carries the device's time with IsServerTime false. Callers therefore test that flag instead
 * of catching.
 */
using System.Text;
using Newtonsoft.Json;

namespace Tarvex.Time;

/// <summary>Asks the NTP pool, then the time function.</summary>
public sealed class ServerTimeProvider : IServerTimeProvider
{
    private const int TimeoutSeconds = 5;

    private static readonly DateTime Earliest = new(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    private static readonly DateTime Latest = Earliest.AddYears(100);
    /// <summary>
    /// A date with an offset is converted, so 09:00+09:00 becomes 00:00 UTC, and one without is
    /// taken as UTC. The later conversion to Korean time throws on a date of local kind.
    /// </summary>
    private static readonly JsonSerializerSettings InUtc = new() { DateTimeZoneHandling = DateTimeZoneHandling.Utc };

    public async Task<ServerTimeDto> FetchServerTimeAsync(CancellationToken cancellationToken = default)
    {
        var servers = TarvexServerConfig.Current;
        var answer = await OrFailed("NTP", FetchFromNtpAsync(servers, cancellationToken));
        return answer.IsServerTime ? answer : await OrFailed("CloudFunction", FetchFromHttpAsync(servers.TimeUrl, cancellationToken));
    }

    private static async Task<ServerTimeDto> OrFailed(string source, Task<ServerTimeDto> fetch)
    {
        try
        {
            return await fetch;
        }
        catch (Exception error)
        {
            TarvexTimeLog.Verbose($"Failed to fetch time from {source}, {error.Message}");
            return ServerTimeDto.CreateFailed();
        }
    }

    private static async Task<ServerTimeDto> FetchFromNtpAsync(TarvexServerConfig servers, CancellationToken cancellationToken)
    {
        // A blank host turns the NTP step off: the failed answer leads straight on to HTTP.
        if (string.IsNullOrWhiteSpace(servers.NtpHost))
        {
            return ServerTimeDto.CreateFailed();
        }

        TarvexTimeLog.Verbose("Fetching time from NTP...");
        var time = await Background.Track(
            NtpClient.QueryAsync(servers.NtpHost, servers.NtpPort, TimeSpan.FromSeconds(TimeoutSeconds), cancellationToken));
        // An implausible date throws, which OrFailed makes a failed answer, so HTTP is asked next.
        Validate(time);
        TarvexTimeLog.Verbose("Fetched time from NTP");
        return new ServerTimeDto(time, true);
    }

    private static async Task<ServerTimeDto> FetchFromHttpAsync(string url, CancellationToken cancellationToken)
    {
        TarvexTimeLog.Verbose("Fetching time from CloudFunction...");
        using var call = new HttpCall(url, "GET") { Download = new BufferDownload(), TimeoutSeconds = TimeoutSeconds };
        await call.SendAsync(cancellationToken);
        if (call.Outcome != RequestOutcome.Success || call.StatusCode is < 200 or > 299)
        {
            throw new HttpRequestException("Failed to get server time from HTTP server");
        }

        var text = Encoding.UTF8.GetString(call.Download.GetData() ?? []);
        TarvexTimeLog.Verbose("Fetched time from CloudFunction");
        var answer = JsonConvert.DeserializeObject<ServerTimeDto>(text, InUtc);
        // An empty body or a JSON null leaves no answer. The default date in its place, year 1,
        // fails the check, so the answer returned below is not null.
        Validate(answer?.Datetime ?? default);
        // The flag comes from the body: a reply that omits IsServerTime counts as failed despite a
        // valid date.
        return answer!;
    }

    private static void Validate(DateTime time)
    {
        // The range runs from the start of 2024 up to, but not including, the start of 2124.
        if (time < Earliest || time >= Latest)
        {
            throw new InvalidDataException("Invalid server time");
        }
    }
}
