/*
 * Keeps frame time and physics-step time as two running totals. BeginFrame adds a clamped, scaled
 * delta to Time. The host then calls NextStep until it answers false, which lets StepTime catch up
 * and leaves InStep false for the rest of the frame.
 */
namespace Engine.Loop;

/// <summary>The numbers behind <see cref="Clock"/>.</summary>
internal sealed class ClockState
{
    // After a stall the game skips the lost time instead of racing through its steps.
    private const float LongestFrame = 0.1f;
    private const double Tolerance = 1e-6;

    public float Scale { get; set; } = 1f;

    public int TargetFrameRate { get; set; }

    public bool InStep { get; private set; }

    public int Frame { get; private set; }

    public float Delta { get; private set; }

    public float UnscaledDelta { get; private set; }

    public double Time { get; private set; }

    public double StepTime { get; private set; }

    public double RealTime { get; private set; }

    public void BeginFrame(double realDelta)
    {
        Frame++;
        RealTime += realDelta;
        UnscaledDelta = MathF.Min((float)realDelta, LongestFrame);
        Delta = UnscaledDelta * Scale;
        Time += Delta;
    }

    /// <summary>
    /// With frames of 1/60 s at scale 1, the first (Time 0.0167) runs no step and the second
    /// (0.0333) runs one, to 0.02.
    /// </summary>
    public bool NextStep()
    {
        InStep = StepTime + Clock.Step <= Time + Tolerance;
        StepTime += InStep ? Clock.Step : 0;
        return InStep;
    }
}
