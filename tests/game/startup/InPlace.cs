using System.Diagnostics;

namespace Rimfall.Tests.Startup;

/// <summary>Puts something other than what the game made in the place of one of its files or folders, while the game is closed.</summary>
internal static class InPlace
{
    public const string KeptText = "what it held";

    /// <summary>
    /// What can stand there: "folder" (holding a file "kept"), "file", "link to nowhere", "link to a device" or "pipe". What
    /// stood there before goes.
    /// </summary>
    public static void Put(string path, string what)
    {
        if (Directory.Exists(path) && new DirectoryInfo(path).LinkTarget == null)
        {
            Directory.Delete(path, recursive: true);
        }
        else
        {
            File.Delete(path);
        }

        switch (what)
        {
            case "folder":
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Join(path, "kept"), KeptText);
                break;
            case "file":
                File.WriteAllText(path, KeptText);
                break;
            case "link to nowhere":
                File.CreateSymbolicLink(path, Path.Join(path + ".gone", "nowhere"));
                break;
            case "link to a device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "pipe":
                using (var fifo = Process.Start("mkfifo", [path]))
                {
                    fifo.WaitForExit();
                    Assert.Equal(0, fifo.ExitCode);
                }

                break;
            default:
                throw new ArgumentException($"Nothing called {what} can be put in place.", nameof(what));
        }
    }
}
