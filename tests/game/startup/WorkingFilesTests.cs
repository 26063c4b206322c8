using System.Runtime.Versioning;
using Rimfall.Backend;
using Rimfall.Platform;
using Rimfall.Progress;
using Rimfall.Tables;
using Tarvex.Analytics.EventLogging.Client.Storage;

namespace Rimfall.Tests.Startup;

/// <summary>
/// What the game keeps for itself beside the saves, the copy of its design tables and the queue of events not yet sent, with
/// something else in its place. Each once ended the start in the dialog that the game could not start, or hung it; none of
/// them holds anything of the player's, so the start goes on.
/// </summary>
public class WorkingFilesTests
{
    private const string Tables = TableDataManager.FolderName;
    private const string Bikes = TableDataManager.FolderName + "/Bike.csv";
    private const string Events = LocalStorage.DirectoryName;
    private const int Dia = 70;

    /// <summary>What stood there is kept aside, and the copy or the folder is made anew.</summary>
    [Theory]
    [InlineData(Tables, "file")]
    [InlineData(Tables, "link to nowhere")]
    [InlineData(Tables, "link to a device")]
    [InlineData(Bikes, "folder")]
    [InlineData(Bikes, "link to nowhere")]
    [InlineData(Bikes, "link to a device")]
    [InlineData(Bikes, "pipe")]
    [InlineData(Events, "file")]
    [InlineData(Events, "link to nowhere")]
    [InlineData(Events, "link to a device")]
    [InlineData("log.txt", "pipe")]
    [InlineData("log.txt", "folder")]
    [InlineData("tarvex.nt", "folder")]
    [InlineData("preferences.json.tmp", "pipe")]
    public void SomethingElseInPlaceIsKeptAsideAndMadeAnew(string entry, string what)
    {
        using var game = Player.Veteran(Dia);
        var path = DataFolder.File(entry);
        game.Relaunch(() => InPlace.Put(path, what));

        game.ReachLobby();
        Player.Earn(1);
        Assert.False(UserDataManager.IsSaveFailing);
        Assert.Equal(Dia + 1, Player.Dia);
        if (entry == Bikes)
        {
            Assert.Equal(File.ReadAllBytes(Packaged(entry)), File.ReadAllBytes(path));
        }
        else if (entry is Tables or Events)
        {
            Assert.True(Directory.Exists(path) && new DirectoryInfo(path).LinkTarget == null);
        }
        else
        {
            Assert.False(StrayEntry.IsStray(path));
        }

        if (what is "folder" or "file")
        {
            var kept = what == "folder" ? Path.Join(path + ".damaged", "kept") : path + ".damaged";
            Assert.Equal(InPlace.KeptText, File.ReadAllText(kept));
        }

        game.Relaunch();
        game.ReachLobby();
    }

    /// <summary>
    /// Locked, what stands there can be neither replaced nor moved aside: the tables are read from the game's own content
    /// instead, and events not sent wait in memory. Unlocked, the next start mends it.
    /// </summary>
    [LockableFilesTheory]
    [InlineData(Tables, "folder")]
    [InlineData(Tables, "file")]
    [InlineData(Bikes, "file")]
    [InlineData(Events, "folder")]
    [InlineData(Events, "file")]
    public void SomethingLockedInPlaceLetsTheGameStartAll(string entry, string what)
    {
        using var game = Player.Veteran(Dia);
        var (path, bikes) = (DataFolder.File(entry), DataFolder.File(Bikes));
        try
        {
            game.Relaunch(() =>
            {
                if (what == "file")
                {
                    InPlace.Put(path, "file");
                }
                else if (entry == Tables)
                {
                    // A table missing, and another that the game never had: neither can be mended in a locked folder.
                    File.Delete(bikes);
                    File.WriteAllText(Path.Join(path, "Stale.csv"), "Id\n1\n");
                }

                Locks.Set(path, isLocked: true);
            });

            game.ReachLobby();
            Assert.Equal(Dia, Player.Dia);
        }
        finally
        {
            Locks.Set(path, isLocked: false);
        }

        game.Relaunch();
        game.ReachLobby();
        Assert.Equal(File.ReadAllBytes(Packaged(Bikes)), File.ReadAllBytes(bikes));
    }

    /// <summary>
    /// A link where a file's new copy is first written, to a device or to a file elsewhere. The write once went through the
    /// link, into that other file, and then put the link itself in the file's place: the save seemed to land, and the next
    /// start found nothing to read. Now the copy is always a file of its own.
    /// </summary>
    [Theory]
    [InlineData(UserDataManager.STR_RESOURCEDATA, "link to a device")]
    [InlineData(UserDataManager.STR_RESOURCEDATA, "link to a file elsewhere")]
    [InlineData("preferences.json", "link to a device")]
    [InlineData("preferences.json", "link to a file elsewhere")]
    public void ALinkWhereAFilesCopyIsWrittenIsNeitherWrittenThroughNorPutInItsPlace(string file, string what)
    {
        using var game = Player.Veteran(Dia);
        var path = DataFolder.File(file);
        var elsewhere = Path.Join(Path.GetDirectoryName(DataFolder.Path), "elsewhere");
        File.WriteAllText(elsewhere, InPlace.KeptText);
        void Link() => File.CreateSymbolicLink(path + ".tmp", what == "link to a device" ? "/dev/zero" : elsewhere);

        // A start drops what a cut left where the copies of save files go, so that link is put in the lobby's time.
        if (file == UserDataManager.STR_RESOURCEDATA)
        {
            Link();
            Player.Earn(1);
            game.Relaunch();
        }
        else
        {
            game.Relaunch(Link);
            game.ReachLobby();
            Player.Earn(1);
            Preferences.Flush();
            game.Relaunch();
        }

        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Equal(InPlace.KeptText, File.ReadAllText(elsewhere));
        game.ReachLobby();
        Assert.Equal(Dia + 1, Player.Dia);
        Assert.Empty(Directory.GetFiles(DataFolder.Path, "*.damaged"));
    }

    /// <summary>
    /// A link in place of one of the game's folders, or of a file that it writes where it stands, to one elsewhere that holds
    /// files of the player's. Through it, the game once deleted those files, wrote its own among them, and emptied or wrote into
    /// the file it led to. Now the link is kept aside as any stray is, and made anew as the game's own.
    /// </summary>
    [Theory]
    [InlineData(Tables)]
    [InlineData(Events)]
    [InlineData(EmbeddedBackend.FolderName)]
    [InlineData(Bikes)]
    [InlineData("log.txt")]
    [InlineData("tarvex.nt")]
    [InlineData(EmbeddedBackend.FolderName + "/" + BackendServer.DatabaseFileName)]
    public void ALinkInPlaceIsKeptAsideAndNothingIsWrittenThroughIt(string entry)
    {
        using var game = Player.Veteran(Dia);
        Player.Earn(1);
        var path = DataFolder.File(entry);
        var elsewhere = Path.Join(Path.GetDirectoryName(DataFolder.Path), "elsewhere");
        var isFolder = Directory.Exists(path);
        var before = "";
        game.Relaunch(() =>
        {
            if (isFolder)
            {
                Directory.Delete(path, recursive: true);
                Directory.CreateDirectory(elsewhere);
                foreach (var name in Enumerable.Range(0, 12).Select(i => $"2024-05-01T12:34:56.{i:D7}Z04291{i % 10}").Append("notes.txt"))
                {
                    File.WriteAllText(Path.Join(elsewhere, name), InPlace.KeptText + name);
                }
            }
            else
            {
                File.Delete(path);
                File.WriteAllText(elsewhere, InPlace.KeptText);
            }

            File.CreateSymbolicLink(path, elsewhere);
            before = Listed(elsewhere);
        });

        game.ReachLobby();
        Player.Earn(1);
        Preferences.Flush();
        Assert.Equal(Dia + 2, Player.Dia);
        Assert.Equal(before, Listed(elsewhere));
        // Among the tables' copies, what is kept aside goes with the stale copies, and only the link itself goes.
        Assert.Equal(entry == Bikes ? null : elsewhere, new FileInfo(path + ".damaged").LinkTarget);
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Equal(isFolder, Directory.Exists(path));

        game.Relaunch();
        game.ReachLobby();
        Assert.Equal(before, Listed(elsewhere));
    }

    /// <summary>
    /// Saves, the log and the queue of events carry the account's and the device's ids, and were open to every user. Each file
    /// is now the user's alone, and so is a data folder that the game makes, while one that the player chose keeps its modes.
    /// What an older build left open to others is closed at the next start.
    /// </summary>
    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void EveryFileIsTheUsersAlone()
    {
        const UnixFileMode OpenFolder = (UnixFileMode)0x1ed;
        const UnixFileMode OpenFile = (UnixFileMode)0x1a4;
        using var game = Player.Veteran(Dia);
        var chosen = DataFolder.Path;

        // The server's store, which its own tests cover, stays open across the game's starts.
        var store = DataFolder.File(EmbeddedBackend.FolderName);
        game.Relaunch(() =>
        {
            File.SetUnixFileMode(chosen, OpenFolder);
            foreach (var entry in Directory.GetFileSystemEntries(chosen, "*", SearchOption.AllDirectories).Where(entry => !entry.StartsWith(store, StringComparison.Ordinal)))
            {
                File.SetUnixFileMode(entry, Directory.Exists(entry) ? OpenFolder : OpenFile);
            }

            game.Backend.TakeDown();
        });
        game.ReachLobby();
        Player.Earn(1);
        Preferences.Flush();
        Assert.NotEmpty(Directory.GetFiles(DataFolder.File(Events)));
        Assert.Equal(OpenFolder, File.GetUnixFileMode(chosen));
        AssertUsersAlone(chosen);

        var made = Path.Join(chosen, "made", "here");
        game.Options = game.Options with { DataFolder = made };
        game.Relaunch(game.Backend.BringBack);
        game.ReachScene(Rimfall.Foundation.SceneType.LobbyScene);
        Preferences.Flush();
        Assert.Equal(OwnerOnly.FolderModes, File.GetUnixFileMode(made));
        AssertUsersAlone(made);
    }

    /// <summary>The tables' copy is the game's content, which anyone may read, and is left out.</summary>
    [UnsupportedOSPlatform("windows")]
    private static void AssertUsersAlone(string folder)
    {
        var open = Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories)
            .Where(entry => !entry.StartsWith(Path.Join(folder, "made"), StringComparison.Ordinal))
            .Where(entry => !entry.StartsWith(Path.Join(folder, Tables), StringComparison.Ordinal))
            .Select(entry => (Entry: Path.GetRelativePath(folder, entry), Mode: File.GetUnixFileMode(entry)))
            .Where(entry => entry.Mode != (Directory.Exists(Path.Join(folder, entry.Entry)) ? OwnerOnly.FolderModes : OwnerOnly.FileModes))
            .Select(entry => $"{entry.Entry} {entry.Mode}");
        Assert.Empty(open);
    }

    /// <summary>Each file's name and what it holds; a file alone is listed as itself.</summary>
    private static string Listed(string path) => string.Join('\n', (Directory.Exists(path) ? Directory.GetFiles(path) : [path])
        .Order(StringComparer.Ordinal).Select(file => $"{Path.GetFileName(file)} {File.ReadAllText(file)}"));

    private static string Packaged(string entry) => Path.Join(RimfallApp.ContentFolder, entry);
}
