namespace Engine.Input;

internal enum InputKind
{
    Key,
    Character,
    Move,
    Button,
    Wheel,
    Cancel,
}

/// <summary>One thing the user did, waiting for its frame.</summary>
internal readonly record struct InputChange(InputKind Kind, int Code = 0, bool Down = false, Vector2 Amount = default);
