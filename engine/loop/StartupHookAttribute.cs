namespace Engine.Loop;

/// <summary>Marks a static parameterless method that the host calls once per start.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class StartupHookAttribute(StartupPhase phase) : Attribute
{
    public StartupPhase Phase { get; } = phase;
}

public enum StartupPhase
{
    CodeLoaded,
    BeforeFirstScene,
    AfterFirstScene,
}
