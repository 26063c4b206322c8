using System.Diagnostics;
using System.Runtime.Versioning;
using Rimfall.Backend;
using Rimfall.Platform;
using static Rimfall.Tests.Startup.DamagedSaveTests;

namespace Rimfall.Tests.Startup;

/// <summary>
/// The embedded server's store, in the data folder, with something else in its place. Each once left the server failing every
/// request, so that the game played offline at every start and could never back up again.
/// </summary>
public class ServerStoreTests
{
    private const int AnotherUser = 1234;

    private static string Folder => DataFolder.File(EmbeddedBackend.FolderName);

    private static string Store => Path.Join(Folder, BackendServer.DatabaseFileName);

    /// <summary>
    /// What stood there is kept aside and the store is made anew: the account and its backup are gone with it, so the device
    /// goes on as a new guest with its progress whole, and backs up again; so does one whose guest was linked to a sign-in.
    /// </summary>
    [Theory]
    [InlineData("", "folder", false)]
    [InlineData("", "folder", true)]
    [InlineData("", "link to nowhere", false)]
    [InlineData("", "link to a device", false)]
    [InlineData("", "pipe", false)]
    [InlineData("-wal", "link to a device", false)]
    [InlineData("-shm", "folder", false)]
    [InlineData("-journal", "folder", false)]
    [InlineData("folder", "file", false)]
    [InlineData("folder", "link to nowhere", false)]
    public void SomethingElseInPlaceOfTheStoreIsKeptAsideAndTheStoreMadeAnew(string entry, string what, bool isLinked)
    {
        using var game = Played();
        if (isLinked)
        {
            game.Follow("Settings", "Account", "LinkGoogle", "Agree");
            game.RunUntil(() => game.CanClick("Delete"));
        }

        var path = entry == "folder" ? Folder : Store + entry;
        game.Relaunch(() =>
        {
            if (entry == "folder")
            {
                Directory.Delete(path, recursive: true);
            }

            InPlace.Put(path, what);
        });

        game.ReachLobby();
        Assert.Equal((Gold, Level, Stage), DamagedSaveTests.Progress());
        Assert.True(new FileInfo(path + ".damaged") is { Exists: true } or { LinkTarget: not null } || Directory.Exists(path + ".damaged"));
        AssertBacksUp(game);

        game.Relaunch();
        game.ReachLobby();
        Assert.Equal((Gold, Level, Stage), DamagedSaveTests.Progress());
        AssertBacksUp(game);
    }

    /// <summary>
    /// One start with the administrator's rights leaves the store that user's own and private, so that the player may not open
    /// it: nobody could log in again, and a device whose settings were the other user's too was held at a server that could
    /// not be reached. It is kept aside and made anew, and the player goes on as a new guest with the device's progress.
    /// </summary>
    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void AStoreThatAnotherUserLeftIsKeptAsideAndTheStoreMadeAnew()
    {
        using var game = Played();
        var account = TarvexPackageManager.Instance.AccountId;
        var (folder, store) = (Folder, Store);
        using (UnusableSaveTests.RelaunchAsThePlayer(game, isFilesShared: true, () =>
        {
            using var chown = Process.Start("chown", ["-R", $"{AnotherUser}:{AnotherUser}", folder]);
            chown.WaitForExit();
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            File.SetUnixFileMode(store, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }))
        {
            game.ReachLobby();
            Assert.Equal((Gold, Level, Stage), DamagedSaveTests.Progress());
            Assert.True(Directory.Exists(folder + ".damaged"));
            Assert.NotEqual(account, TarvexPackageManager.Instance.AccountId);
            AssertBacksUp(game);
        }
    }

    /// <summary>
    /// A store that nothing can move nor make anew stays as it is for when it is mended: meanwhile the game plays offline with
    /// the device's progress, and the log says what to mend. A locked folder in place of the store's shared memory once let
    /// the store open, and then failed each request with an error.
    /// </summary>
    [LockableFilesTheory]
    [InlineData("folder")]
    [InlineData("file")]
    [InlineData("-shm")]
    public void AStoreThatCanBeNeitherUsedNorMovedAsideLeavesTheGameOfflineAndIsUsedOnceMended(string what)
    {
        using var game = Played();
        var locked = what switch { "folder" => Folder, "file" => Store, _ => Store + what };
        var account = TarvexPackageManager.Instance.AccountId;
        try
        {
            game.Relaunch(() =>
            {
                if (what.StartsWith('-'))
                {
                    InPlace.Put(locked, "folder");
                }

                Locks.Set(locked, isLocked: true);
            });
            game.ReachLobby();
            Assert.Equal((Gold, Level, Stage), DamagedSaveTests.Progress());
            Assert.Contains(game.Log, entry => entry.Message.Contains(Store, StringComparison.Ordinal) && entry.Message.Contains("out of reach", StringComparison.Ordinal));
            Assert.DoesNotContain(game.Log, entry => entry.IsFailure);
        }
        finally
        {
            Locks.Set(locked, isLocked: false);
        }

        game.Relaunch();
        game.ReachLobby();
        Assert.Equal((account, (Gold, Level, Stage)), (TarvexPackageManager.Instance.AccountId, DamagedSaveTests.Progress()));
        AssertBacksUp(game);
    }

    private static void AssertBacksUp(GameDriver game)
    {
        game.Follow("Ride", "UI_LobbyScene/Settings", "Cloud", "Save", "Confirm");
        game.SeeText("Common_Save_Success");
    }
}
