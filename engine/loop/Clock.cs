namespace Engine.Loop;

/// <summary>The time of the current frame or, inside a physics step, of that step.</summary>
public static class Clock
{
    /// <summary>The length of a physics step. The time scale changes how many there are, never this.</summary>
    public const float Step = 0.02f;

    public static float Delta => State.InStep ? Step : State.Delta;

    public static float UnscaledDelta => State.UnscaledDelta;

    public static float Time => (float)PreciseTime;

    /// <summary>Seconds since the start: unscaled, unclamped, and advancing while minimised.</summary>
    public static float RealTime => (float)State.RealTime;

    public static double PreciseTime => State.InStep ? State.StepTime : State.Time;

    public static double PreciseRealTime => State.RealTime;

    public static float Scale
    {
        get => State.Scale;
        set => State.Scale = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Not a time scale.");
    }

    /// <summary>How far the frame has come from the last step towards the next, from 0 to 1.</summary>
    public static float StepBlend => Scalar.Clamp01((float)((State.Time - State.StepTime) / Step));

    public static int Frame => State.Frame;

    /// <summary>Frames a second that the window aims for; 0 or less leaves it to the display.</summary>
    public static int TargetFrameRate
    {
        get => State.TargetFrameRate;
        set => State.TargetFrameRate = value;
    }

    /// <summary>The device's wall clock; headless, it advances with the frames.</summary>
    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    public static TimeProvider Provider => Host.Current?.Options.WallClock ?? TimeProvider.System;

    internal static ClockState State => HostLocal<ClockState>.Value;
}
