namespace Rimfall.Foundation;

/// <summary>Lists of widgets that are copied from a hidden template and reused, never destroyed.</summary>
public static class SlotList
{
    /// <summary>Shows the first hidden slot, or a new copy of the template beside it.</summary>
    public static T TakeSlot<T>(this List<T> slots, T template) where T : Component
    {
        var slot = slots.Find(static slot => !slot.Owner.Active);
        if (slot is null)
        {
            slot = template.Copy(template.Owner.Parent);
            slots.Add(slot);
        }

        slot.Owner.Active = true;
        return slot;
    }

    /// <summary>Hides the template and every slot.</summary>
    public static void HideSlots<T>(this List<T> slots, T template) where T : Component
    {
        template.Owner.Active = false;
        slots.ForEach(static slot => slot.Owner.Active = false);
    }
}
