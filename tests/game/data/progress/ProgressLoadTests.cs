/*
 * Covers what LoadDatas makes of the save files it finds: none at all, complete ones, hand-edited
 * ones and ones cut short. The fixture's constructor has already done a first load, so each test
 * starts from seeded files, changes them in play or on disk, and loads again. Changes on disk are
 * made inside Restart's callback, while the game is closed. AssertSeeded holds the expected state
 * of a new game.
 */
using Rimfall.Kinds;
using Rimfall.Progress;
using static Rimfall.Progress.UserDataManager;

namespace Rimfall.Tests.GameData;

public sealed class ProgressLoadTests : ProgressFixture
{
    [Fact]
    public void AFirstRunIsSeededAndARestartAddsNothing()
    {
        AssertSeeded();
        var files = ReadSaveFiles();

        // Loads twice more, once after a relaunch and once after Release within the same run;
        // neither may add a second set of defaults.
        Restart();
        Release();
        LoadDatas();

        AssertSeeded();
        Assert.Equal(files, ReadSaveFiles());
    }

    [Fact]
    public void AWipeLeavesAGameThatRunsOnAndSeedsAgain()
    {
        GameDataManager.Instance.SaveIsFirst();
        AddBike(2);

        // After the wipe the game still takes changes and save calls, but no save file may
        // reappear until LoadDatas seeds again.
        DeleteAllStorage();
        AddResources(Gold, 5);
        SaveResources();
        SetItemLevel(Gold, 2);

        Assert.True(GameDataManager.Instance.IsFirst);
        Assert.DoesNotContain(SaveFiles, name => File.Exists(PathOf(name)));
        LoadDatas();
        AssertSeeded();
    }

    [Fact]
    public void EditedFilesLoadAndLostDefaultsComeBack()
    {
        var folder = DataFolder.Path;
        Restart(() =>
        {
            var items = Path.Combine(folder, STR_RESOURCEDATA);
            // Gold of 7 must survive: only missing entries are filled in, and a low count is not
            // missing.
            File.WriteAllText(items, File.ReadAllText(items).Replace("\"itemValue\": 500", "\"itemValue\": 7"));
            // The saved list has only character 12, so the default rider is added behind it. The
            // null bike list below likewise gets its first bike back.
            File.WriteAllText(
                Path.Combine(folder, STR_CHARACTERDATA), """{"IsSaved": true, "characterDatas": [{"id": 12, "level": 2}]}""");
            File.WriteAllText(Path.Combine(folder, STR_BIKEDATA), """{"IsSaved": true, "bikeDatas": null}""");
        });

        Assert.Equal(7, GetItemCount(ItemKind.Gold));
        Assert.Equal([12, Rider], CharacterDatas.Select(character => character.id));
        Assert.True(ContainsBike(FirstBike));
    }

    [Fact]
    public void ALoadEndsTheBeginnerSaleAndStartsANewDayOnce()
    {
        AddShopPackageData("Package_Beginner_1", 1);
        AddShopPackageData("Other", 1);
        AddDailyData("ads");
        LoadDatas();
        // The load sells out the beginner package only, and on the same day it keeps the daily
        // count of 1.
        Assert.Equal([PackageState.SoldOut, PackageState.Sale], PackageDatas.Select(package => package.state));
        Assert.Equal(1, GetDailyData("ads").count);

        // A stored time just one lower already counts as another day: the entry stays and its
        // count returns to 0.
        DailyDatas.LastTime--;
        SavePlayHistoryData();
        LoadDatas();
        Assert.Equal(0, Assert.Single(DailyDatas.Datas).count);

        // A time far beyond any calendar date must start a new day as well, not break the load.
        DailyDatas.LastTime = 1e99;
        AddDailyData("ads");
        LoadDatas();
        Assert.Equal(0, GetDailyData("ads").count);
    }

    /// <summary>It once lost every item, though it still held most of them.</summary>
    [Theory]
    [InlineData("\"itemId\": 201", 0, new[] { Gold, 500, 102, 30 })]
    [InlineData("\"itemValue\": 30", 14, new[] { Gold, 500 })]
    public void AnItemFileCutShortGivesBackTheItemsThatReadWholeBeforeTheCut(string near, int offset, int[] back)
    {
        AddResources(102, 30);
        AddResources(201, 4);
        SaveResources();
        var path = PathOf(STR_RESOURCEDATA);
        var text = File.ReadAllText(path);
        // The second case cuts 14 characters into "itemValue": 30, leaving a 3 that looks like a
        // whole number. Item 102 must be dropped, not given back with 3.
        var cut = text[..(text.IndexOf(near, StringComparison.Ordinal) + offset)];
        App.TolerateErrors("Local Save");

        Restart(() => File.WriteAllText(path, cut));

        Assert.Equal(back, ItemDatas.SelectMany(item => new[] { item.itemId, item.itemValue }));
        Assert.Equal([STR_RESOURCEDATA], RecoveredSaves);
        Assert.Equal(cut, File.ReadAllText(path + ".damaged"));
        // The first load wrote the rescued items back, so this one finds a readable file and
        // reports no recovery.
        Restart();
        Assert.Equal(back, ItemDatas.SelectMany(item => new[] { item.itemId, item.itemValue }));
        Assert.Empty(RecoveredSaves);
    }

    /// <summary>
    /// The numbers follow from the fixture's Common table: 500 gold, rider 11 and parts 51 and 52.
    /// Only one map exists at first, and it is open.
    /// </summary>
    private static void AssertSeeded()
    {
        Assert.True(IsInit);
        Assert.Equal(500, GetItemCount(ItemKind.Gold));
        Assert.Equal((Rider, 1), (Assert.Single(CharacterDatas).id, GetCharacterLevel(Rider)));
        Assert.Equal([(51, true, false), (52, true, false)], PartsDatas.Select(part => (part.id, part.isEquipped, part.isNew)));
        Assert.True(Assert.Single(MapDatas).isOpen);
        Assert.Equal(FirstBike, Assert.Single(BikeDatas).id);
        Assert.NotEmpty(GetBikeStat());
        Assert.Equal("Guest", UserDataManager.UserData.UserName);
        Assert.True(GetCreatedTime().Year >= 2024);
    }
}
