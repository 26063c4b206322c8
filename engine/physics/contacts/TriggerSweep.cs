/*
 * Keeps an entry for each collider it is given and notes overlapping pairs in which at least one
 * is a trigger. FindOverlaps refreshes the figures, sorts the entries by left edge, then tests
 * each against its followers. The sort and the tests read the stored figure, so it must be the
 * same object that the collider moves.
 */
namespace Engine.Physics;

/// <summary>Finds the overlaps that involve a trigger, by sweeping over the colliders from left to right.</summary>
internal sealed class TriggerSweep
{
    private readonly List<Entry> entries = [];

    public void Add(Collider collider) => entries.Add(new Entry(collider, collider.Figure));

    public void Remove(Collider collider)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i].Collider == collider)
            {
                entries.RemoveAt(i);
                return;
            }
        }
    }

    public void FindOverlaps(PhysicsWorld world, ContactTracker contacts)
    {
        // Reading a collider's figure moves it to where the object now stands.
        foreach (var entry in entries)
        {
            _ = entry.Collider.Figure;
        }

        entries.SortNearlySorted(static entry => entry.Figure.Min.X);
        for (var i = 0; i < entries.Count; i++)
        {
            var (a, figure) = entries[i];
            // The search ends at the first left edge beyond this right edge: with spans 0 to 2, 1
            // to 3 and 5 to 6, the first skips the third, as 5 > 2.
            for (var j = i + 1; j < entries.Count && entries[j].Figure.Min.X <= figure.Max.X; j++)
            {
                var b = entries[j].Collider;
                // Two colliders without a body compare as equal nulls, so the null test keeps such
                // pairs while those on one body are dropped.
                if ((a.IsTrigger || b.IsTrigger)
                    && world.LayersMeet(a.Owner.Layer, b.Owner.Layer)
                    && figure.Overlaps(entries[j].Figure)
                    && (a.Body is null || a.Body != b.Body))
                {
                    contacts.Note(a, b);
                }
            }
        }
    }

    private readonly record struct Entry(Collider Collider, Figure Figure);
}
