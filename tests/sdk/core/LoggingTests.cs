using Tarvex.Logging;

namespace Tarvex.Tests.Core;

public class LoggingTests
{
    [Fact]
    public void Lines_carry_level_and_channel_and_obey_each_channels_mask()
    {
        using var app = new Driver();
        app.ExpectError("broken");
        VexLog.Verbose("hidden");
        VexLog.Debug("{0}");
        TarvexTimeLog.Debug("hidden");
        TarvexTimeLog.Warning("late");
        AppleSignInVexLog.Debug("shown");
        TableLog.Log(LogLevel.Fatal, "plain");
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
        AuthVexLog.LogLevel = LogLevel.None;
        var error = new ArgumentException("no good", "name");

        Assert.Same(error, AuthVexLog.Fatal(error));
        Assert.Equal("VexLog|FATAL|Tarvex.TarvexAuth|no good (Parameter 'name')", error.Message);
        Assert.Empty(app.Log);
    }
}
