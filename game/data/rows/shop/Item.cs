namespace Rimfall.Data;

/// <summary>An entry of the item catalogue.</summary>
public sealed class Item : TableRow
{
    public ItemType ItemType { get; init; }

    public ItemGrade ItemGrade { get; init; }

    public string NameId { get; init; } = "";

    public string DescriptionId { get; init; } = "";

    public string IconId { get; init; } = "";

    public bool ShowInventory { get; init; }
}
