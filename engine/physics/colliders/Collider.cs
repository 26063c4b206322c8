namespace Engine.Physics;

/// <summary>A shape that blocks other shapes or, as a trigger, reports overlapping them.</summary>
public abstract partial class Collider : Component
{
    [Authored] private bool isTrigger;
    [Authored] private Vector2 offset;
    [Authored] private float friction = 0.4f;
    [Authored] private float bounce;

    private readonly Figure figure = new();
    private Matrix3x2 figurePlacement;
    private bool figureIsStale = true;
    private PhysicsWorld? world;
    private Body? body;

    public bool IsTrigger
    {
        get => isTrigger;
        set => Reshape(ref isTrigger, value);
    }

    public Vector2 Offset
    {
        get => offset;
        set => Reshape(ref offset, value);
    }

    /// <summary>The nearest body on or above this object; without one the collider is static.</summary>
    public Body? Body => body.Exists() ? body : body = GetInParents<Body>();

    /// <summary>The upright box round the shape, in world space.</summary>
    public Rect Bounds => Rect.FromCorners(Figure.Min, Figure.Max);

    /// <summary>Changes whenever the contacts made so far no longer count.</summary>
    internal int Generation { get; private set; }

    /// <summary>The shape where the object now stands.</summary>
    internal Figure Figure
    {
        get
        {
            var placement = Owner.LocalToWorld;
            if (figureIsStale || placement != figurePlacement)
            {
                figureIsStale = false;
                figurePlacement = placement;
                Trace(figure, placement);
            }

            return figure;
        }
    }

    internal void BreakContacts() => Generation++;

    /// <summary>The shape's corners in order, or a circle's centre, before the offset.</summary>
    private protected abstract ReadOnlySpan<Vector2> Corners { get; }

    private protected virtual float Rounding => 0;

    protected override void OnEnabled()
    {
        world = PhysicsWorld.Current;
        world.Add(this);
    }

    protected override void OnDisabled()
    {
        world?.Remove(this);
        Detach();
        BreakContacts();
    }

    protected override void OnParentChanged()
    {
        body = null;
        Detach();
    }

    private protected void Reshape<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            Reshape();
        }
    }

    private protected void Reshape()
    {
        figureIsStale = true;
        Detach();
        BreakContacts();
    }

    private void Trace(Figure target, Matrix3x2 placement) =>
        target.Set(Corners, Rounding, Matrix3x2.CreateTranslation(offset) * placement);
}
