using System.IO.Compression;
using System.Text;
using System.Text.RegularExpressions;
using Rimfall.Foundation;
using Rimfall.Kinds;
using Rimfall.Localization;
using Rimfall.Progress;
using Rimfall.Startup;

namespace Rimfall.Tests.Startup;

/// <summary>Save files and settings damaged between two launches of a player some way into the game.</summary>
public class DamagedSaveTests
{
    internal const int Gold = 44_220;
    private const int BackedUpLevel = 16;
    internal const int Level = 18;
    internal const int Stage = 3;
    private const int RunReward = 1_250;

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
    [InlineData(UserDataManager.STR_STAGEDATA, "stages", "Cancel", Gold, Level, Stage)]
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
        game.Relaunch();
        game.ReachLobby();
        Assert.False(UIManager.Instance.IsOpenPopup<UI_ConfirmPopup>(out _));
    }

    [Fact]
    public void WithoutABackupTheOnlyWayOnIsWithWhatWasRead()
    {
        using var game = Played(isBackedUp: false);
        DamageAndRelaunch(game, UserDataManager.STR_PARTSDATA);

        game.SeeText("Save_Damaged_Title");
        Assert.Contains(game.VisibleTexts(), text => text.Contains("There is no cloud backup"));
        Assert.False(game.CanClick("UI_ConfirmPopup/Cancel"));
        var parts = UserDataManager.PartsDatas.Count;
        game.Follow("UI_ConfirmPopup/Confirm");

        // Half the parts file still held some of them, which come back, and the player is told so.
        game.SeeText(UnreadableSaveTexts.RecoveredTitleKey);
        Assert.StartsWith("The file of your parts was cut short.", UIManager.Instance.GetPopup<UI_ConfirmPopup>()!.Message);
        game.Follow("UI_ConfirmPopup/Confirm");
        game.ReachLobby();

        Assert.Equal((Gold, Level, Stage), Progress());
        Assert.InRange(UserDataManager.PartsDatas.Count, 1, parts);
    }

    /// <summary>Without a backup, a cut file once lost every coin and item, though it still held most of them.</summary>
    [Fact]
    public void ACutItemFileWithoutABackupGivesBackWhatReadWholeAndSaysSo()
    {
        using var game = Played(isBackedUp: false);
        foreach (var (item, amount) in new[] { (ItemKind.Dia, 30), (ItemKind.Frame_Scroll, 4), (ItemKind.Fender_Scroll, 5), (ItemKind.Tire_Scroll, 6) })
        {
            UserDataManager.AddResources((int)item, amount);
        }

        UserDataManager.SaveResources();
        var (damaged, _) = DamageAndRelaunch(game, UserDataManager.STR_RESOURCEDATA);

        game.SeeText("Save_Damaged_Title");
        game.Follow("UI_ConfirmPopup/Confirm");
        game.SeeText(UnreadableSaveTexts.RecoveredTitleKey);
        var message = UIManager.Instance.GetPopup<UI_ConfirmPopup>()!.Message;
        Assert.Contains("before the cut has come back: 44.2K gold, 30 Star Gems and 0 other items.", message);
        Assert.Contains("ResourceDataList.damaged", message);
        game.Follow("UI_ConfirmPopup/Confirm");
        game.ReachLobby();

        Assert.Equal((Gold, Level, Stage), Progress());
        Assert.Equal(damaged, File.ReadAllBytes(DataFolder.File(UserDataManager.STR_RESOURCEDATA + ".damaged")));
        game.Relaunch();
        game.ReachLobby();
        Assert.False(UIManager.Instance.IsOpenPopup<UI_ConfirmPopup>(out _));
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
        Assert.Contains(game.VisibleTexts(), text => text.StartsWith("Cloud backup\n(", StringComparison.OrdinalIgnoreCase));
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

    /// <summary>
    /// What a file can hold instead of its record: nothing, another save file, or a record with other numbers than its header
    /// vouches for. Each once was taken as it came, a new record for the first two, and written over at start, unasked.
    /// </summary>
    [Theory]
    [InlineData("empty", "Confirm")]
    [InlineData("another save file", "Confirm")]
    [InlineData("other numbers", "Confirm")]
    [InlineData("other numbers", "Cancel")]
    public void AFileThatHoldsNoneOfItsRecordIsToldAsDamaged(string damage, string choice)
    {
        using var game = Played();
        var path = DataFolder.File(UserDataManager.STR_RESOURCEDATA);
        var header = string.Join('\n', File.ReadAllText(path).Split('\n')[..3]);
        var other = File.ReadAllBytes(DataFolder.File(UserDataManager.STR_USERDATA));
        byte[] damaged = damage switch
        {
            "empty" => [],
            "another save file" => other,
            _ => Encoding.UTF8.GetBytes(header + "\n{\"itemDatas\": [{\"itemId\": 101, \"itemValue\": 4}], \"IsSaved\": true}"),
        };
        game.Relaunch(() => File.WriteAllBytes(path, damaged));

        game.SeeText("Save_Damaged_Title");
        var message = UIManager.Instance.GetPopup<UI_ConfirmPopup>()!.Message;
        Assert.Contains("could not be read: gold and items.", message);
        Assert.Equal(damaged, File.ReadAllBytes(path));

        // An empty file once was told as kept aside, though it held nothing and no copy was written.
        Assert.Equal(damaged.Length > 0, File.Exists(path + ".damaged"));
        Assert.Equal(damaged.Length > 0, message.Contains("copy"));
        Assert.Equal(damaged.Length > 0, message.EndsWith("\nA copy has been kept as ResourceDataList.damaged.", StringComparison.Ordinal));
        game.Follow($"UI_ConfirmPopup/{choice}");
        game.ReachLobby();

        // Going on without them once went on with the numbers that the dialog had called unreadable, and told them again at
        // every launch.
        Assert.Equal((choice == "Confirm" ? Gold : 500, Level, Stage), Progress());
        game.Relaunch();
        game.ReachLobby();
        Assert.False(UIManager.Instance.IsOpenPopup<UI_ConfirmPopup>(out _));
    }

    /// <summary>The checksum line alone once had the whole file told as unreadable at every launch, while the game took it all.</summary>
    [Fact]
    public void AChecksumLineChangedAloneIsNotToldAndTheNextSaveWritesItAnew()
    {
        using var game = Played();
        var path = DataFolder.File(UserDataManager.STR_RESOURCEDATA);
        var saved = File.ReadAllText(path);
        game.Relaunch(() => File.WriteAllText(path, Regex.Replace(saved, "#crc [0-9]+", "#crc 12345")));

        game.ReachLobby();
        Assert.False(UIManager.Instance.IsOpenPopup<UI_ConfirmPopup>(out _));
        Assert.Equal((Gold, Level, Stage), Progress());
        UserDataManager.SaveResources();
        Assert.Equal(saved, File.ReadAllText(path));
        Assert.False(File.Exists(path + ".damaged"));
    }

    /// <summary>
    /// Zeros or other bytes after the record as it was saved, as a disk fault can leave at a file's end: the record still reads
    /// whole, and its checksum vouches for it. Without a backup, each once lost the whole file: every coin, the riders' levels,
    /// the stages cleared.
    /// </summary>
    [Theory]
    [InlineData(UserDataManager.STR_RESOURCEDATA, "zeros")]
    [InlineData(UserDataManager.STR_RESOURCEDATA, "text")]
    [InlineData(UserDataManager.STR_CHARACTERDATA, "zeros")]
    [InlineData(UserDataManager.STR_USERDATA, "text")]
    public void BytesAfterAWholeRecordLoseNothing(string file, string added)
    {
        using var game = Played(isBackedUp: false);
        var path = DataFolder.File(file);
        var saved = File.ReadAllBytes(path);
        byte[] tail = added == "zeros" ? new byte[4096] : "{\"itemDatas\": [], \"IsSaved\": tr"u8.ToArray();
        game.Relaunch(() => File.WriteAllBytes(path, [.. saved, .. tail]));

        game.ReachLobby();
        Assert.False(UIManager.Instance.IsOpenPopup<UI_ConfirmPopup>(out _));
        Assert.Equal((Gold, Level, Stage), Progress());
        Assert.False(File.Exists(path + ".damaged"));
        game.Relaunch();
        game.ReachLobby();
        Assert.False(UIManager.Instance.IsOpenPopup<UI_ConfirmPopup>(out _));
        Assert.Equal((Gold, Level, Stage), Progress());
    }

    /// <summary>
    /// A backup from a version that kept no bikes cannot bring them back. The restore once said it had, and the player went on
    /// with the first bike.
    /// </summary>
    [Fact]
    public void WhatTheBackupDoesNotHoldIsToldAfterTheRestoreOfTheRest()
    {
        using var game = Played();
        var name = UserDataManager.GetCloundFilePackName();
        var pack = game.Await(UserDataManager.Service.DownloadBytesAsync(name)).Value!;
        game.Await(UserDataManager.Service.UploadBytesAsync(Without(pack, UserDataManager.STR_BIKEDATA), name));
        var paths = new[] { UserDataManager.STR_RESOURCEDATA, UserDataManager.STR_BIKEDATA }.Select(DataFolder.File).ToList();
        var halves = paths.Select(File.ReadAllBytes).Select(bytes => bytes[..(bytes.Length / 2)]).ToList();
        game.ExpectError("Local Save");
        game.Relaunch(() => paths.Zip(halves).ToList().ForEach(cut => File.WriteAllBytes(cut.First, cut.Second)));

        game.SeeText("Save_Damaged_Restore");
        Assert.Contains(game.VisibleTexts(), text => text.Contains("could not be read: gold and items, bikes."));
        game.Follow("UI_ConfirmPopup/Confirm");
        game.RunUntil(() => game.VisibleTexts().Any(text => text.Contains("could not be read: bikes.")), within: 10);
        Assert.Contains(game.VisibleTexts(), text => text.Contains("The cloud backup does not hold it"));
        Assert.False(game.CanClick("UI_ConfirmPopup/Cancel"));
        game.Follow("UI_ConfirmPopup/Confirm");
        game.ReachLobby();

        Assert.Equal((Gold, Level, Stage), Progress());
    }

    /// <summary>The backup is sent before the lobby shows the run's rewards; a restore once showed them again, long after.</summary>
    [Theory]
    [InlineData("stages damaged, restored")]
    [InlineData("settings damaged, backup chosen")]
    public void ARestoredBackupDoesNotShowAnOldRunsRewardsAgain(string how)
    {
        using var game = Played();
        var isStageDamaged = how.StartsWith("stages", StringComparison.Ordinal);
        if (isStageDamaged)
        {
            DamageAndRelaunch(game, UserDataManager.STR_STAGEDATA);
            game.Follow("UI_ConfirmPopup/Confirm");
        }
        else
        {
            var settings = DataFolder.File("preferences.json");
            game.Relaunch(() => File.WriteAllText(settings, "{"));
            game.Follow("Origin", "Body/Link");
        }

        game.ReachLobby();
        game.Run(2f);

        Assert.False(UIManager.Instance.IsOpenPopup<UI_GetRewardPopup>(out _));
        Assert.Empty(UserDataManager.GetStageClearRewards());
        Assert.Equal((Gold, isStageDamaged ? Level : BackedUpLevel, Stage), Progress());
    }

    /// <summary>A player some way in, backed up with the rider at 16, who has levelled up twice since.</summary>
    internal static GameDriver Played(bool isBackedUp = true)
    {
        var game = Player.Veteran(dia: 0);
        UserDataManager.AddResources((int)ItemKind.Gold, Gold - UserDataManager.GetItemCount(ItemKind.Gold));
        UserDataManager.SaveResources();
        UserDataManager.SetCharacterLevel(Rider, BackedUpLevel);
        UserDataManager.SetLastPlayStage(Stage, isClear: true);
        UserDataManager.SaveUserData();

        // As the result screen does: the rewards are granted, kept for the lobby to show, and the backup is sent.
        UserDataManager.SetStageClearRewards([new ResourceData { itemId = (int)ItemKind.Gold, itemValue = RunReward }]);
        if (isBackedUp)
        {
            Assert.True(game.Await(UserDataManager.UploadCloudDatas()));
        }

        UserDataManager.ClearStageClearRewards();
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

    private static byte[] Without(byte[] pack, string entry)
    {
        using var kept = new MemoryStream();
        using (var from = new ZipArchive(new MemoryStream(pack)))
        using (var to = new ZipArchive(kept, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var source in from.Entries.Where(source => source.Name != entry))
            {
                using var target = to.CreateEntry(source.Name).Open();
                source.Open().CopyTo(target);
            }
        }

        return kept.ToArray();
    }

    private static string[] Snapshot() => [.. SaveFiles.Select(name => File.ReadAllText(DataFolder.File(name)))];

    internal static (int Gold, int Level, int Stage) Progress() =>
        (UserDataManager.GetItemCount(ItemKind.Gold), UserDataManager.GetCharacterLevel(Rider), UserDataManager.GetLastClearStage());
}
