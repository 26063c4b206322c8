using System.CommandLine;
using Rimfall.Platform;

namespace Rimfall.Desktop;

/// <summary>
/// Reads the command line and starts the game. What goes wrong before it runs is one line on standard error; a data folder
/// that another copy holds, or that cannot be written, is told in a window as well where there is a display for one.
/// </summary>
internal static class Program
{
    private const int Failure = 1;
    private const int BadUsage = 2;

    private static int Main(string[] arguments)
    {
        var dataFolder = new Option<string>("--data-dir") { Description = "Keep saves and settings here", HelpName = "DIR" };
        var developer = new Option<bool>("--dev") { Description = "Allow the developer console" };
        var scene = new Option<string>("--scene") { Description = "Start in this scene (needs --dev)", HelpName = "NAME" };
        var command = new RootCommand("Rimfall: ride, flip and fight your way along the rim. F11 toggles full screen.")
        {
            dataFolder, developer, scene,
        };
        command.SetAction(given =>
        {
            if (given.GetValue(scene) != null && !given.GetValue(developer))
            {
                return Refuse("--scene needs --dev.", BadUsage);
            }

            if (given.GetValue(dataFolder) is "")
            {
                return Refuse("--data-dir needs a folder.", BadUsage);
            }

            var options = RimfallApp.CreateOptions(given.GetValue(dataFolder) is { } folder ? Path.GetFullPath(folder) : null);
            var firstScene = given.GetValue(scene) ?? options.FirstScene;
            return Play(options with { IsDeveloperMode = given.GetValue(developer), FirstScene = firstScene });
        });

        var parsed = command.Parse(arguments);
        return parsed.Errors is [var first, ..] ? Refuse($"{first.Message} Try --help.", BadUsage) : parsed.Invoke();
    }

    private static int Play(HostOptions options)
    {
        HostLog.Written += entry =>
        {
            if (entry.IsFailure)
            {
                StandardError.WriteLine(options.IsDeveloperMode ? entry.ToString() : entry.Message);
            }
        };
        try
        {
            return new DesktopGame().Run(options) ? 0 : Failure;
        }
        catch (DataFolderException error) when (HasDisplay)
        {
            // Started from a launcher, a line on standard error is seen by nobody.
            Refuse(error.Message, Failure);
            FolderNotice.Show(error);
            return Failure;
        }
        catch (Exception error) when (error is DataFolderException or ContentException)
        {
            return Refuse(error.Message, Failure);
        }
    }

    /// <summary>Whether a window can open at all; without a display the line on standard error is all there is.</summary>
    private static bool HasDisplay => !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    private static int Refuse(string reason, int exitCode)
    {
        StandardError.WriteLine(reason.ReplaceLineEndings(" "));
        return exitCode;
    }
}
