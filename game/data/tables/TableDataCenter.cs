/*
 * Holds the loaded design tables, one container of rows for each row type. TableDataManager takes
 * the filled instance from the data service once a load has succeeded. The properties start as
 * null behind their non-null types, so code reaches them by way of TableDataManager.Center, which
 * throws until then. Some lookups also rely on how rows are numbered or ordered, as noted at those
 * tables.
 */
using Tarvex.Table.Data;

namespace Rimfall.Data;

/// <summary>All design tables. The load fills each property, in this order, from the file of its name.</summary>
public sealed class TableDataCenter
{
    public DataContainer<Common> Common { get; set; } = null!;
    public DataContainer<Character> Character { get; set; } = null!;
    public DataContainer<Tutorial> Tutorial { get; set; } = null!;
    public DataContainer<CharacterUpgrade> CharacterUpgrade { get; set; } = null!;
    public DataContainer<CharacterLevel> CharacterLevel { get; set; } = null!;
    /// <summary>
    /// Keyed by level. The number of rows is taken as the highest level, so the ids have to run
    /// from 1 without gaps.
    /// </summary>
    public DataContainer<CharacterLevelExp> CharacterLevelExp { get; set; } = null!;
    public DataContainer<CharacterAbility> CharacterAbility { get; set; } = null!;
    public DataContainer<AI> AI { get; set; } = null!;
    public DataContainer<Map> Map { get; set; } = null!;
    public DataContainer<Creature> Creature { get; set; } = null!;
    public DataContainer<Wave> Wave { get; set; } = null!;
    public DataContainer<Stage> Stage { get; set; } = null!;
    public DataContainer<InfinityReward> InfinityReward { get; set; } = null!;
    public DataContainer<Submission> Submission { get; set; } = null!;
    public DataContainer<Skill> Skill { get; set; } = null!;
    public DataContainer<RacingStage> RacingStage { get; set; } = null!;
    public DataContainer<SkillAppearedCondition> SkillAppearedCondition { get; set; } = null!;
    public DataContainer<Item> Item { get; set; } = null!;
    public DataContainer<LootBox> LootBox { get; set; } = null!;
    public DataContainer<SkillCombination> SkillCombination { get; set; } = null!;
    /// <summary>
    /// The landing grades are fetched by their number in StuntType, so their row ids must equal it.
    /// </summary>
    public DataContainer<Stunt> Stunt { get; set; } = null!;
    /// <summary>
    /// Rows have to stand in rising BoostPower order: the pick by power takes the last row that
    /// qualifies.
    /// </summary>
    public DataContainer<Boost> Boost { get; set; } = null!;
    public DataContainer<DestructibleObject> DestructibleObject { get; set; } = null!;
    public DataContainer<Dialogue> Dialogue { get; set; } = null!;
    public DataContainer<Bike> Bike { get; set; } = null!;
    public DataContainer<BikeLevel> BikeLevel { get; set; } = null!;
    public DataContainer<Parts> Parts { get; set; } = null!;
    public DataContainer<PartsAbility> PartsAbility { get; set; } = null!;
    public DataContainer<PartsGradeStat> PartsGradeStat { get; set; } = null!;
    public DataContainer<PartsLevel> PartsLevel { get; set; } = null!;
    /// <summary>
    /// Ids have to be consecutive along the merge ladder, as the next rung is looked up at Id + 1.
    /// Within a grade the rows have to rise by Upgrade, as the refund stops summing at the first
    /// rung that is not below the part's count.
    /// </summary>
    public DataContainer<PartsMerge> PartsMerge { get; set; } = null!;
    public DataContainer<SlotMachine> SlotMachine { get; set; } = null!;
    public DataContainer<PackageTrigger> PackageTrigger { get; set; } = null!;
    public DataContainer<ShopProductList> ShopProductList { get; set; } = null!;
    public DataContainer<Background> Background { get; set; } = null!;
}
