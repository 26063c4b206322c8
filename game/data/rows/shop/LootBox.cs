/*
 * Holds one prize of a box, so a box with several prizes has several rows with the same BoxId.
 */
using Tarvex.Table.Data;

namespace Rimfall.Data;

/// <summary>One possible prize of a loot box.</summary>
public sealed class LootBox : TableRow
{
    /// <summary>The box's item id.</summary>
    [RowOf(typeof(Item))]
    public int BoxId { get; init; }

    public RewardType RewardType { get; init; }

    [RowOf(typeof(Item), Or = typeof(Parts))]
    public int RewardItem { get; init; }

    [Range(Min = 1)]
    public int RewardItemValue { get; init; }

    public ItemGrade ItemGrade { get; init; }

    /// <summary>
    /// 0 is in range here, while a prize's amount starts at 1.
    /// </summary>
    [Range(Min = 0)]
    public int Weight { get; init; }

    public string HelpString { get; init; } = "";

    public string SpecialColor { get; init; } = "";
}
