/*
 * Collects groups of rows, or whole tables, for callers that need more than one row. The methods
 * filter a table's values and copy the result, mostly through TryList, so changing a returned list
 * leaves the table's own collection alone, though the row objects in it are not copied. No match
 * gives an empty list or array, not null. TryGetLandingConditionData differs: its list has a fixed
 * length and can hold nulls.
 */
using Rimfall.Data;

namespace Rimfall.Tables;

// Every matching row in table order, in a new list that the caller owns. The try-forms answer whether there is any.
public sealed partial class TableDataManager
{
    /// <summary>Skills from this id upwards belong to bosses, monsters and parts.</summary>
    private const int FirstSpecialSkillId = 50000;

    /// <summary>
    /// Builds a new list at each read, so a loop does better to keep it in a local.
    /// </summary>
    public List<Tutorial> GetTutorials => [.. Center.Tutorial.Values];

    public List<Item> GetItems(ItemType itemType) => [.. Center.Item.Values.Where(row => row.ItemType == itemType)];

    /// <summary>
    /// GetRandomLootBox draws from this list, and its walk through the weights follows this order.
    /// </summary>
    public List<LootBox> GetLootBoxes(int boxId) => [.. Center.LootBox.Values.Where(row => row.BoxId == boxId)];

    public List<Tutorial> GetTutorialList(int tutorialId) =>
        [.. Center.Tutorial.Values.Where(row => row.TutorialId == tutorialId)];

    public bool TryGetPartsAbilityDatas(int partsId, out List<PartsAbility> datas) =>
        TryList(Center.PartsAbility.Values.Where(row => row.PartsId == partsId), out datas);

    public bool TryGetCharacterAbility(int characterId, out List<CharacterAbility> datas) =>
        TryList(Center.CharacterAbility.Values.Where(row => row.CharacterId == characterId), out datas);

    public bool TryGetDialogue(int dialogueId, out List<Dialogue> datas) =>
        TryList(Center.Dialogue.Values.Where(row => row.DialogueId == dialogueId), out datas);

    public bool TryGetInfinityRewardDatas(int stageId, out List<InfinityReward> datas) =>
        TryList(Center.InfinityReward.Values.Where(row => row.StageId == stageId), out datas);

    public bool TryGetBikeLevelDatas(int bikeId, out List<BikeLevel> datas) =>
        TryList(Center.BikeLevel.Values.Where(row => row.BikeId == bikeId), out datas);

    /// <summary>
    /// Goes from a combined skill back to the skills that lead to it, the reverse of
    /// TryGetCombinationSkill.
    /// </summary>
    public bool TryGetSkillByCombination(SkillType comboSkill, out List<SkillType> skills) =>
        TryList(Center.SkillCombination.Values.Where(row => row.ComboSkill == comboSkill).Select(row => row.Skill), out skills);

    /// <summary>
    /// Leaves out products whose ShowUI is false; the overloads that take a key do not test it.
    /// </summary>
    public bool TryGetShopProductList(out List<ShopProductList> datas) =>
        TryList(Center.ShopProductList.Values.Where(row => row.ShowUI), out datas);

    public bool TryGetPackageTriggers(TriggerKind triggerKind, int target, out PackageTrigger[] datas)
    {
        // A row can hold several trigger kinds and so answer to more than one, but its target must
        // match as well.
        datas = [.. Center.PackageTrigger.Values.Where(row => row.TriggerKind.Contains(triggerKind) && row.TriggerTarget == target)];
        return datas.Length > 0;
    }

    public bool TryGetLinkedPackageTriggers(int linkedPackage, out PackageTrigger[] datas)
    {
        datas = [.. Center.PackageTrigger.Values.Where(row => row.LinkedPackage == linkedPackage)];
        return datas.Length > 0;
    }

    public bool TryGetBaseSkillDatas(out List<Skill> datas)
    {
        // Id 49999 still counts as ordinary, 50000 does not. Filtering first keeps a special skill
        // from standing for its pair of types below.
        var ordinary = Center.Skill.Values.Where(row => row.Id < FirstSpecialSkillId);
        // Keeps the first row of each pair of types: three rows with the same pair yield one
        // entry.
        return TryList(ordinary.DistinctBy(row => (row.SkillType, row.BaseSkillType)), out datas);
    }

    /// <summary>
    /// Includes the special skills and the repeated type pairs that TryGetBaseSkillDatas drops.
    /// </summary>
    public bool TryGetSkillDatas(out List<Skill> datas) => TryList(Center.Skill.Values, out datas);

    public bool TryGetSkillAppearedConditions(out List<SkillAppearedCondition> datas) =>
        TryList(Center.SkillAppearedCondition.Values, out datas);

    public bool TryGetStageDatas(out List<Stage> datas) => TryList(Center.Stage.Values, out datas);

    public bool TryGetCharacterDatas(out List<Character> datas) => TryList(Center.Character.Values, out datas);

    public bool TryGetMapDatas(out List<Map> datas) => TryList(Center.Map.Values, out datas);

    public bool TryGetPartsLevelDatas(out List<PartsLevel> datas) => TryList(Center.PartsLevel.Values, out datas);

    /// <summary>The six landing grades from the power landing to the sloppy one; null in the place of a grade without a row.</summary>
    public bool TryGetLandingConditionData(out List<Stunt?> datas)
    {
        datas = [];
        // Steps through the enum by number, so the grades must stay consecutive and in this order,
        // and each number must be the id of its Stunt row.
        for (var grade = StuntType.PowerLanding; grade <= StuntType.SloppyLanding; grade++)
        {
            // A null is added too, so that a position keeps its meaning: index 0 is the power
            // landing even when a later row is missing.
            datas.Add(Center.Stunt.GetData((int)grade));
        }

        // True even when rows are missing, so callers have to check the entries rather than the
        // result.
        return true;
    }

    private static bool TryList<T>(IEnumerable<T> rows, out List<T> list)
    {
        // Copying runs the query once, so the count and the rows agree.
        list = [.. rows];
        return list.Count > 0;
    }
}
