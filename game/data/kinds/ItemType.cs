namespace Rimfall.Kinds;

/// <summary>The kinds of item in the catalogue.</summary>
public enum ItemType
{
    Goods = 0,
    PartsMaterial = 1,
    LootBox = 2,
    Parts = 3,
}
