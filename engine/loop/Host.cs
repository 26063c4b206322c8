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

        folderLock = DataFolder.Claim(options.DataFolder);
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

        SynchronizationContext.SetSynchronizationContext(HostLocal<TaskPump>.Value);
        IsQuitRequested = true;
        World.Current.Broadcast(Callback.Quit);
        Guard.Run(App.Events.Quitting);
        FinishBackgroundWork();
        World.Current.Clear(includeKept: true);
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

    // Gives the last requests (a farewell event, a backup) a moment to get out.
    private static void FinishBackgroundWork()
    {
        var watch = Stopwatch.StartNew();
        var tasks = HostLocal<TaskPump>.Value;
        tasks.RunPosted();
        while (watch.Elapsed < QuitGrace && Background.Deliver(QuitGrace - watch.Elapsed))
        {
            tasks.RunPosted();
            Thread.Sleep(1);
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
