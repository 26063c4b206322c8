namespace Rimfall.Data;

/// <summary>A product of the shop.</summary>
public sealed class ShopProductList : TableRow
{
    public string Title { get; init; } = "";

    public string SubTitle { get; init; } = "";

    public string ImageId { get; init; } = "";

    public ShopType ShopType { get; init; }

    /// <summary>The name of a <see cref="Kinds.PriceType"/> member.</summary>
    public string PriceType { get; init; } = "";

    public float BuyPrice { get; init; }

    public int[] BuyItem { get; init; } = [];

    public int[] BuyItemValue { get; init; } = [];

    public ItemGrade[] BuyItemGrade { get; init; } = [];

    public string PrefabName { get; init; } = "";

    public int MultipleValue { get; init; }

    public int Order { get; init; }

    public bool ShowUI { get; init; }
}
