namespace Engine.Rendering;

/// <summary>The shakes under way. They run in real time, so that a pause does not hold the view askew.</summary>
internal sealed class Shakes
{
    private readonly List<(Vector2 Reach, float Duration, float Frequency, double Start)> running = [];

    public void Add(Vector2 reach, float duration, float frequency) => running.Add((reach, duration, frequency, Clock.RealTime));

    public Vector2 Offset()
    {
        var offset = Vector2.Zero;
        var strongest = 0f;
        for (var i = running.Count - 1; i >= 0; i--)
        {
            var (reach, duration, frequency, start) = running[i];
            var age = (float)(Clock.RealTime - start);
            if (age >= duration)
            {
                running.RemoveAt(i);
                continue;
            }

            var left = 1 - age / duration;
            offset += reach * left * left * MathF.Sin(age * frequency * MathF.Tau);
            strongest = MathF.Max(strongest, reach.Length());
        }

        // A dozen hits in one frame should feel like the hardest of them, not throw the view off its target.
        return offset.Length() > strongest ? offset.Normalized() * strongest : offset;
    }
}
