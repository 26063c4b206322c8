namespace Engine.Animation;

/// <summary>A named moment of a clip.</summary>
internal readonly record struct Cue(float Time, string Name)
{
    /// <summary>The time before anything has played, so that a cue at 0 is passed by the first step.</summary>
    public const float BeforeStart = -1e-6f;

    /// <summary>Whether play passed this cue going from one time (excluded) to another; the times of a loop keep growing.</summary>
    public bool IsPassed(float from, float to, float length, bool loop)
    {
        var next = loop && length > 0 && from >= Time ? Time + (MathF.Floor((from - Time) / length) + 1) * length : Time;
        return from < next && next <= to;
    }
}
