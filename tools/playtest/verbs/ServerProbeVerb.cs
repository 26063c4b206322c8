using System.CommandLine;
using System.Net.Http.Json;
using System.Text.Json;
using Engine.Headless;
using Microsoft.Data.Sqlite;
using Rimfall.Backend;

namespace Rimfall.Playtest;

/// <summary>
/// What one client can make the embedded server keep: it renews one session over and over, and logs in with the local Google
/// identity under ever new device ids, against the real server on loopback, and tells the answers and the rows and bytes left.
/// </summary>
internal static class ServerProbeVerb
{
    private const int GameId = 41;
    private const string Audience = "probe";
    private const string Google = "SIGN_IN_WITH_GOOGLE";

    public static Command Create()
    {
        var renewals = new Option<int>("--renewals") { DefaultValueFactory = _ => 40_000 };
        var logins = new Option<int>("--logins") { DefaultValueFactory = _ => 30_000 };
        var command = new Command("server-probe", "Renew one session and log in from new device ids against the embedded server")
        {
            renewals, logins,
        };
        command.SetAction(given => Probe(given.GetValue(renewals), given.GetValue(logins)));
        return command;
    }

    private static int Probe(int renewals, int logins)
    {
        using var folder = new TemporaryFolder();
        var settings = new BackendSettings(GameId) { IdentityAudiences = new Dictionary<string, string> { [Google] = Audience } };
        using var server = BackendServer.Start(folder.Path, TimeProvider.System, settings, error => Console.Error.WriteLine(error), warning => Console.WriteLine($"  warning: {warning}"));
        using var http = new HttpClient { BaseAddress = new Uri($"http://{server.Address}") };
        var database = Path.Join(folder.Path, BackendServer.DatabaseFileName);

        var guest = Post(http, "/api/v2/auth", new
        {
            platformCredentials = JsonSerializer.Serialize(new { secret = "probe" }),
            platformType = "SIGN_IN_WITH_GUEST",
            uuid = "probe-device",
            gameId = GameId,
        }).Result;
        var (access, refresh) = (guest.GetProperty("accessToken").GetString(), guest.GetProperty("refreshToken").GetString());
        var answers = new Dictionary<int, int>();
        for (var i = 0; i < renewals; i++)
        {
            var (status, result) = Post(http, "/api/v1/auth/reissue", new
            {
                useNextSessionId = false,
                accessToken = access,
                refreshToken = refresh,
                uuid = "probe-device",
                secret = "probe",
            }, access);
            answers[status] = answers.GetValueOrDefault(status) + 1;
            if (status == 200)
            {
                (access, refresh) = (result.GetProperty("accessToken").GetString(), result.GetProperty("refreshToken").GetString());
            }
        }

        Console.WriteLine($"{renewals} renewals of one session: {Told(answers)}; {Rows(database, "renewals")} rows of refresh tokens, {Bytes(folder.Path)} bytes of store");

        var identity = Post(http, "/vendors/identity", new { platform = Google, audience = Audience, secret = "probe" }).Result.GetProperty("token").GetString();
        var credentials = JsonSerializer.Serialize(new { idToken = identity });
        answers.Clear();
        for (var i = 0; i < logins; i++)
        {
            var (status, _) = Post(http, "/api/v2/auth", new { platformCredentials = credentials, platformType = Google, uuid = $"device-{i}", gameId = GameId });
            answers[status] = answers.GetValueOrDefault(status) + 1;
        }

        Console.WriteLine($"{logins} Google logins from new device ids: {Told(answers)}; {Rows(database, "devices")} rows of devices, {Rows(database, "renewals")} rows of refresh tokens, {Rows(database, "chains")} sessions, {Bytes(folder.Path)} bytes of store");
        return 0;
    }

    private static (int Status, JsonElement Result) Post(HttpClient http, string path, object body, string? bearer = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = JsonContent.Create(body) };
        if (bearer != null)
        {
            request.Headers.Authorization = new("Bearer", bearer);
        }

        using var response = http.Send(request);
        var text = response.Content.ReadAsStringAsync().GetAwaiter().GetResult();
        if (text.Length == 0 || JsonDocument.Parse(text).RootElement is not { ValueKind: JsonValueKind.Object } answer)
        {
            return ((int)response.StatusCode, default);
        }

        // The account routes answer in an envelope, the stand-ins' routes without.
        return ((int)response.StatusCode, answer.TryGetProperty("result", out var payload) ? payload.Clone() : answer.Clone());
    }

    private static string Told(Dictionary<int, int> answers) => string.Join(", ", answers.OrderBy(pair => pair.Key).Select(pair => $"{pair.Value} × {pair.Key}"));

    private static long Rows(string database, string table)
    {
        using var connection = new SqliteConnection($"Data Source={database};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT count(*) FROM {table}";
        return (long)command.ExecuteScalar()!;
    }

    private static long Bytes(string folder) => Directory.GetFiles(folder).Sum(file => new FileInfo(file).Length);
}
