namespace Engine.Objects;

/// <summary>What objects and components share: they can be destroyed, and they find components around them.</summary>
public abstract class SceneElement
{
    private protected SceneElement()
    {
    }

    public bool IsDestroyed { get; internal set; }

    private protected abstract SceneObject Node { get; }

    /// <summary>The object's first component of a class or interface, or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in Node.ComponentList)
        {
            if (component is T found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>A component that the template is known to carry.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"'{Node.Path}' has no {typeof(T).Name}.");

    public List<T> GetAll<T>() where T : class => [.. Node.ComponentList.OfType<T>()];

    /// <summary>Searches the object itself, then its descendants depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
        {
            return own;
        }

        foreach (var child in Node.ChildList)
        {
            if ((includeInactive || child.Active) && child.GetInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Appends to a list that the caller can reuse.</summary>
    public void CollectInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        foreach (var component in Node.ComponentList)
        {
            if (component is T found)
            {
                into.Add(found);
            }
        }

        foreach (var child in Node.ChildList)
        {
            if (includeInactive || child.Active)
            {
                child.CollectInChildren(into, includeInactive);
            }
        }
    }

    /// <summary>Searches the object itself, then its ancestors.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Node.Parent?.GetInParents<T>();
}
