/*
 * Fetches rows by their own key, leaving the search to each table's container instead of testing
 * columns. The try-forms report a missing row by false, while GetMapDatas and the numeric
 * GetShopProductList return null. Calls go through Center, so they throw until the tables are
 * loaded.
 */
using System.Diagnostics.CodeAnalysis;
using Rimfall.Data;

namespace Rimfall.Tables;

// Rows by their key.
public sealed partial class TableDataManager
{
    public bool TryGetCharacterData(int id, [NotNullWhen(true)] out Character? data) =>
        Center.Character.TryGetData(id, out data);

    public bool TryGetBikeData(int id, [NotNullWhen(true)] out Data.Bike? data) => Center.Bike.TryGetData(id, out data);

    /// <summary>
    /// The landing grades can be asked for here too, as their ids are their numbers in StuntType.
    /// </summary>
    public bool TryGetStuntData(int id, [NotNullWhen(true)] out Stunt? data) => Center.Stunt.TryGetData(id, out data);

    /// <summary>
    /// The id names one row, where the overload by skill types takes the first of possibly several.
    /// </summary>
    public bool TryGetSkillData(int id, [NotNullWhen(true)] out Skill? data) => Center.Skill.TryGetData(id, out data);

    public bool TryGetItemData(int id, [NotNullWhen(true)] out Item? data) => Center.Item.TryGetData(id, out data);

    public bool TryGetCreatureData(int id, [NotNullWhen(true)] out Creature? data) => Center.Creature.TryGetData(id, out data);

    public bool TryGetSlotMachineData(int id, [NotNullWhen(true)] out Data.SlotMachine? data) =>
        Center.SlotMachine.TryGetData(id, out data);

    public bool TryGetStageData(int id, [NotNullWhen(true)] out Stage? data) => Center.Stage.TryGetData(id, out data);

    public bool TryGetPartsData(int id, [NotNullWhen(true)] out Parts? data) => Center.Parts.TryGetData(id, out data);

    public bool TryGetBackground(int id, [NotNullWhen(true)] out Data.Background? data) =>
        Center.Background.TryGetData(id, out data);

    public bool TryGetDestructibleObject(int id, [NotNullWhen(true)] out DestructibleObject? data) =>
        Center.DestructibleObject.TryGetData(id, out data);

    public bool TryGetAIData(int id, [NotNullWhen(true)] out AI? data) => Center.AI.TryGetData(id, out data);

    public bool TryGetWaveData(int id, [NotNullWhen(true)] out Wave? data) => Center.Wave.TryGetData(id, out data);

    public bool TryGetSubmission(int id, [NotNullWhen(true)] out Submission? data) =>
        Center.Submission.TryGetData(id, out data);

    public bool TryGetBoostData(int id, [NotNullWhen(true)] out Boost? data) => Center.Boost.TryGetData(id, out data);

    /// <summary>
    /// Returns one map or null, despite the plural; TryGetMapDatas lists them all.
    /// </summary>
    public Map? GetMapDatas(int id) => Center.Map.GetData(id);

    public ShopProductList? GetShopProductList(int id) => Center.ShopProductList.GetData(id);

    /// <summary>
    /// Uses the container's lookup by text key and turns its null into the false of a try-form.
    /// </summary>
    public bool TryGetShopProductList(string stringId, [NotNullWhen(true)] out ShopProductList? data) =>
        (data = Center.ShopProductList.GetData(stringId)) != null;

    /// <summary>The experience needed to leave a level; 0 for a level outside the curve.</summary>
    public int GetCharacterExp(int level) => Center.CharacterLevelExp.GetData(level)?.Exp ?? 0;

    /// <summary>
    /// The row count serves as the highest level, which holds while the ids run from 1 without
    /// gaps: 30 rows mean level 30. GetCharacterExp finds its rows by the same ids.
    /// </summary>
    public int GetCharacterMaxLevel() => Center.CharacterLevelExp.Count;
}
