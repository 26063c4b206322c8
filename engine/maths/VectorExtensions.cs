namespace Engine.Maths;

/// <summary>What a 2D game wants from <see cref="Vector2"/> and <see cref="Vector3"/>.</summary>
public static class VectorExtensions
{
    private const float Negligible = 1e-5f;

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector3 WithZ(this Vector2 v, float z = 0f) => new(v.X, v.Y, z);

    /// <summary>The direction of the vector, or zero when it has none.</summary>
    public static Vector2 Normalized(this Vector2 v) => v.Length() is > Negligible and var length ? v / length : Vector2.Zero;

    public static Vector3 Normalized(this Vector3 v) => v.Length() is > Negligible and var length ? v / length : Vector3.Zero;

    public static Vector2 Rotated(this Vector2 v, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * Scalar.DegToRad);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    /// <summary>Degrees counter-clockwise from the x axis.</summary>
    public static float Angle(this Vector2 v) => MathF.Atan2(v.Y, v.X) * Scalar.RadToDeg;

    public static Vector3 MovedTowards(this Vector3 from, Vector3 to, float maxDistance) =>
        Vector3.Distance(from, to) <= maxDistance ? to : from + (to - from).Normalized() * maxDistance;
}
