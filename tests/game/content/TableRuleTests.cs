/*
 * Checks rules that span several rows or tables: what a stage's mode needs, which map nodes can be
 * reached, which levels and merges have rows, how ids are numbered and in what order skills and
 * tutorial steps come. Each test reads the rows through Center or looks them up through Tables.
 * Row faults go through Expect, which names the row, and AssertNoComplaints follows at the end;
 * plain asserts stop a test at once. When RulesHold is false a test returns early and passes with
 * nothing checked.
 */
using Rimfall.Data;
using Rimfall.Kinds;

namespace Rimfall.Tests.Content;

/// <summary>What the game assumes of its tables without checking. A row that breaks one of these strands the player.</summary>
public sealed class TableRuleTests : TablesFixture
{
    private const int Gold = (int)ItemKind.Gold;
    private const int BikeLevels = 5;
    private const int PartsDrawBox = 301;

    // A bike level's id is its bike's id times this plus the level; a side goal's is its stage's id times this plus its place.
    private const int OwnedIdStep = 10;

    [Fact]
    public void EveryStageHasWhatItsModeNeeds()
    {
        if (!RulesHold)
        {
            return;
        }

        foreach (var stage in Center.Stage.Values)
        {
            Tables.TryGetCreatureData(stage.BossId, out var boss);
            // A missing boss leaves null here, which fails the boss modes through the
            // null-conditional access and does not matter to the others. Modes that are not listed
            // need nothing more.
            var isPlayable = stage.StageMode switch
            {
                StageMode.Goal => stage.Goal.Length > 0,
                StageMode.Racing => stage.Goal.Length > 0 && Tables.TryGetRacingStageData(stage.Id, out _),
                StageMode.Infinity => stage.Goal.Length > 0 && Tables.TryGetInfinityRewardDatas(stage.Id, out _),
                StageMode.Chase or StageMode.Battle => boss?.ObjectType == ObjectType.Boss && stage.BossSpawnPoint.Length == 2,
                StageMode.MidBoss => boss?.ObjectType == ObjectType.MidBoss && stage.BossSpawnPoint.Length == 2,
                _ => true,
            };
            Expect(isPlayable, stage, "lacks its goal, prizes or boss");
            Expect(stage.BackgroundId.Length > 0, stage, "has no road without a background");
            Expect(stage.ClearReward.Contains(Gold), stage, "the consolation is a share of the clear reward's gold");
            Expect(!stage.TerrainType.Contains(TerrainType.RectangularCenterChasm), stage, "a chasm traps the bike");
            // A stage that never counts as cleared must leave its first-clear reward empty, while
            // one that can be cleared may have it or not.
            Expect(CanBeCleared(stage) || stage.FirstClearReward.Length == 0, stage, "its first-clear reward would repeat");
        }

        Assert.All(Center.InfinityReward.Values, row => Assert.Contains(Gold, row.Reward));
        AssertNoComplaints();
    }

    [Fact]
    public void EveryNodeOfTheMapCanBeOpened()
    {
        if (!RulesHold)
        {
            return;
        }

        var opened = Tables.GetDefaultOpenMap().ToList();
        // Walks the map as a player would, with the list as its own queue: nodes added at the end
        // are visited later, which a foreach over a changing list would not allow. If node 1 opens
        // 2 and 3, the list grows to 1, 2, 3. Except adds only ids not yet listed, so loops in the
        // map still end.
        for (var i = 0; i < opened.Count; i++)
        {
            var node = Tables.GetMapDatas(opened[i])!;
            if (CanBeCleared(Center.Stage.GetData(node.StageId)!))
            {
                opened.AddRange([.. node.OpenMap.Except(opened)]);
            }
        }

        // Both sides are sorted lists, not sets, so this fails on a node that is never reached, on
        // an opened id without a row, and on a default node listed twice.
        Assert.Equal(Center.Map.Values.Select(node => node.Id).Order(), opened.Order());
        Assert.Distinct(Center.Map.Values.Select(node => node.StageId));
    }

    [Fact]
    public void TheStorysStagesAreNumberedInItsOrder()
    {
        if (!RulesHold)
        {
            return;
        }

        // The map marks and centres as next the stage numbered one above the highest story stage cleared, or stage 1.
        var story = Story.Nodes().Where(entry => entry.Node.MapType == MapType.Stage).Select(entry => entry.Node).ToList();
        for (var i = 0; i < story.Count; i++)
        {
            // The expected number follows the row before, not a running count, so one gap gives
            // one complaint: stages 1, 2, 4, 5 report only the 4.
            var next = i == 0 ? 1 : story[i - 1].StageId + 1;
            var after = i == 0 ? "begins the story" : $"follows stage {story[i - 1].StageId} in the story";
            Expect(story[i].StageId == next, story[i], $"{after}, but the map marks stage {next} as next there");
        }

        AssertNoComplaints();
    }

    [Fact]
    public void EveryLevelAndMergeThatCanBeReachedHasItsRows()
    {
        if (!RulesHold)
        {
            return;
        }

        var characterLevels = Enumerable.Range(1, Tables.GetCharacterMaxLevel()).ToList();
        Assert.All(characterLevels, level => Assert.True(Tables.GetCharacterExp(level) > 0));
        foreach (var character in Center.Character.Values)
        {
            var isComplete = characterLevels.All(level => Tables.TryGetCharacterLevelData(character.Id, level, out _));
            Expect(isComplete, character, "lacks a level");
        }

        foreach (var bike in Center.Bike.Values)
        {
            var isComplete = Enumerable.Range(1, BikeLevels).All(level => Tables.TryGetBikeLevelData(bike.Id, level, out _));
            Expect(isComplete, bike, "lacks a level");
        }

        foreach (var part in Center.Parts.Values)
        {
            foreach (var grade in Enum.GetValues<ItemGrade>())
            {
                Expect(Tables.TryGetPartsGradeStatData(part.PartsType, grade, out _), part, $"has no stats at {grade}");
                Expect(Tables.TryGetPartsAbilityData(part.Id, grade, out _), part, $"cannot be merged to {grade} without an ability");
            }
        }

        // The highest MaxLevel of any grade sets the range, since the level rows are looked up by
        // level alone. With maximum levels of 10, 20 and 30, levels 1 to 30 all need a row.
        var partsLevels = Enumerable.Range(1, Center.PartsGradeStat.Values.Max(row => row.MaxLevel));
        Assert.All(partsLevels, level => Assert.True(Tables.TryGetPartsLevelData(level, out _)));

        var rung = (Grade: ItemGrade.Normal, Upgrade: 0);
        // Climbs from an unmerged Normal part one merge at a time. The next rung depends on grade
        // and upgrade together, so both are carried over, and the loop ends only when the rows
        // lead up to Legendary.
        while (rung.Grade < ItemGrade.Legendary)
        {
            Assert.True(Tables.TryGetNextGrade(rung.Grade, rung.Upgrade, out var next), $"The merge ladder ends at {rung}.");
            rung = (next.Grade, next.Upgrade);
        }

        AssertNoComplaints();
    }

    /// <summary>A copied row that keeps another owner's id, or lists another stage's side goals, shows by its number.</summary>
    [Fact]
    public void BikeLevelsAndSideGoalsAreNumberedAfterTheirOwners()
    {
        if (!RulesHold)
        {
            return;
        }

        foreach (var level in Center.BikeLevel.Values)
        {
            // Level 3 of bike 1002 has to be 1002 * 10 + 3 = 10023.
            var id = level.BikeId * OwnedIdStep + level.Level;
            Expect(level.Id == id, level, $"is level {level.Level} of bike {level.BikeId}, so its id should be {id}");
        }

        foreach (var stage in Center.Stage.Values)
        {
            // Places count from 1 and the array from 0. The second side goal of stage 14 is 14 *
            // 10 + 2 = 142 and lies at index 1.
            for (var place = 1; place <= stage.Submission.Length; place++)
            {
                var id = stage.Id * OwnedIdStep + place;
                Expect(stage.Submission[place - 1] == id, stage, $"lists side goal {stage.Submission[place - 1]} in place {place}, where {id} belongs");
            }
        }

        AssertNoComplaints();
    }

    [Fact]
    public void PartsAreToldFromItemsAndBoxesHoldPrizes()
    {
        if (!RulesHold)
        {
            return;
        }

        // Parts and items share one range of reward ids, so an id found in both tables could not
        // tell which of them is meant.
        Assert.Empty(Center.Parts.Values.Select(part => part.Id).Intersect(Center.Item.Values.Select(item => item.Id)));
        // Enum.GetValues returns the types in ascending order, so equality with the sorted default
        // parts means exactly one default part of each type.
        Assert.Equal(Enum.GetValues<PartsType>(), Tables.GetDefaultParts().Select(id => Center.Parts.GetData(id)!.PartsType).Order());
        Assert.All(Tables.GetItems(ItemType.LootBox), box => Assert.NotEmpty(Tables.GetLootBoxes(box.Id)));
        Assert.All(Tables.GetLootBoxes(PartsDrawBox), prize => Assert.True(Tables.TryGetPartsData(prize.RewardItem, out _)));
    }

    [Fact]
    public void AnEnhancementIsGrantedAfterItsBaseSkill()
    {
        if (!RulesHold)
        {
            return;
        }

        foreach (var bike in Center.Bike.Values)
        {
            ExpectBasesFirst(bike, bike.Skill);
        }

        foreach (var character in Center.Character.Values)
        {
            Tables.TryGetCharacterAbility(character.Id, out var abilities);
            // The order of this array is the order in which skills count as granted: the
            // character's own, then the ultimate, then those of the ability rows.
            ExpectBasesFirst(character, [.. character.Skill, character.UltimateSkill, .. abilities.Select(row => row.Skill)]);
        }

        foreach (var part in Center.Parts.Values)
        {
            Tables.TryGetPartsAbilityDatas(part.Id, out var abilities);
            ExpectBasesFirst(part, [.. abilities.Select(row => row.Skill)]);
        }

        // ExpectBasesFirst looks for a base skill's type among skill ids, which works only while
        // each skill's id equals the number of its type.
        Assert.All(Center.Skill.Values, skill => Assert.Equal(skill.Id, (int)skill.SkillType));
        AssertNoComplaints();
    }

    [Fact]
    public void NoTutorialStepCanHang()
    {
        if (!RulesHold)
        {
            return;
        }

        // A message stops time, and these steps offer nothing that starts it again.
        TutorialStepType[] needTime =
            [TutorialStepType.PlayerPosition, TutorialStepType.PlayerFree, TutorialStepType.SpawnMonster, TutorialStepType.SceneLoad];
        foreach (var tutorial in Tables.GetTutorials.GroupBy(step => step.TutorialId))
        {
            // Steps must be numbered 1, 2, 3 and so on in the order of their rows, without a gap
            // or a repeat.
            Assert.Equal(Enumerable.Range(1, tutorial.Count()), tutorial.Select(step => step.TutorialStep));
            foreach (var step in tutorial)
            {
                var type = (TutorialStepType)step.Type;
                // A message waits on time only when it has values; without them it may carry a
                // text.
                var waitsOnTime = needTime.Contains(type) || (type == TutorialStepType.Message && step.Values.Length > 0);
                Expect(Enum.IsDefined(type), step, "has no such type");
                Expect(step.TutorialText == "" || !waitsOnTime, step, "would stay paused after its text");
                Expect(type != TutorialStepType.SceneLoad || step == tutorial.Last(), step, "leaves before the tutorial is recorded");
            }
        }

        // Takes the largest value of all steps in the battle tutorial. If that is 300, the first
        // goal of stage 1 must be above 400.
        var farthest = Tables.GetTutorialList((int)TutorialId.Battle).SelectMany(step => step.Values).Max();
        Expect(Center.Stage.GetData(1)!.Goal[0] > farthest + 100, "The first stage would be won while its tutorial runs.");
        AssertNoComplaints();
    }

    [Fact]
    public void JackieJoinsAfterTheSecondStage()
    {
        if (!RulesHold)
        {
            return;
        }

        Assert.True(Tables.TryGetDialogueTrigger(stageId: 2, category: 2, out var joining));
        Assert.Equal(4, joining.DialogueId);
    }

    [Fact]
    public void RowsThatAreReadByPositionOrByNameFitTheirReaders()
    {
        if (!RulesHold)
        {
            return;
        }

        StuntType[] measured =
        [
            StuntType.Wheelie, StuntType.Jackknife, StuntType.Flying, StuntType.HighJump, StuntType.Down,
            .. Enumerable.Range((int)StuntType.PowerLanding, 6).Cast<StuntType>(),
        ];
        // The condition is read by index further down, and a stunt with an empty one could not be
        // measured.
        foreach (var stunt in measured)
        {
            Expect(Center.Stunt.GetData((int)stunt)!.Condition.Length > 0, $"The stunt {stunt} has no condition to detect it by.");
        }

        // The timing bounds of the landing grades, from the finest to the sloppiest but one.
        var bounds = Enumerable.Range((int)StuntType.SurperfectLanding, 4).Select(id => Center.Stunt.GetData(id)!.Condition[0]);
        // Sorting alone would let equal bounds pass, so they must also be distinct: 1, 2, 2, 4 is
        // in order but has only three different values.
        Expect(bounds.Order().SequenceEqual(bounds) && bounds.Distinct().Count() == 4, "The landing grades overlap.");

        // A tier's id, less one, is the index of its effect, and the last tier that the power reaches wins.
        var tiers = Center.Boost.Values.ToList();
        // Ids are compared in row order, so tiers 1, 3, 2 fail although no number is missing. The
        // power check below allows equal neighbours and fails only on a drop.
        Expect(tiers.Select(tier => tier.Id).SequenceEqual(Enumerable.Range(1, tiers.Count)), "The boost tiers are not 1, 2, 3...");
        Expect(tiers.Select(tier => tier.BoostPower).Order().SequenceEqual(tiers.Select(tier => tier.BoostPower)),
            "A weaker boost tier follows a stronger one.");

        foreach (var machine in Center.SlotMachine.Values)
        {
            var reels = machine.BasicWinId.Select(pattern => pattern.Length).Distinct();
            // Patterns "010" and "111" share the length 3 and pass; "01" beside "111" gives two
            // lengths and fails. A machine without patterns has no length at all and fails too.
            Expect(machine.BasicWinId.All(pattern => pattern.All(mark => mark is '0' or '1')) && reels.Count() == 1, machine,
                "has a pattern that is not one mark of 0 or 1 for each reel");
        }

        Expect(Tables.GetTutorial(1, 1) != null, "The first tutorial has no first step.");
        AssertNoComplaints();
    }

    /// <summary>
    /// Racing and stunt stages do not count as cleared, so in these tests they open no further
    /// nodes and may not have a first-clear reward.
    /// </summary>
    private static bool CanBeCleared(Stage stage) => stage.StageMode is not (StageMode.Racing or StageMode.Stunt);

    private void ExpectBasesFirst(TableRow owner, int[] skills)
    {
        for (var i = 0; i < skills.Length; i++)
        {
            if (Tables.TryGetSkillData(skills[i], out var skill))
            {
                // The slice includes the skill itself, so one that is its own base passes. If
                // skill 7 has base 5, the order 5, 7 passes and 7, 5 fails. Ids without a skill
                // row are passed over.
                Expect(skills[..(i + 1)].Contains((int)skill.BaseSkillType), owner, $"grants {skill.SkillType} without its base");
            }
        }
    }
}
