/*
 * Stores a corner and a size, and derives the other edges, corners and centre from them on each
 * read. Union, Intersection and Transformed work on corners or centres and build a new rectangle
 * through the From methods. None of these reorders corners or rejects negative sizes.
 */
namespace Engine.Maths;

/// <summary>An axis-aligned rectangle from its lower-left corner.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public readonly float Left => X;
    public readonly float Right => X + Width;
    public readonly float Bottom => Y;
    public readonly float Top => Y + Height;
    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Max => new(Right, Top);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    /// <summary>
    /// The caller must pass the corners in order; swapped ones give a negative size, which Contains
    /// never matches.
    /// </summary>
    public static Rect FromCorners(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public static Rect FromSize(Vector2 min, Vector2 size) => new(min.X, min.Y, size.X, size.Y);

    public static Rect FromCenter(Vector2 center, Vector2 size) => FromCorners(center - size / 2f, center + size / 2f);

    public readonly bool Contains(Vector2 point) => point.X >= X && point.X <= Right && point.Y >= Y && point.Y <= Top;

    /// <summary>
    /// Edges count as inside, so rectangles that only touch overlap, though their intersection has
    /// no area.
    /// </summary>
    public readonly bool Overlaps(Rect other) => other.Right >= X && other.X <= Right && other.Top >= Y && other.Y <= Top;

    public readonly Rect Union(Rect other) => FromCorners(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>The common area; of size zero when there is none.</summary>
    public readonly Rect Intersection(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        // Holding the upper corner at or above the lower avoids a negative size: spans 0 to 2 and
        // 5 to 6 give 5 to 5, a width of zero.
        return FromCorners(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    /// <summary>The smallest rectangle around this one after it has been transformed.</summary>
    public readonly Rect Transformed(in Matrix3x2 m) => FromCenter(
        Vector2.Transform(Center, m),
        new Vector2(MathF.Abs(m.M11 * Width) + MathF.Abs(m.M21 * Height), MathF.Abs(m.M12 * Width) + MathF.Abs(m.M22 * Height)));
}
