/*
 * Describes a shop product by its texts, its price and the goods it gives, which are spread over
 * three arrays matched by index.
 */
using Tarvex.Table.Data;

namespace Rimfall.Data;

/// <summary>A product of the shop.</summary>
public sealed class ShopProductList : TableRow
{
    [TextKey]
    public string Title { get; init; } = "";

    public string SubTitle { get; init; } = "";

    [Asset("Sprites/Icon")]
    public string ImageId { get; init; } = "";

    public ShopType ShopType { get; init; }

    /// <summary>The name of a <see cref="Kinds.PriceType"/> member.</summary>
    [MemberOf(typeof(Kinds.PriceType))]
    public string PriceType { get; init; } = "";

    /// <summary>
    /// A price of 0 is in range, a negative one is not.
    /// </summary>
    [Range(Min = 0)]
    public float BuyPrice { get; init; }

    [RowOf(typeof(Item), Or = typeof(Parts))]
    [Length(Min = 1)]
    public int[] BuyItem { get; init; } = [];

    [PairsWith(nameof(BuyItem))]
    [Range(Min = 1)]
    public int[] BuyItemValue { get; init; } = [];

    /// <summary>
    /// Needs one grade for each entry of BuyItem, even for plain items: two goods take two ids, two
    /// amounts and two grades.
    /// </summary>
    [PairsWith(nameof(BuyItem))]
    public ItemGrade[] BuyItemGrade { get; init; } = [];

    public string PrefabName { get; init; } = "";

    public int MultipleValue { get; init; }

    public int Order { get; init; }

    public bool ShowUI { get; init; }
}
