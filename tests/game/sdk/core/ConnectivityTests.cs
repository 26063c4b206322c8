/*
 * Checks TarvexInternet's cached answer, its events and its checking loop against a backend that
 * the test takes down and brings back. The loop makes progress only while the GameDriver runs, so
 * a test changes the backend first and then runs the app until the cached answer follows.
 */
using Tarvex.Networking;

namespace Rimfall.Tests.Sdk.Core;

public class ConnectivityTests
{
    [Fact]
    public void A_restarted_loop_follows_an_outage_and_a_failing_handler_stops_nothing()
    {
        using var app = new GameDriver();
        var internet = new TarvexInternet();
        var events = new List<string>();
        // Throws on each change, so "off" and "on" are recorded only if the failure stays inside
        // this handler.
        internet.OnConnectivityChanged += connected => throw new InvalidOperationException("bad handler");
        internet.OnConnected += () => events.Add("on");
        internet.OnDisconnected += () => events.Add("off");
        app.ExpectError("bad handler");

        // The second start meets the first loop's ping in flight.
        internet.StartCheckingLoop();
        internet.StartCheckingLoop();
        app.Run(1);
        app.Backend.TakeDown();
        app.RunUntil(() => !internet.CachedConnectivity, within: 1);
        app.Backend.BringBack();
        app.RunUntil(() => internet.CachedConnectivity, within: 5);

        internet.StopCheckingLoop();
        app.Backend.TakeDown();
        // A loop that was still running would notice the outage in these ten seconds and add a
        // second "off".
        app.Run(10);
        Assert.Equal(["off", "on"], events);
        Assert.False(internet.IsCheckingLoopRunning);
    }

    [Fact]
    public void Only_the_asynchronous_time_out_drops_the_cached_answer_and_overlapping_checks_share_it()
    {
        const string Nobody = "127.0.0.1:1";
        using var app = new GameDriver();
        var internet = new TarvexInternet();

        Assert.False(internet.CheckConnectivity(20, Nobody));
        Assert.True(internet.CachedConnectivity);

        // The second call names no host and the backend is up, so its false can only come from the
        // check already in flight.
        var checks = app.Await(Task.WhenAll(internet.CheckConnectivityAsync(500, Nobody), internet.CheckConnectivityAsync()));
        Assert.Equal([false, false], checks);
        Assert.False(internet.CachedConnectivity);

        Assert.True(internet.CheckConnectivity());
        Assert.True(internet.CachedConnectivity);
    }
}
