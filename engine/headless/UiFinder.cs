namespace Engine.Headless;

/// <summary>Finds interface objects for the driver, and explains why one cannot be clicked.</summary>
internal static class UiFinder
{
    /// <summary>The active objects of all canvases, the front canvas first.</summary>
    public static List<SceneObject> Showing() =>
        [.. Enumerable.Reverse(HostLocal<CanvasStack>.Value.BackToFront).SelectMany(canvas => Tree(canvas.Owner))];

    /// <summary>The showing objects with the path's last name, under ancestors with its other names in order.</summary>
    public static List<SceneObject> Matching(string path)
    {
        var names = path.Split('/');
        return Showing().FindAll(owner => IsCalled(owner, names[^1]) && IsUnder(owner.Parent, names.AsSpan(..^1)));
    }

    public static bool CanClick(SceneObject target) => WhyNotClickable(target) is null;

    public static string? WhyNotClickable(SceneObject target)
    {
        if (!target.IsActiveInScene)
        {
            return "it is hidden";
        }

        if (Handlers.Pressable(target) is not { } receiver)
        {
            return UiGroup.AllowsInteraction(target) ? "nothing on it takes clicks" : "it is dead (its group is not interactable)";
        }

        if (receiver.Get<IInteractable>() is { IsInteractable: false })
        {
            return "it is dead (not interactable)";
        }

        if (UiInput.ReachablePoint(target) is not null)
        {
            return null;
        }

        return UiInput.HitTest(target.Rect().WorldBounds.Center) is { } cover
            ? $"it is covered by '{cover.Path}'"
            : "it is off the screen, clipped, without size or in a group that lets input through";
    }

    private static IEnumerable<SceneObject> Tree(SceneObject root) =>
        root.Children.Where(CanvasStack.FollowsParent).SelectMany(Tree).Prepend(root);

    // A copy answers to the name of its source.
    private static bool IsCalled(SceneObject owner, string name) =>
        owner.Name == name || owner.Name.StartsWith(name + "(", StringComparison.Ordinal);

    private static bool IsUnder(SceneObject? owner, ReadOnlySpan<string> names) =>
        names.IsEmpty || (owner is not null && IsUnder(owner.Parent, IsCalled(owner, names[^1]) ? names[..^1] : names));
}
