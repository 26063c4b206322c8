namespace Rimfall.UI.Lobby;

/// <summary>The listing of owned parts and merge materials that the garage and the merge screen share.</summary>
public static class PartsInventory
{
    private const int BatchSize = 20;

    /// <summary>Draws one part in the first frame and a batch in each later one.</summary>
    public static IEnumerator<Wait> DrawInBatches(List<PartsData> parts, Action<PartsData> draw)
    {
        for (var i = 0; i < parts.Count; i++)
        {
            draw(parts[i]);
            if (i % BatchSize == 0)
            {
                yield return Wait.Frame;
            }
        }
    }

    public static IOrderedEnumerable<PartsData> ThenBestFirst(this IOrderedEnumerable<PartsData> parts) =>
        parts.ThenByDescending(part => part.grade).ThenByDescending(part => part.level).ThenBy(part => part.id);

    /// <summary>Shows one slot for each merge material that the player has.</summary>
    public static void DrawMaterials(List<UI_ItemSlot> slots, UI_ItemSlot template, Action<UI_ItemSlot>? onClick = null)
    {
        slots.HideSlots(template);
        foreach (var item in TableDataManager.Instance.GetItems(ItemType.PartsMaterial))
        {
            if (UserDataManager.GetItemCount(item.Id) is var owned and > 0)
            {
                var slot = slots.TakeSlot(template);
                slot.Set(item.Id, owned);
                slot.OnClickEvent = onClick;
            }
        }
    }
}
