/*
 * Holds an object's local placement and derives its world placement from the chain of parents.
 * Only the flat matrix is cached: a changed local value marks the object and its descendants
 * stale, and the next read of LocalToWorld rebuilds what it needs, parents first. Rotation, world
 * scale and depth are worked out anew on each read. The world setters convert to local values and
 * store those.
 */
namespace Engine.Objects;

public sealed partial class SceneObject
{
    private Vector3 localPosition;
    private Vector3 localScale = Vector3.One;
    private Vector2 localTilt;
    private float localRotation;
    private Matrix3x2 localToWorld;
    private bool isStale = true;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => Change(ref localPosition, value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => Change(ref localScale, value);
    }

    public float LocalRotation
    {
        get => localRotation;
        set => Change(ref localRotation, value);
    }

    /// <summary>Degrees about the x and y axes. Seen flat, they foreshorten or mirror the object.</summary>
    public Vector2 LocalTilt
    {
        get => localTilt;
        set => Change(ref localTilt, value);
    }

    public Vector3 Position
    {
        get => Parent?.ToWorld(localPosition) ?? localPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>
    /// A mirrored parent reverses the local turn: parent 30 and local 10 give 30 - 10 = 20, and
    /// setting 20 gives -1 * (20 - 30) = 10 again.
    /// </summary>
    public float Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation + Parent.Handedness * localRotation;
        set => LocalRotation = Parent is null ? value : Parent.Handedness * (value - Parent.Rotation);
    }

    /// <summary>
    /// A plain product per axis; rotation and tilt do not enter into it.
    /// </summary>
    public Vector3 WorldScale => Parent is null ? localScale : Parent.WorldScale * localScale;

    public Vector2 Right => Vector2.UnitX.Rotated(Rotation);

    public Matrix3x2 LocalToWorld
    {
        get
        {
            Refresh();
            return localToWorld;
        }
    }

    /// <summary>
    /// The determinant is negative when an odd number of axis flips, from negative scales or tilts
    /// past 90 degrees, has built up along the chain.
    /// </summary>
    private float Handedness => LocalToWorld.GetDeterminant() < 0f ? -1f : 1f;

    private float WorldZ => Parent is null ? localPosition.Z : Parent.DepthToWorld(localPosition.Z);

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector3 ToWorld(Vector3 local) => ToWorld(local.XY()).WithZ(DepthToWorld(local.Z));

    /// <summary>An object scaled to nothing maps every point to its origin.</summary>
    public Vector2 ToLocal(Vector2 world)
    {
        var matrix = LocalToWorld;
        // TransformNormal ignores translation, so the origin is subtracted first.
        return Matrix3x2.Invert(matrix, out var inverse) ? Vector2.TransformNormal(world - matrix.Translation, inverse) : Vector2.Zero;
    }

    public Vector3 ToLocal(Vector3 world) => ToLocal(world.XY()).WithZ(Ratio(world.Z - WorldZ, WorldScale.Z, 0f));

    /// <summary>
    /// Depth lies outside the 2D matrix. With WorldZ 5 and Z scale 2, a local z of 3 gives 11; zero
    /// skips the walk for the scale.
    /// </summary>
    private float DepthToWorld(float z) => z == 0f ? WorldZ : WorldZ + z * WorldScale.Z;

    private void Change<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (!field.Equals(value))
        {
            field = value;
            Invalidate();
        }
    }

    // A stale object has only stale descendants, so the walk can stop at one.
    private void Invalidate()
    {
        if (isStale)
        {
            return;
        }

        isStale = true;
        foreach (var child in ChildList)
        {
            child.Invalidate();
        }
    }

    private void Refresh()
    {
        if (!isStale)
        {
            return;
        }

        var scale = localScale.XY();
        if (localTilt != Vector2.Zero)
        {
            // A turn about y narrows x and the reverse: a tilt of (60, 0) halves the height, and
            // (0, 180) mirrors x.
            scale *= new Vector2(MathF.Cos(localTilt.Y * Scalar.DegToRad), MathF.Cos(localTilt.X * Scalar.DegToRad));
        }

        var (sin, cos) = localRotation == 0f ? (0f, 1f) : MathF.SinCos(localRotation * Scalar.DegToRad);
        // At 90 degrees with scale (2, 1), local (1, 0) lands at (0, 2) plus the position.
        var local = new Matrix3x2(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, localPosition.X, localPosition.Y);
        // Vectors are rows, so the local matrix goes first. Reading the parent's matrix refreshes
        // it too, which is why a fresh object never has a stale ancestor.
        localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        isStale = false;
    }
}
