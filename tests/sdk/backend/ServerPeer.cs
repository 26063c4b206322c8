using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Rimfall.Backend;

namespace Tarvex.Tests.Backend;

/// <summary>Speaks to a real backend on loopback as the game's clients would, or as anyone else on the machine might.</summary>
internal sealed class ServerPeer : IDisposable
{
    public const int GameId = 41;
    public const string Bucket = "rimfall";

    private readonly TemporaryFolder _folder = new();
    private LoopbackServer _server = null!;
    private HttpClient _http = null!;

    public ServerPeer(BackendSettings? settings = null)
    {
        Settings = settings ?? new BackendSettings(GameId);
        Restart();
    }

    public BackendSettings Settings { get; }

    public ManualClock Clock { get; } = new(DateTimeOffset.UtcNow);

    public List<string> Warnings { get; } = [];

    public List<Exception> Errors { get; } = [];

    public string DatabaseFile => Path.Join(_folder.Path, BackendServer.DatabaseFileName);

    public static string BackupOf(string accountId) => $"Users/CustomDataPack/{accountId}/UserDataPack.dat";

    /// <summary>Stops the server and starts it again on the same files.</summary>
    public void Restart(Action? whileDown = null)
    {
        _server?.Dispose();
        _http?.Dispose();
        whileDown?.Invoke();
        _server = BackendServer.Start(_folder.Path, Clock, Settings, Errors.Add, warning =>
        {
            lock (Warnings)
            {
                Warnings.Add(warning);
            }
        });
        _http = new HttpClient { BaseAddress = new Uri($"http://{_server.Address}") };
    }

    public void Dispose()
    {
        _server.Dispose();
        _http.Dispose();
        _folder.Dispose();
    }

    public (int Status, string Body) Send(HttpMethod method, string path, object? body = null, string? bearer = null, byte[]? raw = null)
    {
        using var request = new HttpRequestMessage(method, path);
        if (bearer != null)
        {
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", bearer);
        }

        request.Content = raw != null ? new ByteArrayContent(raw)
            : body != null ? new StringContent(JsonSerializer.Serialize(body), Encoding.UTF8, "application/json")
            : null;
        using var response = _http.Send(request);
        return ((int)response.StatusCode, response.Content.ReadAsStringAsync().GetAwaiter().GetResult());
    }

    /// <summary>The account server's answer code, and its result.</summary>
    public (int Code, JsonElement Result) Call(HttpMethod method, string path, object? body = null, string? bearer = null)
    {
        var (status, text) = Send(method, path, body, bearer);
        Assert.True(text.Length > 0, $"{status} {string.Join('\n', Errors)}");
        var answer = JsonDocument.Parse(text).RootElement.Clone();
        return (answer.GetProperty("resultCode").GetInt32(), answer.GetProperty("result"));
    }

    /// <summary>A guest login as the game sends it: <paramref name="credentials"/> are empty for a game from before the secret.</summary>
    public (int Code, JsonElement Result) GuestLogIn(string uuid, string credentials) =>
        Call(HttpMethod.Post, "/api/v2/auth", new { platformCredentials = credentials, platformType = "SIGN_IN_WITH_GUEST", uuid, gameId = GameId });

    /// <summary>A guest's launch on a device, through to the cloud token that the object store asks for.</summary>
    public Player SignUp(string uuid, string? secret = null)
    {
        var (code, result) = GuestLogIn(uuid, secret == null ? "" : JsonSerializer.Serialize(new { secret }));
        Assert.Equal(0, code);
        var accountId = result.GetProperty("accountId").GetString()!;
        var idToken = result.GetProperty("idToken").GetString()!;
        var answer = Send(HttpMethod.Post, "/custom-token", new { AccountId = accountId }, idToken);
        Assert.True(answer.Status == 200, $"{answer} {string.Join('\n', Errors)}");
        var custom = JsonDocument.Parse(answer.Body);
        var cloud = JsonDocument.Parse(Send(HttpMethod.Post, "/vendors/cloud-sign-in", new
        {
            token = custom.RootElement.GetProperty("customToken").GetString(),
        }).Body);
        return new Player(
            accountId, uuid, result.GetProperty("accessToken").GetString()!, result.GetProperty("refreshToken").GetString()!, idToken,
            cloud.RootElement.GetProperty("token").GetString()!);
    }

    public (int Code, JsonElement Result) Renew(Player player, string? refreshToken = null, string? uuid = null) =>
        Call(HttpMethod.Post, "/api/v1/auth/reissue", new
        {
            useNextSessionId = false,
            accessToken = player.AccessToken,
            refreshToken = refreshToken ?? player.RefreshToken,
            uuid = uuid ?? player.Uuid,
        }, player.AccessToken);

    public int Upload(string name, byte[] content, string? bearer) =>
        Send(HttpMethod.Post, $"/v0/b/{Bucket}/o?uploadType=media&name={Uri.EscapeDataString(name)}", bearer: bearer, raw: content).Status;

    public (int Status, string Body) Download(string name, string form, string? bearer) =>
        Send(HttpMethod.Get, $"/v0/b/{Bucket}/o/{Uri.EscapeDataString(name)}?alt={form}", bearer: bearer);

    internal sealed record Player(string AccountId, string Uuid, string AccessToken, string RefreshToken, string IdToken, string CloudToken);
}
