namespace Rimfall.Progress;

// Bikes, and the stats that a run starts with.
public static partial class UserDataManager
{
    public static bool ContainsBike(int bikeId) => FindBike(bikeId) != null;

    public static void AddBike(int bikeId)
    {
        if (!ContainsBike(bikeId))
        {
            BikeDatas.Add(new BikeData { id = bikeId, level = 1 });
            SaveBikeData();
        }
    }

    public static void SelectBike(int bikeId)
    {
        State.bikeDataStorage.Record.selectedBikeId = bikeId;
        SaveBikeData();
    }

    public static int GetSelectedBike() =>
        State.bikeDataStorage.Record.selectedBikeId is var id and not 0 ? id : Tables.GetDefalutBike();

    public static int GetBikeLevel(int bikeId) => FindBike(bikeId)?.level ?? 1;

    /// <summary>The caller pays first.</summary>
    public static void LevelUpBike(int bikeId)
    {
        if (FindBike(bikeId) is { } bike)
        {
            bike.level++;
            SaveBikeData();
        }
    }

    public static List<SkillType> GetBikeSkill() =>
        Tables.TryGetBikeData(GetSelectedBike(), out var row) ? [.. row.Skill.Select(skill => (SkillType)skill)] : [];

    /// <summary>Of the stored choice only: the default bike does not stand in for none.</summary>
    public static Dictionary<StatType, float> GetBikeStat()
    {
        var stats = new Dictionary<StatType, float>();
        var id = State.bikeDataStorage.Record.selectedBikeId;
        if (Tables.TryGetBikeLevelData(id, GetBikeLevel(id), out var level) && Tables.TryGetBikeData(id, out var bike))
        {
            stats.AddEach(level.StatType, level.StatValue);

            // Added flat despite the column's name: it is meant for stats that are rates themselves.
            stats.AddEach(bike.StatType, bike.StatPercent);
        }

        return stats;
    }

    /// <summary>The first stat of the character's level row, or null without such a row.</summary>
    public static Dictionary<StatType, float>? GetCharacterStat(int characterId) =>
        Tables.TryGetCharacterLevelData(characterId, GetCharacterLevel(characterId), out var row)
            ? row.StatType.Zip(row.StatValue).Take(1).ToDictionary()
            : null;

    /// <summary>Every owned character's unlocked abilities count, each with its first stat.</summary>
    public static Dictionary<StatType, float> GetCharacterAbilityStatBuff()
    {
        var buffs = new Dictionary<StatType, float>();
        foreach (var row in CharacterDatas.SelectMany(UnlockedAbilities))
        {
            buffs.AddEach(row.StatType.Take(1), row.StatPercent);
        }

        return buffs;
    }

    public static Dictionary<StatType, float> GetPlayerStatBuff() => GetCharacterAbilityStatBuff();

    public static Dictionary<StatType, float> GetPlayerStat()
    {
        var stats = GetBikeStat();
        foreach (var (type, value) in GetCharacterStat(GetSelectedCharacter()) ?? [])
        {
            stats.AddTo(type, value);
        }

        foreach (var (type, buff) in GetPlayerStatBuff())
        {
            stats.AddTo(type, stats.GetValueOrDefault(type, 1) * buff);
        }

        return stats;
    }

    private static BikeData? FindBike(int bikeId) => BikeDatas.Find(bike => bike.id == bikeId);
}
