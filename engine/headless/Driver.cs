using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine.Headless;

/// <summary>Runs the real host on a manual clock, for tests and tools. A logged error that nobody expected fails the scenario.</summary>
public partial class Driver : IDisposable
{
    public const double FrameTime = 1.0 / 60.0;

    /// <summary>
    /// How long in real time a frame waits for a piece of work, so that the work of peers and threads takes no time on the
    /// manual clock. A request that a test's peer holds is never waited for (<see cref="Network.Hold"/>).
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    // The driver that holds the process's one host. A test that fails before it disposes its driver leaves it here.
    private static Driver? live;

    private readonly TemporaryFolder scratch = new();
    private readonly List<LogEntry> log = [];
    private readonly List<LogEntry> failures = [];
    private readonly List<string> expected = [];
    private readonly List<string> tolerated = [];
    private bool hasFailed;

    /// <summary>Runs over just the given content files, with the caller's component classes.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public Driver(params (string Path, string Text)[] files)
        : this(new HostOptions { ContentFolders = [], DataFolder = "", Assemblies = [Assembly.GetCallingAssembly()] }, files)
    {
    }

    /// <summary>The files overlay the content. Options left open get a temporary data folder, seed 1 and American English.</summary>
    public Driver(HostOptions options, params (string Path, string Text)[] files)
    {
        // Tests run one at a time, so a driver still live is one that a failed test left behind: it would hold the host, and
        // fail every test after it.
        Interlocked.Exchange(ref live, this)?.Release();
        Array.ForEach(files, file => scratch.Write($"content/{file.Path}", file.Text));
        Options = options with
        {
            ContentFolders = [Path.Join(scratch.Path, "content"), .. options.ContentFolders],
            DataFolder = options.DataFolder == "" ? Path.Join(scratch.Path, "data") : options.DataFolder,
            Seed = options.Seed ?? 1,
            Culture = options.Culture ?? CultureInfo.GetCultureInfo("en-US"),
            WallClock = WallClock,
        };
        HostLog.Written += Record;
        try
        {
            Launch();
        }
        catch
        {
            Release();
            throw;
        }
    }

    /// <summary>What the next launch starts with.</summary>
    public HostOptions Options { get; set; }

    public Host Host { get; private set; } = null!;

    /// <summary>The date at which every scenario starts, so that one that depends on the date repeats exactly.</summary>
    public static readonly DateTimeOffset StartDate = new(2026, 3, 2, 9, 0, 0, TimeSpan.Zero);

    public ManualClock WallClock { get; } = new(StartDate);

    /// <summary>Runs after each frame: a window draws here.</summary>
    public Action? AfterFrame { get; set; }

    /// <summary>Everything logged so far, over all launches.</summary>
    public IReadOnlyList<LogEntry> Log
    {
        get
        {
            lock (log)
            {
                return [.. log];
            }
        }
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Tick(FrameTime);
        }
    }

    /// <summary>Runs one frame of any length, such as the one after a long minimised spell.</summary>
    public void Tick(double seconds)
    {
        WallClock.Advance(TimeSpan.FromSeconds(seconds));
        Host.Tick(seconds);
        AfterFrame?.Invoke();
        ThrowOnFailure();
    }

    public void Run(float seconds) => Step((int)Math.Ceiling(seconds / FrameTime - 1e-3));

    /// <summary>Runs frames until the condition holds; fails after <paramref name="within"/> unscaled seconds.</summary>
    public void RunUntil(Func<bool> condition, float within = 60f, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var left = within / FrameTime; !condition(); left--)
        {
            if (left <= 0)
            {
                hasFailed = true;
                throw new ScenarioException($"Not reached within {within} s in '{Scenes.CurrentName}': {what}");
            }

            Step();
        }
    }

    public void Await(Task task, float within = 60f, [CallerArgumentExpression(nameof(task))] string what = "")
    {
        RunUntil(() => task.IsCompleted, within, what);
        task.GetAwaiter().GetResult();
    }

    public T Await<T>(Task<T> task, float within = 60f, [CallerArgumentExpression(nameof(task))] string what = "")
    {
        Await((Task)task, within, what);
        return task.Result;
    }

    public void LoadScene(string name)
    {
        var load = Scenes.Load(name);
        RunUntil(() => load.IsDone);
    }

    /// <summary>Accepts errors that contain the text, before or after this call; at least one must come before the end.</summary>
    public void ExpectError(string text)
    {
        lock (log)
        {
            expected.Add(text);
        }
    }

    /// <summary>Accepts errors that contain the text, without asking that any come: what a random player may or may not provoke.</summary>
    public void TolerateErrors(string text)
    {
        lock (log)
        {
            tolerated.Add(text);
        }
    }

    /// <summary>Quits and starts again on the same data folder, doing something in between if asked.</summary>
    public void Relaunch(Action? whileClosed = null)
    {
        Host.Dispose();
        whileClosed?.Invoke();
        Launch();
    }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Release();
        ThrowOnFailure();

        // A scenario that has already failed keeps its own report.
        if (!hasFailed && expected.Find(text => !Log.Any(entry => entry.IsFailure && Mentions(entry, text))) is { } missed)
        {
            throw new ScenarioException($"The expected error never came: {missed}");
        }
    }

    private static bool Mentions(LogEntry entry, string text) => entry.ToString().Contains(text, StringComparison.Ordinal);

    private void Launch()
    {
        Host = new Host(Options);
        Background.Patience = Patience;
        Host.Start();
    }

    private void Release()
    {
        Interlocked.CompareExchange(ref live, null, this);
        Host?.Dispose();
        HostLog.Written -= Record;
        scratch.Dispose();
    }

    private void Record(LogEntry entry)
    {
        lock (log)
        {
            log.Add(entry);
            if (entry.IsFailure)
            {
                failures.Add(entry);
            }
        }
    }

    private void ThrowOnFailure()
    {
        lock (log)
        {
            if (failures.Count > 0 && TakeUnexpected() is { Length: > 0 } report)
            {
                hasFailed = true;
                throw new ScenarioException(report);
            }
        }
    }

    private string TakeUnexpected()
    {
        var report = string.Join(
            '\n',
            failures.Where(entry => !expected.Exists(text => Mentions(entry, text)) && !tolerated.Exists(text => Mentions(entry, text))).Take(3));
        failures.Clear();
        return report;
    }
}
