namespace Engine.Objects;

/// <summary>The components that get one repeating callback, by run order and then by arrival. Safe to change while it runs.</summary>
internal sealed class CallbackList(Callback callback)
{
    private readonly List<Component> members = [];
    private readonly List<Component> arrivals = [];

    public void Enlist(Component component)
    {
        if ((component.Class.Repeating & ~component.Listed & callback) != 0)
        {
            component.Listed |= callback;
            arrivals.Add(component);
        }
    }

    public void Run()
    {
        foreach (var arrival in arrivals)
        {
            var index = members.Count;
            while (index > 0 && members[index - 1].Class.Order > arrival.Class.Order)
            {
                index--;
            }

            members.Insert(index, arrival);
        }

        arrivals.Clear();
        var kept = 0;
        for (var i = 0; i < members.Count; i++)
        {
            var component = members[i];
            if (!component.IsRunning)
            {
                component.Listed &= ~callback;
                continue;
            }

            members[kept++] = component;

            // One that was switched on during this pass has not had its first frame yet.
            if (component.HasStarted)
            {
                component.Call(callback);
            }
        }

        members.RemoveRange(kept, members.Count - kept);
    }
}
