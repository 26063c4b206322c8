/*
 * Describes one catalogue item by type, grade, texts and icon; price and reward columns of other
 * tables refer to it by row id.
 */
using Tarvex.Table.Data;

namespace Rimfall.Data;

/// <summary>An entry of the item catalogue.</summary>
public sealed class Item : TableRow
{
    public ItemType ItemType { get; init; }

    public ItemGrade ItemGrade { get; init; }

    [TextKey]
    public string NameId { get; init; } = "";

    [TextKey]
    public string DescriptionId { get; init; } = "";

    [Asset("Sprites/Icon")]
    public string IconId { get; init; } = "";

    public bool ShowInventory { get; init; }
}
