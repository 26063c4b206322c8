/*
 * Reads the game's constants out of the Common table, where each constant is a row with its
 * numbers in Value01. The list constants return a copy of the whole array, empty when the row is
 * missing, while the single numbers go through FirstValue, which throws instead. Both need loaded
 * tables, since Center throws before that.
 */
namespace Rimfall.Tables;

// The game constants of the table "Common".
public sealed partial class TableDataManager
{
    /// <summary>
    /// Being an int, it makes the boost time an integer division: 25 tenths give 2, not 2.5.
    /// </summary>
    private const int TenthsInSecond = 10;

    /// <summary>
    /// Each value is the id of a row in Common, so it may only change together with the table.
    /// </summary>
    private enum Constant
    {
        DefaultParts = 1,
        DefaultCharacter = 2,
        DefaultOpenMap = 3,
        FuelConsumption = 4,
        RepairShopInterval = 5,
        HighHillsInterval = 6,
        MaxBoostTenths = 7,
        MonsterSpawnInterval = 8,
        DefaultGold = 9,
        DefaultBike = 10,
    }

    /// <summary>A copy of the constant's values; empty when it has no row.</summary>
    public int[] GetCommonValue01(int id) => [.. Center.Common.GetData(id)?.Value01 ?? []];

    public int[] GetDefaultParts() => GetCommonValue01((int)Constant.DefaultParts);

    public int[] GetDefaultCharacter() => GetCommonValue01((int)Constant.DefaultCharacter);

    public int[] GetDefaultOpenMap() => GetCommonValue01((int)Constant.DefaultOpenMap);

    public int GetFuelConsumption() => FirstValue(Constant.FuelConsumption);

    public int GetRepairShopInterval() => FirstValue(Constant.RepairShopInterval);

    public int GetTerrainHighHillsInterval() => FirstValue(Constant.HighHillsInterval);

    /// <summary>The longest boost in whole seconds: the table's odd tenths are dropped.</summary>
    public float GetStuntMaxBoostTime() => FirstValue(Constant.MaxBoostTenths) / TenthsInSecond;

    public int GetMonsterSpawnInterval() => FirstValue(Constant.MonsterSpawnInterval);

    public int GetDefalutGold() => FirstValue(Constant.DefaultGold);

    public int GetDefalutBike() => FirstValue(Constant.DefaultBike);

    /// <summary>
    /// The list pattern fails alike on a missing row, a null array and an empty one. Values after
    /// the first are ignored.
    /// </summary>
    private int FirstValue(Constant constant) =>
        Center.Common.GetData((int)constant)?.Value01 is [var value, ..]
            ? value
            : throw new InvalidOperationException($"Row {(int)constant} ({constant}) of the table Common has no value.");
}
