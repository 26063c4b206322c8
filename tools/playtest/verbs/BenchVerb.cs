using System.CommandLine;
using System.Diagnostics;
using Rimfall.Desktop;
using Rimfall.Foundation;
using Rimfall.Platform;
using Rimfall.UI.Lobby;

namespace Rimfall.Playtest;

/// <summary>
/// Measures the game against the cheapest work of the same kind on this machine, so that the figures mean the same anywhere.
/// It fails when a figure is above its limit.
/// </summary>
internal static class BenchVerb
{
    private const string ProbeVerb = "launch-probe";
    private const string Shown = "shown";
    private const int Width = 1280;
    private const int Height = 720;
    private const float WarmUpSeconds = 600;

    public static IEnumerable<Command> Create()
    {
        var stage = new Option<int>("--stage") { Description = "The busiest stage", DefaultValueFactory = _ => 13 };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var seconds = new Option<float>("--seconds") { Description = "Of the measured run, at most", DefaultValueFactory = _ => 60 };
        var launches = new Option<int>("--launches") { Description = "Launches timed of each kind", DefaultValueFactory = _ => 5 };
        var bench = new Command("bench", "Measure frames, launch and memory in a window, against bare figures of this machine")
        {
            stage, seed, seconds, launches,
        };
        bench.SetAction(given =>
        {
            var figures = Measure(given.GetValue(stage), given.GetValue(seed), given.GetValue(seconds), given.GetValue(launches));
            return Report(figures) ? 0 : 1;
        });
        yield return bench;

        var windowOnly = new Option<bool>("--window-only");
        var dataFolder = new Option<string>("--data-dir") { Required = true };
        var probe = new Command(ProbeVerb, "Open the game's window, say so, and end") { windowOnly, dataFolder };
        probe.Hidden = true;
        probe.SetAction(given => Probe(given.GetValue(windowOnly), given.GetRequiredValue(dataFolder)));
        yield return probe;
    }

    private static Figures Measure(int stage, int seed, float seconds, int launches)
    {
        var figures = new Figures();
        figures.PhysicsStep = MedianSeconds(new BarePhysics().Step, warmUp: 300, count: 3000);
        using (var data = new Engine.Headless.TemporaryFolder())
        {
            figures.WindowLaunch = TimeLaunches(windowOnly: true, data.Path, launches);
            figures.GameLaunch = TimeLaunches(windowOnly: false, data.Path, launches);
        }

        // As in the game, sprites read their drawings in the background from the launch on, not only once the window is open.
        using var game = new GameDriver(options => options with { Seed = seed });
        Atlas.Current.PreparesAhead = true;
        game.GetReady();
        using var window = new GameWindow(Width, Height, waitForDisplay: false);
        using (var bare = new BareFrames())
        {
            figures.BareFrame = MedianSeconds(bare.Draw, warmUp: 120, count: 1200);
        }

        // The first run, to its end and its result, compiles and loads what the others need; a player's first run does the same
        // once per launch.
        Ride(game, stage, WarmUpSeconds, afterFrame: null);

        var windowed = Ride(game, stage, seconds, window.Present);
        figures.BytesPerFrame = (double)windowed.Allocated / windowed.Frames.Count;
        figures.Frame = Percentile(windowed.Frames, 0.5);
        figures.SlowFrame = Percentile(windowed.Frames, 0.99);
        figures.SimulationFrame = Percentile(Ride(game, stage, seconds, afterFrame: null).Frames, 0.5);

        for (var run = 1; run <= 30; run++)
        {
            Ride(game, stage, seconds: 15, afterFrame: null);
            game.Enter(SceneType.LobbyScene);
            game.Run(1);
            if (run is 3 or 30)
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
                var live = GC.GetTotalMemory(forceFullCollection: true);
                (run == 3 ? ref figures.HeapAfter3 : ref figures.HeapAfter30) = live;
            }
        }

        figures.PeakBytes = Process.GetCurrentProcess().PeakWorkingSet64;
        return figures;
    }

    /// <summary>
    /// Rides the stage from its start, and answers how long each frame took, drawing included when there is a window, and what
    /// those frames allocated on every thread. The frames start once the loading screen has gone, with the rider on the run-up:
    /// the scene's last loading step and the run's set-up come before, under the loading screen, and are not counted.
    /// </summary>
    private static (List<double> Frames, long Allocated) Ride(GameDriver game, int stage, float seconds, Action? afterFrame)
    {
        // The result's buttons close it as they leave for the next scene; a run started any other way would ride under it.
        if (UIManager.Instance.IsOpenPopup<UI_GameResultPopup>(out var result))
        {
            result.Close();
        }

        var run = game.StartRun(stage);
        var frames = new List<double>(capacity: (int)(seconds / Engine.Headless.Driver.FrameTime) + 1);
        var allocated = 0L;
        var isMeasuring = false;
        var clock = Stopwatch.StartNew();
        game.AfterFrame = () =>
        {
            afterFrame?.Invoke();
            if (isMeasuring)
            {
                frames.Add(clock.Elapsed.TotalSeconds);
            }
            else if (run.IsTicking && LoadingManager.Instance is not { IsShowLoading: true })
            {
                isMeasuring = true;
                allocated = GC.GetTotalAllocatedBytes(precise: true);
            }

            clock.Restart();
        };
        RideReport.Play(game, seconds);
        game.AfterFrame = null;
        return (frames, GC.GetTotalAllocatedBytes(precise: true) - allocated);
    }

    private static double TimeLaunches(bool windowOnly, string dataFolder, int count)
    {
        // The first launch of each kind fills the caches that every later launch finds.
        var times = Enumerable.Range(0, count + 1).Select(_ => TimeLaunch(windowOnly, dataFolder)).Skip(1).ToList();
        return Percentile(times, 0.5);
    }

    private static double TimeLaunch(bool windowOnly, string dataFolder)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
        {
            start.ArgumentList.Add(typeof(BenchVerb).Assembly.Location);
        }

        start.ArgumentList.Add(ProbeVerb);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(dataFolder);
        if (windowOnly)
        {
            start.ArgumentList.Add("--window-only");
        }

        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        while (process.StandardOutput.ReadLine() is { } line && line != Shown)
        {
        }

        var elapsed = clock.Elapsed.TotalSeconds;
        process.WaitForExit();
        return process.ExitCode == 0
            ? elapsed
            : throw new Engine.Headless.ScenarioException($"A timed launch failed with exit code {process.ExitCode}.");
    }

    private static int Probe(bool windowOnly, string dataFolder)
    {
        void Say()
        {
            Console.WriteLine(Shown);
            Console.Out.Flush();
            Environment.Exit(0);
        }

        if (windowOnly)
        {
            BareFrames.OpenWindowOnly(Width, Height);
            Say();
        }

        return new DesktopGame { FirstFrameShown = Say }.Run(RimfallApp.CreateOptions(dataFolder)) ? 0 : 1;
    }

    private static double MedianSeconds(Action work, int warmUp, int count)
    {
        for (var i = 0; i < warmUp; i++)
        {
            work();
        }

        var times = new List<double>(count);
        var clock = new Stopwatch();
        for (var i = 0; i < count; i++)
        {
            clock.Restart();
            work();
            times.Add(clock.Elapsed.TotalSeconds);
        }

        return Percentile(times, 0.5);
    }

    private static double Percentile(List<double> values, double share)
    {
        var sorted = values.Order().ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)(share * sorted.Count))];
    }

    private static bool Report(Figures figures)
    {
        Console.WriteLine(FormattableString.Invariant($"bare_frame_ms: {figures.BareFrame * 1e3:0.00}"));
        Console.WriteLine(FormattableString.Invariant($"frame_ms: {figures.Frame * 1e3:0.00}"));
        Console.WriteLine(FormattableString.Invariant($"p99_frame_ms: {figures.SlowFrame * 1e3:0.00}"));
        Console.WriteLine(FormattableString.Invariant($"bare_physics_us: {figures.PhysicsStep * 1e6:0.0}"));
        Console.WriteLine(FormattableString.Invariant($"simulation_us: {figures.SimulationFrame * 1e6:0.0}"));
        Console.WriteLine(FormattableString.Invariant($"window_launch_s: {figures.WindowLaunch:0.000}"));
        Console.WriteLine(FormattableString.Invariant($"game_launch_s: {figures.GameLaunch:0.000}"));
        var limits = new (string Name, double Value, double Limit)[]
        {
            ("frame_over_floor", figures.Frame / figures.BareFrame, 1.25),
            ("p99_over_median", figures.SlowFrame / figures.Frame, 2),
            ("simulation_over_physics", figures.SimulationFrame / figures.PhysicsStep, 10),
            ("launch_over_window", figures.GameLaunch / figures.WindowLaunch, 3),
            ("bytes_per_frame", figures.BytesPerFrame, 2048),
            ("heap_growth_percent", 100.0 * (figures.HeapAfter30 - figures.HeapAfter3) / figures.HeapAfter3, 10),
            ("peak_memory_mb", figures.PeakBytes / (1024.0 * 1024.0), 450),
        };
        foreach (var (name, value, _) in limits)
        {
            Console.WriteLine(FormattableString.Invariant($"{name}: {value:0.##}"));
        }

        var misses = limits.Where(figure => figure.Value > figure.Limit).ToList();
        misses.ForEach(miss => Console.Error.WriteLine(FormattableString.Invariant($"{miss.Name} is above {miss.Limit}")));
        return misses.Count == 0;
    }

    private sealed class Figures
    {
        public double BareFrame;
        public double Frame;
        public double SlowFrame;
        public double PhysicsStep;
        public double SimulationFrame;
        public double WindowLaunch;
        public double GameLaunch;
        public double BytesPerFrame;
        public long HeapAfter3;
        public long HeapAfter30;
        public long PeakBytes;
    }
}
