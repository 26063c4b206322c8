namespace Rimfall.Ride;

// What the run has earned so far. The result popup grants it.
public sealed partial class InGameManager
{
    private readonly List<ResourceData> rewards = [];
    private int rewardExp;

    public List<ResourceData> GetReward() => [.. rewards];

    public int GetRewardExp() => rewardExp;

    public void AddExp(int exp) => rewardExp += exp;

    /// <summary>Sums items of one id, lists parts singly, opens loot boxes and drops unknown ids.</summary>
    public void AddReward(ResourceData item)
    {
        var tables = TableDataManager.Instance;
        if (IsPart(item.itemId))
        {
            rewards.AddRange(Enumerable.Repeat(item, Math.Max(0, item.itemValue)));
        }
        else if (tables.TryGetItemData(item.itemId, out var row))
        {
            if (row.ItemType != ItemType.LootBox)
            {
                Merge(item);
                return;
            }

            for (var i = 0; i < item.itemValue; i++)
            {
                var rolled = tables.GetRandomLootBox(item.itemId);
                Merge(new ResourceData { itemId = rolled.RewardItem, itemValue = rolled.RewardItemValue, grade = rolled.ItemGrade });
            }
        }
    }

    public void AddReward(int itemId, int amount) => AddReward(new ResourceData { itemId = itemId, itemValue = amount });

    /// <summary>Adds a pair of reward columns, or a stretch of them; entries that either lacks are skipped.</summary>
    internal void AddRewards(int[] ids, int[] amounts, int first = 0, int count = int.MaxValue)
    {
        foreach (var (id, amount) in ids.Zip(amounts).Skip(first).Take(count))
        {
            AddReward(id, amount);
        }
    }

    /// <summary>The gold in a pair of reward columns; 0 when there is none.</summary>
    internal static int GoldIn(int[] ids, int[] amounts) => amounts.ElementAtOrDefault(Array.IndexOf(ids, (int)ItemKind.Gold));

    private static bool IsPart(int id) => TableDataManager.Instance.TryGetPartsData(id, out _);

    private void Merge(ResourceData item)
    {
        if (!IsPart(item.itemId) && rewards.Find(held => held.itemId == item.itemId) is { } held)
        {
            held.itemValue += item.itemValue;
        }
        else
        {
            rewards.Add(item);
        }
    }
}
