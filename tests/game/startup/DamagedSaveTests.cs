using Rimfall.Foundation;
using Rimfall.Kinds;
using Rimfall.Localization;
using Rimfall.Progress;
using Rimfall.Startup;

namespace Rimfall.Tests.Startup;

/// <summary>Save files and settings damaged between two launches of a player some way into the game.</summary>
public class DamagedSaveTests
{
    private const int Gold = 44_220;
    private const int BackedUpLevel = 16;
    private const int Level = 18;
    private const int Stage = 3;

    private static readonly string[] SaveFiles =
    [
        UserDataManager.STR_RESOURCEDATA, UserDataManager.STR_STAGEDATA, UserDataManager.STR_CHARACTERDATA,
        UserDataManager.STR_PARTSDATA, UserDataManager.STR_MAPDATA, UserDataManager.STR_USERDATA,
        UserDataManager.STR_PLAYHISTORYDATA, UserDataManager.STR_BIKEDATA,
    ];

    private static int Rider => UserDataManager.GetSelectedCharacter();

    /// <summary>The backup holds the rider at 16; a restore brings back the damaged file alone, so the level-ups since stay.</summary>
    [Theory]
    [InlineData(UserDataManager.STR_RESOURCEDATA, "gold and items", "Confirm", Gold, Level, Stage)]
    [InlineData(UserDataManager.STR_USERDATA, "profile", "Confirm", Gold, Level, Stage)]
    [InlineData(UserDataManager.STR_CHARACTERDATA, "riders", "Cancel", Gold, 1, Stage)]
    [InlineData(UserDataManager.STR_RESOURCEDATA, "gold and items", "Cancel", 500, Level, Stage)]
    public void ADamagedSaveIsKeptAsideToldAndWrittenOnlyOnceThePlayerChooses(
        string file, string what, string choice, int gold, int level, int stage)
    {
        using var game = Played();
        var (damaged, saves) = DamageAndRelaunch(game, file);

        game.SeeText("Save_Damaged_Title");
        var message = Assert.Single(game.VisibleTexts(), text => text.Contains("could not be read:"));
        Assert.Contains(what, message);
        Assert.Contains(UI_DuplicateAccountPopup.FormatTime(game.Await(UserDataManager.GetUpdatedTime(TarvexPackageManager.Instance.AccountId))), message);
        Assert.Equal(saves, Snapshot());
        Assert.Equal(damaged, File.ReadAllBytes(DataFolder.File(file + ".damaged")));

        game.Follow($"UI_ConfirmPopup/{choice}");
        game.ReachLobby();

        Assert.Equal((gold, level, stage), Progress());
        Assert.Equal(damaged, File.ReadAllBytes(DataFolder.File(file + ".damaged")));
    }

    [Fact]
    public void WithoutABackupTheOnlyWayOnIsWithWhatWasRead()
    {
        using var game = Played(isBackedUp: false);
        DamageAndRelaunch(game, UserDataManager.STR_PARTSDATA);

        game.SeeText("Save_Damaged_Title");
        Assert.Contains(game.VisibleTexts(), text => text.Contains("There is no cloud backup"));
        Assert.False(game.CanClick("UI_ConfirmPopup/Cancel"));
        game.Follow("UI_ConfirmPopup/Confirm");
        game.ReachLobby();

        Assert.Equal((Gold, Level, Stage), Progress());
    }

    /// <summary>The server refuses; the game is killed at the dialog; the server comes back, and so does the gold.</summary>
    [Fact]
    public void AnUnreachableBackupIsAskedForAgainAcrossAKillUntilItAnswers()
    {
        using var game = Played();
        game.Backend.TakeDown();
        var (_, saves) = DamageAndRelaunch(game, UserDataManager.STR_RESOURCEDATA);

        game.SeeText("Save_Damaged_Retry");
        game.Follow("UI_ConfirmPopup/Confirm");
        game.SeeText("Save_Damaged_Retry");
        game.Relaunch();
        game.SeeText("Save_Damaged_Retry");
        Assert.Equal(saves, Snapshot());

        game.Backend.BringBack();
        game.Follow("UI_ConfirmPopup/Confirm");
        game.SeeText("Save_Damaged_Restore");
        game.Follow("UI_ConfirmPopup/Confirm");
        game.ReachLobby();

        Assert.Equal((Gold, Level, Stage), Progress());
    }

    /// <summary>
    /// The restore is cut off after the backup has landed and before the file it brings back has: the next launch finishes it
    /// without asking again, and rolls back none of the files that were sound.
    /// </summary>
    [Fact]
    public void ARestoreCutShortIsFinishedByTheNextLaunchForTheDamagedFileAlone()
    {
        using var game = Played();
        var (damaged, _) = DamageAndRelaunch(game, UserDataManager.STR_RESOURCEDATA);
        game.SeeText("Save_Damaged_Restore");

        // Its replacement can be begun but not put in place, as if the game stopped there.
        var blocked = Directory.CreateDirectory(DataFolder.File(UserDataManager.STR_RESOURCEDATA + ".tmp")).FullName;
        game.Follow("UI_ConfirmPopup/Confirm");
        game.Run(1f);
        Assert.Equal(damaged, File.ReadAllBytes(DataFolder.File(UserDataManager.STR_RESOURCEDATA)));
        game.Relaunch(() => Directory.Delete(blocked));
        game.ReachLobby();

        Assert.Equal((Gold, Level, Stage), Progress());
    }

    /// <summary>Lost settings once made the device a new one, and the older backup replaced the newer progress unasked.</summary>
    [Theory]
    [InlineData("Current", Level)]
    [InlineData("Origin", BackedUpLevel)]
    public void DamagedSettingsLeaveThePlayerToChooseBetweenTheDeviceAndAnOlderBackup(string pick, int level)
    {
        using var game = Played();
        var saves = Snapshot();
        var settings = DataFolder.File("preferences.json");
        game.Relaunch(() => File.WriteAllText(settings, "{\"Is_Rimfall_"));

        game.SeeText("Save_Choice_Title");
        Assert.Contains(game.VisibleTexts(), text => text.StartsWith("Cloud backup (", StringComparison.OrdinalIgnoreCase));
        Assert.False(game.CanClick("UI_DuplicateAccountPopup/Cancel"));
        Assert.Equal(saves, Snapshot());
        game.Follow(pick, "Body/Link");
        game.ReachLobby();

        Assert.Equal((Gold, level, Stage), Progress());
        Assert.True(File.Exists(DataFolder.File("preferences.json.damaged")));
    }

    [Fact]
    public void DamagedSettingsOnADeviceThatHoldsWhatTheBackupHoldsAskNothing()
    {
        using var game = Played();
        game.Await(UserDataManager.UploadCloudDatas());
        var settings = DataFolder.File("preferences.json");
        game.Relaunch(() => File.WriteAllText(settings, "rubbish"));

        game.ReachLobby();

        Assert.False(UIManager.Instance.IsOpenPopup<UI_DuplicateAccountPopup>(out _));
        Assert.Equal((Gold, Level, Stage), Progress());
    }

    /// <summary>A player some way in, backed up with the rider at 16, who has levelled up twice since.</summary>
    private static GameDriver Played(bool isBackedUp = true)
    {
        var game = Player.Veteran(dia: 0);
        UserDataManager.AddResources((int)ItemKind.Gold, Gold - UserDataManager.GetItemCount(ItemKind.Gold));
        UserDataManager.SaveResources();
        UserDataManager.SetCharacterLevel(Rider, BackedUpLevel);
        UserDataManager.SetLastPlayStage(Stage, isClear: true);
        UserDataManager.SaveUserData();
        if (isBackedUp)
        {
            Assert.True(game.Await(UserDataManager.UploadCloudDatas()));
        }

        UserDataManager.SetCharacterLevel(Rider, Level);
        return game;
    }

    /// <summary>Cuts the file in half while the game is closed; answers what it then holds, and all eight files.</summary>
    private static (byte[] Damaged, string[] Saves) DamageAndRelaunch(GameDriver game, string file)
    {
        var path = DataFolder.File(file);
        var bytes = File.ReadAllBytes(path)[..(File.ReadAllBytes(path).Length / 2)];
        game.ExpectError("Local Save");
        game.Relaunch(() => File.WriteAllBytes(path, bytes));
        return (bytes, Snapshot());
    }

    private static string[] Snapshot() => [.. SaveFiles.Select(name => File.ReadAllText(DataFolder.File(name)))];

    private static (int Gold, int Level, int Stage) Progress() =>
        (UserDataManager.GetItemCount(ItemKind.Gold), UserDataManager.GetCharacterLevel(Rider), UserDataManager.GetLastClearStage());
}
