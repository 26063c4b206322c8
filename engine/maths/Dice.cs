namespace Engine.Maths;

/// <summary>The game's random source. Whatever is only for looks has a <see cref="RandomStream"/> of its own, so it cannot change a run.</summary>
public static class Dice
{
    public static float Value => Stream.Value;

    private static RandomStream Stream => HostLocal<State>.Value.Stream;

    public static void Seed(int seed) => Stream.Seed(seed);

    /// <inheritdoc cref="RandomStream.Range(float, float)"/>
    public static float Range(float min, float max) => Stream.Range(min, max);

    /// <inheritdoc cref="RandomStream.Range(int, int)"/>
    public static int Range(int min, int max) => Stream.Range(min, max);

    private sealed class State
    {
        public RandomStream Stream { get; } = new();
    }
}
