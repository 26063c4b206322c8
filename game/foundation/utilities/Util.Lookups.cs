/*
 * Answers questions about server time, items, parts and localised text by asking the shared
 * managers. Item getters go through FindItem and turn its null into a fallback value, while text
 * getters build a key for Translate.
 */
namespace Rimfall.Foundation;

public static partial class Util
{
    public static DateTime GetServerTime() => TarvexTime.Utc;

    /// <summary>
    /// Does not wait for the refresh, so GetServerTime called straight afterwards may still give
    /// the earlier time.
    /// </summary>
    public static void UpdateServerTime() => TarvexTime.UpdateServerTimeAsync().Forget();

    public static string GetItemName(int itemId) => FindItem(itemId) is { } item ? Translate(item.NameId) : "";

    /// <summary>
    /// An unknown id also reads as Goods, so the result does not prove that the item exists.
    /// </summary>
    public static ItemType GetItemType(int itemId) => FindItem(itemId)?.ItemType ?? ItemType.Goods;

    public static PartsType GetPartsType(int partsId) =>
        TableDataManager.Instance.TryGetPartsData(partsId, out var part) ? part.PartsType : PartsType.Frame;

    public static string GetNotEnoughCash(int itemId) =>
        string.Format(CultureInfo, Translate("Shop_Gacha_NotEnoughCash"), GetItemName(itemId));

    /// <summary>
    /// The member's name is part of the key: Attack looks up "Stat_Attack", so renaming a member
    /// changes its key.
    /// </summary>
    public static string GetStatLocalizaion(StatType stat) => Translate($"Stat_{stat}");

    public static string GetGradeLocalizaion(ItemGrade grade) => Translate($"Part_Rarity_{grade}");

    /// <summary>Pairs ids with amounts, as far as both go. Without grades every item is normal.</summary>
    public static ResourceData[] GetRequireItems(
        IReadOnlyList<int> itemIds, IReadOnlyList<int> amounts, IReadOnlyList<ItemGrade>? grades = null) =>
        [.. itemIds.Zip(amounts).Select((item, i) =>
            new ResourceData { itemId = item.First, itemValue = item.Second, grade = grades?[i] ?? ItemGrade.Normal })];

    private static Data.Item? FindItem(int itemId) => TableDataManager.Instance.TryGetItemData(itemId, out var item) ? item : null;

    private static string Translate(string textId) => LocalizationManager.Instance.GetLocalization(textId);
}
