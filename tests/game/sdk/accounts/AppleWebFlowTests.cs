/*
 * Runs the Apple sign-in through a web view, with native support switched off. AuthenticateAsync
 * opens the page, a JSON command posted from the page ends the pending task, and the view is
 * hidden again whatever the outcome.
 */
using Tarvex.Authentications.TarvexAppleSignin;
using Tarvex.WebView;

namespace Rimfall.Tests.Sdk.Accounts;

public class AppleWebFlowTests
{
    // Its claims are {"aud":"game"}.
    private const string Complete = """{"type":"complete","value":{"user":"u","id_token":"a.eyJhdWQiOiJnYW1lIn0.c","code":"c"}}""";

    [Theory]
    [InlineData(Complete, "game", "")]
    [InlineData("""{"type":"error","value":{}}""", null, "failed authentication")]
    [InlineData("""{"type":"closeWindow","value":{}}""", null, "webview closed before logged-in")]
    public void The_pages_command_ends_the_sign_in_each_time(string command, string? audience, string error)
    {
        using var app = new GameDriver();
        ((LocalAppleAuth)Services.Get<INativeAppleAuth>()).IsSupported = false;
        app.Step(2);
        var view = ((LocalWebViewBridge)Services.Get<IWebViewBridge>()).Latest!;
        // The second round reuses the same manager and view, so it passes only if the first one
        // cleared the pending state, even after an error.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            var signIn = TarvexAppleAuthManager.Instance.AuthenticateAsync();
            // A call made during a sign-in ends with an error of its own and leaves the first task
            // pending.
            Assert.EndsWith("Already on process", app.Await(TarvexAppleAuthManager.Instance.AuthenticateAsync()).ErrorMessage);
            app.RunUntil(() => view.IsVisible);
            Assert.Contains("clientId: 'com.tarvex.rimfall.service'", view.Page);

            view.PostFromPage(command);
            var result = app.Await(signIn);
            Assert.Equal((audience, error, false), (result.Audience, result.ErrorMessage, view.IsVisible));
        }
    }
}
