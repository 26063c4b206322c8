/*
 * Keeps the parent and child links of scene objects. An object in the scene stands either in its
 * parent's ChildList or, without a parent, in the world's Roots, and Siblings picks the list from
 * Parent. SetParent moves an object by Detach and Attach, then restores its world placement if
 * asked, refreshes activity and tells the whole subtree.
 */
namespace Engine.Objects;

public sealed partial class SceneObject
{
    public SceneObject? Parent { get; private set; }

    public SceneObject Root => Parent?.Root ?? this;

    public IReadOnlyList<SceneObject> Children => ChildList;

    /// <summary>The place among the siblings; a value out of range means first or last.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            // An object that is in no list, such as a dormant top-level one, is left alone.
            // Removal comes first, so with three siblings Count is 2 here and int.MaxValue is
            // clamped to 2, the last place.
            if (Siblings.Remove(this))
            {
                Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
                Parent?.Notify(Callback.ChildrenChanged);
            }
        }
    }

    /// <summary>The children as a list, for walks that must not allocate.</summary>
    internal List<SceneObject> ChildList { get; } = [];

    private List<SceneObject> Siblings => Parent?.ChildList ?? World.Current.Roots;

    public void MoveToFirst() => SiblingIndex = 0;

    public void MoveToLast() => SiblingIndex = int.MaxValue;

    /// <summary>The descendant at a path of names such as "Arm/Hand", or null.</summary>
    public SceneObject? Child(ReadOnlySpan<char> path)
    {
        // "Arm/Hand" splits at 3 into "Arm" and the remainder "Hand". The first child with a
        // matching name decides; later siblings of the same name are not tried.
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in ChildList)
        {
            if (name.SequenceEqual(child.Name))
            {
                return slash < 0 ? child : child.Child(path[(slash + 1)..]);
            }
        }

        return null;
    }

    /// <summary>This object and everything below it, in layout order.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants() => ChildList.SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    /// <summary>True also for the object itself.</summary>
    public bool IsInside(SceneObject ancestor) => this == ancestor || (Parent?.IsInside(ancestor) ?? false);

    public void SetParent(SceneObject? parent, bool keepWorld = true)
    {
        if (parent == Parent || IsDestroyed)
        {
            return;
        }

        // A loop of parents would make recursive walks such as Root and Path endless.
        if (parent is not null && parent.IsInside(this))
        {
            throw new InvalidOperationException($"'{Path}' cannot become a child of itself.");
        }

        // Read before the move, because these values are computed through the old parent.
        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Detach();
        Attach(parent);
        if (keepWorld)
        {
            (Position, Rotation) = (position, rotation);
            // World scale 6 under a parent of scale 2 gives local scale 3; an axis the parent
            // scales to 0 keeps its local value.
            var outer = parent?.WorldScale ?? Vector3.One;
            LocalScale = new Vector3(
                Ratio(scale.X, outer.X, localScale.X), Ratio(scale.Y, outer.Y, localScale.Y), Ratio(scale.Z, outer.Z, localScale.Z));
        }

        RefreshActivity();
        NotifyParentChanged();
    }

    private static float Ratio(float value, float divisor, float fallback) => divisor == 0f ? fallback : value / divisor;

    private void Attach(SceneObject? parent)
    {
        // Set before Siblings is read, or the object would join the wrong list.
        Parent = parent;
        Siblings.Add(this);
        Invalidate();
        parent?.Notify(Callback.ChildrenChanged);
    }

    private void Detach()
    {
        // Needs the old Parent, so it has to run before Attach; Parent itself stays set.
        Siblings.Remove(this);
        Parent?.Notify(Callback.ChildrenChanged);
    }

    private void NotifyParentChanged()
    {
        Notify(Callback.ParentChanged);
        // Indexed, since a callback may change the list and a foreach would then throw.
        for (var i = 0; i < ChildList.Count; i++)
        {
            ChildList[i].NotifyParentChanged();
        }
    }
}
