namespace Engine.Physics;

/// <summary>A rigid body that moves its object. The colliders on and below the object give it its shape.</summary>
public sealed partial class Body : Component
{
    [Authored] private BodyKind kind;
    [Authored] private float mass = 1;

    /// <summary>About the centre of mass; taken from the solid colliders when not given.</summary>
    [Authored] private float? inertia;

    /// <summary>Local; taken from the solid colliders when not given.</summary>
    [Authored] private Vector2? centerOfMass;

    [Authored] private bool freezePosition;
    [Authored] private bool freezeRotation;

    private PhysicsWorld? world;
    private Vector2 force;
    private float torque;
    private Vector2? targetPosition;
    private float? targetRotation;

    [Authored] public float GravityScale { get; set; } = 1;

    [Authored] public float LinearDrag { get; set; }

    [Authored] public float AngularDrag { get; set; }

    public Vector2 Velocity { get; set; }

    /// <summary>Degrees a second, counter-clockwise.</summary>
    public float AngularVelocity { get; set; }

    public BodyKind Kind
    {
        get => kind;
        set => Change(ref kind, value);
    }

    public float Mass
    {
        get => mass;
        set => Change(ref mass, value);
    }

    public bool FreezePosition
    {
        get => freezePosition;
        set => Change(ref freezePosition, value);
    }

    public bool FreezeRotation
    {
        get => freezeRotation;
        set => Change(ref freezeRotation, value);
    }

    /// <summary>The object's world position; writing it teleports the body.</summary>
    public Vector2 Position
    {
        get => Owner.Position.XY();
        set => Owner.Position = new Vector3(value, Owner.Position.Z);
    }

    public float Rotation
    {
        get => Owner.Rotation;
        set => Owner.Rotation = value;
    }

    /// <summary>Acts during the coming step only.</summary>
    public void AddForce(Vector2 amount) => force += amount;

    /// <summary>Acts during the coming step only.</summary>
    public void AddTorque(float amount) => torque += amount;

    public void AddImpulse(Vector2 amount)
    {
        if (kind == BodyKind.Dynamic)
        {
            Velocity += amount / mass;
        }
    }

    /// <summary>Travels to the point during the coming step, smoothly drawn and without changing <see cref="Velocity"/>.</summary>
    public void MovePosition(Vector2 position) => targetPosition = position;

    public void MoveRotation(float degrees) => targetRotation = degrees;

    /// <summary>Ends every solid contact; those that still hold in the next step begin again.</summary>
    public void BreakContacts()
    {
        foreach (var collider in solids)
        {
            collider.BreakContacts();
        }
    }

    protected override void OnEnabled()
    {
        world = PhysicsWorld.Current;
        pose.Reset(Owner);
        world.Add(this);
    }

    protected override void OnDisabled()
    {
        world?.Remove(this);
        LeaveSolver();
        Velocity = default;
        AngularVelocity = 0;
        ClearRequests();
    }

    protected override void OnParentChanged() => world?.HierarchyChanged();

    private void ClearRequests()
    {
        force = default;
        torque = 0;
        targetPosition = null;
        targetRotation = null;
    }

    private void Change<T>(ref T setting, T value)
    {
        massIsStale |= !EqualityComparer<T>.Default.Equals(setting, value);
        setting = value;
    }
}
