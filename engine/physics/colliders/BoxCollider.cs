/*
 * Supplies a box's four corners, worked out from its size on each read, for the base class to
 * place and trace.
 */
namespace Engine.Physics;

/// <summary>A rectangle centred on the collider's offset.</summary>
public sealed class BoxCollider : Collider
{
    private readonly Vector2[] corners = new Vector2[4];

    [Authored] private Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set => Reshape(ref size, value);
    }

    private protected override ReadOnlySpan<Vector2> Corners
    {
        get
        {
            // The array is reused, so each read overwrites it. Size (2, 1) starts at (-1, -0.5)
            // and runs counterclockwise.
            WriteCorners(size, corners);
            return corners;
        }
    }

    internal static void WriteCorners(Vector2 size, Span<Vector2> corners)
    {
        var half = size / 2;
        corners[0] = -half;
        corners[1] = new Vector2(half.X, -half.Y);
        corners[2] = half;
        corners[3] = new Vector2(-half.X, half.Y);
    }
}
