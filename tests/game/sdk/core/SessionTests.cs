/*
 * Follows the default session storage through start, pause, return and relaunch, and checks its
 * events, IDs, timing and stored values. A GameDriver must exist before Session is used, and it
 * supplies the clock, the pause signal and the relaunch that ends a session.
 */
using Tarvex.Authentications.AuthSessionManagement;
using Tarvex.Time;

namespace Rimfall.Tests.Sdk.Core;

public class SessionTests
{
    private static IAuthSessionStorage Session => AuthSessionStorage.DefaultInstance;

    /// <summary>
    /// The limit is 600 seconds: 599 stays below it and 600.01 is just past it.
    /// </summary>
    [Theory]
    [InlineData(599, "resumed")]
    [InlineData(600.01, "started")]
    public void A_short_pause_resumes_and_a_long_one_starts_the_next_session(double seconds, string onReturn)
    {
        using var app = new GameDriver();
        var events = new List<string>();
        Session.SessionStarted += () => events.Add("started");
        Session.SessionResumed += () => events.Add("resumed");
        Session.BeforeSessionPause += () => events.Add("pause");
        Session.BeforeSessionEnd += () => events.Add("end");
        // NextSessionId names the session that has not begun yet, so it is read once before the
        // start and once after it to know both IDs in advance.
        var first = Session.NextSessionId;
        Session.StartSession();
        var second = Session.NextSessionId;
        app.Run(1);

        app.Host.SetPaused(true);
        app.Host.SetPaused(false);
        app.Tick(seconds);

        Assert.Equal(onReturn == "resumed" ? first : second, Session.SessionId);
        // A resumed session counts the pause as well: 1 + 599 = 600 seconds.
        Assert.Equal(onReturn == "resumed" ? 600 : 0, Session.SessionElapsedMilliSeconds / 1000d, precision: 0);
        Assert.Matches("^[0-9A-F]{16}$", Session.SessionId);
        app.Relaunch();
        // A session replaced after a long pause raises no "end". Only the relaunch does.
        Assert.Equal(["started", "pause", onReturn, "end"], events);
    }

    [Fact]
    public void A_start_stamped_by_the_device_becomes_server_time()
    {
        using var app = new GameDriver();
        app.Backend.Answer("/tarvex-servertime", 200, """{"datetime":"2040-01-01T00:00:00Z","isServerTime":true}""");
        Session.StartSession();
        Assert.False(Session.SessionStartTimeInfo.IsServerTime);

        app.RunUntil(() => TarvexTime.IsServerTime);

        Assert.Equal(new DateTime(2040, 1, 1), Session.SessionStartedAt.UtcDateTime, TimeSpan.FromSeconds(1));
        // The start moves to 2040 together with the clock, so the elapsed time must not jump by
        // years.
        Assert.InRange(Session.SessionElapsedMilliSeconds, 0, 1000);
    }

    [Fact]
    public void Session_values_hide_application_values_of_their_type_until_the_next_session()
    {
        using var app = new GameDriver();
        Session.Set("key", 1, DataScope.Application);
        Session.Set("key", "text", DataScope.Session);
        // The session's value is text, so a request for an int passes over it and finds the
        // application's 1.
        Assert.True(Session.TryGet("key", out int number) && number == 1);
        Assert.True(Session.TryGet("key", out object? any) && any is "text");

        Session.StartSession();
        Assert.True(Session.TryGet("key", out any) && any is 1);
        Assert.Throws<ArgumentOutOfRangeException>(() => Session.Set("key", 2, (DataScope)2));
    }
}
