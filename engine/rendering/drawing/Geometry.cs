namespace Engine.Rendering;

/// <summary>Measures of transforms.</summary>
public static class Geometry
{
    /// <summary>How much a transform stretches each of its own axes.</summary>
    public static Vector2 AxisLengths(this in Matrix3x2 transform) => new(transform.X.Length(), transform.Y.Length());
}
