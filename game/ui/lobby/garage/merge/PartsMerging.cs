namespace Rimfall.UI.Lobby;

/// <summary>The rules of merging that need no screen.</summary>
public static class PartsMerging
{
    public static Data.PartsMerge? RecipeOf(PartsData part) =>
        TableDataManager.Instance.TryGetPartsMergeData(part.grade, part.upgrade, out var recipe) ? recipe : null;

    /// <summary>What the part would become, neither equipped nor new. Null when it is at the top of the ladder.</summary>
    public static PartsData? ResultOf(PartsData part) =>
        TableDataManager.Instance.TryGetNextGrade(part.grade, part.upgrade, out var next)
            ? new PartsData
            {
                id = part.id,
                level = part.level,
                grade = next.Grade,
                upgrade = next.Upgrade,
                partsType = part.partsType,
            }
            : null;

    public static bool IsMaterial(PartsData other, PartsData basePart, Data.PartsMerge recipe, int upgrade) =>
        other.partsType == basePart.partsType && other.grade == basePart.grade && other.upgrade == upgrade
        && (!recipe.IsSamePart || other.id == basePart.id);

    /// <summary>Whether an item stands in for a part in the recipe.</summary>
    public static bool IsMaterial(Data.Item item, PartsData basePart, Data.PartsMerge recipe) =>
        item.ItemGrade == basePart.grade && recipe.MaterialUpgrade == 0
        && TableDataManager.Instance.GetPartsTypeByPartsMaterial(item.Id) == basePart.partsType;

    /// <summary>
    /// One pass over the inventory, the highest levels as bases first, saved as one change. Gives the parts it made; a pass that
    /// breaks off keeps none of them.
    /// </summary>
    public static List<PartsData> MergeAll() => UserDataManager.Commit(() =>
    {
        List<PartsData> merged = [];
        foreach (var part in UserDataManager.GetParts().OrderByDescending(part => part.level).ThenBy(part => part.grade).ToList())
        {
            if (UserDataManager.ContainsParts(part) && MergeFromInventory(part) is { } result)
            {
                merged.Add(result);
            }
        }

        UserDataManager.SavePartsData();
        return merged;
    });

    /// <summary>Swaps parts for their result in memory. The caller saves, so that no file ever holds half a merge.</summary>
    public static void Replace(IEnumerable<PartsData> consumed, PartsData result, bool equip)
    {
        foreach (var part in consumed)
        {
            UserDataManager.RemoveParts(part, isSave: false);
        }

        UserDataManager.AddParts(result, isSave: false);
        if (equip)
        {
            UserDataManager.EquipParts(result, isSave: false);
        }
    }

    private static PartsData? MergeFromInventory(PartsData part)
    {
        if (part.grade == ItemGrade.Legendary || RecipeOf(part) is not { } recipe || ResultOf(part) is not { } result)
        {
            return null;
        }

        var candidates =
            UserDataManager.GetParts().FindAll(other => other != part && IsMaterial(other, part, recipe, recipe.Upgrade));
        if (candidates.Count < recipe.MaterialCount)
        {
            return null;
        }

        var equip = part.isEquipped || candidates.Exists(other => other.isEquipped);
        Replace([part, .. candidates.Take(recipe.MaterialCount)], result, equip);
        return result;
    }
}
