namespace Engine.Loop;

/// <summary>A <see cref="Wait"/> that has begun. Frame and time waits never end in the frame they began in.</summary>
internal readonly struct Deadline(Wait wait)
{
    private const double Tolerance = 1e-5;

    private readonly int frame = Clock.Frame;
    private readonly double due = wait.Amount - Tolerance + (wait.Kind == WaitKind.Seconds ? Clock.PreciseTime : Clock.PreciseRealTime);

    /// <summary>The place in the frame at which the wait is looked at.</summary>
    public WaitKind Phase => wait.Kind is WaitKind.Step or WaitKind.EndOfFrame ? wait.Kind : WaitKind.Frame;

    public bool IsDue => wait.Kind switch
    {
        WaitKind.Frame => Clock.Frame > frame,
        WaitKind.Seconds => Clock.Frame > frame && Clock.PreciseTime >= due,
        WaitKind.RealSeconds => Clock.Frame > frame && Clock.PreciseRealTime >= due,
        WaitKind.Condition => ((Func<bool>)wait.Subject!)(),
        _ => true,
    };
}
