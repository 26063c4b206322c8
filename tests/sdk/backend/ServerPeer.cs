using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Rimfall.Backend;

namespace Tarvex.Tests.Backend;

/// <summary>Speaks to a real backend on loopback as the game's clients would, or as anyone else on the machine might.</summary>
internal sealed class ServerPeer : IDisposable
{
    public const int GameId = 41;
    public const string Bucket = "rimfall";

    /// <summary>The code the server answers a token it does not take with.</summary>
    public const int Refused = 100;

    /// <summary>A backup's bytes, for the tests that only need one to exist.</summary>
    public static readonly byte[] Progress = "progress"u8.ToArray();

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

    public string Folder => _folder.Path;

    public IPEndPoint Address => _server.Address;

    public string DatabaseFile => Path.Join(_folder.Path, BackendServer.DatabaseFileName);

    /// <summary>Reads the database beside the server, as anyone with the file could.</summary>
    public long Count(string sql)
    {
        using var database = new SqliteConnection($"Data Source={DatabaseFile};Mode=ReadOnly;Pooling=False");
        database.Open();
        using var command = database.CreateCommand();
        command.CommandText = sql;
        return (long)command.ExecuteScalar()!;
    }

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

    /// <summary>A request as it comes from <paramref name="source"/>, another loopback address, where one is given.</summary>
    public (int Status, string Body) Send(
        HttpMethod method, string path, object? body = null, string? bearer = null, byte[]? raw = null, string scheme = "Bearer",
        IPAddress? source = null)
    {
        using var request = new HttpRequestMessage(method, path);
        if (bearer != null)
        {
            request.Headers.Authorization = new AuthenticationHeaderValue(scheme, bearer);
        }

        request.Content = raw != null ? new ByteArrayContent(raw)
            : body != null ? new StringContent(JsonSerializer.Serialize(body), Encoding.UTF8, "application/json")
            : null;
        using var from = source == null ? null : From(source);
        using var response = (from ?? _http).Send(request);
        return ((int)response.StatusCode, response.Content.ReadAsStringAsync().GetAwaiter().GetResult());
    }

    /// <summary>A request made whole by the caller, headers and all: answers its status.</summary>
    public int Send(HttpRequestMessage request)
    {
        using var response = _http.Send(request);
        return (int)response.StatusCode;
    }

    /// <summary>The account server's answer code, and its result.</summary>
    public (int Code, JsonElement Result) Call(
        HttpMethod method, string path, object? body = null, string? bearer = null, string scheme = "Bearer")
    {
        var (status, text) = Send(method, path, body, bearer, scheme: scheme);
        Assert.True(text.Length > 0, $"{status} {string.Join('\n', Errors)}");
        var answer = JsonDocument.Parse(text).RootElement.Clone();
        return (answer.GetProperty("resultCode").GetInt32(), answer.GetProperty("result"));
    }

    /// <summary>A guest login as the game sends it: <paramref name="credentials"/> are empty for a game from before the secret.</summary>
    public (int Code, JsonElement Result) GuestLogIn(string uuid, string credentials) =>
        Call(HttpMethod.Post, "/api/v2/auth", new { platformCredentials = credentials, platformType = "SIGN_IN_WITH_GUEST", uuid, gameId = GameId });

    /// <summary>The installation secret that <see cref="SignUp"/> uses for a device unless told another.</summary>
    public static string SecretOf(string uuid) => $"secret of {uuid}";

    /// <summary>A guest's launch on a device, through to the cloud token that the object store asks for.</summary>
    public Player SignUp(string uuid, string? secret = null)
    {
        secret ??= SecretOf(uuid);
        var (code, result) = GuestLogIn(uuid, JsonSerializer.Serialize(new { secret }));
        Assert.Equal(0, code);
        return SignedIn(uuid, secret, result);
    }

    /// <summary>What a login answered, through to the cloud token.</summary>
    public Player SignedIn(string uuid, string secret, JsonElement result)
    {
        var accountId = result.GetProperty("accountId").GetString()!;
        var idToken = result.GetProperty("idToken").GetString()!;
        return new Player(
            accountId, uuid, secret, result.GetProperty("accessToken").GetString()!, result.GetProperty("refreshToken").GetString()!,
            idToken, CloudSignIn(accountId, idToken)!);
    }

    /// <summary>The game's way to the cloud: the id token buys a custom token, which signs in. Null where either is refused.</summary>
    public string? CloudSignIn(string accountId, string idToken)
    {
        var answer = Send(HttpMethod.Post, "/custom-token", new { AccountId = accountId }, idToken);
        if (answer.Status != 200)
        {
            return null;
        }

        var custom = JsonDocument.Parse(answer.Body).RootElement.GetProperty("customToken").GetString();
        return Grant("cloud-sign-in", custom);
    }

    /// <summary>The cloud token's renewal, with an installation's secret where the game sends one; null when refused.</summary>
    public string? CloudRefresh(string token, string? secret = null)
    {
        var (status, body) = Send(HttpMethod.Post, "/vendors/cloud-refresh", new { token, secret });
        return status == 200 ? JsonDocument.Parse(body).RootElement.GetProperty("token").GetString() : null;
    }

    /// <summary>A renewal as the game sends it, from the player's installation unless told another secret.</summary>
    public (int Code, JsonElement Result) Renew(Player player, string? refreshToken = null, string? uuid = null, string? secret = null) =>
        Call(HttpMethod.Post, "/api/v1/auth/reissue", new
        {
            useNextSessionId = false,
            accessToken = player.AccessToken,
            refreshToken = refreshToken ?? player.RefreshToken,
            uuid = uuid ?? player.Uuid,
            secret = secret ?? player.Secret,
        }, player.AccessToken);

    /// <summary>The player as the renewal's answer leaves them.</summary>
    public static Player Renewed(Player player, JsonElement result) => player with
    {
        AccessToken = result.GetProperty("accessToken").GetString()!,
        RefreshToken = result.GetProperty("refreshToken").GetString()!,
        IdToken = result.GetProperty("idToken").GetString()!,
    };

    public int Upload(string name, byte[] content, string? bearer) =>
        Send(HttpMethod.Post, $"/v0/b/{Bucket}/o?uploadType=media&name={Uri.EscapeDataString(name)}", bearer: bearer, raw: content).Status;

    /// <summary>
    /// An upload whose body waits for <paramref name="sending"/>: <paramref name="asked"/> is set once the server has taken
    /// the request's head and asks for its body, that is once it has let the bearer in.
    /// </summary>
    public async Task<int> UploadHeldAsync(string name, byte[] content, string bearer, TaskCompletionSource asked, Task sending)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, $"/v0/b/{Bucket}/o?uploadType=media&name={Uri.EscapeDataString(name)}")
        {
            Content = new HeldContent(content, asked, sending),
        };
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", bearer);
        request.Headers.ExpectContinue = true;
        using var client = new HttpClient(new SocketsHttpHandler { Expect100ContinueTimeout = Timeout.InfiniteTimeSpan })
        {
            BaseAddress = _http.BaseAddress,
        };
        using var response = await client.SendAsync(request);
        return (int)response.StatusCode;
    }

    public (int Status, string Body) Download(string name, string form, string? bearer) =>
        Send(HttpMethod.Get, $"/v0/b/{Bucket}/o/{Uri.EscapeDataString(name)}?alt={form}", bearer: bearer);

    private HttpClient From(IPAddress source) => new(new SocketsHttpHandler
    {
        ConnectCallback = async (context, cancel) =>
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            socket.Bind(new IPEndPoint(source, 0));
            await socket.ConnectAsync(_server.Address, cancel);
            return new NetworkStream(socket, ownsSocket: true);
        },
    })
    { BaseAddress = _http.BaseAddress };

    private string? Grant(string route, string? token)
    {
        var (status, body) = Send(HttpMethod.Post, $"/vendors/{route}", new { token });
        return status == 200 ? JsonDocument.Parse(body).RootElement.GetProperty("token").GetString() : null;
    }

    /// <summary>Sent only once the server asks for it, and then only when the test lets it go.</summary>
    private sealed class HeldContent(byte[] content, TaskCompletionSource asked, Task sending) : HttpContent
    {
        protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context)
        {
            asked.SetResult();
            await sending;
            await stream.WriteAsync(content);
        }

        protected override bool TryComputeLength(out long length)
        {
            length = content.Length;
            return true;
        }
    }

    internal sealed record Player(
        string AccountId, string Uuid, string Secret, string AccessToken, string RefreshToken, string IdToken, string CloudToken);
}
