using System.Diagnostics;
using Rimfall.Playtest;
using Rimfall.Progress;
using Tarvex.Scripting.LocalSave;

namespace Rimfall.Tests.Journeys;

/// <summary>
/// A data folder that the monkey plays on in a process of its own, which the test kills or whose disk it fills as the game
/// begins writing a file; and a check that every file left there loads.
/// </summary>
internal sealed class SaveFolder : IDisposable
{
    private const string Minutes = "60";

    // Runs the monkey on a small memory disk of its own, mounted where only it sees it, and copies back what it left there.
    private const string OnItsOwnDisk = """
        set -e
        mount -t tmpfs -o size=32m tmpfs "$2"
        cp -a "$1"/. "$2"/
        echo mounted
        read -r _
        set +e
        dotnet "$3" monkey --seed "$4" --minutes "$5" --data-dir "$2"
        code=$?
        rm -f "$2"/filler
        find "$1" -mindepth 1 -delete
        cp -a "$2"/. "$1"/
        exit $code
        """;

    // Runs its arguments once told to on its input, in its own place, so that the process is the game itself.
    private const string WhenTold = """read -r _ && exec "$@" """;

    private readonly TemporaryFolder scratch = new();
    private readonly string[] writtenBefore;
    private readonly string accountBefore = "";

    /// <summary>Odd seeds start from nothing, even ones from an earlier game that has been backed up.</summary>
    public SaveFolder(int seed)
    {
        Seed = seed;
        Path = Directory.CreateDirectory(System.IO.Path.Join(scratch.Path, "saves")).FullName;
        if (seed % 2 == 0)
        {
            using var earlier = new GameDriver(options => options with { DataFolder = Path });
            earlier.GetReady();
            earlier.LogIn();
            earlier.Await(UserDataManager.UploadCloudDatas());
            accountBefore = TarvexPackageManager.Instance.AccountId;
        }

        writtenBefore = Written();
    }

    public int Seed { get; }

    public string Path { get; }

    private static string Playtest => typeof(Monkey).Assembly.Location;

    public void Dispose() => scratch.Dispose();

    /// <summary>Kills the game's process with no warning as it begins writing its <paramref name="saves"/>th file.</summary>
    public void KillAt(int saves)
    {
        using var victim = Start("bash", "-c", WhenTold, "-", "dotnet", Playtest, "monkey", "--seed", $"{Seed}", "--minutes", Minutes, "--data-dir", Path);
        Watch(victim, Path, saves, () => victim.Kill());
        Assert.True(victim.HasExited && victim.ExitCode != 0, "The game ended by itself.");
    }

    /// <summary>
    /// Fills the game's disk as it begins writing its <paramref name="saves"/>th file, or before it starts if that is 0, and
    /// answers the errors that the game logged before the monkey stopped at the first.
    /// </summary>
    public string[] FillDiskAt(int saves)
    {
        var disk = Directory.CreateDirectory(System.IO.Path.Join(scratch.Path, "disk")).FullName;
        using var game = Start("unshare", "-Urm", "bash", "-c", OnItsOwnDisk, "-", Path, disk, Playtest, $"{Seed}", Minutes);
        var errors = game.StandardError.ReadToEndAsync();
        Assert.Equal("mounted", game.StandardOutput.ReadLine());

        // The disk that it mounted, as seen from here.
        var seen = $"/proc/{game.Id}/root{disk}";
        if (saves == 0)
        {
            Fill(seen);
        }

        Watch(game, seen, saves, () => Fill(seen));
        Assert.NotEqual(0, game.ExitCode);
        return [.. errors.Result.Split('\n').Where(line => line.StartsWith('['))];
    }

    /// <summary>
    /// Starts the game on the folder, as far as the login, and opens every file that it keeps there: a damaged one would be
    /// logged, refused or set aside. A save file may be empty only if it was before, as the game opens it before it first writes
    /// it. One may be gone: a logout wipes the progress on purpose, and after one, the game that starts afresh opens it again.
    /// </summary>
    public void AssertEveryFileLoads()
    {
        var written = Written();
        var emptied = writtenBefore.Except(written).Where(name => File.Exists(System.IO.Path.Join(Path, name))).ToList();
        using var game = new GameDriver(options => options with { DataFolder = Path });
        game.GetReady(skipTutorials: false);
        game.LogIn();
        _ = (Preferences.Has(""), ProtectedStore.Get(""));
        if (TarvexPackageManager.Instance.AccountId == accountBefore)
        {
            Assert.Empty(emptied);
        }

        Assert.All(UserDataManager.GetStorages(isCreate: true), storage =>
        {
            var isWritten = written.Contains(System.IO.Path.GetFileName(storage!.FileName));
            Assert.Contains(storage.Load(checkCrc: true), isWritten ? new[] { ErrorCode.Success } : [ErrorCode.Success, ErrorCode.EmptyValue]);
        });
        Assert.Empty(Directory.GetFiles(Path, "*.damaged", SearchOption.AllDirectories));
    }

    private static Process Start(string program, params string[] arguments) =>
        Process.Start(new ProcessStartInfo(program, arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;

    /// <summary>
    /// Lets the game, which waits for a line on its input, begin once the watch is on, so that no save goes uncounted; counts
    /// the temporary copies that saves begin with, and acts at the one counted; then waits for the end.
    /// </summary>
    private static void Watch(Process game, string folder, int saves, Action act)
    {
        using var watcher = new FileSystemWatcher(folder, "*.tmp");
        var seen = 0;
        watcher.Created += (_, _) =>
        {
            if (Interlocked.Increment(ref seen) == saves)
            {
                act();
            }
        };
        watcher.EnableRaisingEvents = true;
        game.StandardInput.WriteLine("go");
        _ = game.StandardOutput.ReadToEndAsync();
        game.WaitForExit();
        Assert.True(seen >= saves, $"The game ended by itself after {seen} saves.");
    }

    /// <summary>Writes until the disk is full.</summary>
    private static void Fill(string disk)
    {
        var block = new byte[1 << 16];
        try
        {
            using var filler = new FileStream(System.IO.Path.Join(disk, "filler"), FileMode.Append);
            while (true)
            {
                filler.Write(block);
                filler.Flush();
            }
        }
        catch (IOException)
        {
            // Full; or gone, should the game have ended meanwhile.
        }
    }

    private string[] Written() =>
        [.. new DirectoryInfo(Path).EnumerateFiles().Where(file => file.Length > 0).Select(file => file.Name).Order()];
}
