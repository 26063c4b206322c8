/*
 * Finds single rows by columns other than the row id. Except for GetTutorial, the lookups rest on
 * TryFirst, which walks the table from its start on each call and stops at the first match, so
 * later duplicates go unseen and a miss costs a full pass. TryGetNextGrade goes on from such a
 * match to the following row by id, and TryGetCombinationSkill returns a column instead of the
 * row.
 */
using System.Diagnostics.CodeAnalysis;
using Rimfall.Data;
using Tarvex.Table.Data;

namespace Rimfall.Tables;

// The first row, in table order, with the given column values.
public sealed partial class TableDataManager
{
    /// <summary>
    /// Several rows can share this pair of types, and the one listed first wins. The overload that
    /// takes an id reaches a particular row.
    /// </summary>
    public bool TryGetSkillData(SkillType baseSkill, SkillType skillType, [NotNullWhen(true)] out Skill? data) =>
        TryFirst(Center.Skill, row => row.BaseSkillType == baseSkill && row.SkillType == skillType, out data);

    public bool TryGetRacingStageData(int stageId, [NotNullWhen(true)] out RacingStage? data) =>
        TryFirst(Center.RacingStage, row => row.StageId == stageId, out data);

    public bool TryGetPartsAbilityData(int partsId, ItemGrade grade, [NotNullWhen(true)] out PartsAbility? data) =>
        TryFirst(Center.PartsAbility, row => row.PartsId == partsId && row.Grade == grade, out data);

    /// <summary>
    /// GetLevelUpCost calls this level by level and stops at the first miss, so a gap in the levels
    /// ends its sum there.
    /// </summary>
    public bool TryGetPartsLevelData(int level, [NotNullWhen(true)] out PartsLevel? data) =>
        TryFirst(Center.PartsLevel, row => row.Level == level, out data);

    public bool TryGetPartsGradeStatData(
        PartsType partsType, ItemGrade partsGrade, [NotNullWhen(true)] out PartsGradeStat? data) =>
        TryFirst(Center.PartsGradeStat, row => row.PartsType == partsType && row.Grade == partsGrade, out data);

    /// <summary>
    /// Grade and upgrade count must both match exactly; there is no fallback to a lower rung.
    /// </summary>
    public bool TryGetPartsMergeData(ItemGrade partsGrade, int upgrade, [NotNullWhen(true)] out PartsMerge? data) =>
        TryFirst(Center.PartsMerge, row => row.Grade == partsGrade && row.Upgrade == upgrade, out data);

    public bool TryGetMapDataByStage(int stageId, [NotNullWhen(true)] out Map? data) =>
        TryFirst(Center.Map, row => row.StageId == stageId, out data);

    public bool TryGetCharacterLevelData(int characterId, int level, [NotNullWhen(true)] out CharacterLevel? data) =>
        TryFirst(Center.CharacterLevel, row => row.CharacterId == characterId && row.Level == level, out data);

    public bool TryGetCharacterUpgradeData(int characterId, [NotNullWhen(true)] out CharacterUpgrade? data) =>
        TryFirst(Center.CharacterUpgrade, row => row.CharacterId == characterId, out data);

    public bool TryGetDialogueTrigger(int stageId, int category, [NotNullWhen(true)] out Dialogue? data) =>
        TryFirst(Center.Dialogue, row => row.StageId == stageId && row.Category == category, out data);

    public bool TryGetPackageTrigger(string shopProductId, [NotNullWhen(true)] out PackageTrigger? data) =>
        TryFirst(Center.PackageTrigger, row => row.ShopProductId == shopProductId, out data);

    public bool TryGetBikeLevelData(int bikeId, int level, [NotNullWhen(true)] out BikeLevel? data) =>
        TryFirst(Center.BikeLevel, row => row.BikeId == bikeId && row.Level == level, out data);

    /// <summary>
    /// Has no try-form: null means that the tutorial has no such step.
    /// </summary>
    public Tutorial? GetTutorial(int tutorialId, int step) =>
        Center.Tutorial.Values.FirstOrDefault(row => row.TutorialId == tutorialId && row.TutorialStep == step);

    /// <summary>The rung of the merge ladder that merging a part of this grade and upgrade count reaches.</summary>
    public bool TryGetNextGrade(ItemGrade partsGrade, int upgrade, [NotNullWhen(true)] out PartsMerge? data)
    {
        // Relies on consecutive ids up the ladder: a match with Id 7 leads to row 8, whatever
        // grade that row has. Without a match, or without a row after it, the result is null.
        data = TryGetPartsMergeData(partsGrade, upgrade, out var current) ? Center.PartsMerge.GetData(current.Id + 1) : null;
        return data != null;
    }

    public bool TryGetCombinationSkill(SkillType skill, out SkillType combination)
    {
        var found = TryFirst(Center.SkillCombination, row => row.Skill == skill, out var data);
        // The out value cannot be null, so a miss gives BackspinMissile. Only the return value
        // tells that from a real combination.
        combination = data?.ComboSkill ?? SkillType.BackspinMissile;
        return found;
    }

    /// <summary>
    /// T is a class through TableRow, so FirstOrDefault gives null when nothing matches, and the
    /// one expression both sets the out value and tests it.
    /// </summary>
    private static bool TryFirst<T>(DataContainer<T> table, Func<T, bool> matches, [NotNullWhen(true)] out T? data)
        where T : TableRow =>
        (data = table.Values.FirstOrDefault(matches)) != null;
}
