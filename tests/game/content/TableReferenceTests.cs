using System.Reflection;
using System.Runtime.CompilerServices;
using Rimfall.Data;
using Rimfall.Kinds;
using Tarvex.Table.Data;

namespace Rimfall.Tests.Content;

/// <summary>The shipped tables load cleanly, and every id in them names a row.</summary>
public sealed class TableReferenceTests : TablesFixture
{
    [Fact]
    public void TablesLoadWithoutAWarning()
    {
        Assert.True(Tables.IsLoaded);
        Assert.DoesNotContain(Game.Log, entry => entry.Kind == LogKind.Warning);
    }

    [Fact]
    public void EveryIdNamesARow()
    {
        Links(Center.Character, row => [.. row.Skill, row.UltimateSkill], Center.Skill);
        Links(Center.CharacterUpgrade, row => [row.CharacterId], Center.Character);
        Links(Center.CharacterUpgrade, row => [row.RequiredShardId], Center.Item);
        Links(Center.CharacterLevel, row => [row.CharacterId], Center.Character);
        Links(Center.CharacterAbility, row => [row.CharacterId], Center.Character);
        Links(Center.CharacterAbility, row => Optional(row.Skill), Center.Skill);
        Links(Center.AI, row => [row.Character], Center.Character);
        Links(Center.AI, row => row.Skills, Center.Skill);
        Links(Center.Bike, row => row.Skill, Center.Skill);
        Links(Center.BikeLevel, row => [row.BikeId], Center.Bike);
        Links(Center.PartsAbility, row => [row.PartsId], Center.Parts);
        Links(Center.PartsAbility, row => Optional(row.Skill), Center.Skill);
        Links(Center.Map, row => [row.StageId], Center.Stage);
        Links(Center.Map, row => row.OpenMap, Center.Map);
        Links(Center.Stage, row => row.Wave, Center.Wave);
        Links(Center.Stage, row => row.CoopTeam, Center.AI);
        Links(Center.Stage, row => Optional(row.BossId), Center.Creature);
        Links(Center.Stage, row => row.BackgroundId, Center.Background);
        Links(Center.Stage, row => row.Submission, Center.Submission);
        Links(Center.Wave, row => row.Monster, Center.Creature);
        Links(Center.Creature, row => row.Skill, Center.Skill);
        Links(Center.InfinityReward, row => [row.StageId], Center.Stage);
        Links(Center.RacingStage, row => [row.StageId], Center.Stage);
        Links(Center.Dialogue, row => [row.StageId], Center.Stage);
        Links(Center.Skill, row => [(int)row.BaseSkillType], Center.Skill);
        Links(Center.SkillAppearedCondition, row => [row.SkillId, .. row.ConditionSkills, .. row.SkillPool], Center.Skill);
        Links(Center.LootBox, row => [row.BoxId], Center.Item);
        Links(Center.Submission, row => row.SubmissionType == SubmissionType.UseSpecificCharacter ? [row.Value] : [],
            Center.Character);
        Links(Center.Tutorial, row => row.Type == (int)TutorialStepType.SpawnMonster ? [row.Values02[0]] : [], Center.Creature);
        AssertNoComplaints();
    }

    [Fact]
    public void EveryIdThatATemplateHoldsNamesARowAndEveryRowThatItMustListIsListed()
    {
        foreach (var (path, template) in ShippedContent.Templates())
        {
            foreach (var component in template.Root.GetAllInChildren<Component>(true))
            {
                foreach (var (field, rule) in DeclaredIds(component.GetType()))
                {
                    var rows = RowsOf(rule).ToList();
                    var ids = IdsIn(field.GetValue(component), rule.Member).ToList();
                    var where = $"{path}'s {field.Name}";
                    foreach (var id in ids.Except(rows.Select(row => row.Id)))
                    {
                        Expect(false, $"{where} holds {id}, which is no {rule.Table.Name} row{(rule.Kind is { } kind ? $" of {kind}" : "")}.");
                    }

                    foreach (var row in rows.Where(row => rule.ListsEvery && !ids.Contains(row.Id)))
                    {
                        Expect(false, row, $"is missing from {where}");
                    }
                }
            }
        }

        AssertNoComplaints();
    }

    [Fact]
    public void EveryPriceAndRewardIsOfKnownThingsWithAnAmountEach()
    {
        Goods(Center.Character, row => (row.MaterialId, row.MaterialValue), atLeast: 1);
        Goods(Center.Bike, row => (row.MaterialId, row.MaterialValue), atLeast: 1);
        Goods(Center.BikeLevel, row => (row.MaterialId, row.MaterialValue), atLeast: 1);
        Goods(Center.PartsLevel, row => (row.MaterialId, row.MaterialValue));
        Goods(Center.Stage, row => (row.FirstClearReward, row.FirstClearRewardValue));
        Goods(Center.Stage, row => (row.ClearReward, row.ClearRewardValue), atLeast: 1);
        Goods(Center.Stage, row => (row.SubmissionReward, row.SubmissionRewardValue));
        Goods(Center.InfinityReward, row => (row.Reward, row.RewardValue), atLeast: 1);
        Goods(Center.RacingStage, row => (row.RacingReward, row.RacingRewardValue), atLeast: 3);
        Goods(Center.LootBox, row => ([row.RewardItem], [row.RewardItemValue]));
        Goods(Center.ShopProductList, row => (row.BuyItem, row.BuyItemValue), atLeast: 1);
        AssertNoComplaints();
    }

    [Fact]
    public void PairedArraysAreEquallyLong()
    {
        Paired(Center.CharacterLevel, row => (row.StatType, row.StatValue));
        Paired(Center.CharacterAbility, row => (row.StatType, row.StatPercent));
        Paired(Center.Bike, row => (row.StatType, row.StatPercent));
        Paired(Center.BikeLevel, row => (row.StatType, row.StatValue));
        Paired(Center.PartsAbility, row => (row.StatType, row.StatPercent));
        Paired(Center.PartsGradeStat, row => (row.StatType, row.StatValue));
        Paired(Center.PartsGradeStat, row => (row.StatType, row.LevelUpStatValue));
        Paired(Center.Stage, row => (row.TerrainType, row.TerrainWeight));
        Paired(Center.Stage, row => (row.Submission, row.SubmissionReward));
        Paired(Center.Wave, row => (row.Monster, row.MonsteCount));
        Paired(Center.SlotMachine, row => (row.BasicWinId, row.BasicWinRate));
        Paired(Center.SlotMachine, row => (row.RewardType, row.RewardRate));
        Paired(Center.SlotMachine, row => (row.RewardType, row.RewardValue));
        Paired(Center.ShopProductList, row => (row.BuyItem, row.BuyItemGrade));
        AssertNoComplaints();
    }

    [Fact]
    public void TheRowsThatCodeNamesExist()
    {
        Has(Center.Item, [.. Enum.GetValues<ItemKind>().Where(kind => kind != ItemKind.None).Cast<int>(), 301, 312, 400]);
        Has(Center.Stunt, [.. Enum.GetValues<StuntType>().Cast<int>()]);
        Has(Center.Character, [11, 12, 13, 14, .. Tables.GetDefaultCharacter()]);
        Has(Center.Bike, [1002, 1016, Tables.GetDefalutBike()]);
        Has(Center.Parts, Tables.GetDefaultParts());
        Has(Center.Map, [1, .. Tables.GetDefaultOpenMap()]);
        Has(Center.Stage, [1, 2, 14]);
        Has(Center.Creature, [10001, 10003, 10004, 10005]);
        Has(Center.AI, [100001]);
        Has(Center.Boost, [1, 2, 3]);
        Has(Center.DestructibleObject, [1, 2]);
        Has(Center.SlotMachine, [1]);
        AssertNoComplaints();
    }

    private static int[] Optional(int id) => id == 0 ? [] : [id];

    private static IEnumerable<(FieldInfo Field, RowIdsAttribute Rule)> DeclaredIds(Type type) =>
        from owner in Enumerable.Repeat(type, 1).Concat(Ancestors(type))
        from field in owner.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        let rule = field.GetCustomAttribute<RowIdsAttribute>()
        where rule != null
        select (field, rule);

    private static IEnumerable<Type> Ancestors(Type type)
    {
        for (var parent = type.BaseType; parent != null; parent = parent.BaseType)
        {
            yield return parent;
        }
    }

    /// <summary>The rows of the declared table, of the declared kind: those with a column of the kind's type that holds it.</summary>
    private static IEnumerable<TableRow> RowsOf(RowIdsAttribute rule)
    {
        var table = typeof(TableDataCenter).GetProperties().Single(property => property.PropertyType.GenericTypeArguments[0] == rule.Table);
        var container = table.GetValue(Center)!;
        var rows = ((System.Collections.IEnumerable)table.PropertyType.GetProperty("Values")!.GetValue(container)!).Cast<TableRow>().ToList();
        return rule.Kind is not { } kind ? rows : rows.Where(row =>
            rule.Table.GetProperties().Any(column => column.PropertyType == kind.GetType() && Equals(column.GetValue(row), kind)));
    }

    private static IEnumerable<int> IdsIn(object? value, string? member) => value switch
    {
        int id => [id],
        IEnumerable<int> ids => ids,
        System.Collections.IEnumerable records when member != null => records.Cast<object>()
            .Select(record => (int)record.GetType().GetField(member)!.GetValue(record)!),
        _ => throw new InvalidOperationException($"Ids cannot be read from {value?.GetType().Name ?? "nothing"}."),
    };

    private void Has<T>(DataContainer<T> table, int[] ids) where T : TableRow =>
        Array.ForEach(ids, id => Expect(table.GetData(id) != null, $"{typeof(T).Name} has no row {id}"));

    private void Links<T, TTarget>(DataContainer<T> table, Func<T, int[]> ids, DataContainer<TTarget> target)
        where T : TableRow where TTarget : TableRow
    {
        foreach (var row in table.Values)
        {
            Array.ForEach(ids(row), id => Expect(target.GetData(id) != null, row, $"there is no {typeof(TTarget).Name} {id}"));
        }
    }

    private void Paired<T>(
        DataContainer<T> table, Func<T, (Array, Array)> pair, [CallerArgumentExpression(nameof(pair))] string columns = "")
        where T : TableRow
    {
        foreach (var row in table.Values)
        {
            var (first, second) = pair(row);
            Expect(first.Length == second.Length, row, $"the lengths differ in {columns}");
        }
    }

    private void Goods<T>(DataContainer<T> table, Func<T, (int[], int[])> goods, int atLeast = 0) where T : TableRow
    {
        foreach (var row in table.Values)
        {
            var (ids, amounts) = goods(row);
            Expect(ids.Length >= atLeast, row, $"needs at least {atLeast} items");
            Expect(ids.Length == amounts.Length && amounts.All(amount => amount > 0), row, "each item needs an amount");
            foreach (var id in ids)
            {
                Expect(Tables.TryGetItemData(id, out _) != Tables.TryGetPartsData(id, out _), row, $"{id} must be an item or a part");
            }
        }
    }
}
