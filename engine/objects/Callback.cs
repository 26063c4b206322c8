namespace Engine.Objects;

/// <summary>The calls that the host makes on a component.</summary>
[Flags]
internal enum Callback
{
    None = 0,
    Created = 1 << 0,
    Enabled = 1 << 1,
    FirstFrame = 1 << 2,
    Frame = 1 << 3,
    LateFrame = 1 << 4,
    PhysicsStep = 1 << 5,
    Disabled = 1 << 6,
    Destroyed = 1 << 7,
    Pause = 1 << 8,
    Focus = 1 << 9,
    Quit = 1 << 10,
    ParentChanged = 1 << 11,
    ChildrenChanged = 1 << 12,
}
