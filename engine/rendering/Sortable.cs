namespace Engine.Rendering;

/// <summary>
/// Something with a place in the world's drawing order: by <see cref="SortingOrder"/>, then far to near, then oldest first.
/// </summary>
public abstract class Sortable : Component
{
    private long age;

    /// <summary>Higher is in front, among the members of the same <see cref="SortingGroup"/>.</summary>
    [Authored]
    public int SortingOrder { get; set; }

    /// <summary>Called only when a picture is wanted, so it must change nothing that the game can see.</summary>
    public abstract void Draw(DrawList list);

    internal static void DrawAndClear(List<Sortable> items, DrawList list)
    {
        items.Sort(static (a, b) =>
            (a.SortingOrder, b.Owner.Position.Z, a.age).CompareTo((b.SortingOrder, a.Owner.Position.Z, b.age)));
        DrawAll(items, list);
        items.Clear();
    }

    /// <summary>Draws the items in the order given; one that fails is reported, and the others are still drawn.</summary>
    internal static void DrawAll<T>(List<T> items, DrawList list) where T : Sortable
    {
        foreach (var item in items)
        {
            try
            {
                item.Draw(list);
            }
            catch (Exception exception)
            {
                HostLog.Exception(exception);
            }
        }
    }

    protected override void OnEnabled()
    {
        if (age == 0)
        {
            age = FrameComposer.Current.NextRegistration();
        }
    }
}
