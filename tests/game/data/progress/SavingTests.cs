using Rimfall.Progress;
using static Rimfall.Progress.UserDataManager;

namespace Rimfall.Tests.GameData;

/// <summary>Changes that span several files, cut short by a kill or a full disk.</summary>
public sealed class SavingTests : ProgressFixture
{
    private const int Price = 200;

    private int told;

    public SavingTests()
    {
        // The quit's flush of the preferences meets the dead disk too, which a real kill would never reach.
        App.TolerateErrors("Local Save");
        App.TolerateErrors("could not be written: Killed");
        OnRelaunched();
    }

    private static (int Gold, int BikeLevel, int Upgrade) Progress =>
        (GetItemCount(Gold), GetBikeLevel(FirstBike), GetCharacterUpgrade(Rider));

    /// <summary>Writes: the record, then the items, the characters and the bikes; 4 stands for no kill.</summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    public void AChangeKilledAtAnyOfItsWritesComesBackWholeOrNotAtAll(int writesBeforeTheKill, bool killedAgainAsItFinishes)
    {
        var before = Progress;
        var after = (before.Gold - Price, before.BikeLevel + 1, before.Upgrade + 1);

        KillAfter(writesBeforeTheKill);
        BuyALevelAndAnUpgrade();
        RestartUnloaded();
        if (killedAgainAsItFinishes)
        {
            KillAfter(1);
            LoadDatas();
            Assert.Equal(after, Progress);
            RestartUnloaded();
        }

        LoadDatas();

        Assert.Equal(writesBeforeTheKill == 0 ? before : after, Progress);
        Assert.False(File.Exists(CommitRecord.FilePath));
    }

    [Fact]
    public void AFullDiskIsToldOnceAndTheChangesInMemoryAreSavedWithTheNextThatLands()
    {
        KillAfter(0);
        BuyALevelAndAnUpgrade();
        BuyALevelAndAnUpgrade();
        AddResources(Gold, 1);
        SaveResources();

        Assert.Equal((1, true), (told, IsSaveFailing));
        AtomicFile.Replacing = null;
        var held = Progress;
        SelectCharacter(Rider);
        Assert.False(IsSaveFailing);
        Restart();
        Assert.Equal(held, Progress);

        KillAfter(0);
        SaveResources();
        Assert.Equal(2, told);
    }

    /// <summary>Its first change once landed as if whole, and stayed in memory for the next save to write.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnActionThatThrowsHalfWayLandsNothingAndLeavesNothingForTheNextSave(bool isCaughtByAnOuterAction)
    {
        var (files, before) = (ReadSaveFiles(), Progress);
        void Throw() => Commit(() =>
        {
            UseResoucre(new ResourceData { itemId = Gold, itemValue = Price });
            throw new InvalidOperationException("Half-way");
        });

        if (isCaughtByAnOuterAction)
        {
            Commit(() =>
            {
                LevelUpBike(FirstBike);
                Assert.Throws<InvalidOperationException>(Throw);
            });
        }
        else
        {
            Assert.Throws<InvalidOperationException>(Throw);
        }

        Assert.Equal(files, ReadSaveFiles());
        Assert.Equal(before, Progress);
        Assert.Equal((1, true, true), (told, IsSaveFailing, IsActionAbandoned));

        SaveResources();
        SaveBikeData();
        Assert.False(IsSaveFailing);
        Restart();
        Assert.Equal(before, Progress);
    }

    [Fact]
    public void ARestoreThatAnEarlierVersionLeftOpenIsFinishedToo()
    {
        var after = (Progress.Gold - Price, Progress.BikeLevel + 1, Progress.Upgrade + 1);
        KillAfter(1);
        BuyALevelAndAnUpgrade();
        var (record, older) = (CommitRecord.FilePath, CommitRecord.RestoringPath);
        Restart(() => File.Move(record, older));

        Assert.Equal(after, Progress);
        Assert.False(File.Exists(CommitRecord.RestoringPath));
    }

    [Fact]
    public void ADamagedRecordIsDroppedAndTheFilesLoadAsTheyAre()
    {
        var before = Progress;
        var record = CommitRecord.FilePath;
        Restart(() => File.WriteAllText(record, "PK not a record"));

        Assert.Equal(before, Progress);
        Assert.False(File.Exists(CommitRecord.FilePath));
    }

    /// <summary>A kill at a file's rename leaves its copy, which no write will put in place.</summary>
    [Fact]
    public void TheCopiesThatAKillAtTheirRenameLeftAreRemovedByTheNextLoad()
    {
        var before = Progress;
        string[] copies = [CommitRecord.FilePath + ".tmp", DataFolder.File(STR_RESOURCEDATA) + ".tmp"];
        Restart(() => Array.ForEach(copies, copy => File.WriteAllText(copy, "cut short")));

        Assert.Equal(before, Progress);
        Assert.DoesNotContain(copies, File.Exists);
    }

    protected override void OnRelaunched() => SavingFailed += () => told++;

    private static void BuyALevelAndAnUpgrade() => Commit(() =>
    {
        UseResoucre(new ResourceData { itemId = Gold, itemValue = Price });
        LevelUpBike(FirstBike);
        CharacterUpgrade(Rider);
    });

    /// <summary>Every write after the first few fails, as if the process had ended there; the next launch writes again.</summary>
    private static void KillAfter(int writes)
    {
        var done = 0;
        AtomicFile.Replacing = _ =>
        {
            if (++done > writes)
            {
                throw new IOException("Killed");
            }
        };
    }
}
