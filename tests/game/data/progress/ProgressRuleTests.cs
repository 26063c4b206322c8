/*
 * Checks the rules that change progress: paying, gaining experience, equipping and merging parts,
 * summing stats, clearing stages and counting history. The tests call UserDataManager's static
 * methods and compare the results with numbers worked out from the fixture's tables, so a changed
 * row there changes the expectations here. Several tests restart before they assert, which proves
 * that the result reached the disk and not only memory.
 */
using System.Text;
using Newtonsoft.Json.Linq;
using Rimfall.Foundation;
using Rimfall.Kinds;
using Rimfall.Progress;
using Rimfall.Startup;
using static Rimfall.Progress.UserDataManager;

namespace Rimfall.Tests.GameData;

public sealed class ProgressRuleTests : ProgressFixture
{
    /// <summary>
    /// Amounts of one item are added up before anything is taken: 300 and 300 need 600, so 500 gold
    /// pays neither. A negative amount must not make room for the rest: 300, -200 and 300 come to
    /// 400, yet the cost is refused.
    /// </summary>
    [Theory]
    [InlineData(new[] { 500 }, 0)]
    [InlineData(new[] { 200, 0, 300 }, 0)]
    [InlineData(new[] { 501 }, 500)]
    [InlineData(new[] { 300, 300 }, 500)]
    [InlineData(new[] { 300, -200, 300 }, 500)]
    public void ACostIsPaidWholeOrNotAtAll(int[] amounts, int left)
    {
        var announced = 0;
        // The third value is the change in the count, so the sum is -500 after a full payment and
        // 0 after a refusal.
        EventManager.Add_Event(EventType.UpdatedResourcesValue, values => announced += (int)values[2]);

        var paid = UseResources(amounts.Select(amount => new ResourceData { itemId = Gold, itemValue = amount }), isSave: true);

        Restart();
        Assert.Equal((left == 0, left, left - 500), (paid, GetItemCount(Gold), announced));
    }

    /// <summary>
    /// Level 1 needs 100 and level 2 needs 150, and the need must be exceeded: 100 stays at level
    /// 1, while 101 gives level 2 with 1 left. From 900, 100 and 150 are taken, leaving 650 at
    /// level 3, the last one; the further 50 is then dropped. Skills 401 and 402 come with levels 2
    /// and 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { 100 }, 1, 100, new int[0])]
    [InlineData(new[] { 100, 1 }, 2, 1, new[] { 401 })]
    [InlineData(new[] { 900, 50 }, 3, 650, new[] { 401, 402 })]
    public void ExperienceMustPassTheNeedAndStopsAtTheCap(int[] gains, int level, int exp, int[] skills)
    {
        App.Step();
        App.Await(TarvexPackageManager.InitializeEventLoggerAsync());
        Array.ForEach(gains, gain => AddCharacterExp(Rider, gain));

        Restart();
        Assert.Equal((level, exp), (GetCharacterLevel(Rider), GetCharacterExp(Rider)));
        Assert.Equal(skills, GetCharacterAbility(Rider).Select(skill => (int)skill));
    }

    [Fact]
    public void EachLevelGainedIsReported()
    {
        var backend = App.Backend;
        App.Step();
        App.Await(TarvexPackageManager.Instance.Init());

        // 400 passes both needs in one call, and each level must still send its own event.
        AddCharacterExp(Rider, 400);
        App.Run(1);

        // The body is JSON whose "data" field is a string holding JSON again, hence the two
        // parses.
        var levels = backend.Requests.Where(request => request.Target == "/")
            .Select(request => JObject.Parse((string)JObject.Parse(Encoding.UTF8.GetString(request.Body))["data"]!))
            .Where(sent => (string?)sent["event_name"] == "ingame_play")
            .Select(sent => (int)sent["params"]!.Single(parameter => (string?)parameter["name"] == "play_level")["value"]!);
        Assert.Equal([2, 3], levels);
    }

    [Fact]
    public void TheSlotKeepsTheHigherLevel()
    {
        var worn = GetEquippedParts(PartsType.Frame)!;
        worn.level = 4;
        var fresh = AddParts(51, PartsType.Frame, ItemGrade.Normal);

        EquipParts(fresh);
        // Equipping the part already worn must change nothing: it stays on and keeps level 4.
        EquipParts(fresh);

        // The levels trade places, so the new part takes 4 and the old one drops to 1. Attack is
        // then 10 plus three levels of 2.5, which is 17.5.
        Assert.Equal((true, 4, false, 1), (fresh.isEquipped, fresh.level, worn.isEquipped, worn.level));
        Assert.Equal(17.5f, GetPartsStat(fresh)[StatType.Attack]);
    }

    [Fact]
    public void APartWithoutAbilitiesDoesNotHideThoseOfLaterParts()
    {
        // Frame 51 has no ability row, and the search must go on to tire 52.
        Assert.Equal([(SkillType)7], GetEquippedPartsSkills());

        GetEquippedParts(PartsType.Tire)!.grade = ItemGrade.Great;
        // A Great part keeps the Normal ability as well: 0.5 and 0.25 make 0.75.
        Assert.Equal(0.75f, GetEquippedPartsStatBuff()[StatType.Attack]);
    }

    /// <summary>
    /// Three parts of one slot are needed. Rare takes any part of that slot, Epic wants the same
    /// id, and Legendary and Myth do not merge even with three alike, although the table has rows
    /// for them.
    /// </summary>
    [Theory]
    [InlineData(ItemGrade.Rare, 53, PartsType.Frame, true)]
    [InlineData(ItemGrade.Rare, 52, PartsType.Tire, false)]
    [InlineData(ItemGrade.Epic, 51, PartsType.Frame, true)]
    [InlineData(ItemGrade.Epic, 53, PartsType.Frame, false)]
    [InlineData(ItemGrade.Legendary, 51, PartsType.Frame, false)]
    [InlineData(ItemGrade.Myth, 51, PartsType.Frame, false)]
    public void TwoFramesMergeOnlyWithAFittingThird(ItemGrade grade, int thirdId, PartsType thirdSlot, bool canMerge)
    {
        AddParts(51, PartsType.Frame, grade);
        AddParts(51, PartsType.Frame, grade);
        AddParts(thirdId, thirdSlot, grade);

        Assert.Equal(canMerge, CanMergeParts());
    }

    [Fact]
    public void TheRidersStatsSumBikeAndCharacterAndTakeEveryOwnedCharactersBuffs()
    {
        LevelUpBike(FirstBike);
        AddCharacter(12);
        Restart();

        // Attack is 10.5 times 1.5, made from 10 for bike level 2, the bike's 0.5 and 0.25 from
        // each character. The second entries in the character rows, 999 Attack and 9 MoveSpeed, do
        // not count. RotateSpeed has no base and shows the buff alone.
        var expected = new Dictionary<StatType, float>
        {
            [StatType.Attack] = 15.75f,
            [StatType.MoveSpeed] = 3,
            [StatType.MaxHealth] = 100,
            [StatType.RotateSpeed] = 0.5f,
        };
        Assert.Equal(expected, GetPlayerStat());
    }

    [Fact]
    public void OnlyTheFirstClearOfAMetNodeOpensTheWay()
    {
        // Map 2 is not open yet and stage 21 is not cleared, so neither call may leave a trace;
        // mission 7 is still unclear at the end.
        ClearStage(22);
        ClearSubmission(1, 7);
        Assert.Empty(GetHighStage());

        ClearStage(21);
        ClearSubmission(1, 8);
        ClearStage(21);
        Restart();

        Assert.Equal([(7, false), (8, true)], GetMapData(1).submissionDatas.Select(mission => (mission.id, mission.isClear)));
        Assert.True(IsOpenMap(2) && IsOpenMap(3));
        Assert.Equal(21, GetHighStage()["last_wave"]);
    }

    [Fact]
    public void HistoryCountersAreCappedAndToldApartByTheirText()
    {
        // Adding int.MaxValue to 999996 would overflow an int, yet the counter must stop at
        // 999999.
        SavePlayHistoryData(PlayHistotyType.Tutorial, 1, "", 999996);
        OnUpdatedPlayHistory(PlayHistotyType.Tutorial, 1, "", int.MaxValue);
        SavePlayHistoryData(PlayHistotyType.IntroVideo, 1, null, 0);
        Restart();

        Assert.Equal(999999, GetPlayHistoryData(PlayHistotyType.Tutorial, 1));
        // An empty text and null are different keys. An entry with a count of 0 still exists, as
        // the next line shows.
        Assert.False(ExistPlayHistoryData(PlayHistotyType.Tutorial, 1, null));
        Assert.True(ExistPlayHistoryData(PlayHistotyType.IntroVideo, 1, null));
    }
}
