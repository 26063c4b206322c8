/*
 * Sends requests through clients built by TarvexWebRequestBuilder and compares what the backend
 * saw with what the caller got back. A test adds the middlewares it needs to the shared builder,
 * builds a client, and waits for the call through the GameDriver, which also holds the log. The
 * constructor prepares a 404 answer with a JSON body for /echo, and a test that needs another
 * answer replaces it before sending. Sent then gives the recorded requests.
 */
using System.Text;
using Tarvex.Authentications.AuthSessionManagement;
using Tarvex.Config;
using Tarvex.Logging;
using Tarvex.Scripting.TarvexHttp;
using Tarvex.Scripting.TarvexHttp.Abstraction;
using Tarvex.Scripting.TarvexHttp.Extension;
using Tarvex.Scripting.TarvexHttp.Middleware;

namespace Rimfall.Tests.Sdk.Core;

public sealed class HttpClientTests : IDisposable
{
    private static readonly Uri Echo = new("/echo", UriKind.Relative);

    private readonly GameDriver _app = new();
    private readonly TarvexWebRequestBuilder _builder = new TarvexWebRequestBuilder().UseBaseAddress(new("http://backend.localhost/old/"));

    public HttpClientTests() => _app.Backend.Answer("/echo", 404, """{"code":7}""");

    /// <summary>
    /// Filters the backend's list anew on each read and matches by prefix, so targets with a query
    /// count too, while the game's other traffic stays out.
    /// </summary>
    private List<SeenRequest> Sent => [.. _app.Backend.Requests.Where(request => request.Target.StartsWith("/echo"))];

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_post_carries_compact_json_and_the_studio_headers_and_an_error_status_is_an_answer()
    {
        var client = _builder.UseTarvexHeaders().UseEventLogPayloadHeaders().Build();
        var answer =
            _app.Await(client.PostAsync(Echo, new { Name = "é", Gone = (string?)null }, new EventLogPayloadHeadersMiddlewareCtx(true)));

        // The 404 neither throws nor hides the body, which still parses to code 7.
        Assert.Equal((404, 7), (answer.StatusCode, answer.GetBodyAs<Dictionary<string, int>>()!["code"]));
        var request = Assert.Single(Sent);
        Assert.Equal("""{"Name":"é","Gone":null}""", Encoding.UTF8.GetString(request.Body));
        // Assert.Subset takes the superset first: the request may carry more headers than these,
        // but must have each of them with exactly this value.
        Assert.Subset(request.Headers.Select(header => $"{header.Key}: {header.Value}").ToHashSet(), new HashSet<string>
        {
            "Content-Type: application/json",
            "Tarvex-AccountId: ",
            $"Tarvex-GameId: {TarvexConfig.Game.Id}",
            "EventLogPayload-Os: ANDROID",
            "EventLogPayload-Country: US",
            "EventLogPayload-Env: prod",
            $"EventLogPayload-UUID: {Device.Id}",
            $"EventLogPayload-SessionId: {AuthSessionStorage.DefaultInstance.NextSessionId}",
            "EventLogPayload-SessionTime: 0",
        });
    }

    [Fact]
    public void Queries_are_merged_and_defaults_give_way_to_the_caller_on_any_thread()
    {
        var client =
            _builder.UseTarvexQueryParams().AppendDefaultHeaders(new Dictionary<string, string> { ["A"] = "1", ["B"] = "2" }).Build();
        // Keys are matched without regard to case. The URL's a=1 and this A=2 become a=1,2 with
        // the comma escaped, and the space in b becomes a plus sign.
        var query = new Dictionary<string, string> { ["b"] = "x y", ["A"] = "2" };
        var headers = new Dictionary<string, string> { ["A"] = "mine" };

        _app.Await(Background.Run(() => (object)client.GetAsync(new Uri("/echo?a=1&ENV=qa", UriKind.Relative), query, headers)));
        // On Unix this parses as an absolute file URI and not as a relative one. The client must
        // still send it to the backend as /echo.
        _app.Await(client.DeleteAsync(new Uri("/echo")));

        Assert.Contains(Sent, request => request.Method == "DELETE");
        var request = Sent.Single(request => request.Method == "GET");
        // ENV=qa from the URL stays and no default is added beside it, whereas gameId, which the
        // caller left out, is filled in.
        Assert.Equal($"/echo?a=1%2c2&ENV=qa&b=x+y&gameId={TarvexConfig.Game.Id}", request.Target, ignoreCase: true);
        Assert.Equal(("mine", "2"), (request.Headers["A"], request.Headers["B"]));
    }

    [Fact]
    public void Rewinding_the_chain_runs_the_later_middlewares_and_the_send_again()
    {
        var trail = new List<string>();
        // "last" is added first but runs last because of its order 9. The two steps without an
        // order run in the order they were added.
        var client = _builder
            .AddMiddleware(new Step("last", trail), 9)
            .AddMiddleware(new Step("first", trail))
            .AddMiddleware(new Step("repeat", trail, repeats: true))
            .Build();

        _app.Await(client.PutAsync(Echo, null));

        // "repeat" appears once because only what follows it runs again: its first next call
        // reaches "last" and the send, and so does the second.
        Assert.Equal(["first", "repeat", "last", "last"], trail);
        // Two entries prove two sends, and without a body neither has a Content-Type.
        Assert.Equal([false, false], Sent.Select(request => request.Headers.ContainsKey("Content-Type")));
    }

    [Fact]
    public void No_answer_is_status_zero_and_cancelling_is_an_error()
    {
        using var cancel = new CancellationTokenSource();
        var cancelled = _builder.Build().GetAsync(Echo, cancellationToken: cancel.Token);
        // The request has been started but not yet awaited, so the cancellation meets it under
        // way.
        cancel.Cancel();
        Assert.ThrowsAny<OperationCanceledException>(() => _app.Await(cancelled));

        _app.Backend.TakeDown();
        var answer = _app.Await(_builder.Build().GetAsync(Echo));
        Assert.Equal((0, 0, 0), (answer.StatusCode, answer.RawBody.Length, answer.ResponseHeaders.Count));
    }

    [Fact]
    public void A_header_with_a_line_break_is_not_sent_and_the_request_still_ends()
    {
        var headers = new Dictionary<string, string> { ["A"] = "1\r\nB: 2" };

        // The short limit matters: a header that cannot be sent must end the request with status 0
        // and not leave the caller waiting.
        Assert.Equal(0, _app.Await(_builder.Build().PostAsync(Echo, null, headers), within: 1).StatusCode);
        Assert.Empty(Sent);
    }

    /// <summary>
    /// The first body hides secrets inside an array and a nested object beside a harmless id that
    /// must stay readable. The second is 6 + 6 = 12 bytes of non-JSON, of which the log may give
    /// only the size.
    /// </summary>
    [Theory]
    [InlineData("""{"result":[{"refreshToken":"SECRET","idToken":{"customToken":"SECRET"},"id":"plain"}]}""", "\"id\": \"plain\"", true)]
    [InlineData("<html>SECRET", "(12 bytes, not JSON)", false)]
    public void The_verbose_log_shows_no_secret_and_changes_nothing(string body, string shown, bool parses)
    {
        _app.Backend.Answer("/echo", 200, body);
        var client = _builder.UseRequestResponseVerboseLogging(new VexLogImpl { LogLevel = LogLevel.All }).Build();
        var headers = new Dictionary<string, string> { ["Authorization"] = "Bearer SECRET" };

        var answer = _app.Await(client.PostAsync(Echo, new { platformCredentials = "SECRET", secret = "SECRET" }, headers));

        var log = string.Join('\n', _app.Log);
        Assert.Contains("--> POST http://backend.localhost/echo", log);
        Assert.Contains("<-- 200 OK", log);
        Assert.Contains(shown, log);
        Assert.DoesNotContain("SECRET", log);
        // Masking applies to the log alone: the header, the sent body and the received body keep
        // their real values.
        Assert.Equal("Bearer SECRET", Sent[0].Headers["Authorization"]);
        Assert.Contains("SECRET", Encoding.UTF8.GetString(Sent[0].Body));
        Assert.Equal(body, Encoding.UTF8.GetString(answer.RawBody));
        Assert.Equal(parses, answer.TryGetBodyAs<object>(out _));
    }

    /// <summary>
    /// Records its name whenever it runs and passes the request on. With repeats set it runs the
    /// rest of the chain twice and returns the second answer.
    /// </summary>
    private sealed class Step(string name, List<string> trail, bool repeats = false) : IHttpMiddleware
    {
        public async Task<HttpResponseContext> ProcessAsync(
            HttpRequestContext reqCtx, MiddlewareNextHandler next, CancellationToken token)
        {
            trail.Add(name);
            if (repeats)
            {
                await next(reqCtx);
                // Puts the chain's position back to just after this step, so that the next call
                // below goes through the later middlewares and the send again.
                reqCtx.ResetMiddleware(this);
            }

            return await next(reqCtx);
        }
    }
}
