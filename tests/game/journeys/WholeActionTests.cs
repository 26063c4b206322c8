/*
 * Kills multi-file saves part way and checks what the next start loads. The theory runs an action
 * from the Actions table once unharmed to count its writes, then repeats it from restored files
 * with a failure injected at write 1, 2, 3 and so on. Failures enter through the static
 * AtomicFile.Replacing hook, which the tests set before acting. The remaining tests use the same
 * hook to imitate a full disk and follow the notice the player gets, as well as what memory held
 * until a later save. Game state is read through the static UserDataManager, so a check made after
 * Restart sees what was loaded again.
 */
using Rimfall.Playtest;
using Rimfall.Progress;
using Rimfall.Tests.Foundation;
using Rimfall.Tests.Ride;
using Rimfall.Tests.Startup;
using static Rimfall.Tests.Lobby.GarageSteps;

namespace Rimfall.Tests.Journeys;

/// <summary>Each action of the player that changes several save files, killed at each of its writes and started again.</summary>
public sealed class WholeActionTests : IDisposable
{
    private const string Confirm = "UI_ConfirmPopup/Confirm";
    private const int Sidewinder = 1002;
    private const int Ash = 13;
    private const int RecruitStage = 2;

    /// <summary>The system's number for a full disk.</summary>
    private const int NoSpace = 28;

    /// <summary>
    /// The list has two uses: these files are put back before each killed attempt, and only writes
    /// to them are counted as places to kill. A save file that is missing here would carry over
    /// between attempts and never be chosen as the write that fails first.
    /// </summary>
    private static readonly string[] ProgressFiles =
    [
        UserDataManager.STR_RESOURCEDATA, UserDataManager.STR_STAGEDATA, UserDataManager.STR_CHARACTERDATA,
        UserDataManager.STR_PARTSDATA, UserDataManager.STR_MAPDATA, UserDataManager.STR_USERDATA,
        UserDataManager.STR_PLAYHISTORYDATA, UserDataManager.STR_BIKEDATA, "UserDataPack.commit",
    ];

    /// <summary>
    /// xUnit builds a new instance of the class for each theory row, so no two rows share a driver
    /// or a run.
    /// </summary>
    private readonly GameDriver game = Player.Veteran(dia: 0);
    private InGameManager? run;

    /// <summary>
    /// Injected failures carry "Killed" in their message, the one from FillTheDisk included, so
    /// this single tolerance covers them. An injected error with other wording would need its own.
    /// </summary>
    public WholeActionTests() => game.TolerateErrors("Killed");

    /// <summary>What the player does first, unharmed; what is killed; and what the action changes.</summary>
    /// <summary>What the player does first, unharmed, up to the last step; that step, which is killed; and what it changes.</summary>
    private Dictionary<string, (Action Prepare, Action Act, Func<object> Progress)> Actions => new()
    {
        ["bike level-up"] = (
            () =>
            {
                // Own saves the gold at once. That matters because a kill at the first write must
                // come back to the state read after Prepare, and only saved state survives the
                // restart.
                Own(ItemKind.Gold, 5000);
                game.Tap("Menu/Garage");
            },
            () => game.Tap("LevelUp"),
            () => (Owned(ItemKind.Gold), UserDataManager.GetBikeLevel(UserDataManager.GetSelectedBike()))),
        ["bike purchase"] = (
            () =>
            {
                Own(ItemKind.Gold, 5000);
                // Buy only brings up the confirmation here. The purchase itself happens in Act, so
                // that its writes alone are counted and killed.
                game.Tap("Menu/Garage", "Next", "Buy");
            },
            () => game.DoubleClick(Confirm),
            () => (Owned(ItemKind.Gold), UserDataManager.ContainsBike(Sidewinder), UserDataManager.GetSelectedBike())),
        ["rider purchase"] = (
            () =>
            {
                Own(ItemKind.Dia, 2000);
                game.Tap("Menu/Riders");
                // The slot is found by its rider's id, so the test does not depend on the order in
                // which the riders are listed.
                game.Click(Popup<UI_CharacterSelectPopup>().GetAllInChildren<UI_CharacterSlot>().First(slot => slot.Id == Ash));
                game.Tap("Buy");
            },
            () => game.DoubleClick(Confirm),
            () => (Owned(ItemKind.Dia), UserDataManager.ContainsCharacter(Ash))),
        ["parts draw"] = (
            () =>
            {
                Own(ItemKind.Dia, 100_000);
                game.Tap("Menu/Shop");
            },
            () => game.Tap("DrawTen"),
            () => (Owned(ItemKind.Dia), UserDataManager.GetParts().Count)),
        ["parts level-up"] = (
            () =>
            {
                Own(ItemKind.Gold, 100_000);
                Own(ItemKind.Frame_Scroll, 100);
                game.OpenGarage();
                game.TapParts(WornFrame);
            },
            () => game.Tap("Buttons/LevelUp"),
            () => (Owned(ItemKind.Gold), Owned(ItemKind.Frame_Scroll), WornFrame.level)),
        ["parts reset"] = (
            () =>
            {
                // The level is set directly on the object and then saved. Without the save, level
                // 5 would exist only in memory, and a reset killed at its first write would
                // restart at the old level instead of the expected 5.
                WornFrame.level = 5;
                UserDataManager.SavePartsData();
                game.OpenGarage();
                game.Tap("Worn/Frame/Slot", "Reset");
            },
            () => game.Tap("ConfirmReset"),
            () => (Owned(ItemKind.Gold), Owned(ItemKind.Frame_Scroll), WornFrame.level)),
        ["shop product"] = (
            () =>
            {
                Own(ItemKind.Dia, 100);
                game.Open<UI_ShopPopup>(popup => popup.Show(false, ShopType.GoodsShop));
                game.Tap("Product/Buy");
            },
            () => game.DoubleClick(Confirm),
            () => (Owned(ItemKind.Dia), Owned(ItemKind.Frame_Scroll))),
        ["run result"] = (
            () => run = game.StartParkedRun(RecruitStage),
            () =>
            {
                // Prepare has filled this field by now, and fills it anew after each restart, so
                // the win goes to the run of the current game and not to one from before the
                // relaunch.
                run!.Win();
                game.Run(1);
            },
            () => (Owned(ItemKind.Gold), UserDataManager.GetCharacterExp(UserDataManager.GetSelectedCharacter()),
                RunSteps.IsCleared(RecruitStage), UserDataManager.ContainsCharacter((int)CharacterType.Jackie))),
    };

    /// <summary>
    /// Looked up on each use, because a restart loads the parts again and an object kept from
    /// before it would no longer be the one the game reads.
    /// </summary>
    private static PartsData WornFrame => UserDataManager.GetEquippedParts(PartsType.Frame)!;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The names are keys of Actions. A misspelt one fails at the lookup, while an entry added to
    /// Actions without a row here is simply not run.
    /// </summary>
    [Theory]
    [InlineData("bike level-up")]
    [InlineData("bike purchase")]
    [InlineData("rider purchase")]
    [InlineData("parts draw")]
    [InlineData("parts level-up")]
    [InlineData("parts reset")]
    [InlineData("shop product")]
    [InlineData("run result")]
    public void AnActionKilledAtAnyOfItsWritesIsWholeOrAbsentAfterARestart(string name)
    {
        var (prepare, act, progress) = Actions[name];
        var folder = DataFolder.Path;
        // Taken before Prepare, so each attempt has to run Prepare again after the files are put
        // back.
        var start = ProgressFiles.ToDictionary(file => file, file => Read(folder, file));
        prepare();
        var before = progress();
        var writes = 0;
        Count(() => writes++);
        act();
        // With fewer than three writes the loop would have too few places between files at which a
        // half-saved action could show.
        Assert.True(writes >= 3, $"{name} wrote {writes} files.");
        Restart();
        var after = progress();
        // Guards the loop below: if the action changed nothing, whole and absent would look the
        // same and each kill would pass.
        Assert.NotEqual(before, after);

        for (var kill = 0; kill < writes; kill++)
        {
            Restart(folder, start, prepare);
            // The countdown lets exactly kill writes through. With kill = 2 it goes 1, 0, -1, so
            // two writes land and the third throws; with kill = 0 the first one throws.
            var left = kill;
            Count(() =>
            {
                if (--left < 0)
                {
                    throw new IOException("Killed");
                }
            });
            act();
            Restart();
            // The first write is the dividing line. If it fails, nothing of the action may remain;
            // once it has landed, the restart must bring back the whole action, however many later
            // writes were lost.
            var expected = kill == 0 ? before : after;
            // The progress values are boxed tuples, so Equals compares them item by item and not
            // by reference.
            Assert.True(Equals(expected, progress()), $"{name} killed after {kill} writes: {progress()} and not {expected}");
        }
    }

    [Fact]
    public void AFullDiskIsToldOnceAndWhatItHeldBackIsSavedByTheNextChangeThatLands()
    {
        LevelUpABikeOnAFullDisk();
        // The first tap puts the notice away and the second levels up while the disk is still
        // full. This further failure must not raise the notice again.
        game.Tap(Confirm, "LevelUp");
        Assert.False(UIManager.Instance.IsOpenPopup<UI_ConfirmPopup>(out _));

        AtomicFile.Replacing = null;
        game.Tap("LevelUp");
        var held = (Owned(ItemKind.Gold), UserDataManager.GetBikeLevel(UserDataManager.GetSelectedBike()));
        Restart();
        // The bike starts at level 1, so 4 means that all three level-ups were kept, including the
        // two made while nothing could be written.
        Assert.Equal(4, held.Item2);
        Assert.Equal(held, (Owned(ItemKind.Gold), UserDataManager.GetBikeLevel(UserDataManager.GetSelectedBike())));

        FillTheDisk();
        // Setting the gold saves it, which fails again. A save has landed and the game has
        // restarted since the last notice, so this failure is told anew.
        Own(ItemKind.Gold, 0);
        game.SeeText(SaveFailureNotice.TitleKey);
    }

    [Fact]
    public void WhatAFullDiskHeldBackIsSavedAtTheQuitOnceRoomIsMade()
    {
        LevelUpABikeOnAFullDisk();
        var held = (Owned(ItemKind.Gold), UserDataManager.GetBikeLevel(UserDataManager.GetSelectedBike()));

        // Nothing is changed after room is made, so only the relaunch itself can bring the held
        // level-up to disk.
        AtomicFile.Replacing = null;
        Restart();

        Assert.Equal(held, (Owned(ItemKind.Gold), UserDataManager.GetBikeLevel(UserDataManager.GetSelectedBike())));
    }

    /// <summary>
    /// A restore of two damaged files meets a full disk at start: the title's own question about the failed restore stays
    /// answerable, and the notice comes once the questions are answered, after which the player goes on to the lobby.
    /// </summary>
    [Fact]
    public void TheNoticeWaitsForTheQuestionOnScreenAndLeavesTheWayOn()
    {
        // The upload gives the restore a copy to fetch once the local files are damaged.
        Assert.True(game.Await(UserDataManager.UploadCloudDatas()));
        game.TolerateErrors("Local Save");
        string[] damaged = [DataFolder.File(UserDataManager.STR_RESOURCEDATA), DataFolder.File(UserDataManager.STR_USERDATA)];
        game.Relaunch(() => Array.ForEach(damaged, Halve));
        game.SeeText("Save_Damaged_Restore");
        // The disk fills only when the question is already on screen, so it is the restore that
        // fails and not the start before it.
        FillTheDisk();

        game.Follow(Confirm);
        game.SeeText("Common_Fail_Data_Load");
        game.Follow(Confirm);
        // The failed restore leads back to the same question. Only declining it clears the screen
        // for the notice.
        game.SeeText("Save_Damaged_Restore");
        game.Follow("UI_ConfirmPopup/Cancel");
        game.SeeText(SaveFailureNotice.TitleKey);
        game.Follow(Confirm);
        game.ReachScene(SceneType.LobbyScene);
        Assert.False(UIManager.Instance.IsOpenPopup<UI_ConfirmPopup>(out _));
    }

    /// <summary>As the system answers a write on a full disk: the error's number is what tells it from other failures.</summary>
    private static void FillTheDisk() => AtomicFile.Replacing = _ => throw new IOException("Killed: no space left on device", NoSpace);

    private void LevelUpABikeOnAFullDisk()
    {
        // Gold and garage come first, while writes still work, so the level-up is the change that
        // meets the full disk.
        Own(ItemKind.Gold, 5000);
        game.Tap("Menu/Garage");
        FillTheDisk();
        game.Tap("LevelUp");
        game.SeeText(SaveFailureNotice.TitleKey);
        Assert.StartsWith("This device has no room for your progress right now.", UIManager.Instance.GetPopup<UI_ConfirmPopup>()!.Message);
    }

    /// <summary>
    /// Keeps the first half of the bytes, rounded down: 101 bytes become 50. The file has to exist.
    /// </summary>
    private static void Halve(string path) =>
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..(File.ReadAllBytes(path).Length / 2)]);

    /// <summary>
    /// Null stands for a file that did not exist, which Restart later turns into a deletion rather
    /// than an empty file.
    /// </summary>
    private static byte[]? Read(string folder, string file) =>
        File.Exists(Path.Join(folder, file)) ? File.ReadAllBytes(Path.Join(folder, file)) : null;

    /// <summary>Calls back at each write of progress; once one has failed, every later write of any file fails too.</summary>
    private static void Count(Action write)
    {
        // Belongs to one call of Count. Calling Count again replaces the hook and starts with a
        // fresh flag.
        var isDead = false;
        AtomicFile.Replacing = path =>
        {
            if (isDead)
            {
                throw new IOException("Killed");
            }

            if (ProgressFiles.Contains(Path.GetFileName(path)))
            {
                // The callback decides by throwing: if it returns, the write goes ahead. The
                // exception is passed on so that the game meets it as a failed write, and the flag
                // makes the rest of the session behave as if the process had died there.
                try
                {
                    write();
                }
                catch (IOException)
                {
                    isDead = true;
                    throw;
                }
            }
        };
    }

    private void Restart()
    {
        game.Relaunch();
        game.ReachLobby();
    }

    /// <summary>Starts again from the progress that the test began with.</summary>
    private void Restart(string folder, Dictionary<string, byte[]?> start, Action prepare)
    {
        // The files are put back inside the relaunch, because a relaunch can itself save what
        // memory holds, and that would overwrite files restored before it.
        game.Relaunch(() =>
        {
            foreach (var (file, content) in start)
            {
                var path = Path.Join(folder, file);
                if (content is null)
                {
                    // File.Delete does nothing when the file is already absent, so a file the
                    // action never created needs no check.
                    File.Delete(path);
                }
                else
                {
                    File.WriteAllBytes(path, content);
                }
            }
        });
        game.ReachLobby();
        prepare();
    }
}
