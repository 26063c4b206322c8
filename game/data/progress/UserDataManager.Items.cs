namespace Rimfall.Progress;

// Item amounts and costs.
public static partial class UserDataManager
{
    /// <summary>Adds an amount of any sign. Does not save: follow with <see cref="SaveResources"/>.</summary>
    public static void AddResources(int itemId, int amount, bool isRedraw = true)
    {
        var item = FindItem(itemId) ?? Append(ItemDatas, new ResourceData { itemId = itemId, level = 1 });
        item.itemValue += amount;
        if (isRedraw)
        {
            EventManager.Invoke_Event(EventType.UpdatedResourcesValue, itemId, item.itemValue, amount);
        }
    }

    public static bool UsableResource(ResourceData cost) => Owns(cost.itemId, cost.itemValue);

    /// <summary>An item that is named twice must cover the sum.</summary>
    public static bool UsableResources(IEnumerable<ResourceData>? costs) =>
        costs == null || costs.GroupBy(cost => cost.itemId)
            .All(item => item.All(UsableResource) && Owns(item.Key, item.Sum(cost => Math.Max(0L, cost.itemValue))));

    /// <summary>Pays all of the costs, or answers false and changes nothing.</summary>
    public static bool UseResources(IEnumerable<ResourceData>? costs, bool isSave = true)
    {
        var entries = costs?.ToList() ?? [];
        if (!UsableResources(entries))
        {
            return false;
        }

        foreach (var cost in entries.Where(cost => cost.itemValue > 0))
        {
            AddResources(cost.itemId, -cost.itemValue, isRedraw: true);
        }

        Save(State.itemDataStorage, isSave);
        return true;
    }

    public static bool UseResoucre(ResourceData cost, bool isSave = true) => UseResources([cost], isSave);

    public static int GetItemCount(ItemKind kind) => GetItemCount((int)kind);

    public static int GetItemCount(int itemId) => FindItem(itemId)?.itemValue ?? 0;

    public static void RemoveResources(int itemId) => ItemDatas.RemoveAll(item => item.itemId == itemId);

    /// <summary>Creates the item's record when there is none, without saving.</summary>
    public static int GetItemLevel(int itemId) => EnsureItem(itemId)?.level ?? 1;

    public static void SetItemLevel(int itemId, int level)
    {
        EnsureItem(itemId)?.level = level;
        SaveResources();
    }

    private static ResourceData? FindItem(int itemId) => ItemDatas.Find(item => item.itemId == itemId);

    private static bool Owns(int itemId, long amount) => amount == 0 || FindItem(itemId)?.itemValue >= amount;

    /// <summary>Null only while the storage is not loaded.</summary>
    private static ResourceData? EnsureItem(int itemId)
    {
        if (FindItem(itemId) == null)
        {
            AddResources(itemId, 0, isRedraw: true);
        }

        return FindItem(itemId);
    }

    private static T Append<T>(List<T> records, T record)
    {
        records.Add(record);
        return record;
    }
}
