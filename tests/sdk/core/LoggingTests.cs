/*
 * Checks how log lines are composed and filtered per channel, how fatal errors are turned into
 * exceptions, and how fire-and-forget helpers report failures. The log classes are static, and
 * what they print is collected in the Driver's Log, which the tests compare line by line and in
 * order.
 */
using Tarvex.Logging;
using Tarvex.Policies.UserAgreement.Utils;

namespace Tarvex.Tests.Core;

public class LoggingTests
{
    [Fact]
    public void Lines_carry_level_and_channel_and_obey_each_channels_mask()
    {
        using var app = new Driver();
        app.ExpectError("broken");
        VexLog.Verbose("hidden");
        // With no arguments the text is printed as it is, so braces in a message can't cause a
        // format error.
        VexLog.Debug("{0}");
        TarvexTimeLog.Debug("hidden");
        TarvexTimeLog.Warning("late");
        AppleSignInVexLog.Debug("shown");
        // Fatal passed to Log is printed at the host's Info level; only the text carries FATAL.
        TableLog.Log(LogLevel.Fatal, "plain");
        // A blank channel name is left out, so the line shows Tarvex without a trailing dot.
        new VexLogImpl(new("Tarvex", " ")).Error("broken");

        Assert.Equal(
            [
                "[Info] VexLog|DEBUG|{0}",
                "[Warning] VexLog|WARNING|Tarvex.TarvexTime|late",
                "[Info] VexLog|DEBUG|Tarvex.AppleSignInVexLog|shown",
                "[Info] VexLog|FATAL|Tarvex.Table|plain",
                "[Error] VexLog|ERROR|Tarvex|broken",
            ],
            app.Log.Select(entry => entry.ToString()));
    }

    [Fact]
    public void Fatal_rewrites_the_same_exception_and_prints_nothing()
    {
        using var app = new Driver();
        // Even with the channel silenced, Fatal still prefixes the message.
        AuthVexLog.LogLevel = LogLevel.None;
        var error = new ArgumentException("no good", "name");

        Assert.Same(error, AuthVexLog.Fatal(error));
        // The parameter suffix comes from ArgumentException.Message, so the rewrite starts from
        // the full message and not just the constructor text.
        Assert.Equal("VexLog|FATAL|Tarvex.TarvexAuth|no good (Parameter 'name')", error.Message);
        Assert.Empty(app.Log);
    }

    /// <summary>
    /// None of them is async void: a caller's context (a test framework's) would count that as unfinished for as long as the
    /// task runs, which may be for ever once its host has gone.
    /// </summary>
    [Fact]
    public void Each_modules_fire_and_forget_helper_warns_with_the_message_on_its_own_channel()
    {
        using var app = new Driver();
        var counting = new CountingContext();
        // Must be current before the helpers run, since an async void method registers with the
        // context it starts in.
        SynchronizationContext.SetSynchronizationContext(counting);
        Action<Task>[] helpers =
        [
            task => task.ForgetAsync(),
            Authentications.TarvexAuth.TaskExtensions.Forget,
            Analytics.EventLogging.Client.TaskExtensions.Forget,
            task => Authentications.TarvexAppleSignin.WebView.AsyncExtensions.Forget((Task<int>)task, ignoreException: true),
        ];
        foreach (var forget in helpers)
        {
            // The task has already failed, so its warning can be in the log by the time of the
            // assert without waiting.
            forget(Task.FromException<int>(new InvalidOperationException("gone")));
            // Never completes: an async void helper would leave an operation open for good.
            forget(new TaskCompletionSource<int>().Task);
        }

        Assert.Equal(
            [
                "[Warning] VexLog|WARNING|Tarvex.UserAgreement|gone",
                "[Warning] VexLog|WARNING|Tarvex.TarvexAuth|gone",
                "[Warning] VexLog|WARNING|Tarvex.EventLogging|gone",
                "[Warning] VexLog|WARNING|Tarvex.AppleSignInVexLog|gone",
            ],
            app.Log.Select(entry => entry.ToString()));
        // Zero shows that no helper called OperationStarted, neither for the failed task nor for
        // the pending one.
        Assert.Equal(0, counting.Started);
    }

    private sealed class CountingContext : SynchronizationContext
    {
        public int Started { get; private set; }

        public override void OperationStarted() => Started++;
    }
}
