namespace Engine.Tests.Loop;

public class QuitTests
{
    /// <summary>
    /// Work started under a caller's own context (a test framework's, which waits for every continuation posted through it)
    /// still ends on the host's loop. Its last continuations, posted during the quit, must run before the loop is gone.
    /// </summary>
    [Fact]
    public void TheQuitRunsTheContinuationsThatItsLastWorkPosts()
    {
        var app = new Driver();
        var counting = new CountingContext(SynchronizationContext.Current!);
        SynchronizationContext.SetSynchronizationContext(counting);
        var farewell = Farewell();
        app.Dispose();

        Assert.Equal((0, true), (counting.Waiting, farewell.IsCompletedSuccessfully));

        static async Task Farewell()
        {
            await Background.Run(() => { });
            await Task.Yield();
        }
    }

    /// <summary>A test that fails before it disposes its driver, as one whose set-up fails does, fails no test after it.</summary>
    [Fact]
    public void ADriverThatAFailedTestLeftBehindQuitsForTheNextOne()
    {
        var left = new Driver();
        var folder = DataFolder.Path;

        using var next = new Driver();
        Assert.True(left.Host.IsQuitRequested);
        Assert.False(Directory.Exists(folder));
        Assert.Same(next.Host, Host.Current);
    }

    [Fact]
    public void AQuitWaitsForNoTaskThatKeepsYieldingAndSaysSo()
    {
        var app = new Driver();
        var seen = new List<LogEntry>();
        HostLog.Written += seen.Add;
        try
        {
            KeepYielding().Forget();
            var loop = SynchronizationContext.Current!;
            app.Dispose();
            loop.Post(_ => { }, null);
        }
        finally
        {
            HostLog.Written -= seen.Add;
        }

        Assert.Collection(
            seen.Where(entry => entry.Kind == LogKind.Warning),
            entry => Assert.Contains("The quit stopped waiting after", entry.Message),
            entry => Assert.Contains("continuations that never ran", entry.Message),
            entry => Assert.Contains("came after the host had ended", entry.Message));

        static async Task KeepYielding()
        {
            while (true)
            {
                await Task.Yield();
            }
        }
    }

    /// <summary>Hands each continuation to the loop beneath it, and counts those that have not run yet.</summary>
    private sealed class CountingContext(SynchronizationContext loop) : SynchronizationContext
    {
        private int waiting;

        public int Waiting => waiting;

        public override void Post(SendOrPostCallback callback, object? state)
        {
            Interlocked.Increment(ref waiting);
            loop.Post(
                _ =>
                {
                    var outer = Current;
                    SetSynchronizationContext(this);
                    try
                    {
                        callback(state);
                    }
                    finally
                    {
                        SetSynchronizationContext(outer);
                        Interlocked.Decrement(ref waiting);
                    }
                },
                null);
        }
    }
}
