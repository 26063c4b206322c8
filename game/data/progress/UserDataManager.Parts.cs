/*
 * Keeps the list of owned bike parts, equips and levels them, and works out the stats and skills
 * they give. Changes are made on the part object passed in, which should be one from the list,
 * because Save writes the stored record. EquipParts keeps one equipped part per type, and the
 * equipped lookups and buffs rely on that.
 */
namespace Rimfall.Progress;

// Bike parts. Level caps and prices are the callers' business.
public static partial class UserDataManager
{
    public static PartsData AddParts(int partsId, PartsType partsType, ItemGrade grade, bool isSave = true) =>
        AddParts(new PartsData { id = partsId, level = 1, grade = grade, partsType = partsType, isNew = true }, isSave);

    public static PartsData AddParts(PartsData part, bool isSave = true)
    {
        PartsDatas.Add(part);
        Save(State.partsDataStorage, isSave);
        return part;
    }

    public static void RemoveParts(PartsData part, bool isSave = true)
    {
        PartsDatas.Remove(part);
        Save(State.partsDataStorage, isSave);
    }

    /// <summary>
    /// The live list; GetEquippedParts builds a new list, though of the same part objects.
    /// </summary>
    public static List<PartsData> GetParts() => PartsDatas;

    public static bool ContainsParts(PartsData part) => PartsDatas.Contains(part);

    /// <summary>The slot keeps the higher of the two levels; the part taken off gets the lower.</summary>
    public static void EquipParts(PartsData part, bool isSave = true)
    {
        // Looked up before the new part is flagged, or the search could find that part itself.
        // Equipping a part already worn turns its flag off and on again and swaps nothing.
        if (GetEquippedParts(part.partsType) is { } previous)
        {
            previous.isEquipped = false;
            // Going from a level 7 part to a level 3 one leaves the new part at 7 and the old at
            // 3. Only levels move; grade and upgrade stay.
            if (previous.level > part.level)
            {
                (part.level, previous.level) = (previous.level, part.level);
            }
        }

        part.isEquipped = true;
        Save(State.partsDataStorage, isSave);
    }

    public static PartsData? GetEquippedParts(PartsType partsType) =>
        PartsDatas.Find(part => part.isEquipped && part.partsType == partsType);

    public static List<PartsData> GetEquippedParts() => PartsDatas.FindAll(part => part.isEquipped);

    public static void LevelUpParts(PartsData part)
    {
        part.level++;
        SavePartsData();
    }

    public static void ResetLevelParts(PartsData part)
    {
        part.level = 1;
        SavePartsData();
    }

    public static void ResetUpgradeParts(PartsData part)
    {
        part.upgrade = 0;
        SavePartsData();
    }

    public static bool CanMergeParts() => PartsDatas.Exists(CanMerge);

    public static Dictionary<StatType, float> GetPartsStat(PartsData part)
    {
        var stats = new Dictionary<StatType, float>();
        if (Tables.TryGetPartsGradeStatData(part.partsType, part.grade, out var row))
        {
            stats.AddEach(row.StatType, row.StatValue);
            // Starts at 1 because the base value covers the first level: a level 4 part gets the
            // level-up value three times, a level 1 part none.
            for (var level = 1; level < part.level; level++)
            {
                stats.AddEach(row.StatType, row.LevelUpStatValue);
            }
        }

        return stats;
    }

    public static Dictionary<StatType, float> GetEquippedPartsStatBuff()
    {
        var buffs = new Dictionary<StatType, float>();
        foreach (var row in EquippedAbilities())
        {
            buffs.AddEach(row.StatType, row.StatPercent);
        }

        return buffs;
    }

    /// <summary>
    /// A Skill of 0 means the ability row carries no skill. Two parts with the same skill list it
    /// twice.
    /// </summary>
    public static List<SkillType> GetEquippedPartsSkills() =>
        [.. EquippedAbilities().Where(row => row.Skill != 0).Select(row => (SkillType)row.Skill)];

    /// <summary>
    /// Rows up to the part's own grade count, so a higher grade keeps the abilities of the lower
    /// ones.
    /// </summary>
    private static IEnumerable<Data.PartsAbility> EquippedAbilities() => GetEquippedParts().SelectMany(
        part => Tables.TryGetPartsAbilityDatas(part.id, out var rows) ? rows.Where(row => row.Grade <= part.grade) : []);

    private static bool CanMerge(PartsData part)
    {
        if (part.grade == ItemGrade.Legendary
            || !Tables.TryGetPartsMergeData(part.grade, part.upgrade, out var recipe)
            || !Tables.TryGetNextGrade(part.grade, part.upgrade, out _))
        {
            return false;
        }

        // The part itself is left out, so a MaterialCount of 2 needs three parts in all. Materials
        // must have the upgrade the recipe names, which may differ from the part's own, and
        // equipped parts count too.
        var materials = PartsDatas.Count(other => other != part
            && other.partsType == part.partsType
            && other.grade == part.grade
            && other.upgrade == recipe.Upgrade
            && (!recipe.IsSamePart || other.id == part.id));
        return materials >= recipe.MaterialCount;
    }
}
