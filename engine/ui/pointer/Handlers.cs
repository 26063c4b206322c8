namespace Engine.UI;

/// <summary>Finds pointer handlers and calls them.</summary>
internal static class Handlers
{
    /// <summary>The nearest object at or above the hit with a running handler of the kind.</summary>
    public static SceneObject? Nearest<T>(SceneObject? hit)
    {
        for (var owner = hit; owner is not null; owner = owner.Parent)
        {
            if (Has<T>(owner))
            {
                return UiGroup.AllowsInteraction(owner) ? owner : null;
            }
        }

        return null;
    }

    /// <summary>The object that a press on the hit belongs to.</summary>
    public static SceneObject? Pressable(SceneObject? hit)
    {
        for (var owner = hit; owner is not null; owner = owner.Parent)
        {
            if (Has<IPointerDownHandler>(owner) || Has<IPointerClickHandler>(owner) || Has<IPointerUpHandler>(owner))
            {
                return UiGroup.AllowsInteraction(owner) ? owner : null;
            }
        }

        return null;
    }

    /// <summary>Also reaches an object that was hidden meanwhile, so that no press is left hanging.</summary>
    public static void Send<T>(SceneObject? target, PointerEvent e, Action<T, PointerEvent> call)
    {
        for (var i = 0; target.Exists() && i < target.ComponentList.Count; i++)
        {
            if (target.ComponentList[i] is { Enabled: true } and T handler)
            {
                try
                {
                    call(handler, e);
                }
                catch (Exception exception)
                {
                    HostLog.Exception(exception);
                }
            }
        }
    }

    private static bool Has<T>(SceneObject owner)
    {
        for (var i = 0; i < owner.ComponentList.Count; i++)
        {
            if (owner.ComponentList[i] is { IsRunning: true } and T)
            {
                return true;
            }
        }

        return false;
    }
}
