namespace Engine.Maths;

/// <summary>Smooth gradient noise.</summary>
public static class Noise
{
    // No gradient is vertical, so the noise also varies along the lattice lines.
    private static readonly Vector2[] Gradients =
    [
        new(1f, 1f), new(-1f, 1f), new(1f, -1f), new(-1f, -1f), new(1f, 0f), new(-1f, 0f), new(0.5f, 1f), new(-0.5f, -1f),
    ];

    /// <summary>A value in [0, 1] with about one hill per unit.</summary>
    public static float Perlin(float x, float y)
    {
        var (cellX, cellY) = (Scalar.FloorToInt(x), Scalar.FloorToInt(y));
        var (u, v) = (x - cellX, y - cellY);
        var low = Scalar.LerpUnclamped(Corner(cellX, cellY, u, v), Corner(cellX + 1, cellY, u - 1f, v), Fade(u));
        var high = Scalar.LerpUnclamped(Corner(cellX, cellY + 1, u, v - 1f), Corner(cellX + 1, cellY + 1, u - 1f, v - 1f), Fade(u));
        return Scalar.Clamp01(0.5f + 0.65f * Scalar.LerpUnclamped(low, high, Fade(v)));
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Corner(int x, int y, float dx, float dy)
    {
        var hash = (uint)x * 0x9E3779B1u ^ (uint)y * 0x85EBCA77u;
        hash = (hash ^ (hash >> 15)) * 0x2C1B3C6Du;
        hash = (hash ^ (hash >> 13)) * 0x297A2D39u;
        return Vector2.Dot(Gradients[hash >> 29], new Vector2(dx, dy));
    }
}
