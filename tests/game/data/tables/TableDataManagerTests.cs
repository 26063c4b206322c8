/*
 * Tests how TableDataManager loads the CSV tables and answers questions from them. Load starts a
 * GameDriver with some tables replaced by short texts, waits for the load and hands the driver to
 * the test, which disposes it. The questions then go through Tables, the shared instance. Tests
 * about failed or obstructed loads build the driver themselves, because they must prepare
 * something before loading.
 */
using Rimfall.Kinds;
using Rimfall.Platform;
using Rimfall.Tables;

namespace Rimfall.Tests.Design;

public sealed class TableDataManagerTests
{
    /// <summary>
    /// Both headers end in a line break, so a test appends its rows directly.
    /// </summary>
    private const string StuntHeader = "Id,StringId,Icon,Condition,LandingBonus,BoostPower,BoostTime,UltimateSkillMana,StuntScore\n";
    private const string MergeHeader = "Id,StringId,Grade,Upgrade,MaterialCount,MaterialUpgrade,IsSamePart\n";

    private static TableDataManager Tables => TableDataManager.Instance;

    /// <summary>
    /// The first table lacks the BoostPower column. The second uses id 7 twice, and the message
    /// must name the table, the id and the StringId of the repeated row.
    /// </summary>
    [Theory]
    [InlineData("Id,StringId,Power\n1,a,0.2", "BoostPower")]
    [InlineData("Id,StringId,Power,BoostPower\n7,a,0.2,0\n7,b,0.3,5", "Boost.7.b")]
    public void ABrokenTableFailsTheLoadForGoodAndSaysWhy(string boostTable, string culprit)
    {
        using var game = new GameDriver(null, ("TableData/Boost.csv", boostTable));
        game.ExpectError("LoadTableData Failed : ");

        // The failure does not come out of the await; it is kept in LoadError.
        game.Await(Tables.LoadTableData());

        Assert.Contains(culprit, Tables.LoadError);
        // A later call returns a finished task without a new attempt, and lookups throw instead of
        // answering false, so a failed load cannot pass for a missing row.
        Assert.True(Tables.LoadTableData().IsCompleted);
        Assert.False(Tables.IsLoaded);
        Assert.Throws<InvalidOperationException>(() => Tables.TryGetStageData(1, out _));
    }

    /// <summary>The copies hold nothing of the player's: a file in their folder's way is kept aside, and the load goes on.</summary>
    [Fact]
    public void AFileInTheWayOfTheCopiesIsKeptAsideAndTheTablesLoad()
    {
        using var game = new GameDriver();
        // The path where the load wants a folder is taken by a plain file.
        var copies = Path.Join(DataFolder.Path, TableDataManager.FolderName);
        File.WriteAllText(copies, "in the folder's way");

        game.Await(Tables.LoadTableData());

        Assert.Equal((null, true), (Tables.LoadError, Tables.IsLoaded));
        Assert.Equal("in the folder's way", File.ReadAllText(copies + ".damaged"));
    }

    [Fact]
    public void ConstantsAreCopiesAndTheBoostCapIsWholeSeconds()
    {
        using var game = Load(("Common", "Id,StringId,Value01,Value02\n1,parts,5|6,\n2,none,,\n7,cap,55,"));

        // Writes into the returned array; the next call must still give 5 and 6.
        Tables.GetDefaultParts()[0] = 99;

        Assert.Equal([5, 6], Tables.GetDefaultParts());
        // An empty value and an id without a row, such as 42, both give an empty list, not null.
        Assert.Empty(Tables.GetDefaultCharacter());
        Assert.Empty(Tables.GetCommonValue01(42));
        // A cap of 55 comes out as 5, not 5.5.
        Assert.Equal(5f, Tables.GetStuntMaxBoostTime());
    }

    [Fact]
    public void LandingGradesKeepTheirPlacesWhenSomeAreMissing()
    {
        using var game = Load(("Stunt", StuntHeader + "113,sloppy,,,,,,,\n110,perfect,,,,,,,\n101,wheelie,,,,,,,"));

        Assert.True(Tables.TryGetLandingConditionData(out var grades));
        // The place is the id less 108, so 110 stands at index 2 and 113 at index 5 whatever the
        // order of the rows. Missing grades stay null, and row 101 is no landing grade.
        Assert.Equal([null, null, 110, null, null, 113], grades.Select(grade => grade?.Id));
    }

    [Fact]
    public void CombinationsAndPackagesAreFoundFromEitherSide()
    {
        using var game = Load(
            ("SkillCombination", "Id,StringId,Skill,ComboSkill,ConditionLevel\n2,a,Meteor,Autocannon,\n1,b,Shockwave,Autocannon,"),
            ("PackageTrigger", """
                Id,StringId,ShopProductId,TriggerKind,TriggerTarget,TriggerValue,KeepTime,CoolTime,LinkedPackage,Description,ImageName,PrefabName
                1,a,First,None|LinkedPackage,5,,,,3,,,
                2,b,Second,None,5,,,,3,,,
                3,c,Third,LinkedPackage,6,,,,0,,,
                """));

        Assert.True(Tables.TryGetSkillByCombination(SkillType.Autocannon, out var ingredients));
        // The ingredients keep the order of the file, where id 2 stands before id 1.
        Assert.Equal([SkillType.Meteor, SkillType.Shockwave], ingredients);
        Assert.True(Tables.TryGetCombinationSkill(SkillType.Shockwave, out var combination));
        Assert.Equal(SkillType.Autocannon, combination);
        Assert.False(Tables.TryGetCombinationSkill(SkillType.MaxHpUp, out var fallback));
        // The out value is a real skill even when nothing was found, so callers must look at the
        // result first.
        Assert.Equal(SkillType.BackspinMissile, fallback);

        // Kind and target must both fit: row 1 lists LinkedPackage as its second kind, row 2 has
        // the target but not the kind, and row 3 has the kind but target 6.
        Assert.True(Tables.TryGetPackageTriggers(TriggerKind.LinkedPackage, 5, out var triggered));
        Assert.Equal("First", Assert.Single(triggered).ShopProductId);
        Assert.True(Tables.TryGetLinkedPackageTriggers(3, out var linked));
        Assert.Equal([1, 2], linked.Select(row => row.Id));
        Assert.False(Tables.TryGetLinkedPackageTriggers(9, out _));
    }

    [Fact]
    public void TheLastBoostTierInTableOrderWins()
    {
        using var game = Load(("Boost", "Id,StringId,Power,BoostPower\n1,a,0,10\n2,b,0,50\n3,c,0,20"));

        // Power 19.9 reaches only the tier at 10, and 20 also reaches the third row. At 60 all
        // three are reached and the third still wins over the higher 50, because it stands last.
        // Power 0 reaches none and gets the first row.
        Assert.Equal([1, 1, 3, 3], new[] { 0f, 19.9f, 20f, 60f }.Select(power => Tables.GetBoostByPower(power)!.Id));
    }

    [Fact]
    public void RandomPicksFollowWeightsAndSlots()
    {
        using var game = Load(("LootBox", """
            Id,StringId,BoxId,RewardType,RewardItem,RewardItemValue,ItemGrade,Weight,HelpString,SpecialColor
            1,a,1,,,,,1,,
            2,b,1,,,,,0,,
            3,c,1,,,,,3,,
            4,d,2,,,,,0,,
            5,e,2,,,,,0,,
            """));

        // Box 1 has weights 1, 0 and 3, so row 1 should come up in a quarter of 2000 draws, about
        // 500. The range allows 80 either way, some four standard deviations, which keeps chance
        // failures rare. Row 2 must not come up.
        var draws = Enumerable.Range(0, 2000).CountBy(_ => Tables.GetRandomLootBox(1).Id).ToDictionary();

        Assert.Equal([1, 3], draws.Keys.Order());
        Assert.InRange(draws[1], 420, 580);
        // When the weights are all 0, the box gives its first row.
        Assert.Equal(4, Tables.GetRandomLootBox(2).Id);
        // The set holds one part for each slot, in the order of the enum.
        Assert.Equal(Enum.GetValues<PartsType>(), Tables.GetRandomPartsSet().Select(part => part.PartsType));
    }

    [Fact]
    public void RefundsAddUpWhatWasPaid()
    {
        using var game = Load(
            ("PartsLevel", "Id,StringId,Level,ScrollValue,MaterialId,MaterialValue\n1,a,1,1,101,10\n2,b,2,2,102|101,5|20\n3,c,3,9,101,99"),
            ("PartsMerge", MergeHeader + "1,a,Rare,0,7,0,0\n2,b,Epic,0,1,0,0\n3,c,Epic,1,2,0,0\n4,d,Epic,2,4,0,0"));

        Assert.Empty(Tables.GetLevelUpCost(PartsType.Tire, 1));
        // Level 3 has paid for rows 1 and 2 but not row 3: 1 and 2 scrolls make 3, and material
        // 101 adds up to 10 and 20. Materials are merged by id even when a row lists them in
        // another order.
        Assert.Equal([(204, 3), (101, 30), (102, 5)],
            Tables.GetLevelUpCost(PartsType.Tire, 3).Select(paid => (paid.itemId, paid.itemValue)));

        // Rare has a merge row, but no refund.
        Assert.Null(Tables.GetUpgradeCost(ItemGrade.Rare, PartsType.Frame, 1));
        var refunds = Enumerable.Range(0, 3).Select(upgrade => Tables.GetUpgradeCost(ItemGrade.Epic, PartsType.Fender, upgrade)!);
        // The refund sums the rows below the current upgrade: nothing at 0, 1 at 1, and 1 plus 2
        // at 2. The 4 of the last row is not yet paid.
        Assert.Equal([(20001, 0), (20001, 1), (20001, 3)], refunds.Select(paid => (paid.itemId, paid.itemValue)));

        // The table ends at Epic 2, so there is no next grade.
        Assert.False(Tables.TryGetNextGrade(ItemGrade.Epic, 2, out _));
    }

    /// <summary>
    /// The ten thousands give the slot and the last digit the grade, with Epic as 1, Legendary as 2
    /// and Myth as 3. Rare has no material, and its 0 reads back as Frame.
    /// </summary>
    [Theory]
    [InlineData(ItemGrade.Rare, PartsType.Frame, 0)]
    [InlineData(ItemGrade.Legendary, PartsType.Fender, 20002)]
    [InlineData(ItemGrade.Myth, PartsType.Suspension, 30003)]
    [InlineData(ItemGrade.Epic, PartsType.Tire, 40001)]
    public void MaterialsAndSlotsMapBothWays(ItemGrade grade, PartsType slot, int material)
    {
        using var game = new GameDriver();

        Assert.Equal(material, Tables.GetPartsMaterial(grade, slot));
        Assert.Equal(slot, Tables.GetPartsTypeByPartsMaterial(material));
    }

    [Fact]
    public void ASkillDescriptionIsFilledFromItsRow()
    {
        // A key without a text shows as itself, so the keys here serve as the texts.
        using var game = Load(("Skill", """
            Id,StringId,Name,Description,Icon,BaseSkillType,SkillType,PrefabName,ConditionAction,ConditionValue,DamageMultiplier,RecognitionRange,Duration,ProjCount,ProjSpeed,RoatateSpeed,PenetrationCount
            1,a,,{Stunt} {ConditionValue} {DamageMultiplier}% {RecognitionRange} {Duration} {ProjCount} {PenetrationCount},,,,,BackSpin,2|9,0.15,12,1.5,3,,,4
            2,b,,{Stunt} {ConditionValue} {0},,,,,,,,,,,,,
            """));

        // The row's own BackSpin wins over the Wheelie passed in, only the first of 2|9 is shown,
        // and 0.15 becomes 15%.
        Assert.Equal("Back Spin 2 15% 12 1.5 3 4", Tables.GetSkillDesc(1, StuntType.Wheelie));
        // Placeholders without a value stay as written, and {0} must not be taken for a format
        // slot. A stunt passed in fills only {Stunt}.
        Assert.Equal("{Stunt} {ConditionValue} {0}", Tables.GetSkillDesc(2));
        Assert.Equal("Wheelie {ConditionValue} {0}", Tables.GetSkillDesc(2, StuntType.Wheelie));
        // Without a row, the id itself is shown.
        Assert.Equal(("3", "3"), (Tables.GetSkillName(3), Tables.GetSkillDesc(3)));
    }

    [Fact]
    public void StagesAndMissionsAreDescribedByTheirKind()
    {
        using var game = Load(("Submission", """
            Id,StringId,SubmissionType,Value,StuntType
            1,a,KillMonsterCount,8,
            2,b,StuntTypeCount,2,BackSpin
            3,c,UseSpecificCharacter,14,
            4,d,UseSpecificCharacter,77,
            """));

        // Character 77 and mission 5 do not exist, and both give an empty text instead of
        // throwing.
        Assert.Equal(
            ["Defeat 8 monsters", "Pull off a Back Spin 2 times", "Finish as Jackie", "", ""],
            Enumerable.Range(1, 5).Select(Tables.GetSubmissionDesc));
        // Stages come from the game's own table here, so the goal is read from it and not written
        // out.
        Assert.Contains($"{Tables.Center.Stage.GetData(1)!.Goal[0]}m", Tables.GetStageDesc(1));
        Assert.Equal("Hunt down Ramhorn.", Tables.GetStageDesc(3));
        Assert.Equal(("", ""), (Tables.GetStageDesc(14), Tables.GetStageDesc(999)));
    }

    /// <summary>
    /// Tables that are not named keep the game's own content. A failed load does not throw here, so
    /// a mistake in a test's table shows up at its first lookup; Tables.LoadError then tells why.
    /// </summary>
    private static GameDriver Load(params (string Table, string Text)[] replaced)
    {
        var game = new GameDriver(null, [.. replaced.Select(table => ($"TableData/{table.Table}.csv", table.Text))]);
        game.Await(Tables.LoadTableData());
        return game;
    }
}
