namespace Engine.UI;

/// <summary>
/// An object's rectangle, anchored in the nearest rectangle above it. The object's origin is the pivot, and moving the object by its
/// position moves <see cref="At"/> with it.
/// </summary>
public sealed partial class UiRect : Component
{
    [Authored] private Anchor anchor = Anchor.Center;
    [Authored] private Vector2? pivot;
    [Authored] private Vector2 at;
    [Authored] private Insets margin;

    // On a stretched axis this is added to the anchors' span.
    [Authored] private Vector2 size;

    // The local position as last written here: any other value means that the object was moved directly. Copies need it too.
    [Authored] private Vector2 placed;

    private bool settled;
    private SceneObject? parent;
    private Vector2 anchorPoint;
    private Rect bounds;

    public Anchor Anchor
    {
        get => anchor;
        set
        {
            pivot = Pivot;
            Change(ref anchor, value);
        }
    }

    public Vector2 Pivot
    {
        get => pivot ?? anchor.Point;
        set => Change(ref pivot, value);
    }

    /// <summary>Where the pivot is, from the anchor.</summary>
    public Vector2 At
    {
        get
        {
            Settle();
            return at;
        }
        set => Change(ref at, value);
    }

    public Vector2 Size
    {
        get => Bounds.Size;
        set
        {
            Resize(0, value.X);
            Resize(1, value.Y);
        }
    }

    public float Width
    {
        get => Size.X;
        set => Resize(0, value);
    }

    public float Height
    {
        get => Size.Y;
        set => Resize(1, value);
    }

    /// <summary>The rectangle in its object's space.</summary>
    public Rect Bounds
    {
        get
        {
            Settle();
            return bounds;
        }
    }

    /// <summary>The upright box around the rectangle: in screen units under a screen canvas.</summary>
    public Rect WorldBounds => Bounds.Transformed(Owner.LocalToWorld);

    private bool IsNewHere => !settled || parent != Owner.Parent;

    public bool Contains(Vector2 screenPoint)
    {
        var bounds = Bounds;
        return Matrix3x2.Invert(Owner.LocalToWorld, out var toLocal) && bounds.Contains(Vector2.Transform(screenPoint, toLocal));
    }

    /// <summary>Fills the parent.</summary>
    public void Stretch()
    {
        Settle();
        (anchor, pivot, at, size, margin) = (Anchor.Stretch, null, default, default, default);
        Place();
    }

    internal static UiRect AddFilling(SceneObject owner)
    {
        var rect = (UiRect)owner.AddDormant(typeof(UiRect));
        rect.anchor = Anchor.Stretch;
        rect.Wake();
        rect.Settle();
        return rect;
    }

    /// <summary>
    /// Catches up with what was done to the object itself. Callbacks are not enough: an inactive object gets none.
    /// </summary>
    internal void Settle()
    {
        if (IsNewHere)
        {
            // That may settle this one too.
            RectAbove()?.Settle();
        }

        var isNewHere = IsNewHere;
        if (isNewHere)
        {
            (settled, parent, given) = (true, Owner.Parent, NotGiven);
            anchorPoint = AnchorPointIn(AnchorBox());
        }

        var position = Owner.LocalPosition.XY();
        if (position != placed && Get<Canvas>() is not null && RectAbove() is null)
        {
            // The outermost canvas belongs to the screen, whatever is done to its object.
            Place();
        }
        else if (position != placed)
        {
            (at, placed) = (position - anchorPoint, position);
        }

        if (isNewHere)
        {
            Place();
            if (Get<Layout>() is null)
            {
                Fit();
            }

            Invalidate();
        }
    }

    protected override void OnCreated() => Settle();

    protected override void OnParentChanged() => Settle();

    private static void PlaceChildren(SceneObject parent)
    {
        for (var i = 0; i < parent.ChildList.Count; i++)
        {
            if (parent.ChildList[i].Get<UiRect>() is not { } child)
            {
                PlaceChildren(parent.ChildList[i]);
            }
            else
            {
                child.Settle();
                child.Place();
            }
        }
    }

    private void Change<T>(ref T store, T value)
    {
        Settle();
        store = value;
        Place();
    }

    private void Resize(int axis, float length)
    {
        Settle();
        size[axis] = length - AnchorBox().Size[axis];
        sizedByCode[axis] = 1;
        given[axis] = float.NaN;
        Place();
        Invalidate();
    }

    private UiRect? RectAbove()
    {
        for (var above = Get<WorldCanvas>() is null ? Owner.Parent : null; above is not null; above = above.Parent)
        {
            if (above.Get<UiRect>() is not null || above.Get<UiComponent>() is not null || above.Get<WorldCanvas>() is not null)
            {
                return above.Rect();
            }
        }

        return null;
    }

    private Rect ParentBounds() => RectAbove()?.Bounds
        ?? (Get<Canvas>() is null ? default : Rect.FromSize(-Owner.Parent?.Position.XY() ?? Vector2.Zero, Canvas.ScreenSize));

    private Rect AnchorBox()
    {
        var parent = ParentBounds();
        var stretched = new Vector2(anchor.Stretches(0) ? 1 : 0, anchor.Stretches(1) ? 1 : 0);
        return Rect.FromSize(
            parent.Min + (parent.Size * anchor.Min) + (margin.Min * stretched),
            (parent.Size * (anchor.Max - anchor.Min)) - (margin.Total * stretched));
    }

    private Vector2 AnchorPointIn(Rect box) => box.Min + (box.Size * Pivot);

    private void Place()
    {
        var box = AnchorBox();
        anchorPoint = AnchorPointIn(box);
        placed = anchorPoint + at;
        if (Owner.LocalPosition.XY() != placed)
        {
            Owner.LocalPosition = placed.WithZ(Owner.LocalPosition.Z);
        }

        var size = Vector2.Max(Vector2.Zero, new Vector2(LengthIn(box, 0), LengthIn(box, 1)));
        var bounds = Rect.FromSize(-size * Pivot, size);
        if (bounds == this.bounds)
        {
            return;
        }

        this.bounds = bounds;
        PlaceChildren(Owner);
        Invalidate();
    }
}
