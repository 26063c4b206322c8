namespace Engine.Loop;

/// <summary>What a routine yields to say when it wants to go on.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float amount = 0f, object? subject = null) => (Kind, Amount, Subject) = (kind, amount, subject);

    public static Wait Frame => default;

    public static Wait Step => new(WaitKind.Step);

    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }

    internal float Amount { get; }

    internal object? Subject { get; }

    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, subject: condition);

    public static Wait While(Func<bool> condition) => Until(() => !condition());

    /// <summary>Runs another routine inside this one; stopping the outer stops it too.</summary>
    public static Wait For(IEnumerator<Wait> nested) => new(WaitKind.Nested, subject: nested);

    public static Wait For(Routine other) => Until(() => other.IsDone);
}

internal enum WaitKind
{
    Frame,
    Seconds,
    RealSeconds,
    Condition,
    Nested,
    Step,
    EndOfFrame,
}
