using Rimfall.Data;

namespace Rimfall.Tables;

// The items that parts are paid for with, and what has been paid into a part.
public sealed partial class TableDataManager
{
    /// <summary>The level-up scroll of a slot; 0 for a value that is no slot.</summary>
    public int GetPartsScroll(PartsType partsType) => Enum.IsDefined(partsType) ? (int)ItemKind.Frame_Scroll + (int)partsType : 0;

    /// <summary>The merge material of a slot and grade; 0 where there is none, as below Epic.</summary>
    public int GetPartsMaterial(ItemGrade grade, PartsType partsType) =>
        Enum.TryParse<ItemKind>($"{partsType}_Material_{grade}", out var material) ? (int)material : 0;

    public PartsType GetPartsTypeByPartsMaterial(int id) => (ItemKind)id switch
    {
        >= ItemKind.Fender_Material_Epic and <= ItemKind.Fender_Material_Myth => PartsType.Fender,
        >= ItemKind.Suspension_Material_Epic and <= ItemKind.Suspension_Material_Myth => PartsType.Suspension,
        >= ItemKind.Tire_Material_Epic and <= ItemKind.Tire_Material_Myth => PartsType.Tire,
        _ => PartsType.Frame,
    };

    /// <summary>A refund, not a price: all that raising a part from level 1 to this level has cost, the scrolls first.</summary>
    public List<ResourceData> GetLevelUpCost(PartsType partsType, int currentLevel)
    {
        var paid = new List<ResourceData>();
        for (var level = 1; level < currentLevel && TryGetPartsLevelData(level, out var price); level++)
        {
            AddAmount(paid, GetPartsScroll(partsType), price.ScrollValue);
            foreach (var (itemId, amount) in price.MaterialId.Zip(price.MaterialValue))
            {
                AddAmount(paid, itemId, amount);
            }
        }

        return paid;
    }

    /// <summary>A refund, not a price: the materials merged into a part within its grade. Null below Epic.</summary>
    public ResourceData? GetUpgradeCost(ItemGrade partsGrade, PartsType partsType, int upgrade)
    {
        if (partsGrade < ItemGrade.Epic)
        {
            return null;
        }

        var climbed = Center.PartsMerge.Values.Where(rung => rung.Grade == partsGrade).TakeWhile(rung => rung.Upgrade < upgrade);
        var amount = climbed.Sum(rung => rung.MaterialCount);
        return new ResourceData { itemId = GetPartsMaterial(partsGrade, partsType), itemValue = amount };
    }

    /// <summary>The rows of the player's equipped parts; null in the place of a part without a row.</summary>
    public bool TryGetEquippedParts(out List<Parts?> datas) =>
        TryList(UserDataManager.GetEquippedParts().Select(part => Center.Parts.GetData(part.id)), out datas);

    private static void AddAmount(List<ResourceData> totals, int itemId, int amount)
    {
        var total = totals.Find(entry => entry.itemId == itemId);
        if (total == null)
        {
            totals.Add(total = new ResourceData { itemId = itemId, level = 1 });
        }

        total.itemValue += amount;
    }
}
