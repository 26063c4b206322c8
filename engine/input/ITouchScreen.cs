namespace Engine.Input;

/// <summary>The fingers on a touch screen. A platform that has one registers it as a service; a desktop does not.</summary>
public interface ITouchScreen
{
    /// <summary>Whether a mouse is attached as well.</summary>
    bool HasMouse { get; }

    /// <summary>This frame's touches, the oldest first.</summary>
    IReadOnlyList<Touch> Touches { get; }
}

/// <summary>One finger in one frame, in screen units.</summary>
public readonly record struct Touch(TouchPhase Phase, Vector2 Position, Vector2 Delta = default);

/// <summary>What a finger did in this frame.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Resting,
    Ended,
    Cancelled,
}
