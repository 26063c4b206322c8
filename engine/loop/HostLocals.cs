/*
 * Tracks the live host-local values, each with the action that clears its static field. HostLocal
 * adds to it on first use, holding Gate; Reset later ends all the values together.
 */
namespace Engine.Loop;

/// <summary>Every <see cref="HostLocal{T}"/> in use.</summary>
internal static class HostLocals
{
    private static readonly List<(object Value, Action Drop)> Entries = [];

    public static Lock Gate { get; } = new();

    /// <summary>In run order. Replaced, never changed, so a system may join in mid-frame.</summary>
    public static HostSystem[] Systems { get; private set; } = [];

    public static void Add(object value, Action drop)
    {
        Entries.Add((value, drop));
        if (value is HostSystem system)
        {
            // Equal run orders fall back to the type name, so the sequence doesn't depend on which
            // system was used first.
            Systems = [.. Systems.Append(system).OrderBy(s => RunOrderAttribute.Of(s.GetType())).ThenBy(s => s.GetType().Name)];
        }
    }

    public static void Reset()
    {
        List<IDisposable> disposables;
        lock (Gate)
        {
            disposables = [.. Entries.Select(entry => entry.Value).OfType<IDisposable>().Reverse()];
        }

        // Runs outside the lock and before the fields are cleared, so a Dispose can still reach
        // other values.
        disposables.ForEach(disposable => Guard.Run(disposable.Dispose));
        lock (Gate)
        {
            Entries.ForEach(entry => entry.Drop());
            Entries.Clear();
            Systems = [];
        }
    }
}
