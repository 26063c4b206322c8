namespace Engine.Physics;

/// <summary>A stable sort that costs next to nothing on a list that was in order a step ago.</summary>
internal static class InsertionSort
{
    public static void SortNearlySorted<T>(this List<T> items, Func<T, float> keyOf)
    {
        for (var i = 1; i < items.Count; i++)
        {
            var item = items[i];
            var key = keyOf(item);
            var place = i;
            for (; place > 0 && keyOf(items[place - 1]) > key; place--)
            {
                items[place] = items[place - 1];
            }

            items[place] = item;
        }
    }
}
