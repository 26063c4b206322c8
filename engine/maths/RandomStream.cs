namespace Engine.Maths;

/// <summary>A seedable source of random numbers.</summary>
public sealed class RandomStream(int seed = 0)
{
    private const int FloatSteps = (1 << 24) - 1;

    private Random random = new(seed);

    /// <summary>From 0 to 1, both included.</summary>
    public float Value => random.Next(FloatSteps + 1) / (float)FloatSteps;

    public void Seed(int value) => random = new Random(value);

    /// <summary>Includes both ends.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>Excludes the upper end; an empty range answers its minimum.</summary>
    public int Range(int min, int max) => max > min ? random.Next(min, max) : min;
}
