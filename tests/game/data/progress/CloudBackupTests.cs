/*
 * Checks the backup of a player's progress to cloud storage: what is uploaded, what a download
 * does to the save files, and what happens when the store, the pack or a write fails. A typical
 * test uploads, changes the local progress with Advance, spoils something, then downloads and
 * compares the save files or the loaded values. The upload has to come before the change, or
 * backup and device would hold the same. Progress starts at 500 gold, so after Advance(1) 500
 * means the backup or a fresh start, and 501 the device.
 */
using System.IO.Compression;
using System.Text;
using Rimfall.Progress;
using Rimfall.Startup;
using Tarvex.Scripting.CloudStorage.Firebase;
using static Rimfall.Progress.UserDataManager;
using static Tarvex.Scripting.CloudStorage.Firebase.FirebaseStorageResponseCode;

namespace Rimfall.Tests.GameData;

public sealed class CloudBackupTests : ProgressFixture
{
    private const int SecondBike = 2;

    public CloudBackupTests() => App.LogIn();

    private static string AccountId => GetCloundFilePackName().Split('/')[2];

    [Fact]
    public void ProgressSurvivesUploadWipeAndDownload()
    {
        Advance(1);
        Assert.False(App.Await(IsExistCloudData(AccountId)));
        Assert.Equal(DateTime.MinValue, App.Await(GetUpdatedTime(AccountId)));
        Assert.True(App.Await(UploadCloudDatas()));
        var files = ReadSaveFiles();
        var updated = App.Await(GetUpdatedTime(AccountId));

        DeleteAllStorage();
        RestartUnloaded();
        // An hour passes, so an upload time that equals the earlier one must come from the store
        // and not from the clock.
        App.Tick(3600);
        Assert.True(App.Await(IsExistCloudData(AccountId)));
        Assert.Equal((updated, DateTimeKind.Utc), (App.Await(GetUpdatedTime(AccountId)), updated.Kind));
        Assert.Equal(OK, Download());
        LoadDatas();

        Assert.Equal(files, ReadSaveFiles());
        Assert.Equal(2, GetBikeLevel(SecondBike));
        Assert.Equal(SaveFiles.Zip(files), Entries(StoredPack()));
    }

    [Fact]
    public void AnAutomaticUploadSavesEverythingBeforeItReturnsEvenOffline()
    {
        App.Backend.TakeDown();

        // A frame puts the test on the host's context; the test runner's own would wait for the abandoned upload for ever.
        App.Step();
        AddResources(Gold, 250);
        SetLastPlayStage(21, isClear: true);

        // Nothing waits for the upload and the restart follows at once, so 750 gold (500 + 250) is
        // there only if the local save came before the return.
        AutoUploadCloudDatas();
        Restart();

        Assert.Equal((750, 21), (GetItemCount(Gold), GetLastClearStage()));
    }

    [Fact]
    public void NothingLoadedUploadsNothing()
    {
        App.Await(UploadCloudDatas());
        var pack = StoredPack();

        RestartUnloaded();

        Assert.False(App.Await(UploadCloudDatas()));
        Assert.Equal(pack, StoredPack());
    }

    [Fact]
    public void ABackupWithoutBikesKeepsTheDevicesBikes()
    {
        App.Await(UploadCloudDatas());
        // The last entry is the bikes'. A pack without it, and with an entry that matches no save
        // file, is still restored: gold goes from 501 back to 500, while the bike keeps its level
        // 2.
        Store(Zip([.. Entries(StoredPack()).SkipLast(1), ("Stranger", "?")]));
        Advance(1);
        RestartUnloaded();

        Assert.Equal(OK, Download());
        LoadDatas();

        Assert.Equal((500, 2), (GetItemCount(Gold), GetBikeLevel(SecondBike)));
    }

    /// <summary>
    /// After a login a missing backup resets the progress to 500 gold; otherwise the device's 501
    /// stays. The answer is NotFound both times.
    /// </summary>
    [Theory]
    [InlineData(true, 500)]
    [InlineData(false, 501)]
    public void NoBackupStartsAfreshOnlyAfterALogin(bool afterLogin, int gold)
    {
        Advance(1);
        RestartUnloaded();

        Assert.Equal(NotFound, App.Await(DownloadCloudDatas(afterLogin)));
        LoadDatas();

        Assert.Equal(gold, GetItemCount(Gold));
    }

    [Fact]
    public void AStoreThatFailsChangesNoFile()
    {
        RestartUnloaded();
        App.Backend.TakeDown();
        AssertRefused(0);

        App.Backend.BringBack();
        // A 503 is passed on as it is, while an unreachable store, an answer cut short, a 400 and
        // a 200 with a foreign body come out as 0.
        App.Backend.Answer("/v0/b/", 503, "");
        AssertRefused((FirebaseStorageResponseCode)503);

        App.Backend.CutShort("/v0/b/");
        AssertRefused(0);

        App.Backend.Answer("/v0/b/", 400, "");
        AssertRefused(0);

        App.Backend.Answer("/v0/b/", 200, "<html>Sign in to this network</html>");
        AssertRefused(0);
    }

    [Theory]
    [InlineData("down", 0)]
    [InlineData("503", 503)]
    [InlineData("cut", 0)]
    [InlineData("400", 0)]
    [InlineData("<html>Sign in to this network</html>", 0)]
    [InlineData("{}", 0)]
    public void AnAnswerThatDescribesNoBackupIsNoAnswer(string fault, int status)
    {
        // A backup does exist, so the False and the MinValue below come from the fault and not
        // from an empty store.
        App.Await(UploadCloudDatas());
        switch (fault)
        {
            case "down":
                App.Backend.TakeDown();
                break;
            case "cut":
                App.Backend.CutShort("/v0/b/");
                break;
            case "503" or "400":
                App.Backend.Answer("/v0/b/", int.Parse(fault, System.Globalization.CultureInfo.InvariantCulture), "");
                break;
            default:
                App.Backend.Answer("/v0/b/", 200, fault);
                break;
        }

        Assert.Equal(status, (int)App.Await(GetCloudDataStatus(AccountId)));
        Assert.False(App.Await(IsExistCloudData(AccountId)));
        Assert.Equal(DateTime.MinValue, App.Await(GetUpdatedTime(AccountId)));
    }

    [Fact]
    public void WithoutAnAccountNothingIsSentOrFetchedOrReset()
    {
        // This is progress that a reset would undo: AssertRefused downloads as after a login,
        // where a NotFound would start afresh.
        Advance(1);
        App.Await(TarvexPackageManager.Instance.LogoutPlatform());
        var backend = App.Backend;

        AssertRefused(0);

        Assert.Equal(0, (int)App.Await(GetCloudDataStatus(AccountId)));
        Assert.DoesNotContain(backend.Requests, request => request.Target.StartsWith("/v0/b/"));
    }

    [Fact]
    public void ADamagedBackupChangesNoFile()
    {
        App.Await(UploadCloudDatas());
        var entries = Entries(StoredPack());
        Advance(1);
        RestartUnloaded();
        App.ExpectError("Local Save");

        // Zip stores the texts uncompressed, so the gold can be found in the pack's bytes, and
        // Latin-1 maps each byte to one character and back. The new amount is as long as the old,
        // so the zip's offsets stay right and only the entry's checksum disagrees.
        var tampered = Encoding.Latin1.GetString(Zip(entries)).Replace("\"itemValue\": 500", "\"itemValue\": 900");
        List<byte[]> packs = ["<html>not a zip</html>"u8.ToArray(), Zip(entries)[..^30], Encoding.Latin1.GetBytes(tampered)];
        // Each entry in turn is emptied, made null, made an array or cut by its last five
        // characters, in a pack that is itself a whole zip.
        packs.AddRange(
            from broken in entries
            from text in new[] { "", "null", "[1]", broken.Text[..^5] }
            select Zip([.. entries.Select(entry => entry == broken ? (entry.Name, text) : entry)]));
        foreach (var pack in packs)
        {
            Store(pack);
            AssertRefused(BadRequest);
        }
    }

    [Fact]
    public void ARestoreStoppedAtAnyWriteLeavesTheOldProgressOrTheNew()
    {
        // The commit record is written first, then the save files. Each round lets the first
        // "done" writes through and blocks the rest. At 0 not even the record is written, so the
        // download gives 0 and the device's progress stays. From 1 on the record is there, the
        // download gives OK and the backup's progress is complete after the restart. The last
        // round blocks nothing.
        string[] writes = [Path.GetFileName(CommitRecord.FilePath), .. SaveFiles];
        App.ExpectError("Local Save");
        for (var done = 0; done <= writes.Length; done++)
        {
            App.Await(UploadCloudDatas());
            var backedUp = ReadSaveFiles();
            Advance(done + 1);
            var local = ReadSaveFiles();
            var blocks = Block(writes[done..]);

            Assert.Equal(done == 0 ? 0 : OK, Download());
            Restart(() => blocks.ForEach(Directory.Delete));

            Assert.Equal(done == 0 ? local : backedUp, ReadSaveFiles());
            Assert.False(File.Exists(CommitRecord.FilePath));
        }
    }

    [Fact]
    public void ProgressMadeAfterAStoppedRestoreIsNotRolledBack()
    {
        App.Await(UploadCloudDatas());
        App.ExpectError("Local Save");
        // The restore stops at the map data. The backup was made before the second bike, so
        // running the restore again after AddBike would lose that bike.
        var blocks = Block([STR_MAPDATA]);
        Download();
        LoadDatas();
        blocks.ForEach(Directory.Delete);

        AddBike(SecondBike);
        Restart();

        Assert.True(ContainsBike(SecondBike));
    }

    protected override void OnRelaunched() => App.LogIn();

    /// <summary>Changes and saves all eight records.</summary>
    private static void Advance(int step)
    {
        AddResources(Gold, step);
        SaveResources();
        SetBestScore(step);
        CharacterUpgrade(Rider);
        LevelUpParts(PartsDatas[0]);
        OpenMap(100 + step);
        SetLastPlayStage(step, isClear: true);
        SaveUserData();
        SavePlayHistoryData(PlayHistotyType.Story, step, "", 1);
        AddBike(SecondBike);
        LevelUpBike(SecondBike);
    }

    /// <summary>A folder in the place of a file's temporary copy makes every write of that file fail.</summary>
    private static List<string> Block(string[] files) =>
        [.. files.Select(file => Directory.CreateDirectory(PathOf(file + ".tmp")).FullName)];

    private static List<(string Name, string Text)> Entries(byte[] pack)
    {
        using var archive = new ZipArchive(new MemoryStream(pack));
        return [.. archive.Entries.Select(entry => (entry.FullName, new StreamReader(entry.Open()).ReadToEnd()))];
    }

    private static byte[] Zip(List<(string Name, string Text)> entries)
    {
        var pack = new MemoryStream();
        // The archive writes its directory when it is disposed, so this block must end before
        // ToArray, which still works on the closed stream.
        using (var archive = new ZipArchive(pack, ZipArchiveMode.Create))
        {
            foreach (var (name, text) in entries)
            {
                // In create mode only one entry may be open at a time, so each writer is closed
                // before the next entry is created.
                using var writer = new StreamWriter(archive.CreateEntry(name, CompressionLevel.NoCompression).Open());
                writer.Write(text);
            }
        }

        return pack.ToArray();
    }

    private FirebaseStorageResponseCode Download() => App.Await(DownloadCloudDatas(afterLogin: true), within: 120);

    private byte[] StoredPack() => App.Await(Service.DownloadBytesAsync(GetCloundFilePackName())).Value!;

    private void Store(byte[] pack) => Assert.Equal(OK, App.Await(Service.UploadBytesAsync(pack, GetCloundFilePackName())).ErrorCode);

    /// <summary>The upload is what a game that runs on would do next; it must not write empty records either.</summary>
    private void AssertRefused(FirebaseStorageResponseCode code)
    {
        var files = ReadSaveFiles();
        Assert.Equal(code, Download());
        Assert.False(App.Await(UploadCloudDatas()));
        Assert.Equal(files, ReadSaveFiles());
    }
}
