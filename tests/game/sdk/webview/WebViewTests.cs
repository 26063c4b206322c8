/*
 * Drives TarvexWebView with a local plug-in in place of a real browser: a test posts messages as
 * the page would and reads back margins, scripts and visibility. Open spawns the view from the
 * layout, initializes it and shows it. Messages from the page take effect when the app steps. The
 * last two tests cover the Android view and the web page for Apple sign-in.
 */
using Tarvex.Authentications.TarvexAppleSignin;
using Tarvex.WebView;
using Tarvex.WebView.Common;
using Tarvex.WebView.Utils;

namespace Rimfall.Tests.Sdk.WebView;

public class WebViewTests
{
    /// <summary>
    /// The area is anchored from the middle of the width to the right edge, which leaves the left
    /// half to the background button.
    /// </summary>
    private const string Layout = """
        Canvas:
        TarvexWebView: {baseCanvas: ., webViewArea: Area, background: Background}
        children:
          Background: {Image: , Button: {onClick: TarvexWebView.OnClickBackground}}
          Area: {UiRect: {anchor: [0.5, 0, 1, 1]}}
        """;

    private static LocalWebView Plugin => ((LocalWebViewBridge)Services.Get<IWebViewBridge>()).Latest!;

    [Fact]
    public void APageCommandReachesItsHandlerAndABrokenOneCostsOnlyItself()
    {
        using var app = new GameDriver(null, ("View.yaml", Layout));
        var view = Open(app);
        var received = new List<Dictionary<string, string>>();
        Assert.True(view.SetCommandMethod("complete", received.Add));
        // A name that is taken is refused and keeps its first handler, as the single entry in
        // received shows later.
        Assert.False(view.SetCommandMethod("complete", _ => { }));

        // Has no type and comes first, so the two messages after it prove that one bad message
        // does not stop the rest.
        Plugin.PostFromPage("""{"value": {}}""");
        Plugin.PostFromPage("""{"type": "complete", "value": {"token": "a:secret", "count": 3, "at": "2025-01-02T03:04:05Z"}}""");
        Plugin.PostFromPage("""{"type": "closeWindow", "value": {}}""");
        app.ExpectError("needs a \"type\"");
        app.Step(2);

        // Values reach the handler as strings: the number 3 as "3", and the date exactly as the
        // page wrote it.
        Assert.Equal(new() { ["token"] = "a:secret", ["count"] = "3", ["at"] = "2025-01-02T03:04:05Z" }, Assert.Single(received));
        Assert.False(Plugin.IsVisible || view.background.Active);
        Assert.DoesNotContain(app.Log, entry => entry.Message.Contains("secret"));
    }

    [Fact]
    public void TheViewCoversItsAreaAndABackgroundTapTellsThePageBeforeClosing()
    {
        using var app = new GameDriver(null, ("View.yaml", Layout));
        var view = Open(app);

        Assert.False(app.Await(view.LoadUrlAsync("http://127.0.0.1:1/no page")));
        // The left margin of 640 is the half that the area leaves free, so the tap at (100, 100)
        // lands on the background.
        Assert.Equal((640, 0, 0, 0), Plugin.Margins);
        app.ClickAt(new Vector2(100, 100));

        // The page has to be told by this script before the view is hidden.
        Assert.Equal("window.receiver.clickBackground()", Plugin.Scripts[0]);
        Assert.False(Plugin.IsVisible);
        Assert.Equal("LoadURL Got Error. Error message : URL is empty.", Assert.Throws<TarvexWebViewException>(() => view.LoadURL("")).ToString());
    }

    [Fact]
    public void ANativeViewAnswersTheVisibilityLastSet()
    {
        using var app = new GameDriver();
        using var view = new AndroidWebView();
        view.Initialize(null, null, null, null, null, null, null);

        view.SetVisibility(true);

        Assert.True(view.GetVisibility());
    }

    [Fact]
    public void TheAppleSignInPageIsLaidOutWideLikeTheGame()
    {
        using var app = new GameDriver();
        ((LocalAppleAuth)Services.Get<INativeAppleAuth>()).IsSupported = false;
        app.Step(2);
        // The native sign-in was marked as unsupported above, so this opens the web page instead.
        // The task stays pending until the page closes.
        var signIn = TarvexAppleAuthManager.Instance.AuthenticateAsync();
        app.RunUntil(() => Plugin.IsVisible);

        var (left, top, right, bottom) = Plugin.Margins;
        var (width, height) = (Viewport.PixelSize.X - left - right, Viewport.PixelSize.Y - top - bottom);
        Assert.True(left > 0 && top > 0 && right > 0 && bottom > 0, $"The page leaves no background to tap: {Plugin.Margins}");
        // 16:9 is about 1.78, inside this range. A tall page would fall far below it.
        Assert.InRange(width / height, 1.7f, 1.8f);

        // Closing the page lets the sign-in end. Without it the wait below would not finish.
        Plugin.PostFromPage("""{"type":"closeWindow","value":{}}""");
        app.Await(signIn);
    }

    /// <summary>
    /// Returns a view that is initialized and visible. Before InitWebView it also checks that
    /// Repaint is refused with an error that names the method.
    /// </summary>
    private static TarvexWebView Open(GameDriver app)
    {
        var view = Resources.Load<Template>("View")!.Spawn<TarvexWebView>();
        Assert.Equal("Repaint", Assert.Throws<TarvexWebViewException>(view.Repaint).MethodName);
        view.InitWebView(WebViewConfigFactory.Create(), null);
        view.OpenWebView();
        app.Step();
        Assert.True(Plugin.IsVisible);
        return view;
    }
}
