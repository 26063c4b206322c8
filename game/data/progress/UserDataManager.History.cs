/*
 * Looks up and changes counters in the play history list, keyed by kind, number target and text
 * target. The Exist and Get methods scan that list with a predicate, mostly one built by Counter.
 * Additions, including those from the event bus, end in SavePlayHistoryDataSet, which finds or
 * appends the record, sets its value and passes the storage to Save.
 */
namespace Rimfall.Progress;

// Counters of what the player has seen and done. A null text target and an empty one are different targets.
public static partial class UserDataManager
{
    private const int MaxHistoryValue = 999999;

    public static bool ExistPlayHistoryData(PlayHistotyType type, int target) => PlayHistoryDatas.Exists(Counter(type, target));

    public static bool ExistPlayHistoryData(PlayHistotyType type, string? text) => PlayHistoryDatas.Exists(Counter(type, text));

    public static bool ExistPlayHistoryData(PlayHistotyType type, int target, string? text) =>
        PlayHistoryDatas.Exists(Counter(type, target, text));

    public static int GetPlayHistoryData(PlayHistotyType type, int target) => ValueOf(Counter(type, target));

    public static int GetPlayHistoryData(PlayHistotyType type, string? text) => ValueOf(Counter(type, text));

    public static int GetPlayHistoryData(PlayHistotyType type, int target, string? text) => ValueOf(Counter(type, target, text));

    /// <summary>
    /// The array is new, but its elements are the stored records, so changing one changes the
    /// player's progress.
    /// </summary>
    public static bool GetPlayHistoryDatas(PlayHistotyType type, out PlayHistoryData[] counters)
    {
        counters = [.. PlayHistoryDatas.Where(counter => counter.playHistotyType == type)];
        return counters.Length > 0;
    }

    /// <summary>Adds to the counter, up to a cap. A new counter takes the amount as it is.</summary>
    public static void SavePlayHistoryData(PlayHistotyType type, int target, string? text, int amount, bool isSave = true)
    {
        // The sum is taken as a long so that it cannot wrap before the cap applies: 999990 plus 20
        // gives 999999.
        var value = PlayHistoryDatas.Find(Counter(type, target, text)) is { } counter
            ? (int)Math.Min((long)counter.playHistoryValue + amount, MaxHistoryValue)
            : amount;
        SavePlayHistoryDataSet(type, target, text, value, isSave);
    }

    /// <summary>
    /// Overwrites instead of adding, and the cap is not applied to the value given here.
    /// </summary>
    public static void SavePlayHistoryDataSet(PlayHistotyType type, int target, string? text, int value, bool isSave = true)
    {
        var counter = PlayHistoryDatas.Find(Counter(type, target, text)) ?? Append(
            PlayHistoryDatas,
            new PlayHistoryData { playHistotyType = type, playHistoryTarget = target, playHistoryStringTarget = text });
        counter.playHistoryValue = value;
        Save(State.playHistoryDataStorage, isSave);
    }

    public static void RemovePlayHistoryDataForCheat(PlayHistotyType type, int target, string? text, bool isSave = true)
    {
        // Drops duplicates of the key too, where the reads and writes above stop at the first
        // match.
        PlayHistoryDatas.RemoveAll(Counter(type, target, text));
        Save(State.playHistoryDataStorage, isSave);
    }

    /// <summary>The event-bus form: kind, target, text target, amount and optionally the save flag. No values only saves.</summary>
    public static void OnUpdatedPlayHistory(params object?[] values)
    {
        if (values.Length == 0)
        {
            SavePlayHistoryData();
            return;
        }

        // Only a boxed false holds the save back; a missing or null fifth value still saves.
        var isSave = values.ElementAtOrDefault(4) is not false;
        // Needs at least four values of exactly these types, since a shorter array or a wrong type
        // throws here. The text may be null.
        SavePlayHistoryData((PlayHistotyType)values[0]!, (int)values[1]!, (string?)values[2], (int)values[3]!, isSave);
    }

    /// <summary>
    /// The first match in list order answers, not a sum. With (kind, 5, "a") at 2 stored before
    /// (kind, 5, "b") at 3, asking for target 5 alone gives 2.
    /// </summary>
    private static int ValueOf(Predicate<PlayHistoryData> match) => PlayHistoryDatas.Find(match)?.playHistoryValue ?? 0;

    private static Predicate<PlayHistoryData> Counter(PlayHistotyType type, int target) =>
        counter => counter.playHistotyType == type && counter.playHistoryTarget == target;

    private static Predicate<PlayHistoryData> Counter(PlayHistotyType type, string? text) =>
        counter => counter.playHistotyType == type && counter.playHistoryStringTarget == text;

    private static Predicate<PlayHistoryData> Counter(PlayHistotyType type, int target, string? text) =>
        counter => counter.playHistotyType == type && counter.playHistoryTarget == target && counter.playHistoryStringTarget == text;
}
