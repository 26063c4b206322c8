using System.Diagnostics;
using System.Reflection;

namespace Engine.Loop;

/// <summary>One run of the application. A window or a test ticks it; disposing it is the quit. A process has one at a time.</summary>
public sealed class Host : IDisposable
{
    private static readonly TimeSpan QuitGrace = TimeSpan.FromSeconds(1.5);

    private readonly SynchronizationContext? outerContext = SynchronizationContext.Current;
    private readonly IDisposable folderLock;

    /// <exception cref="DataFolderException">The data folder cannot be written, or another copy holds it.</exception>
    public Host(HostOptions options)
    {
        if (Current is not null)
        {
            throw new InvalidOperationException("Another host is still running in this process.");
        }

        folderLock = DataFolder.Claim(options.DataFolder, options.IsDataFolderOwn);
        HostLocals.Reset();
        Options = options;
        Types = TypeCatalog.Of([typeof(Host).Assembly, .. options.Assemblies]);
        Current = this;
        SynchronizationContext.SetSynchronizationContext(HostLocal<TaskPump>.Value);
        Dice.Seed(options.Seed ?? Random.Shared.Next());
        HostLog.OpenFile(options.DataFolder);
    }

    public static Host? Current { get; private set; }

    public static Host Running => Current ?? throw new InvalidOperationException("No host is running.");

    public HostOptions Options { get; }

    public bool IsQuitRequested { get; internal set; }

    public bool IsPaused { get; private set; }

    public bool IsFocused { get; private set; } = true;

    internal int ThreadId { get; } = Environment.CurrentManagedThreadId;

    internal TypeCatalog Types { get; }

    /// <summary>Runs the start-up hooks and loads the first scene.</summary>
    public void Start()
    {
        Options.Configure?.Invoke();
        RunHooks(StartupPhase.CodeLoaded);
        RunHooks(StartupPhase.BeforeFirstScene);
        if (Options.FirstScene is { } scene)
        {
            Scenes.LoadNow(scene);
        }

        RunHooks(StartupPhase.AfterFirstScene);
    }

    /// <summary>Runs one frame that comes <paramref name="realDelta"/> seconds after the last.</summary>
    public void Tick(double realDelta)
    {
        var (world, clock) = (World.Current, Clock.State);
        var (routines, tasks) = (HostLocal<RoutineRunner>.Value, HostLocal<TaskPump>.Value);
        SynchronizationContext.SetSynchronizationContext(tasks);
        clock.BeginFrame(realDelta);
        Scenes.Advance();
        world.StartNewcomers();
        RunSystems(static system => system.BeginFrame());

        while (clock.NextStep())
        {
            RunSystems(static system => system.BeginStep());
            world.Run(Callback.PhysicsStep);
            RunSystems(static system => system.Solve());
            routines.Resume(WaitKind.Step);
        }

        RunSystems(static system => system.FinishSteps());
        world.Run(Callback.Frame);
        routines.Resume(WaitKind.Frame);
        Background.Deliver(Background.Patience);
        tasks.RunWaiters();
        tasks.RunPosted();
        RunSystems(static system => system.Animate());
        world.Run(Callback.LateFrame);
        routines.Resume(WaitKind.EndOfFrame);
        world.DestroyDoomed();
        RunSystems(static system => system.FinishFrame());
    }

    public void SetPaused(bool paused)
    {
        if (IsPaused != paused)
        {
            IsPaused = paused;
            World.Current.Broadcast(Callback.Pause, paused);
            Preferences.Flush();
        }
    }

    public void SetFocused(bool focused)
    {
        if (IsFocused != focused)
        {
            IsFocused = focused;
            World.Current.Broadcast(Callback.Focus, focused);
            Guard.Raise(App.Events.FocusChanged, focused);
        }
    }

    public void Dispose()
    {
        if (Current != this)
        {
            return;
        }

        var tasks = HostLocal<TaskPump>.Value;
        SynchronizationContext.SetSynchronizationContext(tasks);
        IsQuitRequested = true;
        World.Current.Broadcast(Callback.Quit);
        Guard.Run(App.Events.Quitting);
        FinishOutstandingWork(tasks);
        World.Current.Clear(includeKept: true);

        // What the last objects set going on their way out gets its turn; what that posts in turn is reported as it ends.
        tasks.RunPosted();
        Preferences.Flush();
        HostLocals.Reset();
        HostLog.CloseFile();
        folderLock.Dispose();
        Current = null;
        SynchronizationContext.SetSynchronizationContext(outerContext);
    }

    private static void RunSystems(Action<HostSystem> phase)
    {
        foreach (var system in HostLocals.Systems)
        {
            Guard.Raise(phase, system);
        }
    }

    /// <summary>
    /// Gives the last requests (a farewell event, a backup) a moment to get out, and runs the continuations that they and
    /// the quit post, until none are left. Nothing that hangs can hold the quit for longer than the grace.
    /// </summary>
    private static void FinishOutstandingWork(TaskPump tasks)
    {
        var watch = Stopwatch.StartNew();
        while (true)
        {
            tasks.RunPosted();
            Background.Deliver(QuitGrace - watch.Elapsed);
            if (Background.Pending == 0 && !tasks.HasPosted)
            {
                return;
            }

            if (watch.Elapsed >= QuitGrace)
            {
                HostLog.Warning($"The quit stopped waiting after {QuitGrace.TotalSeconds} s, with {Background.Pending} pieces of "
                    + $"background work unfinished and {tasks.PostedCount} continuations unrun.");
                return;
            }

            if (!tasks.HasPosted)
            {
                Thread.Sleep(1);
            }
        }
    }

    private void RunHooks(StartupPhase phase)
    {
        foreach (var hook in Types.Hooks[phase])
        {
            Guard.Run(() => (hook.Invoke(null, BindingFlags.DoNotWrapExceptions, null, null, null) as Task)?.Forget());
        }
    }
}
