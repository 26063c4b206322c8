using System.Runtime.Versioning;
using Rimfall.Foundation;
using Rimfall.Kinds;
using Rimfall.Progress;
using Rimfall.Startup;
using Rimfall.UI.Lobby;
using static Rimfall.Tests.Startup.DamagedSaveTests;

namespace Rimfall.Tests.Startup;

/// <summary>
/// Save files that the game may not open or replace, in place of a player's some way in. Each once ended every launch in the
/// dialog that the game could not start.
/// </summary>
public class UnusableSaveTests
{
    private static string Items => DataFolder.File(UserDataManager.STR_RESOURCEDATA);

    private static string Message => UIManager.Instance.GetPopup<UI_ConfirmPopup>()!.Message;

    /// <summary>The folder is kept whole where a damaged file is kept, and the player is offered the backup or going on.</summary>
    [Theory]
    [InlineData(UserDataManager.STR_RESOURCEDATA, "Confirm", Gold)]
    [InlineData(UserDataManager.STR_USERDATA, "Confirm", Gold)]
    [InlineData(UserDataManager.STR_RESOURCEDATA, "Cancel", 500)]
    public void AFolderInPlaceOfASaveFileIsMovedAsideAndToldAsADamagedFile(string file, string choice, int gold)
    {
        using var game = Played();
        var path = DataFolder.File(file);
        game.Relaunch(() =>
        {
            File.Delete(path);
            Directory.CreateDirectory(path);
            File.WriteAllText(Path.Join(path, "kept"), "what it held");
        });

        game.SeeText(UnreadableSaveTexts.TitleKey);
        Assert.StartsWith($"Kept aside in {DataFolder.Path}:\n{file}.damaged (a folder, not a file)\n", Message);
        game.Follow($"UI_ConfirmPopup/{choice}");
        game.ReachLobby();

        Assert.Equal((gold, Level, Stage), DamagedSaveTests.Progress());
        Assert.Equal("what it held", File.ReadAllText(Path.Join(path + ".damaged", "kept")));
        game.Relaunch();
        game.ReachLobby();
        Assert.False(UIManager.Instance.IsOpenPopup<UI_ConfirmPopup>(out _));
    }

    /// <summary>
    /// A locked file can be read, but nothing can be saved in its place, nor can it be moved aside; a locked folder neither.
    /// The start names the path and waits for it to be mended, and then goes on with nothing lost.
    /// </summary>
    [LockableFilesTheory]
    [InlineData("file", "The game is not allowed to replace the save file ResourceDataList")]
    [InlineData("folder", "In place of the save file ResourceDataList there is a folder that the game may not move")]
    public void ASaveFileThatCanBeNeitherUsedNorMovedAsideNamesWhatToMendAndLooksAgain(string what, string told)
    {
        using var game = Played();
        var path = Items;
        try
        {
            game.Relaunch(() =>
            {
                if (what == "folder")
                {
                    File.Delete(path);
                    Directory.CreateDirectory(path);
                }

                Locks.Set(path, isLocked: true);
            });

            game.SeeText(UnreadableSaveTexts.BlockedTitleKey);
            Assert.StartsWith(told, Message);
            Assert.EndsWith("\n" + path, Message);
            Assert.True(game.CanClick("UI_ConfirmPopup/Cancel"));
            game.Follow("UI_ConfirmPopup/Confirm");
            game.SeeText(UnreadableSaveTexts.BlockedTitleKey);
            Assert.False(File.Exists(path + ".tmp"));
        }
        finally
        {
            Locks.Set(path, isLocked: false);
        }

        game.Follow("UI_ConfirmPopup/Confirm");
        if (what == "folder")
        {
            game.SeeText("Save_Damaged_Restore");
            game.Follow("UI_ConfirmPopup/Confirm");
        }

        game.ReachLobby();
        Assert.Equal((Gold, Level, Stage), DamagedSaveTests.Progress());
        UserDataManager.SaveResources();
        Assert.False(UserDataManager.IsSaveFailing);
    }

    /// <summary>
    /// A file that the game may not replace, met by a save in the lobby, is named with what to do: freeing space would not
    /// help. An immutable record of a change once was told as a full disk.
    /// </summary>
    [LockableFilesTheory]
    [InlineData("UserDataPack.commit")]
    [InlineData(UserDataManager.STR_RESOURCEDATA)]
    public void AFileThatTheGameMayNotWriteIsNamedAndNotToldAsAFullDisk(string file)
    {
        using var game = Played();
        var path = DataFolder.File(file);
        game.TolerateErrors("Local Save");
        try
        {
            if (!File.Exists(path))
            {
                File.WriteAllBytes(path, []);
            }

            Locks.Set(path, isLocked: true);
            Player.Earn(dia: 1);
            game.SeeText(SaveFailureNotice.TitleKey);
            Assert.StartsWith("The game is not allowed to write this file, so your progress cannot be saved:\n" + path + "\n", Message);
            Assert.DoesNotContain("room", Message);
            game.Follow("UI_ConfirmPopup/Confirm");
        }
        finally
        {
            Locks.Set(path, isLocked: false);
        }

        // Once the player has mended it, the next change saves what was held back too.
        Player.Earn(dia: 1);
        Assert.False(UserDataManager.IsSaveFailing);
        game.Relaunch();
        game.ReachLobby();
        Assert.Equal(2, Player.Dia);
    }

    /// <summary>A damaged file whose copy cannot be written, for an older copy that may not be replaced, is not said to be kept.</summary>
    [LockableFilesTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADamagedSaveFileWhoseCopyCannotBeKeptIsToldSo(bool isBackedUp)
    {
        using var game = Played(isBackedUp);
        game.ExpectError("Local Save");
        var path = Items;
        var aside = path + StorageSlot.SetAsideExtension;
        try
        {
            game.Relaunch(() =>
            {
                File.WriteAllText(path, "not a save file");
                File.WriteAllText(aside, "an older copy");
                Locks.Set(aside, isLocked: true);
            });

            game.SeeText(UnreadableSaveTexts.TitleKey);
            Assert.StartsWith("Some of the progress on this device could not be read: gold and items.\n", Message);
            Assert.EndsWith("\nNo copy of ResourceDataList could be kept.", Message);
            Assert.DoesNotContain("has been kept", Message);
        }
        finally
        {
            if (File.Exists(aside))
            {
                Locks.Set(aside, isLocked: false);
            }
        }

        game.Follow("UI_ConfirmPopup/Confirm");
        game.ReachLobby();
        Assert.Equal((isBackedUp ? Gold : 500, Level, Stage), DamagedSaveTests.Progress());
    }

    /// <summary>
    /// A locked folder, or a locked folder in place of its lock file, is refused before any scene, naming what to mend. The
    /// second was once told as a folder that could not be written, which it could.
    /// </summary>
    [LockableFilesTheory]
    [InlineData("")]
    [InlineData(".lock")]
    public void ALockedDataFolderIsRefusedBeforeAnyScene(string entry)
    {
        using var game = Played();
        var folder = DataFolder.Path;
        var locked = entry == "" ? folder : DataFolder.File(entry);
        try
        {
            var refusal = Assert.Throws<DataFolderException>(() => game.Relaunch(() =>
            {
                if (entry != "")
                {
                    InPlace.Put(locked, "folder");
                }

                Locks.Set(locked, isLocked: true);
            }));
            Assert.Contains(locked, refusal.Message);
            Assert.Equal(entry == "" ? null : locked, refusal.Blocker);
            Assert.False(refusal.IsHeld);
        }
        finally
        {
            Locks.Set(locked, isLocked: false);
        }

        game.Relaunch();
        game.ReachLobby();
        Assert.Equal((Gold, Level, Stage), DamagedSaveTests.Progress());
    }

    /// <summary>
    /// A file of another user's in the player's own folder, as one start with the administrator's rights leaves it: one that
    /// the player may read is read and replaced by the next save, one that the player may not even read is moved aside and told.
    /// The game meets the file system as that player would, even where the tests run with every right.
    /// </summary>
    [Theory]
    [InlineData(UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead, false)]
    [InlineData(UnixFileMode.None, true)]
    [UnsupportedOSPlatform("windows")]
    public void AnotherUsersSaveFileIsReadAndReplacedOrMovedAsideAndTold(UnixFileMode mode, bool isMovedAside)
    {
        using var game = Played();
        var path = Items;
        using var player = RelaunchAsThePlayer(game, isFilesShared: true, () => File.SetUnixFileMode(path, mode));
        if (isMovedAside)
        {
            game.SeeText(UnreadableSaveTexts.TitleKey);
            Assert.Contains($"{UserDataManager.STR_RESOURCEDATA}.damaged (no permission to open it)", Message);
            game.Follow("UI_ConfirmPopup/Confirm");
            Assert.Equal(mode, File.GetUnixFileMode(path + StorageSlot.SetAsideExtension));
        }

        game.ReachLobby();
        Assert.False(UIManager.Instance.IsOpenPopup<UI_ConfirmPopup>(out _));
        Assert.Equal((Gold, Level, Stage), DamagedSaveTests.Progress());
        AssertTheNextSaveLands(game);
    }

    /// <summary>
    /// One start with the administrator's rights leaves every file of the player's folder its own, readable by the player at
    /// best: the next start by the player goes on with the device's progress, replaces what it saves, and begins a log of its own.
    /// What that start makes in the player's folder is not kept to itself alone, or the player could not even read it.
    /// </summary>
    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void AStartWithTheAdministratorsRightsLeavesTheFolderUsableByThePlayer()
    {
        const string Ended = "The start with the administrator's rights ended here.\n";
        using var game = Played();
        var log = DataFolder.File("log.txt");
        var folder = DataFolder.Path;
        game.Relaunch(() =>
        {
            // The player's folder, where that start begins a log of its own.
            OtherUser.Own(folder);
            File.Delete(log);
        });
        game.ReachLobby();
        using var player = RelaunchAsThePlayer(game, isFilesShared: false, () => File.AppendAllText(log, Ended));
        game.ReachLobby();
        Assert.Equal((Gold, Level, Stage), DamagedSaveTests.Progress());
        Assert.EndsWith(Ended, File.ReadAllText(Path.ChangeExtension(log, ".old.txt")));
        Assert.DoesNotContain(Ended, File.ReadAllText(log));
        AssertTheNextSaveLands(game);
    }

    /// <summary>A named pipe holds no record and cannot be read to its end; it is set aside as a folder would be.</summary>
    [Fact]
    public void APipeInPlaceOfASaveFileIsMovedAsideAndTold()
    {
        using var game = Played();
        var path = Items;
        game.Relaunch(() => InPlace.Put(path, "pipe"));

        game.SeeText(UnreadableSaveTexts.TitleKey);
        game.Follow("UI_ConfirmPopup/Confirm");
        game.ReachLobby();
        Assert.Equal((Gold, Level, Stage), DamagedSaveTests.Progress());
    }

    /// <summary>
    /// A pipe, a link to nowhere or a link to a device in a save file's place holds no progress: the dialog says what stood
    /// there and where it was moved, where it once said that a copy of the file had been kept.
    /// </summary>
    [Theory]
    [InlineData("pipe", "a pipe")]
    [InlineData("link to nowhere", "a link to nowhere")]
    [InlineData("link to a device", "a link to a device")]
    public void WhatStoodInPlaceOfASaveFileIsToldAsWhatItWas(string what, string told)
    {
        using var game = Played();
        var path = Items;
        game.Relaunch(() => InPlace.Put(path, what));

        game.SeeText(UnreadableSaveTexts.TitleKey);
        Assert.EndsWith(
            $"\n{UserDataManager.STR_RESOURCEDATA} was {told}, not a file, and held no progress. It is kept aside as {UserDataManager.STR_RESOURCEDATA}.damaged.",
            Message);
        Assert.DoesNotContain("copy", Message);
        game.Follow("UI_ConfirmPopup/Confirm");
        game.ReachLobby();
        Assert.Equal((Gold, Level, Stage), DamagedSaveTests.Progress());
    }

    /// <summary>
    /// The device's own files with something else in their place: a folder, a link to nowhere or to a device, or a pipe. Each
    /// once stopped the start at the dialog that the game could not start; now what stood there is kept aside, and the file is
    /// made anew. Lost settings ask which save to keep, as they always do.
    /// </summary>
    [Theory]
    [InlineData("device-id", "folder")]
    [InlineData("device-id", "link to a device")]
    [InlineData("protected.key", "folder")]
    [InlineData("protected.key", "link to nowhere")]
    [InlineData("protected.bin", "link to a device")]
    [InlineData("protected.bin", "pipe")]
    [InlineData("UserDataPack.commit", "folder")]
    [InlineData("UserDataPack.commit", "link to nowhere")]
    [InlineData("preferences.json", "link to nowhere")]
    public void SomethingElseInPlaceOfAFileOfTheGamesIsKeptAsideAndTheFileMadeAnew(string file, string what)
    {
        using var game = Played();
        var path = DataFolder.File(file);
        game.Relaunch(() => InPlace.Put(path, what));

        if (file == "preferences.json")
        {
            game.SeeText("Save_Choice_Title");
            game.Follow("Current", "Body/Link");
        }

        game.ReachLobby();
        Assert.Equal((Gold, Level, Stage), DamagedSaveTests.Progress());
        Assert.True(new FileInfo(path + ".damaged") is { Exists: true } or { LinkTarget: not null } || Directory.Exists(path + ".damaged"));
        game.Relaunch();
        game.ReachLobby();
        Assert.False(UIManager.Instance.IsOpenPopup<UI_ConfirmPopup>(out _));
        Assert.Equal((Gold, Level, Stage), DamagedSaveTests.Progress());
    }

    /// <summary>
    /// A locked folder in place of the device's id or of the record of an open change can be neither read, replaced nor moved
    /// aside. Each once ended the start in the dialog that the game could not start: now the start goes on without it, and once
    /// the folder is unlocked, the next start sets it aside.
    /// </summary>
    [LockableFilesTheory]
    [InlineData("device-id")]
    [InlineData("UserDataPack.commit")]
    public void AFolderThatCanBeNeitherUsedNorMovedAsideInPlaceOfAFileOfTheGamesLetsTheStartGoOn(string file)
    {
        using var game = Played();
        var path = DataFolder.File(file);
        try
        {
            game.Relaunch(() =>
            {
                InPlace.Put(path, "folder");
                Locks.Set(path, isLocked: true);
            });
            game.ReachLobby();
            Assert.Equal((Gold, Level, Stage), DamagedSaveTests.Progress());
        }
        finally
        {
            Locks.Set(path, isLocked: false);
        }

        game.Relaunch();
        game.ReachLobby();
        Assert.False(UIManager.Instance.IsOpenPopup<UI_ConfirmPopup>(out _));
        Assert.Equal((Gold, Level, Stage), DamagedSaveTests.Progress());
        Assert.True(Directory.Exists(path + StrayEntry.SetAsideExtension));
    }

    /// <summary>A lost device id on a full disk once ended every start in the dialog that the game could not start.</summary>
    [Fact]
    public void ANewDeviceIdThatAFullDiskCannotTakeServesTheRun()
    {
        using var game = Played();
        game.TolerateErrors("No space left");
        var path = DataFolder.File("device-id");
        game.Relaunch(() => File.Delete(path));
        AtomicFile.Replacing = _ => throw new IOException("No space left on device", 28);

        game.ReachLobby();
        Assert.Equal((Gold, Level, Stage), DamagedSaveTests.Progress());
        Assert.False(File.Exists(path));
        game.Relaunch();
        game.ReachLobby();
        Assert.True(File.Exists(path));
    }

    /// <summary>
    /// What another user left that the player may not even read: the record of a change, which holds nothing the player could
    /// use, is dropped as a damaged one; the lock file, which holds nothing at all, is replaced. Each once ended every start, in
    /// the dialog that the game could not start or as a folder that could not be written.
    /// </summary>
    [Theory]
    [InlineData("UserDataPack.commit")]
    [InlineData(".lock")]
    [UnsupportedOSPlatform("windows")]
    public void AnotherUsersFileThatThePlayerMayNotReadIsDroppedOrReplaced(string file)
    {
        using var game = Played();
        var path = DataFolder.File(file);
        using var player = RelaunchAsThePlayer(game, isFilesShared: true, () =>
        {
            File.WriteAllText(path, "what it held");
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        });

        game.ReachLobby();
        Assert.False(UIManager.Instance.IsOpenPopup<UI_ConfirmPopup>(out _));
        Assert.Equal((Gold, Level, Stage), DamagedSaveTests.Progress());
        AssertTheNextSaveLands(game);
    }

    /// <summary>Only its own right to write is missing, which a file replaced whole does not need.</summary>
    [Fact]
    public void AReadOnlySaveFileIsReadAndReplacedByTheNextSave()
    {
        using var game = Played();
        var path = Items;
        game.Relaunch(() => File.SetAttributes(path, FileAttributes.ReadOnly));

        game.ReachLobby();
        Assert.False(UIManager.Instance.IsOpenPopup<UI_ConfirmPopup>(out _));
        AssertTheNextSaveLands(game);
    }

    /// <summary>Starts again as a player without special rights, in a folder of the player's; dispose to have the rights back.</summary>
    [UnsupportedOSPlatform("windows")]
    internal static OtherUser? RelaunchAsThePlayer(GameDriver game, bool isFilesShared, Action? whileClosed = null)
    {
        var folder = DataFolder.Path;
        OtherUser? player = null;
        try
        {
            game.Relaunch(() =>
            {
                OtherUser.Share(folder, isFilesShared);
                game.Options = OtherUser.WithContentLent(game.Options, Path.GetDirectoryName(folder)!);
                whileClosed?.Invoke();
                player = OtherUser.Become();
            });
            return player;
        }
        catch
        {
            player?.Dispose();
            throw;
        }
    }

    /// <summary>The next save lands whole, and the next start reads it.</summary>
    private static void AssertTheNextSaveLands(GameDriver game)
    {
        UserDataManager.AddResources((int)ItemKind.Gold, 1);
        UserDataManager.SaveResources();
        Assert.False(UserDataManager.IsSaveFailing);
        game.Relaunch();
        game.ReachLobby();
        Assert.Equal((Gold + 1, Level, Stage), DamagedSaveTests.Progress());
    }
}
