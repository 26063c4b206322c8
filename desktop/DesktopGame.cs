using System.Runtime;
using System.Runtime.InteropServices;
using Engine.Audio;
using Engine.Input;
using Tarvex.Table.Extension.Localization;

namespace Rimfall.Desktop;

/// <summary>The game in a window, in real time, from launch to quit.</summary>
public sealed class DesktopGame
{
    private const string IconPath = "Sprites/App/Icon";
    private const int UsualFrameRate = 60;
    private const int PollsPerSecondMinimised = 10;

    private readonly WindowInput input = new();
    private readonly FramePacer pacer = new();
    private volatile bool isInterrupted;

    /// <summary>Called once the first frame is on the screen; the benchmark times the launch by it.</summary>
    public Action? FirstFrameShown { get; init; }

    /// <returns>False when the first scene could not be loaded or a fault ended the game; the reason has been logged.</returns>
    /// <exception cref="DataFolderException">The data folder cannot be used; no window has been opened.</exception>
    public bool Run(HostOptions options)
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        using var host = new Host(options);

        // What the last launch needed is compiled on other cores while the window opens. The runtime writes its record with
        // the usual modes, and keeps those of the one it rewrites. It writes through a link, so one in its place is set aside.
        var profile = Path.Join(options.DataFolder, "launch.profile");
        StrayEntry.SetAsideUnlessOwnFile(profile);
        OwnerOnly.Keep(profile);
        ProfileOptimization.SetProfileRoot(options.DataFolder);
        ProfileOptimization.StartProfile("launch.profile");

        // The first scene is put together on another core while the window opens. A fault is left for its load to report.
        Atlas.Current.PreparesAhead = true;
        var firstScene = Task.Run(() => Resources.Load<Template>($"{Scenes.Folder}/{options.FirstScene}")?.Root)
            .ContinueWith(static task => task.Exception, TaskScheduler.Default);

        // The splash shows texts, whose sheets are read on another core while the window opens.
        LocalizationData.ReadAhead();

        // The window's icon is read on another core too; it is set once the first frame is shown.
        var icon = Task.Run(() => Resources.Load<Sprite>(IconPath));

        using var window = new GameWindow();
        firstScene.Wait();
        PressCounter.Install();
        using var speakers = new Speakers();
        Clock.TargetFrameRate = UsualFrameRate;
        Services.Register<ISpeakers>(speakers);
        Services.Register<IDesktopShell>(new DesktopShell());
        try
        {
            host.Start();
            if (Scenes.CurrentName == "")
            {
                return false;
            }

            host.Tick(0);
            window.Draw();
            window.Show();
            FirstFrameShown?.Invoke();
            if (icon.GetAwaiter().GetResult() is { } drawing)
            {
                window.SetIcon(drawing);
            }

            Loop(host, window, speakers);
            return true;
        }
        catch (Exception error) when (error is not ContentException)
        {
            // A fault outside any callback ends the game, but in order and with its trace in the log file.
            HostLog.Exception(error);
            return false;
        }
        finally
        {
            // The quit is raised while the window and the speakers are still there.
            host.Dispose();
        }
    }

    private void Loop(Host host, GameWindow window, Speakers speakers)
    {
        var poll = () =>
        {
            window.Poll();
            input.Feed();
        };
        var unspent = 0.0;
        pacer.Restart();
        while (!host.IsQuitRequested && !window.IsCloseRequested && !isInterrupted)
        {
            unspent += pacer.Wait(host.IsPaused ? PollsPerSecondMinimised : Clock.TargetFrameRate, poll);
            host.SetFocused(window.IsFocused);
            host.SetPaused(window.IsMinimised);
            speakers.IsMuted = host.IsPaused;
            if (!host.IsPaused)
            {
                host.Tick(unspent);
                unspent = 0;
                window.Draw();
            }
        }
    }

    private void QuitInOrder(PosixSignalContext signal)
    {
        // A second Ctrl+C is left to end the process, in case the loop is stuck.
        signal.Cancel = !isInterrupted || signal.Signal == PosixSignal.SIGTERM;
        isInterrupted = true;
    }
}
