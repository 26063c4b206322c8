/*
 * Plays scripted ad callbacks through AdManager and checks the answers, the view lock, the
 * analytics events and the timing of reloads. LocalAdClient supplies the scripts: ShowScript lists
 * the callbacks of a show, LoadScript decides whether a load succeeds. Start must run before
 * AdManager.Instance is used; it also installs the Recorder that collects the events. The last
 * test exercises ActionManager, the frame-by-frame queue, without ads.
 */
using Tarvex.Analytics.EventLogging.Client;
using Tarvex.Analytics.EventLogging.Shared.Define;
using Tarvex.Marketings.TarvexAds;
using Tarvex.Marketings.TarvexAds.TarvexAdsMax;
using Tarvex.Marketings.TarvexAds.Utils;
using static Tarvex.Marketings.TarvexAds.TarvexAdsMax.AdEvent;

namespace Rimfall.Tests.Sdk.Ads;

public class AdTests
{
    private static LocalAdClient Client => (LocalAdClient)Services.Get<IAdClient>();

    /// <summary>
    /// Six callbacks in the first row give three events, as the second RevenuePaid adds none. In
    /// the second row the reward arrives after Hidden, so the answer is false and no ad_completed
    /// is sent.
    /// </summary>
    [Theory]
    [InlineData(new[] { Displayed, RevenuePaid, RevenuePaid, Clicked, ReceivedReward, Hidden }, true, "ad_show ad_completed ad_conversion")]
    [InlineData(new[] { Displayed, Hidden, ReceivedReward }, false, "ad_show")]
    [InlineData(new[] { DisplayFailed }, false, "ad_failed")]
    public void ARewardCountsOnlyBeforeTheCloseAndEachEventIsSentOnce(AdEvent[] script, bool isRewarded, string events)
    {
        using var app = new GameDriver();
        var sink = Start(app);
        var calls = new List<string>();
        AdManager.Instance.SetViewLockEvents(() => calls.Add("lock"), () => calls.Add("unlock"));
        Client.ShowScript = script;
        // Drops what was recorded during start-up, so only events of this show are compared.
        sink.Events.Clear();

        // The caller's "ad_type" must lose: the events checked below start with
        // ad_type=RewardVideo.
        var show = new AdEventParamsBuilder().SetPlacement("result").AddExtraParam("ad_type", "other").Build();
        AdManager.Instance.ShowRewardVideo(show, rewarded => calls.Add($"{rewarded}"));
        app.Run(1f);

        // The view is unlocked before the caller gets its answer, also when the ad failed to
        // display.
        Assert.Equal(["lock", "unlock", $"{isRewarded}"], calls);
        Assert.Equal(events, string.Join(' ', sink.Events.Select(e => e.Name)));
        Assert.All(sink.Events, e => Assert.StartsWith("ad_type=RewardVideo placement=result tier=0", e.Parameters));
        // One second after the show no ad is ready yet; the replacement has to arrive within
        // another 1.5 seconds.
        Assert.False(AdManager.Instance.CanShowRewardVideo());
        app.RunUntil(AdManager.Instance.CanShowRewardVideo, within: 1.5f);
    }

    [Fact]
    public void AShowThatCannotStartAnswersAtOnce()
    {
        using var app = new GameDriver();
        Assert.Contains("AdManager.Initialize()", Assert.Throws<InvalidOperationException>(() => AdManager.Instance).Message);
        Start(app);
        var closed = 0;
        // With no Hidden in the script the first ad stays open, so its callback must not run. If
        // it did, the 100 would spoil the total of 2.
        Client.ShowScript = [Displayed];
        AdManager.Instance.ShowInterstitial(AdEventParams.Empty, () => closed += 100);

        AdManager.Instance.ShowInterstitial(AdEventParams.Empty, () => closed++);
        // A new ad becomes ready while the first is still open, so the next call is refused for a
        // reason other than a missing ad.
        app.RunUntil(AdManager.Instance.CanShowInterstitial);
        AdManager.Instance.ShowInterstitial(AdEventParams.Empty, () => closed++);

        Assert.Equal(2, closed);
        Assert.Contains(app.Log, entry => entry.Message.EndsWith("Could not show interstitial"));
        Assert.Contains(app.Log, entry => entry.Message.EndsWith("Already showing interstitial"));
    }

    [Fact]
    public void FailedLoadsAreRetriedEverMoreSlowlyUntilOneSucceeds()
    {
        using var app = new GameDriver();
        var sink = Start(app);
        var (attempts, results) = (new List<float>(), new List<bool>());
        // Fails six loads and lets the seventh succeed, noting the time of each attempt.
        Client.LoadScript = _ =>
        {
            attempts.Add(Clock.RealTime);
            return attempts.Count == 7;
        };

        AdManager.Instance.LoadBanner(results.Add);
        // The six waits add up to 90 seconds. The remaining 40 exceed the longest wait, so an
        // eighth attempt would be noticed.
        app.Run(130f);

        // The wait doubles from 2 seconds and is capped at 30, where doubling would give 32. The
        // caller hears false once and is not called again when a retry succeeds.
        Assert.Equal([2, 4, 8, 16, 30, 30], attempts.Zip(attempts.Skip(1), (a, b) => Scalar.RoundToInt(b - a)));
        Assert.Equal([false], results);
        Assert.Equal(6, sink.Events.Count(e => e.Name == "ad_failed" && e.Parameters.StartsWith("ad_type=Banner error_code=204")));
    }

    [Fact]
    public void TheQueueRunsOneActionAFrameAndOutlivesAnError()
    {
        using var app = new GameDriver();
        var frames = new List<int>();
        var start = Clock.Frame;
        // The four entries take frames 1 to 4. The one that throws and the null each use up a
        // frame, hence 1 and 4 for the two that record.
        ActionManager.Instance.Enqueue(() => frames.Add(Clock.Frame - start));
        ActionManager.Instance.Enqueue(() => throw new InvalidOperationException("handler broke"));
        ActionManager.Instance.Enqueue(null);
        ActionManager.Instance.Enqueue(() => frames.Add(Clock.Frame - start));

        app.ExpectError("handler broke");
        app.Step(5);

        Assert.Equal([1, 4], frames);
    }

    private static Recorder Start(GameDriver app)
    {
        var sink = new Recorder();
        EventLoggerManager.Initialize([sink], new EventLogClientConfig(LoggerOptions.Console));
        AdManager.Initialize(new MaxMediation());
        // Initialize only begins the work; AdManager becomes ready during the frames run below.
        Assert.False(AdManager.IsInitialized);

        // The runner must exist before the client can report from a thread of its own.
        Assert.NotNull(Scenes.Find<ActionManager>());
        app.Run(0.2f);
        Assert.True(AdManager.Instance.CanShowInterstitial() && AdManager.Instance.CanShowRewardVideo());
        return sink;
    }

    private sealed class Recorder : IEventLogger
    {
        public List<(string Name, string Parameters)> Events { get; } = [];

        /// <summary>
        /// Equals the option given to EventLogClientConfig in Start.
        /// </summary>
        public LoggerOptions LoggerOption => LoggerOptions.Console;

        /// <summary>
        /// Flattens the parameters to "name=value" in the order received, which lets a test check
        /// the leading ones by prefix.
        /// </summary>
        public void SendGameEvent(
            string eventName, EventLogParam[] paramList, EventLogItemTrace[] itemTraceList, EventLogConfig config, EventLogUserProperty user) =>
            Events.Add((eventName, string.Join(' ', paramList.Select(p => $"{p.name}={p.value}"))));
    }
}
