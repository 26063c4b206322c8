namespace Rimfall.Data;

/// <summary>One possible prize of a loot box.</summary>
public sealed class LootBox : TableRow
{
    /// <summary>The box's item id.</summary>
    public int BoxId { get; init; }

    public RewardType RewardType { get; init; }

    public int RewardItem { get; init; }

    public int RewardItemValue { get; init; }

    public ItemGrade ItemGrade { get; init; }

    public int Weight { get; init; }

    public string HelpString { get; init; } = "";

    public string SpecialColor { get; init; } = "";
}
