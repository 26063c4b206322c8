namespace Rimfall.Foundation;

/// <summary>The idle copies of one template, used last in, first out. Nothing is made in advance.</summary>
internal sealed class Pool(ObjectPoolManager.GameObjectPoolItemInfo entry, int maxIdle)
{
    private readonly List<SceneObject> idle = new(entry.mCount);

    /// <summary>What each object of the pool is a copy of. Read it, but do not change it.</summary>
    public SceneObject Template => entry.mObject;

    public SceneObject Take()
    {
        var taken = TakeIdle() ?? Instantiate();
        taken.Active = true;
        return taken;
    }

    /// <summary>False, with an error, for an object that is idle here already.</summary>
    public bool HandBack(SceneObject item)
    {
        if (idle.Contains(item))
        {
            HostLog.Error($"'{item.Name}' has already been handed back to its pool.");
            return false;
        }

        item.Active = false;
        if (idle.Count < maxIdle)
        {
            idle.Add(item);
        }
        else
        {
            item.Destroy();
        }

        return true;
    }

    public void Clear()
    {
        foreach (var item in idle.Where(item => item.Exists()))
        {
            item.Destroy();
        }

        idle.Clear();
    }

    private SceneObject? TakeIdle()
    {
        while (idle.Count > 0)
        {
            var last = idle[^1];
            idle.RemoveAt(idle.Count - 1);

            // An effect that was attached to a unit is destroyed with it, even while idle.
            if (last.Exists())
            {
                return last;
            }
        }

        return null;
    }

    private SceneObject Instantiate()
    {
        var made = entry.mObject.Copy(null);
        made.Position = entry.mObject.Position;
        made.Rotation = 0;
        made.Name = entry.mName;
        made.Active = false;
        made.GetOrAddComponent<ObjectPool>();
        return made;
    }
}
