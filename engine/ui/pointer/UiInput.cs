namespace Engine.UI;

/// <summary>Questions about what the pointer can reach.</summary>
public static class UiInput
{
    // Fractions of a rectangle, the middle first: a widget may be partly covered, or have a button of its own in the middle.
    private static readonly Vector2[] Probes =
    [
        new(0.5f, 0.5f), new(0.2f, 0.5f), new(0.8f, 0.5f), new(0.5f, 0.2f), new(0.5f, 0.8f),
        new(0.04f, 0.04f), new(0.96f, 0.04f), new(0.04f, 0.96f), new(0.96f, 0.96f),
    ];

    /// <summary>The frontmost hit target at a screen point.</summary>
    public static SceneObject? HitTest(Vector2 screenPoint) => HostLocal<CanvasStack>.Value.HitTest(screenPoint);

    /// <summary>A screen point where a press goes to this object (or to the one it is a part of), if there is one.</summary>
    public static Vector2? ReachablePoint(SceneObject target)
    {
        if (!target.IsActiveInScene || Handlers.Pressable(target) is not { } receiver)
        {
            return null;
        }

        HostLocal<LayoutQueue>.Value.Flush();
        var bounds = target.Rect().Bounds;
        foreach (var probe in Probes)
        {
            var point = Vector2.Transform(bounds.Min + (bounds.Size * probe), target.LocalToWorld);
            if (Handlers.Pressable(HitTest(point)) == receiver)
            {
                return point;
            }
        }

        return null;
    }
}
